using Hearth.Core;
using Hearth.Desktop;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Time;

namespace Desktop.Tests;

/// <summary>
/// The real window driven by a test's manual clock: frames run as fast as their logic does, and the window draws
/// only the frames a screenshot was asked for in, so a script's waits cost no wall time.
/// </summary>
internal sealed class SteppedWindow(RaylibHost window, ScriptedInput input) : IFrameHost
{
    public const float FrameSeconds = 1f / 60f;

    public ManualClock Clock { get; } = new() { LocalNow = DateTime.Now };
    public IInputSource Input => input;
    public bool Focused => true;
    public bool Minimised => false;
    public bool CloseRequested => false;
    public int Width => window.Width;
    public int Height => window.Height;

    public void Poll() { }

    /// <summary>Draws every frame, as the game's window does, for what depends on the frames drawn before.</summary>
    public bool DrawEveryFrame { get; init; }

    public void Draw()
    {
        if (DrawEveryFrame || ScreenCapture.PendingCount > 0) window.Draw();
    }

    /// <summary>Runs frames of 1/60 s until the game quits or <paramref name="frames"/> have run.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            if (!FrameLoop.RunFrame(this)) return;
        }
    }
}
