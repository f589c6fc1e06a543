using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Rendering;

/// <summary>
/// A picture made in code: <see cref="Width"/> x <see cref="Height"/> RGBA pixels, row 0 at the top, drawn on
/// primitives through a <see cref="Material"/>. Pixel changes reach the screen once <see cref="Apply"/> is called,
/// so a texture painted pixel by pixel is uploaded once.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Largest side in pixels.</summary>
    public const int MaxSize = 4096;

    private readonly Color[] pixels;

    /// <summary>A texture of the given size, every pixel clear; sizes outside 1..<see cref="MaxSize"/> are clamped and logged.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        Width = ClampSize(width, nameof(width));
        Height = ClampSize(height, nameof(height));
        Format = format;
        MipChain = mipChain;
        pixels = new Color[Width * Height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>How its pixels are stored.</summary>
    public TextureFormat Format { get; }

    /// <summary>Whether the backend should build smaller copies for distant draws; default false.</summary>
    public bool MipChain { get; }

    /// <summary>How pixels are sampled between texel centres; default bilinear.</summary>
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>What texture coordinates outside 0..1 show; default repeat.</summary>
    public TextureWrapMode Wrap { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Raised by <see cref="Apply"/>; the backend uploads again when it has seen an older one.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The pixel at (x, y); outside the texture, the nearest edge pixel.</summary>
    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    /// <summary>Sets the pixel at (x, y); outside the texture nothing changes.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) pixels[y * Width + x] = color;
    }

    /// <summary>A copy of every pixel, row by row from the top.</summary>
    public Color[] GetPixels() => (Color[])pixels.Clone();

    /// <summary>Sets every pixel from <paramref name="colors"/> (row by row from the top); a wrong length is logged and ignored.</summary>
    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != pixels.Length)
        {
            Log.Error($"SetPixels got {colors.Length} colours for a {Width} x {Height} texture; nothing changed.");
            return;
        }
        colors.CopyTo(pixels);
    }

    /// <summary>Sets every pixel to <paramref name="color"/>.</summary>
    public void Fill(Color color) => Array.Fill(pixels, color);

    /// <summary>Marks the pixels as changed, so the next drawn frame shows them.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Copies the block <paramref name="source"/> of the active <see cref="RenderTexture"/> to (destX, destY) here.
    /// Without an active target, or where the block leaves either picture, the missing part is skipped and logged.
    /// </summary>
    public void ReadPixels(RectInt source, int destX, int destY)
    {
        var target = RenderTexture.Active;
        if (target == null) { Log.Error("ReadPixels needs an active render target; nothing was read."); return; }
        bool clipped = false;
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
            {
                int sx = source.X + x, sy = source.Y + y, dx = destX + x, dy = destY + y;
                if (!target.Contains(sx, sy) || (uint)dx >= (uint)Width || (uint)dy >= (uint)Height) { clipped = true; continue; }
                pixels[dy * Width + dx] = target.Pixels[sy * target.Width + sx];
            }
        if (clipped) Log.Warning($"ReadPixels: part of {source} lies outside the {target.Width} x {target.Height} target or this {Width} x {Height} texture.");
    }

    /// <summary>The raw pixels for the backend's upload.</summary>
    internal ReadOnlySpan<Color> Pixels => pixels;

    private int Index(int x, int y) => Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);

    private static int ClampSize(int size, string what)
    {
        if (size is >= 1 and <= MaxSize) return size;
        Log.Error($"Texture {what} {size} is outside 1..{MaxSize}; clamped.");
        return Math.Clamp(size, 1, MaxSize);
    }
}
