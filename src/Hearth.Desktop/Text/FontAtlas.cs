using Raylib_cs;

namespace Hearth.Desktop.Text;

/// <summary>
/// A font's glyphs rasterised and packed into one atlas by rows, the atlas grown until every glyph has its place.
/// Raylib's own packer sizes the atlas from an estimate and drops what does not fit: with a few dozen CJK letters
/// the last ones got no place and drew as a stretch of the whole atlas.
/// </summary>
internal static unsafe class FontAtlas
{
    /// <summary>Empty pixels kept round each glyph, as Raylib keeps them (the drawer reads the glyph with them).</summary>
    public const int Padding = 4;
    private const int MinSize = 64;

    /// <summary>The font at <paramref name="baseSize"/> pixels with the codepoints; a font whose texture id is 0 when the data cannot be read.</summary>
    public static Font Load(byte[] data, int baseSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, baseSize, c, codepoints.Length, FontType.Default);
        if (glyphs == null) return default;
        int count = codepoints.Length;
        var sizes = new (int W, int H)[count];
        for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var places = Place(sizes, out int width, out int height);

        var pixels = new byte[width * height * 2]; // grey and alpha, as Raylib keeps a font atlas
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x0, y0) = places[i];
            recs[i] = new Rectangle(x0, y0, image.Width, image.Height);
            var source = (byte*)image.Data;
            if (source == null) continue;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    int at = ((y0 + y) * width + x0 + x) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = source[y * image.Width + x];
                }
        }
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var atlas = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(atlas);
        }
        return new Font { BaseSize = baseSize, GlyphCount = count, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs, Texture = texture };
    }

    /// <summary>
    /// Where each glyph of the given sizes goes (its top-left, inside its padding), row by row in an atlas whose sides
    /// are powers of two, wide enough for the glyphs' area with room to spare and tall enough for every row.
    /// </summary>
    public static (int X, int Y)[] Place(IReadOnlyList<(int W, int H)> sizes, out int width, out int height)
    {
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * Padding) * (h + 2 * Padding);
            widest = Math.Max(widest, w + 2 * Padding);
        }
        width = PowerOfTwo(Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area * 1.3f))));
        var places = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            if (x + w + 2 * Padding > width) { x = 0; y += rowHeight; rowHeight = 0; }
            places[i] = (x + Padding, y + Padding);
            x += w + 2 * Padding;
            rowHeight = Math.Max(rowHeight, h + 2 * Padding);
        }
        height = PowerOfTwo(y + rowHeight);
        return places;
    }

    private static int PowerOfTwo(int n)
    {
        int size = MinSize;
        while (size < n) size *= 2;
        return size;
    }
}
