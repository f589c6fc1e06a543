using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// A marker on a scene object: while enabled it points at the object, from the screen edge when the object is
/// off screen (or behind the camera), and with a small bobbing arrow over it when it is in view. Drawn where an
/// <see cref="OffScreenIndicatorLayer"/> stands in the UI; with none live, over all canvases.
/// </summary>
public sealed class OffScreenIndicator : Component
{
    private static List<OffScreenIndicator> LiveMarkers => Engine.World.UI.OffScreenIndicators;

    /// <summary>Arrow colour (default a warm yellow).</summary>
    public Color Color { get; set; } = new(1f, 0.8f, 0.2f);

    /// <summary>Arrow size in pixels (default 34).</summary>
    public float Size { get; set; } = 34f;

    /// <summary>Distance kept from the screen edge in pixels (default 40).</summary>
    public float EdgeMargin { get; set; } = 40f;

    /// <summary>World offset of the point marked above the object's origin (default 0.4 up).</summary>
    public Vector3 Offset { get; set; } = new(0, 0.4f, 0);

    /// <summary>The markers enabled now, in the order they were enabled.</summary>
    public static IReadOnlyList<OffScreenIndicator> Shown => LiveMarkers;

    /// <inheritdoc/>
    protected override void OnEnable() => LiveMarkers.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => LiveMarkers.Remove(this);

    /// <summary>Where the marker draws this frame on the whole screen: its tip, the way it points, and whether the object is in view.</summary>
    public bool TryPlace(out Vector2 tip, out Vector2 direction, out bool inView) =>
        TryPlace(new RectF(0, 0, Screen.Width, Screen.Height), null, out tip, out direction, out inView);

    /// <summary>
    /// Where the marker draws this frame inside <paramref name="area"/> (screen pixels, less <see cref="EdgeMargin"/>):
    /// over the object when it is in view and its arrow touches none of <paramref name="keepClear"/>; otherwise on
    /// the line from the area's centre towards the object, as far out as the arrow stays clear of them.
    /// </summary>
    public bool TryPlace(RectF area, IReadOnlyList<RectF>? keepClear, out Vector2 tip, out Vector2 direction, out bool inView)
    {
        tip = direction = Vector2.Zero; inView = false;
        var cam = Camera.Main;
        if (cam == null) return false;
        var s = cam.WorldToScreenPoint(Transform.Position + Offset);
        var centre = area.Center;
        var p = new Vector2(s.X, s.Y);
        float left = area.X + EdgeMargin, right = area.Right - EdgeMargin, top = area.Y + EdgeMargin, bottom = area.Bottom - EdgeMargin;
        if (s.Z > 0 && p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom)
        {
            direction = new Vector2(0, 1);
            if (IsClear(InViewBounds(p, Size), keepClear)) { inView = true; tip = p; return true; }
        }
        var d = p - centre;
        if (s.Z <= 0) d = -d; // behind: the projection mirrors through the centre
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0, 1);
        direction = Vector2.Normalize(d);
        float halfW = MathF.Max(0f, (right - left) / 2f), halfH = MathF.Max(0f, (bottom - top) / 2f);
        float k = MathF.Min(MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.MaxValue,
                            MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.MaxValue);
        // In from the edge until the arrow is clear; with no clear spot on the line it stays at the edge.
        float step = MathF.Max(4f, Size / 4f);
        for (float reach = k; reach >= Size; reach -= step)
        {
            var at = centre + direction * reach;
            if (!IsClear(ArrowBounds(at, direction, Size), keepClear)) continue;
            tip = at;
            return true;
        }
        tip = centre + direction * k;
        return true;
    }

    /// <summary>The box that holds an arrow of <paramref name="size"/> whose tip is at <paramref name="tip"/>, pointing along <paramref name="direction"/>.</summary>
    public static RectF ArrowBounds(Vector2 tip, Vector2 direction, float size)
    {
        var side = new Vector2(-direction.Y, direction.X) * (size * 0.5f);
        var back = tip - direction * size;
        Vector2 a = back - side, b = back + side;
        float minX = MathF.Min(tip.X, MathF.Min(a.X, b.X)), maxX = MathF.Max(tip.X, MathF.Max(a.X, b.X));
        float minY = MathF.Min(tip.Y, MathF.Min(a.Y, b.Y)), maxY = MathF.Max(tip.Y, MathF.Max(a.Y, b.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The box an in-view arrow over <paramref name="point"/> sweeps as it bobs.</summary>
    public static RectF InViewBounds(Vector2 point, float size)
    {
        var box = ArrowBounds(point - new Vector2(0, BobLift), new Vector2(0, 1), size);
        return new RectF(box.X, box.Y - BobAmplitude, box.Width, box.Height + 2f * BobAmplitude);
    }

    /// <summary>How far an in-view arrow hangs over its object, and how far it bobs either way, in pixels.</summary>
    public const float BobLift = 12f, BobAmplitude = 6f;

    /// <summary>Whether two screen boxes share more than an edge.</summary>
    public static bool Overlaps(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool IsClear(RectF box, IReadOnlyList<RectF>? keepClear)
    {
        if (keepClear == null) return true;
        for (int i = 0; i < keepClear.Count; i++)
            if (Overlaps(box, keepClear[i])) return false;
        return true;
    }

    /// <summary>Adds the arrows of every live marker, faded by <paramref name="alpha"/>, placed inside <paramref name="area"/> and clear of <paramref name="keepClear"/>.</summary>
    internal static void CollectAll(UIDrawWriter writer, RectF area, IReadOnlyList<RectF>? keepClear, float alpha)
    {
        for (int i = 0; i < LiveMarkers.Count; i++)
        {
            var m = LiveMarkers[i];
            if (!m.TryPlace(area, keepClear, out var tip, out var dir, out bool inView)) continue;
            if (inView)
            {
                float bob = BobAmplitude * MathF.Sin((float)Time.GameTime.UnscaledTime * 5f);
                tip += new Vector2(0, -BobLift + bob);
            }
            var side = new Vector2(-dir.Y, dir.X) * (m.Size * 0.5f);
            var back = tip - dir * m.Size;
            // Clockwise on screen for the painter.
            var arrow = writer.RentPoints(3);
            arrow[0] = tip; arrow[1] = back - side; arrow[2] = back + side;
            writer.Polygon(arrow, m.Color with { A = m.Color.A * alpha });
        }
    }
}
