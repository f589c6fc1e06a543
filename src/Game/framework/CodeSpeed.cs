using System.Diagnostics;

namespace Tavrix.Framework;

/// <summary>A stopwatch for timing a stretch of code by hand in a debugger; nothing reads it.</summary>
public static class CodeSpeed
{
    // Measuring code within one frame needs a real clock; game time does not move inside a frame.
    private static readonly Stopwatch stopwatch = new();

    /// <summary>Resets and starts the stopwatch.</summary>
    public static void StartCode()
    {
        stopwatch.Reset();
        stopwatch.Start();
    }

    /// <summary>Stops the stopwatch.</summary>
    public static void EndCode() => stopwatch.Stop();

    /// <summary>Stops the stopwatch.</summary>
    public static void EndCodeToMilisecond() => stopwatch.Stop();
}
