using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// Input as game code reads it, sampled once per frame from the backend's <see cref="IInputSource"/>:
/// mouse buttons and position with per-frame edges, keys, and the mouse as touch 0 with its phases.
/// Positions are in window pixels, origin top-left.
/// </summary>
public static class InputState
{
    private static readonly Key[] allKeys = Enum.GetValues<Key>();

    private static InputFrame State => Core.Engine.World.Input;

    /// <summary>Asks whether a screen point lies over a UI element that takes input; set by the UI canvas.</summary>
    public static Func<Vector2, bool>? PointerOverUiTest { get => State.PointerOverUiTest; set => State.PointerOverUiTest = value; }

    /// <summary>The mouse in window pixels this frame.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public static Vector2 MouseDelta => State.MouseDelta;

    /// <summary>Wheel movement this frame, in notches as the backend reports them.</summary>
    public static float MouseWheel => State.MouseWheel;

    /// <summary>
    /// While true the pointer is captured for mouse-look: the window hides and holds it, <see cref="MouseDelta"/>
    /// still reports its movement, and <see cref="MousePosition"/> stays at the screen's centre.
    /// </summary>
    public static bool CursorLocked { get => State.CursorLocked; set => State.CursorLocked = value; }

    /// <summary>Touches this frame: 1 while the mouse's left button is held or in the frame it is released, else 0.</summary>
    public static int TouchCount => State.TouchCount;

    /// <summary>True while the button (0 left, 1 right, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && State.Held[button];
    /// <summary>True in the frame the button went down.</summary>
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && State.Held[button] && !State.PrevHeld[button];
    /// <summary>True in the frame the button came up.</summary>
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !State.Held[button] && State.PrevHeld[button];

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State.KeysHeld.Contains(key);
    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => State.KeysHeld.Contains(key) && !State.KeysPrev.Contains(key);
    /// <summary>True in the frame the key came up.</summary>
    public static bool GetKeyUp(Key key) => !State.KeysHeld.Contains(key) && State.KeysPrev.Contains(key);

    /// <summary>The touch at <paramref name="index"/> (only 0 exists); throws when out of range, like a touch list.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "Check TouchCount before reading a touch.");
        TouchPhase phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : MouseDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, MousePosition, MouseDelta, phase);
    }

    /// <summary>Where the current touch began.</summary>
    public static Vector2 TouchStartPosition => State.TouchStart;

    /// <summary>True when the pointer of that finger (the mouse) is over a UI element that takes input.</summary>
    public static bool IsPointerOverUi(int fingerId = 0) => PointerOverUiTest?.Invoke(MousePosition) ?? false;

    /// <summary>Samples the source; called once at the start of each frame.</summary>
    internal static void BeginFrame()
    {
        var f = State;
        var source = f.Source;
        bool[] held = f.Held, prevHeld = f.PrevHeld;
        for (int i = 0; i < 3; i++) { prevHeld[i] = held[i]; held[i] = source.IsMouseButtonHeld(i); }
        f.KeysPrev.Clear();
        foreach (var k in f.KeysHeld) f.KeysPrev.Add(k); // not UnionWith: it boxes the enumerator every frame
        f.KeysHeld.Clear();
        foreach (var k in allKeys) if (k != Key.None && source.IsKeyHeld(k)) f.KeysHeld.Add(k);
        f.PrevMouse = f.RawMouse;
        f.RawMouse = source.MousePosition;
        f.MouseDelta = f.RawMouse - f.PrevMouse;
        // Locking and unlocking move the hidden pointer to the centre: that jump is not the player's movement.
        if (f.LockSeen != f.CursorLocked) { f.MouseDelta = Vector2.Zero; f.LockSeen = f.CursorLocked; }
        f.MousePosition = f.CursorLocked ? new Vector2(Core.Screen.Width / 2f, Core.Screen.Height / 2f) : f.RawMouse;
        f.MouseWheel = source.MouseWheel;
        f.TouchCount = held[0] || prevHeld[0] ? 1 : 0;
        if (GetMouseButtonDown(0)) f.TouchStart = f.MousePosition;
    }
}
