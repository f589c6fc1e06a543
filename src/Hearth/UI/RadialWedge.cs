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

    /// <summary>The convex pieces of a convex polygon that lie inside the wedge.</summary>
    public IEnumerable<Vector2[]> Cut(Vector2[] polygon)
    {
        if (IsFull) { yield return polygon; yield break; }
        for (float a = Start; a < End - 1e-3f; a += 90f)
        {
            float b = MathF.Min(a + 90f, End);
            var piece = ClipHalfPlane(polygon, Direction(a), clockwiseSide: true);
            piece = ClipHalfPlane(piece, Direction(b), clockwiseSide: false);
            if (piece.Length >= 3) yield return piece;
        }
    }

    // Keeps the points clockwise of the ray (or counter-clockwise of it): Sutherland-Hodgman against one line.
    private Vector2[] ClipHalfPlane(Vector2[] poly, Vector2 dir, bool clockwiseSide)
    {
        var result = new List<Vector2>(poly.Length + 2);
        var center = Center;
        float Side(Vector2 p) { var v = p - center; float c = dir.X * v.Y - dir.Y * v.X; return clockwiseSide ? c : -c; }
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 cur = poly[i], next = poly[(i + 1) % poly.Length];
            float sc = Side(cur), sn = Side(next);
            if (sc >= 0) result.Add(cur);
            if ((sc >= 0) != (sn >= 0)) result.Add(cur + (next - cur) * (sc / (sc - sn)));
        }
        return result.ToArray();
    }
}
