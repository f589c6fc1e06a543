using System.Numerics;

namespace Hearth.Input;

/// <summary>The input of one engine world: its source, and what was held this frame and the last (read through <see cref="InputState"/>).</summary>
internal sealed class InputFrame
{
    public InputFrame(IInputSource source)
    {
        Source = source;
        MousePosition = PrevMouse = RawMouse = source.MousePosition;
    }

    public IInputSource Source { get; }
    public bool[] Held { get; } = new bool[3];
    public bool[] PrevHeld { get; } = new bool[3];
    public HashSet<Key> KeysHeld { get; } = new();
    public HashSet<Key> KeysPrev { get; } = new();
    public Vector2 PrevMouse { get; set; }
    /// <summary>Where the source puts the pointer; differs from <see cref="MousePosition"/> while the cursor is locked.</summary>
    public Vector2 RawMouse { get; set; }
    public bool CursorLocked { get; set; }
    /// <summary>The lock state the last frame's sample saw, so the frame a lock changes reports no jump.</summary>
    public bool LockSeen { get; set; }
    public Vector2 TouchStart { get; set; }
    public Func<Vector2, bool>? PointerOverUiTest { get; set; }
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public float MouseWheel { get; set; }
    public int TouchCount { get; set; }
}
