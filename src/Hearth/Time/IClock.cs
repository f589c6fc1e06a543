namespace Hearth.Time;

/// <summary>A monotonic source of seconds. The window uses the real clock; tests use <see cref="ManualClock"/>.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin; never decreases.</summary>
    double Seconds { get; }

    /// <summary>The current local date and time, for calendar logic (day changes).</summary>
    DateTime LocalNow { get; }
}
