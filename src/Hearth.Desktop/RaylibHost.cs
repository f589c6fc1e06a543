using System.Runtime.InteropServices;
using System.Diagnostics;
using Hearth.Core;
using Hearth.Desktop.Rendering;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Time;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>
/// The desktop window: a resizable Raylib window that drives the engine frame by frame on the real clock,
/// reads mouse and keyboard, and draws each frame's <see cref="RenderFrame"/>. Optionally runs a fixed
/// number of frames, saves a screenshot of the last one and quits (tests and CI).
/// </summary>
public sealed class RaylibHost : IFrameHost
{
    /// <summary>Window title.</summary>
    public const string Title = "Whisker Mischief";

    /// <summary>First frame counted in the draw-time average; earlier frames warm up (fonts, shaders).</summary>
    public const int TimingFirstFrame = 30;

    private readonly RaylibInput input = new();
    private readonly RenderFrame frame = new();
    private readonly FrameTimer timer = new();
    private readonly FramePresenter presenter = new();
    private SceneRenderer? scene;
    private UiPainter? ui;
    private bool closeRequested;
    // Set from the signal thread; the frame loop sees it at the end of the frame and quits as on a window close.
    private volatile string? signalled;
    private int framesDrawn;
    private bool running;

    /// <summary>Initial window width in pixels (default 1280).</summary>
    public int InitialWidth { get; init; } = 1280;

    /// <summary>Initial window height in pixels (default 720).</summary>
    public int InitialHeight { get; init; } = 720;

    /// <summary>When above 0, the host quits after drawing this many frames (default 0: run until closed).</summary>
    public int FrameLimit { get; init; }

    /// <summary>When above 0, the host quits once this many seconds of real game time (<see cref="GameTime.UnscaledTime"/>) have passed (default 0).</summary>
    public float TimeLimit { get; init; }

    /// <summary>When set with <see cref="FrameLimit"/> or <see cref="TimeLimit"/>, the last frame is saved to this PNG path before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>When set, the draw and whole-frame medians and the draw calls per frame are printed at quit (default off);
    /// frames then run back to back, not held to the frame rate, so the medians are what a frame costs.</summary>
    public bool FrameReport { get; init; }

    /// <summary>With <see cref="FrameReport"/>: the frames from the next one on are counted for the view
    /// <paramref name="name"/> and reported apart (and over all views) at quit; null counts none, while a view settles.</summary>
    public void TimeView(string? name) => timer.BeginView(name);

    /// <summary>Input to use instead of the window's mouse and keyboard (scripted runs in tests).</summary>
    public IInputSource? InputOverride { get; init; }

    /// <inheritdoc/>
    public IInputSource Input => InputOverride ?? input;
    /// <inheritdoc/>
    public bool Focused { get; private set; } = true;
    /// <inheritdoc/>
    public bool Minimised { get; private set; }
    /// <inheritdoc/>
    public bool CloseRequested => closeRequested || signalled != null;
    /// <inheritdoc/>
    public int Width { get; private set; }
    /// <inheritdoc/>
    public int Height { get; private set; }

    /// <summary>
    /// Opens the window, resets the engine onto the real clock and this window's input, calls
    /// <paramref name="start"/> (load the first scene there), runs frames until the application quits, then
    /// closes the window. Returns false, having run nothing, when the window cannot be opened (no display).
    /// </summary>
    private readonly Audio.RaylibAudioDevice audio = new();

    public bool Run(Action start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (!Open()) return false;
        // A logout, Ctrl+C or a kill request ends the run as a window close does: with the quit hooks and the save.
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        try
        {
            Engine.Reset(new SystemClock(), Input);
            Width = Raylib.GetScreenWidth();
            Height = Raylib.GetScreenHeight();
            start();
            running = true;
            audio.Open();
            while (FrameLoop.RunFrame(this)) audio.Update();
            if (signalled is { } signal) Log.Info($"{signal} received: the game saved and quit as on a window close.");
            if (FrameLimit > 0 || TimeLimit > 0 || FrameReport) timer.Report(FrameReport);
        }
        finally { Close(); }
        return true;
    }

    // Opened by OpenForSteppedFrames: the caller runs the frames, so Draw does not pace them.
    private bool stepped;

    /// <summary>
    /// Opens the window for a caller that runs the frames itself, on its own clock and input (a test's manual
    /// clock): it calls <see cref="Draw"/> after a frame's logic whenever it wants the frame shown (no pacing to
    /// the frame rate then, so the run goes as fast as it draws; a drawn frame is swapped at the next one's drawing,
    /// so its rasterising overlaps the caller's frames in between), and <see cref="CloseSteppedWindow"/> at the end.
    /// The engine is not reset. False, with nothing opened, where no window can be had.
    /// </summary>
    public bool OpenForSteppedFrames()
    {
        if (!Open()) return false;
        stepped = true;
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        return true;
    }

    /// <summary>Closes a window opened by <see cref="OpenForSteppedFrames"/>.</summary>
    public void CloseSteppedWindow()
    {
        if (!stepped) return;
        stepped = false;
        Close();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        signalled = context.Signal.ToString();
    }

    private bool Open()
    {
        string? noDisplay = DisplayProbe.WhyNoDisplay();
        if (noDisplay != null)
        {
            Log.Error($"The window could not be opened: {noDisplay}.");
            return false;
        }
        RaylibLog.Install();
        DisplayLoss.Install(SaveOnDisplayLoss);
        // No multisampling: software GL under a virtual screen pays dearly for it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(InitialWidth, InitialHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened (no display?).");
            DisplayProbe.Release();
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0); // frames are paced here, from GameTime.TargetFrameRate, so draw time can be measured
        scene = new SceneRenderer();
        ui = new UiPainter();
        Hearth.UI.TextSupport.Use(ui.Text.CanShow, (line, size, bold) => ui.Text.Measure(line, size, bold));
        return true;
    }

    // Before the first scene starts, the game's state is not the player's yet: nothing to save over the saved one.
    private void SaveOnDisplayLoss()
    {
        if (running) Application.DeliverQuit();
    }

    private void Close()
    {
        presenter.Present();
        audio.Close();
        Hearth.UI.TextSupport.Clear();
        ui?.Dispose();
        scene?.Dispose();
        ui = null;
        scene = null;
        Raylib.CloseWindow();
        DisplayProbe.Release();
    }

    /// <inheritdoc/>
    public void Poll()
    {
        timer.BeginFrame();
        Focused = Raylib.IsWindowFocused();
        Minimised = Raylib.IsWindowMinimized();
        if (Raylib.WindowShouldClose()) closeRequested = true;
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        ApplyCursorLock();
    }

    private bool cursorLocked;

    // The game asks for a captured pointer through the input state; the window hides it and holds it in place.
    private void ApplyCursorLock()
    {
        bool wanted = InputOverride == null && InputState.CursorLocked;
        if (wanted == cursorLocked) return;
        cursorLocked = wanted;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }

    /// <inheritdoc/>
    public void Draw()
    {
        if (scene == null || ui == null) return;
        timer.BeginDraw();
        SceneCollector.Collect(frame);
        var cover = UiPainter.FindCover(frame, Width, Height);
        presenter.Present(); // the last frame, if it was left to rasterise while this one's logic ran
        Raylib.BeginDrawing();
        Raylib.ClearBackground(cover.Clear(RaylibConvert.ToRaylib(frame.Camera?.Background ?? frame.ClearColor)));
        var opaque = UiPainter.FindOpaqueArea(frame, Width, Height); // the scene and the UI under it need not be drawn there
        if (!cover.Opaque) scene.Draw(frame, Width, Height, cover.Fade, opaque.Rect);
        presenter.Flush(); // the scene rasterises while the UI is laid out and binned
        ui.Draw(frame, scene, cover, opaque);
        framesDrawn++;
        bool last = (FrameLimit > 0 && framesDrawn >= FrameLimit) || (TimeLimit > 0 && GameTime.UnscaledTime >= TimeLimit);
        if (last && ScreenshotPath != null) SaveScreenshot(ScreenshotPath);
        while (ScreenCapture.TryTake(out var requested)) SaveScreenshot(requested);
        presenter.Submit();
        if (!stepped && HasTimeLeft()) presenter.Present();
        scene.EndFrame();
        timer.EndDraw(framesDrawn >= TimingFirstFrame && !(last && ScreenshotPath != null), scene.LastFrameDrawCalls); // saving a PNG is not drawing
        if (last) closeRequested = true;
        Pace();
    }

    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string full;
        try
        {
            full = Path.GetFullPath(path);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be saved to {path}: {e.Message}");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot could not be saved to {full}");
    }

    // A frame within its slot goes on the screen at once; a late one (or every one, when frames run back to back
    // for the report) is swapped at the next frame's drawing, so rasterising it overlaps the next frame's logic.
    private bool HasTimeLeft()
    {
        int fps = GameTime.TargetFrameRate;
        return !FrameReport && fps > 0 && timer.SecondsSinceFrameStart < 1.0 / fps;
    }

    // With the report on, frames run back to back, as the yardstick's do: waiting out the slot would hide the
    // rasterising a frame left behind and make the medians read what a frame does not cost.
    private void Pace()
    {
        if (stepped || FrameReport) return;
        int fps = GameTime.TargetFrameRate;
        if (fps <= 0) return;
        double left = 1.0 / fps - timer.SecondsSinceFrameStart;
        if (left <= 0) return;
        double before = timer.SecondsSinceFrameStart;
        Raylib.WaitTime(left);
        timer.Waited(timer.SecondsSinceFrameStart - before);
    }
}
