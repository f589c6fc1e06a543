/*
 * Builds small font files in memory and feeds them to FontCollection and FontMetrics.
 * BuildCollection wraps tables in a one-font collection; the first test cuts that font out and
 * reads its metrics, which come out right only if the table records still lead to their data. The
 * second test covers broken input, where reading metrics falls back to a default but extraction
 * throws.
 */
using System.Buffers.Binary;
using Hearth.Desktop.Text;

namespace Desktop.Tests;

/// <summary>Reading font files without the window: cutting a font out of a collection, and its metrics.</summary>
[Collection(InProcessWindow.Name)]
public sealed class FontFileTests
{
    [Fact]
    public void First_font_of_a_collection_stands_alone_with_its_metrics()
    {
        // head: units per em 1000 at byte 18; hhea: ascent 1160, descent -288 at bytes 4 and 6.
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 1160);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -288);
        byte[] collection = BuildCollection(("head", head), ("hhea", hhea));

        Assert.True(FontCollection.IsCollection(collection));
        byte[] font = FontCollection.ExtractFirst(collection);

        Assert.False(FontCollection.IsCollection(font));
        Assert.Equal(0x4F54544Fu, BinaryPrimitives.ReadUInt32BigEndian(font)); // "OTTO" kept
        var metrics = FontMetrics.Read(font);
        // Height is (1160 + 288) / 1000 = 1.448 em, and the ascent's share of it is 1160 / 1448,
        // about 0.801.
        Assert.Equal(1.448f, metrics.HeightPerEm, 3);
        Assert.Equal(1160f / 1448f, metrics.AscentShare, 3);
    }

    [Fact]
    public void Unreadable_fonts_fall_back_without_throwing()
    {
        Assert.Equal(FontMetrics.Default, FontMetrics.Read(new byte[8]));
        var truncated = new byte[16];
        BinaryPrimitives.WriteUInt32BigEndian(truncated, 0x74746366);
        // The first font's offset points far beyond the 16 bytes there are.
        BinaryPrimitives.WriteUInt32BigEndian(truncated.AsSpan(12), 9999);
        Assert.Throws<InvalidDataException>(() => FontCollection.ExtractFirst(truncated));
    }

    // A collection of one font whose tables sit after the headers, as real collections lay them out.
    private static byte[] BuildCollection(params (string Tag, byte[] Data)[] tables)
    {
        const int fontOffset = 16;
        // Table data starts after the 16-byte collection header, the 12-byte font header and a
        // 16-byte record per table: 60 for two tables.
        int directory = fontOffset + 12 + 16 * tables.Length;
        // Each table is padded to a multiple of four, so 54 bytes take 56 and 36 stay 36.
        int size = directory + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var bytes = new byte[size];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(s, 0x74746366);       // "ttcf"
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 1);           // one font
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], fontOffset);
        BinaryPrimitives.WriteUInt32BigEndian(s[fontOffset..], 0x4F54544F);
        BinaryPrimitives.WriteUInt16BigEndian(s[(fontOffset + 4)..], (ushort)tables.Length);
        int at = directory;
        for (int i = 0; i < tables.Length; i++)
        {
            var record = s.Slice(fontOffset + 12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(record, BinaryPrimitives.ReadUInt32BigEndian(System.Text.Encoding.ASCII.GetBytes(tables[i].Tag)));
            // Offsets count from the start of the collection, not of the font, while the length
            // below leaves out the padding.
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            tables[i].Data.CopyTo(s[at..]);
            at += (tables[i].Data.Length + 3) & ~3;
        }
        return bytes;
    }
}
