/*
 * Answers the engine's input queries by asking Raylib at the moment of each call, so no input
 * state is kept here. Keyboard queries go through a static table indexed by the engine key's
 * number, which is filled once when the type is initialised. A key with no Raylib counterpart is
 * stored as Null and reads as not held, and so does an unknown mouse button.
 */
using System.Numerics;
using Hearth.Input;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>The window's mouse and keyboard, read from Raylib (valid after the window has opened).</summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly KeyboardKey[] keyMap = BuildKeyMap();

    /// <inheritdoc/>
    public Vector2 MousePosition => Raylib.GetMousePosition();

    /// <inheritdoc/>
    public float MouseWheel => Raylib.GetMouseWheelMove();

    /// <inheritdoc/>
    public bool IsMouseButtonHeld(int button) => button switch
    {
        0 => Raylib.IsMouseButtonDown(MouseButton.Left),
        1 => Raylib.IsMouseButtonDown(MouseButton.Right),
        2 => Raylib.IsMouseButtonDown(MouseButton.Middle),
        _ => false,
    };

    /// <inheritdoc/>
    public bool IsKeyHeld(Key key)
    {
        int i = (int)key;
        // Rejects zero, numbers outside the table and unmapped keys before Raylib is asked.
        if (i <= 0 || i >= keyMap.Length || keyMap[i] == KeyboardKey.Null) return false;
        return Raylib.IsKeyDown(keyMap[i]);
    }

    /// <summary>The Raylib key for an engine key (Null for <see cref="Key.None"/>).</summary>
    public static KeyboardKey ToRaylib(Key key) => (int)key >= 0 && (int)key < keyMap.Length ? keyMap[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] BuildKeyMap()
    {
        var values = Enum.GetValues<Key>();
        // Sized by the highest key number, not the count, so the numbering may have gaps: a
        // highest value of 50 gives 51 slots. A slot no key fills keeps the enum's zero value,
        // which is Null.
        var map = new KeyboardKey[values.Max(k => (int)k) + 1];
        foreach (var k in values) map[(int)k] = Map(k);
        return map;
    }

    private static KeyboardKey Map(Key k)
    {
        // These three ranges are mapped by offset, so both enums must keep each run contiguous and
        // in the same order: Key.C is A + 2 and lands on KeyboardKey.C.
        if (k >= Key.A && k <= Key.Z) return KeyboardKey.A + (k - Key.A);
        if (k >= Key.Digit0 && k <= Key.Digit9) return KeyboardKey.Zero + (k - Key.Digit0);
        if (k >= Key.F1 && k <= Key.F12) return KeyboardKey.F1 + (k - Key.F1);
        return k switch
        {
            Key.Space => KeyboardKey.Space,
            Key.Enter => KeyboardKey.Enter,
            Key.Escape => KeyboardKey.Escape,
            Key.Tab => KeyboardKey.Tab,
            Key.Backspace => KeyboardKey.Backspace,
            Key.LeftShift => KeyboardKey.LeftShift,
            Key.RightShift => KeyboardKey.RightShift,
            Key.LeftControl => KeyboardKey.LeftControl,
            Key.RightControl => KeyboardKey.RightControl,
            Key.LeftAlt => KeyboardKey.LeftAlt,
            Key.Up => KeyboardKey.Up,
            Key.Down => KeyboardKey.Down,
            Key.Left => KeyboardKey.Left,
            Key.Right => KeyboardKey.Right,
            _ => KeyboardKey.Null,
        };
    }
}
