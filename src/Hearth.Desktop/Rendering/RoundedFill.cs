using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// A filled rounded rectangle with the very outline Raylib's DrawRectangleRounded gives it (the same corner points,
/// so the same pixels), cut into fewer and fatter triangles: one quad for the whole middle from top to bottom and
/// one band each side, where Raylib lays a long thin strip along every edge. The software rasteriser pays per
/// triangle and per partly covered block, and the HUD is mostly such panels.
/// </summary>
internal static class RoundedFill
{
    private static readonly float[] CornerStart = [180f, 270f, 0f, 90f]; // upper left, upper right, lower right, lower left

    private static Vector2 uv;

    /// <summary>Fills <paramref name="rec"/> with corners of <paramref name="segments"/> (even) segments at Raylib's
    /// roundness (0 to 1 of half the shorter side).</summary>
    public static void Draw(Rectangle rec, float roundness, int segments, Color color) => Draw(rec, roundness, segments, color, default);

    /// <summary>As <see cref="Draw(Rectangle, float, int, Color)"/>, leaving out <paramref name="holes"/> (inside the
    /// rectangle less a band as deep as its corners); a roundness of 0 fills the plain rectangle less its holes.</summary>
    public static void Draw(Rectangle rec, float roundness, int segments, Color color, ReadOnlySpan<Hearth.Rendering.RectF> holes)
    {
        if (roundness >= 1f) roundness = 1f;
        float radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0f)
        {
            if (rec.Width <= 0f || rec.Height <= 0f) return;
            Begin(color);
            Middle(rec.X, rec.Y, rec.X + rec.Width, rec.Y + rec.Height, holes);
            End();
            return;
        }
        float left = rec.X, top = rec.Y, right = rec.X + rec.Width, bottom = rec.Y + rec.Height;
        float innerLeft = rec.X + radius, innerRight = right - radius, innerTop = rec.Y + radius, innerBottom = bottom - radius;
        Begin(color);
        Corner(new Vector2(innerLeft, innerTop), radius, CornerStart[0], segments);
        Corner(new Vector2(innerRight, innerTop), radius, CornerStart[1], segments);
        Corner(new Vector2(innerRight, innerBottom), radius, CornerStart[2], segments);
        Corner(new Vector2(innerLeft, innerBottom), radius, CornerStart[3], segments);
        Middle(innerLeft, top, innerRight, bottom, holes);
        Quad(new(innerRight, innerTop), new(innerRight, innerBottom), new(right, innerBottom), new(right, innerTop));
        Quad(new(left, innerTop), new(left, innerBottom), new(innerLeft, innerBottom), new(innerLeft, innerTop));
        End();
    }

    private static void Begin(Color color)
    {
        // Shapes sample one white texel of the shapes texture (Raylib points it into its default font).
        var texture = Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        uv = new Vector2((white.X + white.Width / 2) / texture.Width, (white.Y + white.Height / 2) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static readonly List<float> edges = new();
    private static readonly List<(float Top, float Bottom)> spans = new();

    // The middle from top to bottom, less the holes: cut into columns at the holes' sides, each filled where no hole
    // spans it. Neighbouring quads share their edges exactly, so no pixel is left out or filled twice.
    private static void Middle(float x0, float y0, float x1, float y1, ReadOnlySpan<Hearth.Rendering.RectF> holes)
    {
        if (holes.IsEmpty)
        {
            Quad(new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0));
            return;
        }
        edges.Clear();
        edges.Add(x0); edges.Add(x1);
        foreach (var h in holes) { edges.Add(h.X); edges.Add(h.Right); }
        edges.Sort();
        for (int k = 0; k + 1 < edges.Count; k++)
        {
            float a = Math.Max(x0, edges[k]), b = Math.Min(x1, edges[k + 1]);
            if (b <= a) continue;
            spans.Clear();
            foreach (var h in holes) if (h.X <= a && h.Right >= b) spans.Add((h.Y, h.Bottom));
            spans.Sort(static (p, q) => p.Top.CompareTo(q.Top));
            float y = y0;
            foreach (var (top, bottom) in spans)
            {
                if (top > y) Quad(new(a, y), new(a, top), new(b, top), new(b, y));
                y = Math.Max(y, bottom);
            }
            if (y < y1) Quad(new(a, y), new(a, y1), new(b, y1), new(b, y));
        }
    }

    // Two segments a quad, points worked out as Raylib works them out, so the outline is the same to the bit.
    private static void Corner(Vector2 centre, float radius, float angle, int segments)
    {
        const float degrees = MathF.PI / 180f;
        float step = 90f / segments;
        for (int i = 0; i < segments / 2; i++)
        {
            Quad(centre, At(centre, radius, degrees * (angle + step * 2)), At(centre, radius, degrees * (angle + step)), At(centre, radius, degrees * angle));
            angle += step * 2;
        }
    }

    private static Vector2 At(Vector2 centre, float radius, float radians) =>
        new(centre.X + MathF.Cos(radians) * radius, centre.Y + MathF.Sin(radians) * radius);

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
    }

    private static void Vertex(Vector2 p)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
