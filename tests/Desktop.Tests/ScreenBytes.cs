using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The pixels of what was drawn so far this frame, for tests that compare two pictures byte for byte.</summary>
internal static class ScreenBytes
{
    /// <summary>Flushes Raylib's batch and reads the screen as RGBA bytes.</summary>
    public static unsafe byte[] Read()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try { return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray(); }
        finally { Raylib.UnloadImage(image); }
    }
}
