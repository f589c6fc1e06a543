namespace Hearth.Rendering;

/// <summary>What texture coordinates outside 0..1 show: the picture again, or its edge pixels.</summary>
public enum TextureWrapMode
{
    /// <summary>Tiles beyond 0..1.</summary>
    Repeat,
    /// <summary>Stretches the edge texels beyond 0..1.</summary>
    Clamp,
}
