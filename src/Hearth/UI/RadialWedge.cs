using System.Numerics;

namespace Hearth.UI;

/// <summary>
/// The shown part of a radial fill: angles in degrees clockwise from 12 o'clock around a screen point,
/// <see cref="Start"/> &lt;= <see cref="End"/>. Cuts polygons in pieces of at most 90 degrees, each convex.
/// </summary>
internal readonly record struct RadialWedge(Vector2 Center, float Start, float End)
{
    public bool IsFull => End - Start >= 360f - 1e-3f;
    public bool IsEmpty => End - Start <= 1e-3f;

    /// <summary>Screen direction of an angle (Y down).</summary>
    public static Vector2 Direction(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    /// <summary>True when the screen point's angle around the centre falls inside the wedge.</summary>
    public bool Contains(Vector2 p)
    {
        if (IsFull) return true;
        var d = p - Center;
        float a = MathF.Atan2(d.X, -d.Y) * (180f / MathF.PI);
        float rel = ((a - Start) % 360f + 360f) % 360f;
        return rel <= End - Start;
    }

    /// <summary>Overlap of an angle range with the wedge (empty when end &lt;= start).</summary>
    public (float Start, float End) Clamp(float start, float end)
    {
        if (IsFull) return (start, end);
        // The shape's range may sit one turn apart from the wedge's.
        for (int k = -1; k <= 1; k++)
        {
            float s = MathF.Max(start, Start + 360f * k), e = MathF.Min(end, End + 360f * k);
            if (e > s) return (s, e);
        }
        return (0f, 0f);
    }

    /// <summary>Draws the convex pieces of a convex polygon that lie inside the wedge, each into points rented from
    /// <paramref name="w"/>, so a radial fill (a countdown's) allocates nothing per frame.</summary>
    public void DrawCut(UIDrawWriter w, Vector2[] polygon, Core.Color color)
    {
        if (IsFull) { w.Polygon(polygon, color); return; }
        // Each cut by a line adds at most one point.
        Span<Vector2> a = stackalloc Vector2[polygon.Length + 2], b = stackalloc Vector2[polygon.Length + 2];
        for (float s = Start; s < End - 1e-3f; s += 90f)
        {
            float e = MathF.Min(s + 90f, End);
            int n = ClipHalfPlane(polygon, a, Direction(s), clockwiseSide: true);
            n = ClipHalfPlane(a[..n], b, Direction(e), clockwiseSide: false);
            if (n < 3) continue;
            var piece = w.RentPoints(n);
            b[..n].CopyTo(piece);
            w.Polygon(piece, color);
        }
    }

    // Keeps the points clockwise of the ray (or counter-clockwise of it): Sutherland-Hodgman against one line.
    private int ClipHalfPlane(ReadOnlySpan<Vector2> poly, Span<Vector2> result, Vector2 dir, bool clockwiseSide)
    {
        int n = 0;
        var center = Center;
        float Side(Vector2 p) { var v = p - center; float c = dir.X * v.Y - dir.Y * v.X; return clockwiseSide ? c : -c; }
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 cur = poly[i], next = poly[(i + 1) % poly.Length];
            float sc = Side(cur), sn = Side(next);
            if (sc >= 0) result[n++] = cur;
            if ((sc >= 0) != (sn >= 0)) result[n++] = cur + (next - cur) * (sc / (sc - sn));
        }
        return n;
    }
}
