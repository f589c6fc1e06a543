using Hearth.Diagnostics;
using Raylib_cs;

namespace Hearth.Desktop.Text;

/// <summary>
/// One font file as a Raylib font. Raylib fonts are atlases of chosen codepoints, so the face remembers
/// which codepoints it holds and rebuilds its atlas when a text asks for new ones.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>Pixel size the atlas is rasterised at; texts are scaled from it (mipmapped).</summary>
    public const int BaseSize = 48;

    private readonly byte[]? data;
    private readonly string name;
    private readonly HashSet<int> codepoints = new();
    private Font font;
    private bool built, ownsFont, dirty = true;

    /// <summary>Loads nothing yet; <paramref name="path"/> null means Raylib's built-in font.</summary>
    public FontFace(string? path, IEnumerable<int> initial)
    {
        name = path ?? "built-in font";
        data = path == null ? null : ReadFontFile(path);
        Metrics = data == null ? FontMetrics.Default : FontMetrics.Read(data);
        Coverage = data == null ? GlyphCoverage.Ascii : GlyphCoverage.Read(data);
        codepoints.UnionWith(initial);
    }

    /// <summary>Atlases rebuilt so far, by any face: a text laid out before the last rebuild is laid out again.</summary>
    public static int Rebuilds { get; private set; }

    /// <summary>The font's vertical metrics, for sizing it against the main font.</summary>
    public FontMetrics Metrics { get; }

    /// <summary>The codepoints the file has glyphs for.</summary>
    public GlyphCoverage Coverage { get; }

    /// <summary>Asks for a codepoint; the atlas is rebuilt on the next <see cref="Font"/> read if it is new.</summary>
    public void Require(int codepoint)
    {
        if (data != null && codepoints.Add(codepoint)) dirty = true;
    }

    /// <summary>The font with every required codepoint.</summary>
    public Font Font
    {
        get
        {
            if (dirty || !built) Rebuild();
            return font;
        }
    }

    private void Rebuild()
    {
        dirty = false;
        built = true;
        Rebuilds++;
        // Before any text has asked for a letter there is nothing to load: the built-in font stands in, quietly.
        bool wanted = data != null && codepoints.Count > 0;
        Font next = wanted ? Load(data!) : Raylib.GetFontDefault();
        bool nextOwned = wanted && next.GlyphCount > 0 && next.Texture.Id != 0;
        if (wanted && !nextOwned)
        {
            Log.Warning($"Font '{name}' could not be loaded; texts use the built-in font.");
            next = Raylib.GetFontDefault();
        }
        if (ownsFont) Raylib.UnloadFont(font);
        font = next;
        ownsFont = nextOwned;
    }

    private Font Load(byte[] bytes)
    {
        int[] cps = codepoints.Order().ToArray();
        var f = FontAtlas.Load(bytes, BaseSize, cps);
        if (f.Texture.Id == 0) return f;
        Raylib.GenTextureMipmaps(ref f.Texture);
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        return f;
    }

    private static byte[]? ReadFontFile(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            return FontCollection.IsCollection(bytes) ? FontCollection.ExtractFirst(bytes) : bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Font '{path}' could not be read ({e.Message}); texts use the built-in font.");
            return null;
        }
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
        ownsFont = false;
        built = false;
    }
}
