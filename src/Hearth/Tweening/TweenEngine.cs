namespace Hearth.Tweening;

/// <summary>Advances every live tween and delayed call once per frame.</summary>
public static class TweenEngine
{
    /// <summary>Frame phase: scaled and real seconds of this frame.</summary>
    internal static void Advance(float scaledDelta, float unscaledDelta) { }

    internal static void Reset() { }
}
