namespace Hearth.Time;

/// <summary>A clock that moves only when told to; its calendar date can be set for day-change tests.</summary>
public sealed class ManualClock : IClock
{
    /// <inheritdoc/>
    public double Seconds { get; private set; }

    /// <summary>Local date and time reported; advances with <see cref="Advance"/>.</summary>
    public DateTime LocalNow { get; set; } = new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Moves the clock on by <paramref name="seconds"/> (at least 0).</summary>
    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
        LocalNow = LocalNow.AddSeconds(seconds);
    }
}
