using Hearth.Rendering;

namespace Hearth.UI;

/// <summary>
/// A line or block of text laid out in its rect by <see cref="Align"/>. The font belongs to the backend,
/// so the canvas knows no glyph sizes: <see cref="PreferredWidth"/> is an estimate.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Width of one character as a fraction of the font size, for estimates.</summary>
    public const float CharacterWidthPerFontSize = 0.55f;

    /// <summary>Text does not take the pointer unless asked, so a label does not steal its button's clicks.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text shown; default empty.</summary>
    public string Content { get; set; } = "";

    /// <summary>Font size in canvas units (scaled with the canvas); default 36.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Placement in the rect; default centre.</summary>
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Bold face; default false.</summary>
    public bool Bold { get; set; }

    /// <summary>
    /// When the widest line is wider than the rect, the text is drawn smaller so it fits (a longer translation
    /// keeps to its button); default false.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Estimated width of <see cref="Content"/> in canvas units (about 0.55 x font size per character).</summary>
    public float PreferredWidth => Content.Length * CharacterWidthPerFontSize * FontSize;

    internal override void Populate(UIDrawWriter writer, UILayout layout, float alpha)
    {
        var color = DrawColor(alpha);
        var q = layout.Quad;
        // The backend draws text upright: a turned label keeps its centre and size.
        RectF r = q.IsAxisAligned ? q.Bounds : new RectF(q.Map(0.5f, 0.5f).X - q.Width / 2f, q.Map(0.5f, 0.5f).Y - q.Height / 2f, q.Width, q.Height);
        writer.Text(r, Content, FontSize * layout.PixelsPerUnit, color, Align, Bold, ShrinkToFit);
    }
}
