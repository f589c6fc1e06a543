namespace Hearth.Rendering;

/// <summary>How a texture's pixels are stored; the engine keeps 8-bit RGBA.</summary>
public enum TextureFormat { RGBA32 }
