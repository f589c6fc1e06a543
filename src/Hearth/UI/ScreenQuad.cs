using System.Numerics;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// Where an element's rectangle lands on screen: its top-left corner and the screen vectors of its full
/// width and height. A point (u, v) of the unit box (0..1, v down) maps to <c>Origin + u*AxisX + v*AxisY</c>.
/// Rotation and scale show up as tilted or stretched axes.
/// </summary>
internal readonly record struct ScreenQuad(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    /// <summary>Screen point of unit-box point (u, v).</summary>
    public Vector2 Map(float u, float v) => Origin + u * AxisX + v * AxisY;
    public Vector2 Map(Vector2 uv) => Map(uv.X, uv.Y);

    /// <summary>True when the axes are screen aligned and point right and down, so rects stay rects.</summary>
    public bool IsAxisAligned => MathF.Abs(AxisX.Y) < 1e-3f && MathF.Abs(AxisY.X) < 1e-3f && AxisX.X >= 0 && AxisY.Y >= 0;

    public float Width => AxisX.Length();
    public float Height => AxisY.Length();

    /// <summary>Rotation of the width axis on screen, in degrees clockwise.</summary>
    public float AngleDegrees => MathF.Atan2(AxisX.Y, AxisX.X) * (180f / MathF.PI);

    /// <summary>Screen-aligned bounding box.</summary>
    public RectF Bounds
    {
        get
        {
            Vector2 a = Origin, b = Origin + AxisX, c = Origin + AxisY, d = Origin + AxisX + AxisY;
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The unit-box point under a screen point (outside 0..1 when the point is outside).</summary>
    public Vector2 Unmap(Vector2 screen)
    {
        float det = AxisX.X * AxisY.Y - AxisX.Y * AxisY.X;
        if (MathF.Abs(det) < 1e-9f) return new Vector2(float.NaN);
        var d = screen - Origin;
        return new Vector2((d.X * AxisY.Y - d.Y * AxisY.X) / det, (AxisX.X * d.Y - AxisX.Y * d.X) / det);
    }

    public bool Contains(Vector2 screen)
    {
        var uv = Unmap(screen);
        return uv.X >= 0 && uv.X <= 1 && uv.Y >= 0 && uv.Y <= 1;
    }

    /// <summary>The part of this quad between unit-box corners (u0, v0) and (u1, v1).</summary>
    public ScreenQuad Sub(float u0, float v0, float u1, float v1) => new(Map(u0, v0), (u1 - u0) * AxisX, (v1 - v0) * AxisY);
}
