using Hearth.Rendering;

namespace Tavrix.Framework;

public static partial class Helper
{
    /// <summary>
    /// A new texture of <paramref name="source"/>'s size holding its pixels, drawn through a temporary render target
    /// (the previously active target is restored and the temporary one released), so it can be read and changed
    /// without touching the source.
    /// </summary>
    public static Texture2D GetTextureReadable(Texture2D source)
    {
        var previous = RenderTexture.Active;
        var temporary = RenderTexture.GetTemporary(source.Width, source.Height);
        Graphics.Blit(source, temporary);
        RenderTexture.Active = temporary;
        var readable = new Texture2D(source.Width, source.Height);
        readable.ReadPixels(new RectInt(0, 0, temporary.Width, temporary.Height), 0, 0);
        readable.Apply();
        RenderTexture.Active = previous;
        RenderTexture.ReleaseTemporary(temporary);
        return readable;
    }

    /// <summary>A new, empty 32-bit RGBA texture of <paramref name="texture"/>'s width and height, without mipmaps; no pixels are copied.</summary>
    public static Texture2D ToTexture2D(Texture2D texture) => new(texture.Width, texture.Height, TextureFormat.RGBA32, mipChain: false);
}
