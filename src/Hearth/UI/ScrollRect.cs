using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// A scroll view: dragging moves its <see cref="Content"/> inside the <see cref="Viewport"/>, which clips it.
/// The content stays covering the viewport (no overscroll). Normalised positions run 0..1: horizontally
/// 0 shows the left edge, vertically 1 shows the top. Content is assumed unrotated.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    private UIRect? viewport;

    /// <summary>The rect that moves; default none (then dragging does nothing).</summary>
    public UIRect? Content { get; set; }

    /// <summary>The visible window, set to clip its children; default this object's rect.</summary>
    public UIRect? Viewport
    {
        get => viewport != null ? viewport : GetComponent<UIRect>();
        set { viewport = value; if (value != null) value.ClipChildren = true; }
    }

    /// <summary>Whether dragging moves the content sideways; default true.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether dragging moves the content up and down; default true.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Listeners run with the new normalised position when the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Where the content is, 0..1 on each axis (see the class remarks). Setting it moves the content.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Rects(out var vp, out var ct)) return new Vector2(0f, 1f);
            float x = ct.Width <= vp.Width ? 0f : (vp.X - ct.X) / (ct.Width - vp.Width);
            float y = ct.Height <= vp.Height ? 1f : 1f - (vp.Y - ct.Y) / (ct.Height - vp.Height);
            return new Vector2(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));
        }
        set
        {
            if (!Rects(out var vp, out var ct)) return;
            var n = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            float x = vp.X - n.X * MathF.Max(0f, ct.Width - vp.Width);
            float y = vp.Y - (1f - n.Y) * MathF.Max(0f, ct.Height - vp.Height);
            MoveBy(new Vector2(x - ct.X, y - ct.Y));
        }
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEventData eventData)
    {
        if (!UIHierarchy.GroupsAllowInteraction(SceneObject)) return;
        if (!Rects(out var vp, out var ct)) return;
        float dx = Horizontal ? Clamp(ct.X, ct.Width, vp.X, vp.Width, eventData.Delta.X) : 0f;
        float dy = Vertical ? Clamp(ct.Y, ct.Height, vp.Y, vp.Height, eventData.Delta.Y) : 0f;
        MoveBy(new Vector2(dx, dy));
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        var v = Viewport;
        if (v != null) v.ClipChildren = true;
    }

    // Shift along one axis, in screen pixels, that keeps the content covering the viewport.
    private static float Clamp(float c0, float cLen, float v0, float vLen, float delta)
    {
        if (cLen <= vLen) return v0 - c0;
        return Math.Clamp(c0 + delta, v0 + vLen - cLen, v0) - c0;
    }

    private void MoveBy(Vector2 screenDelta)
    {
        var content = Content;
        if (content == null || screenDelta == Vector2.Zero) return;
        float ppu = content.ParentLayout().PixelsPerUnit;
        if (ppu <= 0f) return;
        content.AnchoredPosition += new Vector2(screenDelta.X, -screenDelta.Y) / ppu;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private bool Rects(out RectF vp, out RectF ct)
    {
        var v = Viewport;
        var c = Content;
        vp = v != null ? v.ScreenRect : default;
        ct = c != null ? c.ScreenRect : default;
        return v != null && c != null;
    }
}
