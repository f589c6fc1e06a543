using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// The layout rectangle of a UI element, relative to its parent's rectangle (or to the canvas).
/// All values are in canvas units with Y up, as laid out at the canvas' reference resolution:
/// anchors 0..1 place the corners' reference points inside the parent (0,0 bottom-left, 1,1 top-right),
/// <see cref="SizeDelta"/> adds to the anchored span, and <see cref="AnchoredPosition"/> moves the pivot
/// from its anchor reference point. The object's <see cref="Transform"/> adds local scale (X, Y) and
/// a roll about Z (counter-clockwise, degrees) around the pivot.
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>Lower-left anchor, 0..1 of the parent; default (0.5, 0.5).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, 0..1 of the parent; default (0.5, 0.5).</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of the rect, 0..1 of its own size, that the position and rotation refer to; default centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the anchored span, in canvas units; with equal anchors it is the size. Default 100 x 100.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Offset of the pivot from its anchor reference point, in canvas units (Y up); default zero.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>When true, the children draw clipped to this rect and take the pointer only inside it (a scroll viewport); default false.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Sets both anchors.</summary>
    public UIRect SetAnchors(Vector2 min, Vector2 max) { AnchorMin = min; AnchorMax = max; return this; }

    /// <summary>Fills the parent: anchors 0..1, no size delta, no offset.</summary>
    public UIRect Stretch() { AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; SizeDelta = Vector2.Zero; AnchoredPosition = Vector2.Zero; return this; }

    /// <summary>Sets the rect's actual size in canvas units, whatever the anchors span.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (AnchorMax - AnchorMin) * ParentLayout().Size;

    /// <summary>The rect's size in canvas units (before the transform's scale).</summary>
    public Vector2 Size => Layout().Size;

    /// <summary>The rectangle's screen-aligned bounds in screen pixels (origin top-left, Y down).</summary>
    public RectF ScreenRect => Layout().Quad.Bounds;

    /// <summary>The pivot's position on screen, in pixels.</summary>
    public Vector2 PivotScreenPosition => Vector2.Transform(Vector2.Zero, Layout().ToScreen);

    /// <summary>True when a screen point (pixels) lies inside the rectangle, rotation included.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Layout().Quad.Contains(screen);

    /// <summary>A point in this rect's own space (canvas units, Y up, origin at the pivot) to screen pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, Layout().ToScreen);

    /// <summary>A screen point (pixels) to this rect's own space (canvas units, Y up, origin at the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => Invert(Layout().ToScreen, screen);

    /// <summary>Moves <see cref="AnchoredPosition"/> so the pivot lands on a screen point (pixels), for example
    /// to start a burst where something was tapped, or over a 3D object through <c>Camera.WorldToScreenPoint</c>.</summary>
    public void SetScreenPosition(Vector2 screen)
    {
        var parent = ParentLayout();
        var current = LocalToParent(parent, Vector2.Zero);
        var target = Invert(parent.ToScreen, screen);
        AnchoredPosition += target - current;
    }

    /// <summary>The canvas this rect is drawn in, or null when it is not under one.</summary>
    public Canvas? Canvas => UIHierarchy.RootCanvas(SceneObject);

    internal UILayout Layout()
    {
        // A canvas' own rect is the whole screen, whatever its values say.
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled && canvas.IsRoot) return canvas.RootLayout;
        return ParentLayout().Child(this, Transform);
    }

    /// <summary>The layout this rect is placed in: the chain of parents down from the root canvas.</summary>
    internal UILayout ParentLayout() => UIHierarchy.LayoutOf(Transform.Parent);

    private Vector2 LocalToParent(UILayout parent, Vector2 local)
    {
        var mine = parent.Child(this, Transform).ToScreen;
        return Invert(parent.ToScreen, Vector2.Transform(local, mine));
    }

    private static Vector2 Invert(Matrix3x2 m, Vector2 p) => Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(p, inv) : Vector2.Zero;
}
