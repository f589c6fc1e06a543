using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Rendering;

/// <summary>
/// A picture drawn into rather than painted pixel by pixel: the target of <see cref="Graphics.Blit"/>, read back
/// with <see cref="Texture2D.ReadPixels"/> while it is <see cref="Active"/>. Temporary ones are pooled by size.
/// </summary>
public sealed class RenderTexture
{
    private static List<RenderTexture> Pool => Engine.World.RenderTexturePool;

    /// <summary>A target of the given size in pixels (clamped to 1..<see cref="Texture2D.MaxSize"/>).</summary>
    public RenderTexture(int width, int height)
    {
        Width = Math.Clamp(width, 1, Texture2D.MaxSize);
        Height = Math.Clamp(height, 1, Texture2D.MaxSize);
        Pixels = new Color[Width * Height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The target that reads go to; null when none is set.</summary>
    public static RenderTexture? Active { get => Engine.World.ActiveRenderTexture; set => Engine.World.ActiveRenderTexture = value; }

    internal Color[] Pixels { get; }

    internal bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>A cleared target of the given size, reused from the pool when one is free.</summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        int i = Pool.FindIndex(t => t.Width == width && t.Height == height);
        if (i < 0) return new RenderTexture(width, height);
        var found = Pool[i];
        Pool.RemoveAt(i);
        Array.Clear(found.Pixels);
        return found;
    }

    /// <summary>Gives a temporary target back to the pool; releasing one twice is logged and ignored.</summary>
    public static void ReleaseTemporary(RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (Pool.Contains(texture)) { Log.Warning("A temporary render target was released twice."); return; }
        if (Active == texture) Active = null;
        Pool.Add(texture);
    }
}
