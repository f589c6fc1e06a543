namespace Hearth.Time;

/// <summary>The clock and frame timing of one engine world (read through <see cref="GameTime"/>).</summary>
internal sealed class TimeState
{
    public TimeState(IClock clock)
    {
        Clock = clock;
        LastSeconds = clock.Seconds;
    }

    public IClock Clock { get; }
    public double LastSeconds { get; set; }
    public float DeltaTime { get; set; }
    public float UnscaledDeltaTime { get; set; }
    public double Time { get; set; }
    public double UnscaledTime { get; set; }
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; set; }
    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public int TargetFrameRate { get; set; } = 60;
}
