using Hearth.Rendering;
using Raylib_cs;
using EngineTexture = Hearth.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's textures: uploaded on first draw, uploaded again when the texture's
/// <see cref="EngineTexture.Version"/> moves on, and let go when a texture has not been drawn for a while.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is freed.</summary>
    private const int IdleFrames = 600;

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> idle = new();
    private byte[] bytes = Array.Empty<byte>();
    private int frame;

    /// <summary>The GPU texture for <paramref name="texture"/>, up to date with its last <see cref="EngineTexture.Apply"/>.</summary>
    public GpuTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            var image = Raylib.GenImageColor(texture.Width, texture.Height, Color.White);
            entry = new Entry { Gpu = Raylib.LoadTextureFromImage(image), Version = -1 };
            Raylib.UnloadImage(image);
            entries.Add(texture, entry);
        }
        if (entry.Version != texture.Version) Upload(texture, entry);
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>Called once per drawn frame: frees the copies of textures no longer drawn.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IdleFrames != 0) return;
        idle.Clear();
        foreach (var (texture, entry) in entries)
            if (frame - entry.LastUsed > IdleFrames) idle.Add(texture);
        foreach (var texture in idle)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
    }

    private unsafe void Upload(EngineTexture texture, Entry entry)
    {
        var pixels = texture.Pixels;
        if (bytes.Length < pixels.Length * 4) bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = RaylibConvert.ToRaylib(pixels[i]);
            bytes[i * 4] = c.R; bytes[i * 4 + 1] = c.G; bytes[i * 4 + 2] = c.B; bytes[i * 4 + 3] = c.A;
        }
        fixed (byte* p = bytes) Raylib.UpdateTexture(entry.Gpu, p);
        if (texture.MipChain) Raylib.GenTextureMipmaps(ref entry.Gpu);
        var filter = texture.Filter == FilterMode.Point ? TextureFilter.Point
            : texture.MipChain ? TextureFilter.Trilinear : TextureFilter.Bilinear;
        Raylib.SetTextureFilter(entry.Gpu, filter);
        Raylib.SetTextureWrap(entry.Gpu, texture.Wrap == TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        entry.Version = texture.Version;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }
}
