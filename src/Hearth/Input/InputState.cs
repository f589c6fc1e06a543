using System.Numerics;

namespace Hearth.Input;

/// <summary>
/// Input as game code reads it, sampled once per frame from the backend's <see cref="IInputSource"/>:
/// mouse buttons and position with per-frame edges, keys, and the mouse as touch 0 with its phases.
/// Positions are in window pixels, origin top-left.
/// </summary>
public static class InputState
{
    private static IInputSource source = new ScriptedInput();
    private static readonly bool[] held = new bool[3], prevHeld = new bool[3];
    private static readonly HashSet<Key> keysHeld = new(), keysPrev = new();
    private static readonly Key[] allKeys = Enum.GetValues<Key>();
    private static Vector2 prevMouse;
    private static Vector2 touchStart;

    /// <summary>Asks whether a screen point lies over a UI element that takes input; set by the UI canvas.</summary>
    public static Func<Vector2, bool>? PointerOverUiTest { get; set; }

    public static Vector2 MousePosition { get; private set; }

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public static Vector2 MouseDelta { get; private set; }

    public static float MouseWheel { get; private set; }

    /// <summary>Touches this frame: 1 while the mouse's left button is held or in the frame it is released, else 0.</summary>
    public static int TouchCount { get; private set; }

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && held[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && held[button] && !prevHeld[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !held[button] && prevHeld[button];

    public static bool GetKey(Key key) => keysHeld.Contains(key);
    public static bool GetKeyDown(Key key) => keysHeld.Contains(key) && !keysPrev.Contains(key);
    public static bool GetKeyUp(Key key) => !keysHeld.Contains(key) && keysPrev.Contains(key);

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
    public static Vector2 TouchStartPosition => touchStart;

    /// <summary>True when the pointer of that finger (the mouse) is over a UI element that takes input.</summary>
    public static bool IsPointerOverUi(int fingerId = 0) => PointerOverUiTest?.Invoke(MousePosition) ?? false;

    internal static void Reset(IInputSource src)
    {
        source = src;
        Array.Clear(held); Array.Clear(prevHeld);
        keysHeld.Clear(); keysPrev.Clear();
        MousePosition = prevMouse = src.MousePosition;
        MouseDelta = Vector2.Zero;
        TouchCount = 0;
        PointerOverUiTest = null;
    }

    /// <summary>Samples the source; called once at the start of each frame.</summary>
    internal static void BeginFrame()
    {
        for (int i = 0; i < 3; i++) { prevHeld[i] = held[i]; held[i] = source.IsMouseButtonHeld(i); }
        keysPrev.Clear();
        foreach (var k in keysHeld) keysPrev.Add(k); // not UnionWith: it boxes the enumerator every frame
        keysHeld.Clear();
        foreach (var k in allKeys) if (k != Key.None && source.IsKeyHeld(k)) keysHeld.Add(k);
        prevMouse = MousePosition;
        MousePosition = source.MousePosition;
        MouseDelta = MousePosition - prevMouse;
        MouseWheel = source.MouseWheel;
        TouchCount = held[0] || prevHeld[0] ? 1 : 0;
        if (GetMouseButtonDown(0)) touchStart = MousePosition;
    }
}
