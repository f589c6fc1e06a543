using System.Buffers.Binary;

namespace Hearth.Desktop.Text;

/// <summary>
/// The vertical metrics Raylib sizes a font by. Raylib scales a font so ascent minus descent fills the pixel
/// size, so fonts with tall line metrics (CJK, Thai) come out smaller than the main font at the same size;
/// these numbers let the text drawer even that out and line up baselines.
/// </summary>
internal readonly record struct FontMetrics(float HeightPerEm, float AscentShare)
{
    /// <summary>Roughly DejaVu Sans, used when a font's tables cannot be read.</summary>
    public static readonly FontMetrics Default = new(1.164f, 0.797f);

    /// <summary>Reads 'head' and 'hhea' from a stand-alone font file; <see cref="Default"/> when they are missing.</summary>
    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var head = FontTables.Find(font, 0x68656164); // "head"
            var hhea = FontTables.Find(font, 0x68686561); // "hhea"
            if (head.IsEmpty || hhea.IsEmpty) return Default;
            float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
            float ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
            float descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
            float height = ascent - descent;
            return unitsPerEm <= 0 || height <= 0 ? Default : new FontMetrics(height / unitsPerEm, ascent / height);
        }
        catch (ArgumentOutOfRangeException) { return Default; }
    }
}
