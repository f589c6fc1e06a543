using Hearth.Input;

namespace Hearth.Core;

/// <summary>What drives the frame loop: the desktop window, or the headless host of tests.</summary>
public interface IFrameHost
{
    /// <summary>Device input sampled at the start of each frame.</summary>
    IInputSource Input { get; }

    /// <summary>Reads window events; called first in each frame.</summary>
    void Poll();

    /// <summary>Window state after <see cref="Poll"/>.</summary>
    bool Focused { get; }
    /// <summary>True while the window is minimised (the application is paused).</summary>
    bool Minimised { get; }
    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }
    /// <summary>Drawing surface width in pixels.</summary>
    int Width { get; }
    /// <summary>Drawing surface height in pixels.</summary>
    int Height { get; }

    /// <summary>Draws the scene and the UI; called last in each frame.</summary>
    void Draw();
}
