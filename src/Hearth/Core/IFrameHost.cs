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
    bool Minimised { get; }
    bool CloseRequested { get; }
    int Width { get; }
    int Height { get; }

    /// <summary>Draws the scene and the UI; called last in each frame.</summary>
    void Draw();
}
