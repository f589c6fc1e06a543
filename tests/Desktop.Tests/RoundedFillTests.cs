/*
 * Draws the same rounded rectangle with Raylib's call and with RoundedFill.Draw, and demands
 * identical screen bytes. Each row of Fills opens and closes a window of its own, and both
 * drawings go through Shot, which lays the same background first, so a difference can only come
 * from the fill.
 */
using Hearth.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The UI's rounded fill, cut into fewer triangles than Raylib's, must give the very same pixels.</summary>
[Collection(InProcessWindow.Name)]
public sealed class RoundedFillTests
{
    private const int Size = 256;
    private const int Segments = 8;

    /// <summary>
    /// Roundness is a share of half the shorter side: the HUD panel's 0.36 of 61 / 2 gives a radius
    /// of about 11, and the pill's 1 gives 4.5, fully round ends.
    /// </summary>
    public static TheoryData<string, Rectangle, float, byte> Fills => new()
    {
        { "a HUD panel at a fractional place", new Rectangle(10.3f, 20.7f, 180f, 61f), 0.36f, 230 },
        { "a key badge, nearly round", new Rectangle(5f, 5f, 27f, 27f), 0.81f, 217 },
        { "a wide button", new Rectangle(2.5f, 100.25f, 240f, 43f), 0.51f, 255 },
        { "a small pill", new Rectangle(200.6f, 200.4f, 12f, 9f), 1f, 255 },
        { "a faint row", new Rectangle(33.2f, 150.9f, 200f, 51f), 0.43f, 20 },
    };

    [SkippableTheory]
    [MemberData(nameof(Fills))]
    public void Gives_the_pixels_of_Raylibs_rounded_rectangle(string name, Rectangle rec, float roundness, byte alpha)
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "rounded");
        Assert.True(Raylib.IsWindowReady(), GameWindow.CouldNotOpen);
        try
        {
            var colour = new Color((byte)230, (byte)120, (byte)40, alpha);
            var raylib = Shot(() => Raylib.DrawRectangleRounded(rec, roundness, Segments, colour));
            var ours = Shot(() => RoundedFill.Draw(rec, roundness, Segments, colour));
            int differing = 0;
            for (int i = 0; i < raylib.Length; i++) if (raylib[i] != ours[i]) differing++;
            Assert.True(differing == 0, $"{name}: {differing} bytes differ");
            // Two drawings that both left the screen untouched would also be equal, so the result
            // is compared with the bare background.
            Assert.NotEqual(Shot(() => { }), ours); // it drew something
        }
        finally { Raylib.CloseWindow(); }
    }

    // The screen after drawing over two bands of colour, so blending shows.
    private static byte[] Shot(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color((byte)20, (byte)60, (byte)90, (byte)255));
        // The lower band starts at y 128, so the wide button, from 100.25 to 143.25, blends over
        // both colours.
        Raylib.DrawRectangle(0, Size / 2, Size, Size / 2, new Color((byte)200, (byte)200, (byte)190, (byte)255));
        // With culling off, triangles show whichever way they are wound.
        Rlgl.DisableBackfaceCulling();
        draw();
        var bytes = ScreenBytes.Read();
        Raylib.EndDrawing();
        return bytes;
    }
}
