using Hearth.Diagnostics;

namespace Hearth.Core;

/// <summary>Application-wide state: focus, pause (minimised or in the background) and quitting.</summary>
public static class Application
{
    private static ApplicationState State => Engine.World.Application;

    /// <summary>True while the window has the input focus.</summary>
    public static bool IsFocused => State.IsFocused;

    /// <summary>True while the application is in the background (the window minimised).</summary>
    public static bool IsPaused => State.IsPaused;

    /// <summary>True while another activity (a full-screen advertisement) covers the game: as on a phone, the game has
    /// then lost the focus, is paused, and its scaled time stands still; real time and the UI go on.</summary>
    public static bool IsCovered => State.Covers > 0;

    /// <summary>Puts a cover over the game (true) or takes one off (false); covers nest. The focus and pause change
    /// reaches the components at the next frame, as the window's own do.</summary>
    public static void SetCovered(bool covered) => State.Covers = Math.Max(0, State.Covers + (covered ? 1 : -1));

    /// <summary>True once quitting has begun.</summary>
    public static bool IsQuitting => State.IsQuitting;

    /// <summary>True after <see cref="Quit"/>; the host ends the loop after the current frame.</summary>
    public static bool QuitRequested => State.QuitRequested;

    /// <summary>Asks the host to quit at the end of the frame.</summary>
    public static void Quit() => State.QuitRequested = true;

    /// <summary>Delivers a change of focus to every live component (no change, no call).</summary>
    public static void SetFocus(bool focused)
    {
        if (IsFocused == focused) return;
        State.IsFocused = focused;
        Log.Info(focused ? "Focus regained." : "Focus lost.");
        foreach (var c in Engine.World.AllLiveComponents()) Hook.Run(c, static (x, f) => x.InvokeOnApplicationFocus(f), focused);
    }

    /// <summary>Delivers a pause (true) or resume (false) to every live component (no change, no call).</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        State.IsPaused = paused;
        Log.Info(paused ? "Application paused." : "Application resumed.");
        foreach (var c in Engine.World.AllLiveComponents()) Hook.Run(c, static (x, p) => x.InvokeOnApplicationPause(p), paused);
    }

    /// <summary>Delivers the quit to every live component once, then saves the preferences.</summary>
    public static void DeliverQuit()
    {
        if (IsQuitting) return;
        State.IsQuitting = true;
        Log.Info("Quitting.");
        foreach (var c in Engine.World.AllLiveComponents()) Hook.Run(c, static x => x.InvokeOnApplicationQuit());
        Storage.Preferences.Save();
    }
}
