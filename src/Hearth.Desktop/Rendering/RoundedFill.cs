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
    public static void Draw(Rectangle rec, float roundness, int segments, Color color)
    {
        if (roundness >= 1f) roundness = 1f;
        float radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0f) return;
        float left = rec.X, top = rec.Y, right = rec.X + rec.Width, bottom = rec.Y + rec.Height;
        float innerLeft = rec.X + radius, innerRight = right - radius, innerTop = rec.Y + radius, innerBottom = bottom - radius;
        // Shapes sample one white texel of the shapes texture (Raylib points it into its default font).
        var texture = Raylib.GetShapesTexture();
        var white = Raylib.GetShapesTextureRectangle();
        uv = new Vector2((white.X + white.Width / 2) / texture.Width, (white.Y + white.Height / 2) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(new Vector2(innerLeft, innerTop), radius, CornerStart[0], segments);
        Corner(new Vector2(innerRight, innerTop), radius, CornerStart[1], segments);
        Corner(new Vector2(innerRight, innerBottom), radius, CornerStart[2], segments);
        Corner(new Vector2(innerLeft, innerBottom), radius, CornerStart[3], segments);
        Quad(new(innerLeft, top), new(innerLeft, bottom), new(innerRight, bottom), new(innerRight, top));
        Quad(new(innerRight, innerTop), new(innerRight, innerBottom), new(right, innerBottom), new(right, innerTop));
        Quad(new(left, innerTop), new(left, innerBottom), new(innerLeft, innerBottom), new(innerLeft, innerTop));
        Rlgl.End();
        Rlgl.SetTexture(0);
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
