namespace Hearth.Rendering;

/// <summary>Drawing between pictures outside the frame: copies a texture into a render target, scaled to fit.</summary>
public static class Graphics
{
    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/>, sampling with the
    /// source's filter; the same size copies pixel for pixel.
    /// </summary>
    public static void Blit(Texture2D source, RenderTexture destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        for (int y = 0; y < destination.Height; y++)
        {
            // Texel centres map to texel centres, so an equal size is an exact copy.
            float v = (y + 0.5f) * source.Height / destination.Height - 0.5f;
            for (int x = 0; x < destination.Width; x++)
            {
                float u = (x + 0.5f) * source.Width / destination.Width - 0.5f;
                destination.Pixels[y * destination.Width + x] = source.Filter == FilterMode.Point
                    ? source.GetPixel((int)MathF.Round(u), (int)MathF.Round(v))
                    : Bilinear(source, u, v);
            }
        }
    }

    private static Core.Color Bilinear(Texture2D t, float u, float v)
    {
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        var top = Core.Color.Lerp(t.GetPixel(x0, y0), t.GetPixel(x0 + 1, y0), fx);
        var bottom = Core.Color.Lerp(t.GetPixel(x0, y0 + 1), t.GetPixel(x0 + 1, y0 + 1), fx);
        return Core.Color.Lerp(top, bottom, fy);
    }
}
