using System.Diagnostics;

namespace Hearth.Time;

/// <summary>The real clock: a stopwatch for frame time and the machine's local calendar.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    /// <inheritdoc/>
    public double Seconds => watch.Elapsed.TotalSeconds;
    /// <inheritdoc/>
    public DateTime LocalNow => DateTime.Now;
}
