using System.Buffers.Binary;

namespace Hearth.Desktop.Text;

/// <summary>
/// Cuts the first font out of a TrueType/OpenType collection (.ttc) into a stand-alone font file, because
/// Raylib only reads a font at the start of its data.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The first font of the collection as its own file; throws <see cref="InvalidDataException"/> on a malformed file.</summary>
    public static byte[] ExtractFirst(byte[] data)
    {
        try
        {
            var span = data.AsSpan();
            int fontOffset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[12..]));
            var header = span[fontOffset..];
            int tableCount = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
            int directorySize = 12 + 16 * tableCount;
            int total = directorySize;
            for (int i = 0; i < tableCount; i++)
                total += Align4(checked((int)BinaryPrimitives.ReadUInt32BigEndian(header[(12 + 16 * i + 12)..])));
            var result = new byte[total];
            header[..directorySize].CopyTo(result);
            int at = directorySize;
            for (int i = 0; i < tableCount; i++)
            {
                var record = result.AsSpan(12 + 16 * i, 16);
                int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
                int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
                span.Slice(offset, length).CopyTo(result.AsSpan(at));
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
                at += Align4(length);
            }
            return result;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException("The font collection is malformed.", e);
        }
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
