namespace Hearth.Rendering;

/// <summary>A block of whole pixels: top-left corner and size.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
