namespace Hearth.Time;

/// <summary>
/// Frame timing, read by game code. All durations are in seconds. Scaled values follow
/// <see cref="TimeScale"/>; unscaled ("real") values do not.
/// </summary>
public static class GameTime
{
    /// <summary>Longest frame step counted, so a stall does not launch physics or routines far ahead.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    internal static IClock Clock = new ManualClock();

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled time (routine waits in scaled seconds, scaled tweens). Default 1.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set { ArgumentOutOfRangeException.ThrowIfNegative(value); timeScale = value; }
    }
    private static float timeScale = 1f;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Fixed step of physics in seconds (default 1/60).</summary>
    public static float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Frames per second the window aims for; -1 means unlimited. Default 60.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The current local date and time from the injected clock.</summary>
    public static DateTime LocalNow => Clock.LocalNow;

    private static double lastSeconds;

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        lastSeconds = clock.Seconds;
        DeltaTime = UnscaledDeltaTime = 0;
        Time = UnscaledTime = 0;
        timeScale = 1f;
        FrameCount = 0;
        FixedDeltaTime = 1f / 60f;
        TargetFrameRate = 60;
    }

    /// <summary>Begins a frame: reads the clock and sets this frame's deltas.</summary>
    internal static void BeginFrame()
    {
        double now = Clock.Seconds;
        float raw = (float)Math.Clamp(now - lastSeconds, 0, MaxDeltaTime);
        lastSeconds = now;
        UnscaledDeltaTime = raw;
        DeltaTime = raw * timeScale;
        UnscaledTime += raw;
        Time += DeltaTime;
        FrameCount++;
    }
}
