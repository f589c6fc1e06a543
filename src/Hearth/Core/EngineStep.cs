using Hearth.Diagnostics;

namespace Hearth.Core;

/// <summary>
/// Runs one of the engine's own frame steps (physics, tweens, audio, animation, cameras, drawing...). An exception
/// is logged and the frame goes on, as a hook's is, unless <see cref="Engine.RethrowHookExceptions"/> is set
/// (tests). A step that keeps failing is logged once with its exception, then counted every
/// <see cref="RepeatLogFrames"/> frames, so one bad value cannot fill the log.
/// </summary>
internal static class EngineStep
{
    /// <summary>Frames between the reminders of a step that keeps failing.</summary>
    public const int RepeatLogFrames = 600;

    public static void Run(string step, Action action)
    {
        try { action(); }
        catch (Exception e) when (!Engine.RethrowHookExceptions) { Failed(step, e); }
    }

    public static void Run<T1, T2>(string step, Action<T1, T2> action, T1 a, T2 b)
    {
        try { action(a, b); }
        catch (Exception e) when (!Engine.RethrowHookExceptions) { Failed(step, e); }
    }

    public static void Run<T>(string step, Action<T> action, T a)
    {
        try { action(a); }
        catch (Exception e) when (!Engine.RethrowHookExceptions) { Failed(step, e); }
    }

    private static void Failed(string step, Exception e)
    {
        var failures = Engine.World.StepFailures;
        failures.TryGetValue(step, out int count);
        failures[step] = ++count;
        if (count == 1) Log.Error($"The engine's {step} step failed; the frame goes on: {e}");
        else if (count % RepeatLogFrames == 0) Log.Error($"The engine's {step} step has failed {count} times ({e.GetType().Name}: {e.Message}).");
    }
}
