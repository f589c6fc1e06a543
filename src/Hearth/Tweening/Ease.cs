namespace Hearth.Tweening;

/// <summary>
/// Shape of a tween's progress over its duration. The default of every tween is <see cref="OutQuad"/>
/// (fast start, gentle stop), which reads well for most UI and object motion.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slowly, quarter sine.</summary>
    InSine,
    /// <summary>Stops slowly, quarter sine.</summary>
    OutSine,
    /// <summary>Slow at both ends, half sine.</summary>
    InOutSine,
    /// <summary>Starts slowly, square of time.</summary>
    InQuad,
    /// <summary>Stops slowly, square of time. The default.</summary>
    OutQuad,
    /// <summary>Slow at both ends, square of time.</summary>
    InOutQuad,
    /// <summary>Overshoots the end value by about 10% and settles back.</summary>
    OutBack,
    /// <summary>Bounces against the end value like a dropped ball.</summary>
    OutBounce,
    /// <summary>Stops very slowly, fifth power of time.</summary>
    OutQuint,
}
