namespace Hearth.Input;

/// <summary>Where a touch is in its life this frame.</summary>
public enum TouchPhase
{
    /// <summary>It went down this frame.</summary>
    Began,
    /// <summary>It moved this frame.</summary>
    Moved,
    /// <summary>It is held still.</summary>
    Stationary,
    /// <summary>It lifted this frame.</summary>
    Ended,
    /// <summary>The system took it away (never raised by the mouse).</summary>
    Canceled,
}

/// <summary>One touch of the current frame. The mouse is touch 0 (finger id 0).</summary>
public readonly record struct Touch(int FingerId, System.Numerics.Vector2 Position, System.Numerics.Vector2 DeltaPosition, TouchPhase Phase);
