using System.Numerics;
using Hearth.Core;
using Hearth.Input;
using Hearth.Time;

namespace Hearth.UI;

/// <summary>
/// An on-screen stick: pressing on its object (which needs a raycast-target graphic, the touch area) and
/// dragging moves the knob within <see cref="Radius"/> of the base's centre and gives axes in -1..1, Y up.
/// WASD and the arrow keys drive the same axes (W/Up +1 vertical, S/Down -1, D/Right +1 horizontal,
/// A/Left -1), since one mouse cannot drag the stick and swipe the view at once; a drag wins over keys. A shown
/// stick takes keys only where a press would reach it: under a panel drawn over it they do nothing, as a finger could not.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Frames a covered-or-not answer is kept while keys are held (a tenth of a second at 60 frames).</summary>
    private const int CoverCheckFrames = 6;

    private Vector2 dragValue;
    private int coverAskedAt = int.MinValue / 2;
    private bool covered;
    private bool held;
    private bool visible = true;

    /// <summary>The base ring; its centre is the stick's rest point. Default none (then this object's rect).</summary>
    public UIRect? Base { get; set; }

    /// <summary>The knob, a child of the base anchored at its centre; moved with the stick. Default none.</summary>
    public UIRect? Knob { get; set; }

    /// <summary>How far the knob travels from the centre, in canvas units; 0 (the default) means half the base's width.</summary>
    public float Radius { get; set; }

    /// <summary>Sideways axis, -1 (left) to 1 (right).</summary>
    public float Horizontal => Direction.X;

    /// <summary>Up-down axis, -1 (down) to 1 (up).</summary>
    public float Vertical => Direction.Y;

    /// <summary>Both axes: the drag while the stick is held, else the keys (each axis -1, 0 or 1).</summary>
    public Vector2 Direction => held ? dragValue : KeyAxes();

    /// <summary>True while the pointer holds the stick.</summary>
    public bool IsHeld => held;

    /// <summary>Whether the stick (everything below its object) shows and takes the pointer; keys work either way.
    /// Works through a <see cref="CanvasGroup"/> on the stick's object, added when missing. Default true.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            visible = value;
            if (!value) Release();
            var group = GetComponent<CanvasGroup>();
            if (group == null) group = SceneObject.AddComponent<CanvasGroup>();
            group.Alpha = value ? 1f : 0f;
            group.BlocksRaycasts = value;
        }
    }

    /// <summary>Shows the joystick.</summary>
    public void Show() => Visible = true;
    /// <summary>Hides the joystick; it then takes no input.</summary>
    public void Hide() => Visible = false;

    /// <inheritdoc/>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!visible || !UIHierarchy.GroupsAllowInteraction(SceneObject)) return;
        held = true;
        Follow(eventData.Position);
    }

    /// <inheritdoc/>
    public void OnPointerUp(PointerEventData eventData) => Release();

    // The stick follows the pointer every frame it is held, not only past the drag threshold.
    /// <inheritdoc/>
    protected override void Update()
    {
        if (held && InputState.GetMouseButton(0)) Follow(InputState.MousePosition);
        else if (held) Release();
        else PlaceKnob(KeyAxes());
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Release();

    private void Follow(Vector2 screen)
    {
        var b = Base != null ? Base : GetComponent<UIRect>();
        if (b == null) return;
        var centre = (new Vector2(0.5f) - b.Pivot) * b.Size;
        var offset = b.ScreenToLocal(screen) - centre;
        float radius = Radius > 0f ? Radius : b.Size.X / 2f;
        if (radius <= 0f) return;
        var v = offset / radius;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        dragValue = v;
        PlaceKnob(v);
    }

    private void Release()
    {
        held = false;
        dragValue = Vector2.Zero;
        PlaceKnob(Vector2.Zero);
    }

    private void PlaceKnob(Vector2 v)
    {
        var k = Knob;
        if (k == null) return;
        var b = Base != null ? Base : GetComponent<UIRect>();
        float radius = Radius > 0f ? Radius : b != null ? b.Size.X / 2f : 0f;
        var limited = v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
        k.AnchoredPosition = limited * radius;
    }

    private Vector2 KeyAxes()
    {
        float x = 0f, y = 0f;
        if (InputState.GetKey(Key.D) || InputState.GetKey(Key.Right)) x += 1f;
        if (InputState.GetKey(Key.A) || InputState.GetKey(Key.Left)) x -= 1f;
        if (InputState.GetKey(Key.W) || InputState.GetKey(Key.Up)) y += 1f;
        if (InputState.GetKey(Key.S) || InputState.GetKey(Key.Down)) y -= 1f;
        if ((x != 0f || y != 0f) && Covered()) return Vector2.Zero;
        return new Vector2(x, y);
    }

    // Asked only while a key is held: whether the press at the stick's centre would land on something drawn over it.
    // A hidden or inactive stick is not asked, so its keys work either way. A walk through the whole UI costs tens of
    // microseconds and the axes are read several times a frame, so the answer is kept for a few frames.
    private bool Covered()
    {
        if (!visible || !SceneObject.ActiveInHierarchy) return false;
        int frame = GameTime.FrameCount;
        if (frame - coverAskedAt < CoverCheckFrames && frame >= coverAskedAt) return covered;
        coverAskedAt = frame;
        covered = false;
        var b = Base != null ? Base : GetComponent<UIRect>();
        if (b == null) return false;
        var top = PointerEvents.Raycast(b.ScreenRect.Center);
        if (top == null) return false;
        for (var t = top.Transform; t != null; t = t.Parent)
            if (t == Transform) return false;
        covered = true;
        return true;
    }
}
