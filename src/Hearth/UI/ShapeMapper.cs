using System.Numerics;
using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// Maps a sprite's unit box onto an image's quad. Sliced, the border bands of the box keep their size in
/// pixels and only the middle stretches; simple, the whole box stretches.
/// </summary>
internal readonly struct ShapeMapper
{
    private readonly ScreenQuad quad;
    private readonly float border, fixedU, fixedV, lengthScale;
    private readonly bool sliced;

    /// <param name="quad">The image's rect on screen.</param>
    /// <param name="slicePixels">Pixels the whole unit box stands for when sliced; 0 or less for simple stretching.</param>
    /// <param name="border">Unit-box fraction at each edge that keeps its size when sliced.</param>
    public ShapeMapper(ScreenQuad quad, float slicePixels, float border)
    {
        this.quad = quad;
        this.border = Math.Clamp(border, 0f, 0.5f);
        float w = MathF.Max(quad.Width, 1e-4f), h = MathF.Max(quad.Height, 1e-4f);
        sliced = slicePixels > 0f && this.border > 0f;
        if (sliced)
        {
            // Shrink the fixed bands together when the rect is too small to hold them.
            float band = this.border * slicePixels;
            float fit = MathF.Min(1f, MathF.Min(w, h) / (2f * band));
            lengthScale = slicePixels * fit;
            fixedU = band * fit / w;
            fixedV = band * fit / h;
        }
        else
        {
            lengthScale = MathF.Min(w, h);
            fixedU = fixedV = 0f;
        }
    }

    public ScreenQuad Quad => quad;

    /// <summary>Radius or thickness in unit terms to pixels.</summary>
    public float Length(float unit) => unit * lengthScale;

    public Vector2 Map(Vector2 uv) => quad.Map(Warp(uv.X, fixedU), Warp(uv.Y, fixedV));

    /// <summary>The quad covered by a unit-box rectangle.</summary>
    public ScreenQuad MapBox(RectF box)
    {
        float u0 = Warp(box.X, fixedU), u1 = Warp(box.Right, fixedU);
        float v0 = Warp(box.Y, fixedV), v1 = Warp(box.Bottom, fixedV);
        return quad.Sub(u0, v0, u1, v1);
    }

    private float Warp(float u, float fixedPart)
    {
        if (!sliced) return u;
        if (u <= border) return u / border * fixedPart;
        if (u >= 1f - border) return 1f - (1f - u) / border * fixedPart;
        float mid = 1f - 2f * border;
        return mid <= 0f ? 0.5f : fixedPart + (u - border) / mid * (1f - 2f * fixedPart);
    }
}
