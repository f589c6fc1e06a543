namespace Hearth.Tweening;

/// <summary>How a looping tween or sequence starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start to the end again (the value jumps back).</summary>
    Restart,
    /// <summary>Every other loop plays backwards, so the value swings to and fro.</summary>
    Yoyo,
}
