using System.Numerics;

namespace Hearth.Input;

/// <summary>An input source driven by code: tests and scripted demos set the pointer and keys before a frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> keys = new();
    private readonly bool[] buttons = new bool[3];

    /// <inheritdoc/>
    public Vector2 MousePosition { get; set; }
    /// <inheritdoc/>
    public float MouseWheel { get; set; }

    /// <inheritdoc/>
    public bool IsMouseButtonHeld(int button) => button is >= 0 and < 3 && buttons[button];
    /// <inheritdoc/>
    public bool IsKeyHeld(Key key) => keys.Contains(key);

    /// <summary>Holds or releases a mouse button from the next frame.</summary>
    public void SetButton(int button, bool held) => buttons[button] = held;
    /// <summary>Holds or releases a key from the next frame.</summary>
    public void SetKey(Key key, bool held) { if (held) keys.Add(key); else keys.Remove(key); }
}
