namespace Hearth.Rendering;

/// <summary>How a texture's pixels are stored; the engine keeps 8-bit RGBA.</summary>
public enum TextureFormat
{
    /// <summary>Eight bits per channel, red, green, blue, alpha.</summary>
    RGBA32,
}
