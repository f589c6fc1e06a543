using System.Numerics;
using Hearth.Rendering;
using Raylib_cs;

namespace Hearth.Desktop.Text;

/// <summary>
/// The glyph quads of each text as last laid out, so an unchanged text is drawn straight from them: no decoding,
/// no glyph look-ups, nothing allocated. A layout is made again when a font atlas was rebuilt since, and dropped
/// when its text has not been drawn for a while; a text drawn somewhere new each frame (a tweened card) is laid out
/// afresh each time into one scratch layout (<see cref="LayoutCache{TKey, TValue}"/>).
/// </summary>
internal sealed unsafe partial class TextDrawer
{
    private const int ForgetAfterFrames = 120;
    private const int MaxRequiredTexts = 4096;

    private readonly record struct LayoutKey(string Text, RectF Rect, float Size, bool Bold, TextAlign Align, bool Fit);

    private readonly record struct GlyphQuad(Raylib_cs.Texture2D Texture, Rectangle Source, Rectangle Target);

    private sealed class Layout
    {
        public GlyphQuad[] Quads = new GlyphQuad[16];
        public int Count;
        public int Generation = -1;

        public void Add(in GlyphQuad quad)
        {
            if (Count == Quads.Length) Array.Resize(ref Quads, Quads.Length * 2);
            Quads[Count++] = quad;
        }
    }

    private readonly LayoutCache<LayoutKey, Layout> layouts = new(() => new Layout(), ForgetAfterFrames);
    private readonly HashSet<(string, bool)> required = new();
    private Layout? laying;
    private readonly TextFit.LineMeasure measureRegular, measureBold;

    /// <summary>Makes sure the fonts hold every glyph of <paramref name="text"/>, without drawing; a text met before costs a look-up.</summary>
    public void Require(string text, bool bold)
    {
        if (required.Contains((text, bold))) return;
        Decode(text, bold);
        if (required.Count >= MaxRequiredTexts) required.Clear();
        required.Add((text, bold)); // glyphs are only ever added to a face, so the text stays covered
    }

    /// <summary>Rebuilds any atlas that texts asked new glyphs of, before this frame's first glyph is drawn.</summary>
    public void Prepare()
    {
        foreach (var face in owned) _ = face.Font;
    }

    /// <summary>Draws <paramref name="text"/> (lines split at '\n') in <paramref name="rect"/> with the alignment.</summary>
    public void Draw(string text, RectF rect, float size, bool bold, TextAlign align, Raylib_cs.Color color, bool fit = false)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        var layout = layouts.Get(new LayoutKey(text, rect, size, bold, align, fit), out bool fresh);
        if (fresh || layout.Generation != FontFace.Rebuilds)
        {
            layout.Count = 0;
            laying = layout;
            if (fit)
            {
                var (fitted, fittedSize) = TextFit.Fit(text, rect, size, LineHeight, bold ? measureBold : measureRegular);
                LayOut(fitted, rect, fittedSize, bold, align);
            }
            else LayOut(text, rect, size, bold, align);
            laying = null;
            layout.Generation = FontFace.Rebuilds;
        }
        for (int i = 0; i < layout.Count; i++)
        {
            ref readonly var q = ref layout.Quads[i];
            Raylib.DrawTexturePro(q.Texture, q.Source, q.Target, Vector2.Zero, 0f, color);
        }
    }

    /// <summary>Called once per drawn frame: forgets the layouts of texts no longer drawn.</summary>
    public void EndFrame() => layouts.EndFrame();

    // Where Raylib would draw the codepoint (as DrawTextCodepoint places it), kept for the layout being made.
    private void PlaceGlyph(Font font, int codepoint, Vector2 at, float glyphSize)
    {
        int g = Raylib.GetGlyphIndex(font, codepoint);
        var rec = font.Recs[g];
        if (rec.Width <= 0f || rec.Height <= 0f) return;
        float scale = glyphSize / font.BaseSize, pad = font.GlyphPadding;
        var glyph = font.Glyphs[g];
        var target = new Rectangle(at.X + glyph.OffsetX * scale - pad * scale, at.Y + glyph.OffsetY * scale - pad * scale,
            (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale);
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        laying!.Add(new GlyphQuad(font.Texture, source, target));
    }
}
