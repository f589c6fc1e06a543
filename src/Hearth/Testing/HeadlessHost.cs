using Hearth.Core;
using Hearth.Input;
using Hearth.Storage;
using Hearth.Time;

namespace Hearth.Testing;

/// <summary>
/// Runs the engine without a window, on a manual clock: build a scene, step frames with a given frame
/// time, press the pointer and keys, raise pause, focus and quit. Each host gets a fresh, empty data folder.
/// </summary>
public sealed class HeadlessHost : IFrameHost, IDisposable
{
    private bool closeRequested;

    /// <summary>Resets the engine onto a manual clock and a new temporary data folder (or <paramref name="dataDir"/>).</summary>
    public HeadlessHost(string? dataDir = null, int width = 1280, int height = 720)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "hearth-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        DataPaths.Override(DataDir, DataPaths.StreamingAssetsPath);
        Width = width; Height = height;
        Engine.RethrowHookExceptions = true;
        Engine.Reset(Clock, Scripted);
        GameRandom.Seed(RandomSeed);
        Screen.Set(width, height);
    }

    /// <summary>The seed of the world's draws on every headless host, so a test plays the same whatever ran before it.</summary>
    public const int RandomSeed = 1;

    /// <summary>The clock frames advance; set its local time for date-dependent play.</summary>
    public ManualClock Clock { get; } = new();
    /// <summary>The input tests press and move.</summary>
    public ScriptedInput Scripted { get; } = new();
    /// <summary>The data folder of this host, deleted on dispose.</summary>
    public string DataDir { get; }

    /// <inheritdoc/>
    public IInputSource Input => Scripted;
    /// <inheritdoc/>
    public bool Focused { get; set; } = true;
    /// <inheritdoc/>
    public bool Minimised { get; set; }
    /// <inheritdoc/>
    public bool CloseRequested => closeRequested;
    /// <inheritdoc/>
    public int Width { get; set; }
    /// <inheritdoc/>
    public int Height { get; set; }

    /// <summary>Frames run so far by this host.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Called after each frame's logic, in place of drawing.</summary>
    public Action? OnDraw { get; set; }

    /// <inheritdoc/>
    public void Poll() { }
    /// <inheritdoc/>
    public void Draw() => OnDraw?.Invoke();

    /// <summary>Runs <paramref name="frames"/> frames, each <paramref name="dt"/> real seconds long.</summary>
    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(dt);
            FrameLoop.RunFrame(this);
            FramesRun++;
        }
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f) => Step((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    /// <summary>
    /// Runs frames of <paramref name="dt"/> until <paramref name="done"/> holds (asked before each frame) and returns
    /// the real seconds that took. Throws a <see cref="TimeoutException"/> once <paramref name="maxSeconds"/> pass first.
    /// </summary>
    public float StepUntil(Func<bool> done, float maxSeconds, float dt = 1f / 60f)
    {
        float t = 0;
        while (!done())
        {
            if (t >= maxSeconds) throw new TimeoutException($"Not within {maxSeconds} s ({FramesRun} frames run by this host).");
            Step(1, dt);
            t += dt;
        }
        return t;
    }

    /// <summary>Sends the application to the background (true) or back (false) at once.</summary>
    public void Pause(bool paused) { Minimised = paused; Application.SetPaused(paused); }

    /// <summary>Takes the focus away (false) or gives it back (true) at once.</summary>
    public void Focus(bool focused) { Focused = focused; Application.SetFocus(focused); }

    /// <summary>Quits now, as the window's close button does.</summary>
    public void Quit() { closeRequested = true; Application.DeliverQuit(); }

    /// <summary>Presses or releases the primary pointer at a window position; takes effect next frame.</summary>
    public void Pointer(System.Numerics.Vector2 position, bool held) { Scripted.MousePosition = position; Scripted.SetButton(0, held); }

    /// <summary>Clicks at a position: a frame held, a frame released.</summary>
    public void Click(System.Numerics.Vector2 position)
    {
        Pointer(position, true); Step();
        Pointer(position, false); Step();
    }

    /// <summary>Closes the log and deletes the data folder.</summary>
    public void Dispose()
    {
        Hearth.Diagnostics.Log.Close();
        DataPaths.Override(null);
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
