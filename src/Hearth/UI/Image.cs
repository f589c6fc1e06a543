using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// Draws a <see cref="Sprite"/> (or, without one, a plain rectangle) in its rect, tinted by <see cref="Graphic.Color"/>.
/// Simple stretches the sprite; sliced keeps its borders' size; filled shows a part set by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle. Default null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite covers the rect; default <see cref="ImageType.Simple"/>.</summary>
    public ImageType Type { get; set; }

    /// <summary>Shown part 0..1 of a filled image; default 1. Clamped.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>How a filled image grows; default horizontal.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts; default: left, bottom or top (radial) by method.</summary>
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of a radial sweep on screen; default clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>When true the sprite keeps its <see cref="UI.Sprite.AspectRatio"/>, centred in the rect; default false.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sets the sprite by its name in the <see cref="SpriteLibrary"/> (a missing name is logged, and draws a plain rect).</summary>
    public Image UseSprite(string name) { Sprite = SpriteLibrary.Get(name); return this; }

    internal override void Populate(UIDrawWriter writer, UILayout layout, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        var quad = layout.Quad;
        if (PreserveAspect && Sprite != null) quad = FitAspect(quad, Sprite.AspectRatio);
        float slicePx = Type == ImageType.Sliced && Sprite != null ? Sprite.SliceSize * layout.PixelsPerUnit : 0f;
        var mapper = new ShapeMapper(quad, slicePx, Sprite?.Border ?? 0f);
        if (Type != ImageType.Filled || fillAmount >= 1f) { DrawShapes(writer, mapper, color, null); return; }
        if (fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360) { DrawShapes(writer, mapper, color, Wedge(quad)); return; }
        var part = LinearPart(quad);
        if (Sprite == null) { DrawShapes(writer, new ShapeMapper(part, 0f, 0f), color, null); return; }
        // The sprite keeps its place and only the filled part shows, so clip rather than squash.
        writer.PushClip(part.Bounds);
        DrawShapes(writer, mapper, color, null);
        writer.PopClip();
    }

    private void DrawShapes(UIDrawWriter writer, in ShapeMapper mapper, Color color, RadialWedge? wedge)
    {
        if (Sprite == null) { SpriteDrawing.DrawShape(writer, SpriteDrawing.PlainRect, mapper, color, wedge); return; }
        var shapes = Sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++) SpriteDrawing.DrawShape(writer, shapes[i], mapper, color, wedge);
    }

    private ScreenQuad LinearPart(ScreenQuad q)
    {
        float a = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
            return FillOrigin == FillOrigin.Right ? q.Sub(1 - a, 0, 1, 1) : q.Sub(0, 0, a, 1);
        return FillOrigin == FillOrigin.Top ? q.Sub(0, 0, 1, a) : q.Sub(0, 1 - a, 1, 1);
    }

    private RadialWedge Wedge(ScreenQuad q)
    {
        float start = FillOrigin switch { FillOrigin.Right => 90f, FillOrigin.Bottom => 180f, FillOrigin.Left => 270f, _ => 0f };
        start += q.AngleDegrees;
        float sweep = fillAmount * 360f;
        if (!FillClockwise) start -= sweep;
        start = (start % 360f + 360f) % 360f;
        return new RadialWedge(q.Map(0.5f, 0.5f), start, start + sweep);
    }

    private static ScreenQuad FitAspect(ScreenQuad q, float aspect)
    {
        float w = q.Width, h = q.Height;
        if (w <= 0 || h <= 0 || aspect <= 0) return q;
        if (w / h > aspect) { float f = h * aspect / w; return q.Sub(0.5f - f / 2, 0, 0.5f + f / 2, 1); }
        float g = w / aspect / h;
        return q.Sub(0, 0.5f - g / 2, 1, 0.5f + g / 2);
    }
}
