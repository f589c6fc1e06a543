using System.Globalization;
using System.Numerics;
using System.Text;
using Hearth.Rendering;
using Raylib_cs;

namespace Hearth.Desktop.Text;

/// <summary>
/// Draws UI text with the machine's fonts: each codepoint goes to the first font of its script, regular or bold,
/// that has a glyph for it (then the main font, then any other), and each glyph is placed by hand so fonts of
/// different metrics share one baseline. A codepoint no font has shows as a box; <see cref="CanShow"/> tells a
/// screen beforehand, so it can show another text instead.
/// </summary>
internal sealed unsafe partial class TextDrawer : IDisposable
{
    private const float LineHeight = 1.2f; // times the font size
    private const int MissingGlyph = 0x25A1; // white square, in the main font

    // Per script and weight, the fonts that may draw it, preferred first; the main font is always the last resort.
    private readonly FontFace[,][] faces = new FontFace[Enum.GetValues<Script>().Length, 2][];
    private readonly List<FontFace> owned = new();
    private readonly List<int> line = new();
    private readonly List<FontFace> lineFaces = new();

    /// <summary>Draws with the fonts installed on this machine.</summary>
    public TextDrawer() : this(FontFinder.FindAll) { }

    /// <summary>Draws with the fonts <paramref name="fonts"/> lists for each script and weight (preferred first).</summary>
    public TextDrawer(Func<Script, bool, IReadOnlyList<string>> fonts)
    {
        measureRegular = (line, size) => Measure(line, size, bold: false);
        measureBold = (line, size) => Measure(line, size, bold: true);
        var byPath = new Dictionary<string, FontFace>();
        foreach (var bold in new[] { false, true })
        {
            var mainPaths = fonts(Script.Main, bold).Concat(fonts(Script.Main, !bold)).ToList();
            var main = Face(mainPaths.Count > 0 ? mainPaths[0] : null, MainCodepoints(), byPath);
            var others = new List<FontFace>();
            foreach (var script in new[] { Script.Cjk, Script.Thai })
            {
                var chain = fonts(script, bold).Concat(fonts(script, !bold)).Distinct().Select(p => Face(p, [], byPath)).ToList();
                others.AddRange(chain);
                faces[(int)script, bold ? 1 : 0] = [.. chain, main];
            }
            faces[(int)Script.Main, bold ? 1 : 0] = [main, .. others];
        }
    }

    private FontFace Face(string? path, IEnumerable<int> initial, Dictionary<string, FontFace> byPath)
    {
        string key = path ?? "";
        if (byPath.TryGetValue(key, out var face)) return face;
        face = new FontFace(path, initial);
        byPath[key] = face;
        owned.Add(face);
        return face;
    }

    private FontFace Main(bool bold) => faces[(int)Script.Main, bold ? 1 : 0][0];

    // The first font that has the codepoint: its script's, then the main font, then the other scripts' fonts; null when none has it.
    private FontFace? FaceFor(int codepoint, bool bold)
    {
        foreach (var face in faces[(int)ScriptOf.Codepoint(codepoint), bold ? 1 : 0]) if (face.Coverage.Has(codepoint)) return face;
        foreach (var face in faces[(int)Script.Main, bold ? 1 : 0]) if (face.Coverage.Has(codepoint)) return face;
        return null;
    }

    // What most of our languages need, built up front so the usual texts never rebuild an atlas.
    private static IEnumerable<int> MainCodepoints()
    {
        (int From, int To)[] ranges =
        [
            (0x20, 0x7E), (0xA0, 0x24F), (0x300, 0x36F), (0x400, 0x4FF), (0x1E00, 0x1EFF),
            (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2190, 0x21FF), (0x25A0, 0x25FF), (0x2600, 0x26FF),
        ];
        return ranges.SelectMany(r => Enumerable.Range(r.From, r.To - r.From + 1));
    }

    // Places the glyphs of text (lines split at '\n') in rect with the alignment, into the layout being made.
    private void LayOut(string text, RectF rect, float size, bool bold, TextAlign align)
    {
        int lineCount = 1;
        foreach (char ch in text) if (ch == '\n') lineCount++;
        float lineStep = size * LineHeight;
        float blockHeight = size + lineStep * (lineCount - 1);
        float y = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.Bottom - blockHeight,
            _ => rect.Y + (rect.Height - blockHeight) / 2f,
        };
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            LayOutLine(text.AsSpan(start, end - start), rect, y, size, bold, align);
            y += lineStep;
            start = end + 1;
        }
    }

    /// <summary>Width in pixels of one line of text at a size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        Decode(text, bold);
        return MeasureRange(0, line.Count, size, Main(bold).Metrics);
    }

    private void LayOutLine(ReadOnlySpan<char> text, RectF rect, float y, float size, bool bold, TextAlign align)
    {
        Decode(text, bold);
        if (line.Count == 0) return;
        float width = MeasureRange(0, line.Count, size, Main(bold).Metrics);
        float x = align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.X,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.Right - width,
            _ => rect.X + (rect.Width - width) / 2f,
        };
        var main = Main(bold).Metrics;
        float mainAscent = main.AscentShare * size;
        for (int i = 0; i < line.Count; i++)
        {
            var face = lineFaces[i];
            float glyphSize = SizeIn(face, size, main);
            var at = new Vector2(MathF.Round(x), MathF.Round(y + mainAscent - face.Metrics.AscentShare * glyphSize));
            PlaceGlyph(face.Font, line[i], at, glyphSize);
            x += Advance(i, glyphSize);
        }
    }

    // The pixel size that gives a face the same em as the main font at size.
    private static float SizeIn(FontFace face, float size, FontMetrics main) => size * face.Metrics.HeightPerEm / main.HeightPerEm;

    private void Decode(ReadOnlySpan<char> text, bool bold)
    {
        line.Clear();
        lineFaces.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value is '\r' or '\n' or TextFit.SoftHyphen) continue; // a soft hyphen shows only where a fitted line breaks
            int cp = rune.Value;
            var face = FaceFor(cp, bold);
            if (face == null) { cp = MissingGlyph; face = Main(bold); } // no font has it: a box, not nothing
            face.Require(cp);
            line.Add(cp);
            lineFaces.Add(face);
        }
    }

    /// <summary>True when a font on this machine has every letter of the text (no box would be drawn).</summary>
    public bool CanShow(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value is not ('\r' or '\n' or TextFit.SoftHyphen) && FaceFor(rune.Value, bold: false) == null) return false;
        return true;
    }

    private float MeasureRange(int from, int to, float size, FontMetrics main)
    {
        float width = 0f;
        for (int i = from; i < to; i++) width += Advance(i, SizeIn(lineFaces[i], size, main));
        return width;
    }

    // As Raylib lays glyphs out (advanceX, or the glyph's width when a font gives none), except that
    // combining marks (Thai vowels and tones) stay over the letter before them.
    private float Advance(int i, float glyphSize)
    {
        var font = lineFaces[i].Font;
        int g = Raylib.GetGlyphIndex(font, line[i]);
        float advance = font.Glyphs[g].AdvanceX;
        if (advance == 0 && !IsCombiningMark(line[i])) advance = font.Recs[g].Width + font.Glyphs[g].OffsetX;
        return advance * glyphSize / font.BaseSize;
    }

    private static bool IsCombiningMark(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    public void Dispose()
    {
        foreach (var f in owned) f.Dispose();
        owned.Clear();
    }
}
