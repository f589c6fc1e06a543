namespace Hearth.Routines;

/// <summary>Yield this to wait a number of scaled seconds (frozen at time scale 0). Holds no per-routine state, so one instance can be cached and shared.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Scaled seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to wait a number of real seconds, unaffected by the time scale. Shareable.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    /// <summary>Real seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this to resume after the late update of the current frame, before destructions and drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>
/// Something a routine can wait on: it waits while <see cref="KeepWaiting"/> is true, checked when
/// yielded and then once per frame in the routine phase. A condition already met at the yield does not wait.
/// </summary>
public interface IWaitCondition
{
    /// <summary>True while the routine should stay suspended.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Waits until the predicate is true.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IWaitCondition
{
    /// <inheritdoc/>
    public bool KeepWaiting => !predicate();
}

/// <summary>Waits while the predicate is true.</summary>
public sealed class WaitWhile(Func<bool> predicate) : IWaitCondition
{
    /// <inheritdoc/>
    public bool KeepWaiting => predicate();
}
