namespace Hearth.Time;

/// <summary>
/// Frame timing, read by game code. All durations are in seconds. Scaled values follow
/// <see cref="TimeScale"/> and stand still while the game is covered (<see cref="Core.Application.IsCovered"/>);
/// unscaled ("real") values do not.
/// </summary>
public static class GameTime
{
    /// <summary>Longest frame step counted, so a stall does not launch physics or routines far ahead.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private static TimeState State => Core.Engine.World.Time;

    internal static IClock Clock => State.Clock;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => State.DeltaTime;

    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static double Time => State.Time;

    /// <summary>Real seconds since start.</summary>
    public static double UnscaledTime => State.UnscaledTime;

    /// <summary>Multiplier of scaled time; 0 freezes scaled time (routine waits in scaled seconds, scaled tweens). Default 1.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set { ArgumentOutOfRangeException.ThrowIfNegative(value); State.TimeScale = value; }
    }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>Fixed step of physics in seconds (default 1/60).</summary>
    public static float FixedDeltaTime { get => State.FixedDeltaTime; set => State.FixedDeltaTime = value; }

    /// <summary>Frames per second the window aims for; -1 means unlimited. Default 60.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }

    /// <summary>The current local date and time from the injected clock.</summary>
    public static DateTime LocalNow => Clock.LocalNow;

    /// <summary>Begins a frame: reads the clock and sets this frame's deltas.</summary>
    internal static void BeginFrame()
    {
        var t = State;
        double now = t.Clock.Seconds;
        float raw = (float)Math.Clamp(now - t.LastSeconds, 0, MaxDeltaTime);
        t.LastSeconds = now;
        t.UnscaledDeltaTime = raw;
        // Under a cover the game stands still, as a phone's does under another activity.
        t.DeltaTime = Core.Application.IsCovered ? 0f : raw * t.TimeScale;
        t.UnscaledTime += raw;
        t.Time += t.DeltaTime;
        t.FrameCount++;
    }
}
