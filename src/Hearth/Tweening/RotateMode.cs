namespace Hearth.Tweening;

/// <summary>How a rotation tween travels to its end rotation.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end rotation; never turns more than 180 degrees.</summary>
    Fast,
    /// <summary>
    /// Each Euler angle counts from the current angle to the given one, so angles past 360 degrees make
    /// full turns: from (0, 0, 0), an end of (0, 0, 720) spins twice about Z.
    /// </summary>
    FullAngle,
}
