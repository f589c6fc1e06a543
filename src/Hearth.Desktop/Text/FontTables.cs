using System.Buffers.Binary;

namespace Hearth.Desktop.Text;

/// <summary>The table directory of a stand-alone TrueType/OpenType font file.</summary>
internal static class FontTables
{
    /// <summary>The table with the four-letter <paramref name="tag"/>, or empty; throws <see cref="ArgumentOutOfRangeException"/> on a truncated file.</summary>
    public static ReadOnlySpan<byte> Find(ReadOnlySpan<byte> font, uint tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < count; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != tag) continue;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return font.Slice(offset, length);
        }
        return default;
    }
}
