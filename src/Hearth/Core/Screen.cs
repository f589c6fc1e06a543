namespace Hearth.Core;

/// <summary>Size of the drawing surface in pixels, set by the host each frame.</summary>
public static class Screen
{
    /// <summary>Drawing surface width in pixels.</summary>
    public static int Width { get; internal set; } = 1280;
    /// <summary>Drawing surface height in pixels.</summary>
    public static int Height { get; internal set; } = 720;

    internal static void Set(int width, int height) { Width = Math.Max(1, width); Height = Math.Max(1, height); }
}
