using System.Buffers.Binary;

namespace Hearth.Desktop.Text;

/// <summary>
/// Which codepoints a font file has glyphs for, read from its 'cmap' table (the Unicode subtables: format 12
/// for the whole range, else format 4 for the basic plane). A font's name says nothing reliable about this:
/// a "CJK" fallback font may lack Hangul, and asking Raylib for a glyph a font lacks draws nothing.
/// </summary>
internal sealed class GlyphCoverage
{
    private readonly (int From, int To)[] ranges; // sorted, inclusive

    private GlyphCoverage((int From, int To)[] ranges) => this.ranges = ranges;

    /// <summary>Covers nothing: a font whose table cannot be read is trusted with no letter.</summary>
    public static readonly GlyphCoverage None = new([]);

    /// <summary>Raylib's built-in font: printable ASCII.</summary>
    public static readonly GlyphCoverage Ascii = new([(0x20, 0x7E)]);

    /// <summary>True when the font maps <paramref name="codepoint"/> to a glyph.</summary>
    public bool Has(int codepoint)
    {
        int lo = 0, hi = ranges.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (codepoint < ranges[mid].From) hi = mid - 1;
            else if (codepoint > ranges[mid].To) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>Reads the coverage of a stand-alone font file; <see cref="None"/> when its 'cmap' is missing or malformed.</summary>
    public static GlyphCoverage Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = FontTables.Find(font, 0x636D6170); // "cmap"
            if (cmap.IsEmpty) return None;
            int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
            int format4 = -1, format12 = -1;
            for (int i = 0; i < count; i++)
            {
                var record = cmap.Slice(4 + 8 * i, 8);
                int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
                int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
                int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]));
                bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                if (!unicode) continue;
                int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
                if (format == 12 && format12 < 0) format12 = offset;
                if (format == 4 && format4 < 0) format4 = offset;
            }
            var list = format12 >= 0 ? Format12(cmap[format12..]) : format4 >= 0 ? Format4(cmap[format4..]) : [];
            return new GlyphCoverage(Merge(list));
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            return None;
        }
    }

    private static List<(int, int)> Format12(ReadOnlySpan<byte> table)
    {
        var list = new List<(int, int)>();
        long groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (int i = 0; i < groups; i++)
        {
            var g = table.Slice(16 + 12 * i, 12);
            int from = checked((int)BinaryPrimitives.ReadUInt32BigEndian(g));
            int to = checked((int)BinaryPrimitives.ReadUInt32BigEndian(g[4..]));
            int glyph = checked((int)BinaryPrimitives.ReadUInt32BigEndian(g[8..]));
            if (glyph == 0) from++; // a range that starts on the missing glyph does not cover its first codepoint
            if (from <= to) list.Add((from, to));
        }
        return list;
    }

    // Segments whose glyphs are all the missing glyph (the closing 0xFFFF segment, usually) cover nothing; within a
    // segment a codepoint may still map to glyph 0, which is rare enough in real fonts to count the segment whole.
    private static List<(int, int)> Format4(ReadOnlySpan<byte> table)
    {
        var list = new List<(int, int)>();
        int segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, rangeOffsets = deltas + 2 * segments;
        for (int i = 0; i < segments; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + 2 * i)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + 2 * i)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + 2 * i)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeOffsets + 2 * i)..]);
            if (start > end || start == 0xFFFF) continue;
            if (rangeOffset == 0 && start == end && ((start + delta) & 0xFFFF) == 0) continue;
            list.Add((start, end));
        }
        return list;
    }

    private static (int From, int To)[] Merge(List<(int From, int To)> list)
    {
        list.Sort();
        var merged = new List<(int From, int To)>();
        foreach (var r in list)
        {
            if (merged.Count > 0 && r.From <= merged[^1].To + 1) merged[^1] = (merged[^1].From, Math.Max(merged[^1].To, r.To));
            else merged.Add(r);
        }
        return merged.ToArray();
    }
}
