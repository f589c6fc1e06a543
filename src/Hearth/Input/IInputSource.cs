using System.Numerics;

namespace Hearth.Input;

/// <summary>The raw device state a backend reports once per frame: the window's mouse and keyboard, or a test script.</summary>
public interface IInputSource
{
    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    Vector2 MousePosition { get; }

    /// <summary>True while the mouse button (0 left, 1 right, 2 middle) is held.</summary>
    bool IsMouseButtonHeld(int button);

    /// <summary>True while the key is held.</summary>
    bool IsKeyHeld(Key key);

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    float MouseWheel { get; }
}
