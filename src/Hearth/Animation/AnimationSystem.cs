namespace Hearth.Animation;

/// <summary>Advances every animation player once per frame, after the tweens.</summary>
internal static class AnimationSystem
{
    internal static void Advance(float scaledDelta) { }
}
