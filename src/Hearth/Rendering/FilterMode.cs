namespace Hearth.Rendering;

/// <summary>How a texture is sampled between texel centres: the nearest texel (crisp) or a blend of four.</summary>
public enum FilterMode
{
    /// <summary>Nearest texel: hard pixel edges.</summary>
    Point,
    /// <summary>Blends the four nearest texels.</summary>
    Bilinear,
}
