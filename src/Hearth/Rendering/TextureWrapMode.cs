namespace Hearth.Rendering;

/// <summary>What texture coordinates outside 0..1 show: the picture again, or its edge pixels.</summary>
public enum TextureWrapMode { Repeat, Clamp }
