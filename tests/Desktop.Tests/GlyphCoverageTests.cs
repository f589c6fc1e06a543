using System.Buffers.Binary;
using Hearth.Desktop.Text;

namespace Desktop.Tests;

/// <summary>
/// Which fonts draw which letters is read from each font file's own table, not assumed from its script: a CJK
/// font without Hangul leaves Korean to a font that has it, or to nobody (the text cannot be shown, so the game
/// shows another one instead of blanks).
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class GlyphCoverageTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "wm-fonts-" + Guid.NewGuid().ToString("N"));

    public GlyphCoverageTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Both_unicode_table_formats_are_read_and_the_missing_glyph_covers_nothing()
    {
        var basic = GlyphCoverage.Read(Font(Format4((0x20, 0x7E), (0x4E00, 0x9FFF))));
        Assert.True(basic.Has('A') && basic.Has('~') && basic.Has('中'));
        Assert.False(basic.Has(0x1F) || basic.Has(0xFFFF) || basic.Has('한'));

        var full = GlyphCoverage.Read(Font(Format12((0xAC00, 0xD7A3, 1), (0x20000, 0x2A6DF, 12000), (0x41, 0x41, 0))));
        Assert.True(full.Has('한') && full.Has(0x20001));
        Assert.False(full.Has('A')); // its range starts on the missing glyph

        Assert.False(GlyphCoverage.Read(new byte[8]).Has('A'));
        Assert.False(GlyphCoverage.Read(Font(new byte[6])).Has('A')); // a cmap cut short
    }

    [Fact]
    public void A_cjk_font_without_hangul_cannot_show_korean_and_one_with_it_can()
    {
        string main = Write("main.ttf", Format4((0x20, 0x24F), (0x400, 0x4FF), (0x25A1, 0x25A1)));
        string noHangul = Write("cjk.ttf", Format4((0x3000, 0x30FF), (0x4E00, 0x9FFF)));
        string hangul = Write("korean.ttf", Format12((0xAC00, 0xD7A3, 1)));

        using (var drawer = Drawer(main, [noHangul]))
        {
            Assert.False(drawer.CanShow("한국어"));
            Assert.True(drawer.CanShow("日本語") && drawer.CanShow("Deutsch") && drawer.CanShow("Русский"));
            Assert.False(drawer.CanShow("ไทย")); // no Thai font at all
        }
        using (var drawer = Drawer(main, [noHangul, hangul]))
        {
            Assert.True(drawer.CanShow("한국어 (E)"));
            Assert.True(drawer.CanShow("中文"));
        }
    }

    private static TextDrawer Drawer(string main, string[] cjk) =>
        new((script, _) => script switch { Script.Main => [main], Script.Cjk => cjk, _ => [] });

    private string Write(string name, byte[] cmap)
    {
        string path = Path.Combine(dir, name);
        File.WriteAllBytes(path, Font(cmap));
        return path;
    }

    // A font file whose only table is the given 'cmap' (the metrics fall back to their defaults).
    private static byte[] Font(byte[] cmap)
    {
        var bytes = new byte[12 + 16 + cmap.Length];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(s, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], 0x636D6170); // "cmap"
        BinaryPrimitives.WriteUInt32BigEndian(s[20..], 28);
        BinaryPrimitives.WriteUInt32BigEndian(s[24..], (uint)cmap.Length);
        cmap.CopyTo(s[28..]);
        return bytes;
    }

    // A cmap holding one Windows subtable of the encoding, placed right after the header; the subtable is left to fill.
    private static byte[] Cmap(int subtableLength, int encoding)
    {
        var table = new byte[12 + subtableLength];
        var s = table.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], (ushort)encoding);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 12);
        return table;
    }

    // A cmap of one Windows Unicode-BMP subtable (format 4) mapping each range to glyphs from 1 up, closed by the 0xFFFF segment.
    private static byte[] Format4(params (int From, int To)[] ranges)
    {
        var segments = ranges.Append((0xFFFF, 0xFFFF)).ToArray();
        int n = segments.Length, length = 16 + 8 * n;
        var table = Cmap(length, encoding: 1);
        var t = table.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(t, 4);
        BinaryPrimitives.WriteUInt16BigEndian(t[2..], (ushort)length);
        BinaryPrimitives.WriteUInt16BigEndian(t[6..], (ushort)(2 * n));
        int glyph = 1;
        for (int i = 0; i < n; i++)
        {
            var (from, to) = segments[i];
            bool last = i == n - 1;
            BinaryPrimitives.WriteUInt16BigEndian(t[(14 + 2 * i)..], (ushort)to);
            BinaryPrimitives.WriteUInt16BigEndian(t[(16 + 2 * n + 2 * i)..], (ushort)from);
            BinaryPrimitives.WriteInt16BigEndian(t[(16 + 4 * n + 2 * i)..], (short)(last ? 1 : glyph - from));
            if (!last) glyph += to - from + 1;
        }
        return table;
    }

    // A cmap of one Windows Unicode-full subtable (format 12) with the given groups (first, last, first glyph).
    private static byte[] Format12(params (int From, int To, int Glyph)[] groups)
    {
        int length = 16 + 12 * groups.Length;
        var table = Cmap(length, encoding: 10);
        var t = table.AsSpan(12);
        BinaryPrimitives.WriteUInt16BigEndian(t, 12);
        BinaryPrimitives.WriteUInt32BigEndian(t[4..], (uint)length);
        BinaryPrimitives.WriteUInt32BigEndian(t[12..], (uint)groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            var g = t[(16 + 12 * i)..];
            BinaryPrimitives.WriteUInt32BigEndian(g, (uint)groups[i].From);
            BinaryPrimitives.WriteUInt32BigEndian(g[4..], (uint)groups[i].To);
            BinaryPrimitives.WriteUInt32BigEndian(g[8..], (uint)groups[i].Glyph);
        }
        return table;
    }
}
