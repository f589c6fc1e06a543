using Hearth.Diagnostics;
using Hearth.Time;

namespace Platform.Vibration;

/// <summary>
/// Stand-in for the phone's vibrator: a desktop cannot buzz, so each request is recorded and logged,
/// which lets play and tests see when the game would have vibrated.
/// </summary>
public static class Vibrator
{
    private static readonly List<(double Time, long Milliseconds)> calls = new();

    /// <summary>Every request of this run: the game time (seconds) and the length (milliseconds).</summary>
    public static IReadOnlyList<(double Time, long Milliseconds)> Calls => calls;

    /// <summary>Vibrates for <paramref name="milliseconds"/> (recorded; non-positive lengths are ignored).</summary>
    public static void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0) return;
        calls.Add((GameTime.Time, milliseconds));
        Log.Info($"Vibrate {milliseconds} ms.");
    }

    /// <summary>Forgets the recorded requests (tests).</summary>
    public static void Clear() => calls.Clear();
}
