/*
 * Checks at two levels that hidden UI drawing is left out. The theory needs no window: it passes
 * short command lists to UiPainter.FindOpaqueArea and compares the index and rectangle that come
 * back. The pixel test opens a hidden window, draws one frame twice with the same painter,
 * LeaveOutHidden off and then on, and compares the screen bytes. Both drawings get the same cover
 * and area, so the flag is the only input that changes between them.
 */
using Hearth.Core;
using Hearth.Desktop.Rendering;
using Hearth.Rendering;
using Raylib_cs;
using Color = Hearth.Core.Color;

namespace Desktop.Tests;

/// <summary>
/// What an opaque panel of the UI hides is not drawn: the scene and the UI under it where the panel is biggest, and the
/// parts of a big fill that later opaque fills cover. Which area counts, and that the picture stays the same to the byte.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class OpaqueAreaTests
{
    private const int Size = 256;

    private static UIDraw Fill(float x, float y, float w, float h, Color color, float radius = 0f) =>
        new() { Kind = UIDrawKind.Rect, Rect = new RectF(x, y, w, h), Color = color, Radius = radius };

    /// <summary>
    /// The clip spans the whole 1280 by 720 screen and so cuts nothing off the fill inside it; that
    /// row shows that standing between the two clip commands is enough to rule a fill out.
    /// </summary>
    private static readonly UIDraw ClipBegin = new() { Kind = UIDrawKind.ClipBegin, Rect = new RectF(0, 0, 1280, 720) };
    private static readonly UIDraw ClipEnd = new() { Kind = UIDrawKind.ClipEnd };

    /// <summary>
    /// A row gives a name for the failure message, the commands, the expected index (-1 with an
    /// empty rectangle when nothing counts) and the expected area. In the second row, radius 20
    /// takes 20 off each side of 800 by 600, leaving 760 by 560 at 20, 20. In the last, x from -100
    /// to 1400 is cut to 0 to 1280 and y from 600 to 1000 is cut to 600 to 720.
    /// </summary>
    public static TheoryData<string, UIDraw[], int, RectF> Frames => new()
    {
        { "a button is too small to count", [Fill(10, 10, 200, 60, Color.White)], -1, default },
        { "the bigger of two panels, less its rounded corners", [Fill(100, 100, 600, 400, Color.White, 10f), Fill(0, 0, 800, 600, Color.White, 20f)], 1, new RectF(20, 20, 760, 560) },
        { "a see-through panel hides nothing", [Fill(100, 100, 800, 500, new Color(1f, 1f, 1f, 0.9f))], -1, default },
        { "inside a clip it does not count", [ClipBegin, Fill(100, 100, 800, 500, Color.White), ClipEnd], -1, default },
        { "only what is on the screen", [Fill(-100, 600, 1500, 400, Color.Black)], 0, new RectF(0, 600, 1280, 120) },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_biggest_plain_opaque_fill_outside_clips_is_the_area(string name, UIDraw[] commands, int index, RectF rect)
    {
        var frame = new RenderFrame();
        frame.Ui.AddRange(commands);
        var area = UiPainter.FindOpaqueArea(frame, 1280, 720);
        Assert.True(area.Index == index && area.Rect == rect, $"{name}: {area}");
    }

    // A wardrobe in small: HUD pieces under the panel (one wholly, one partly), the panel, its cells with their buttons
    // and a see-through badge on a button, text between them, all at fractional places.
    private static readonly UIDraw[] Wardrobe =
    [
        Fill(40.3f, 60.6f, 30f, 20f, new Color(0.2f, 0.2f, 0.3f, 0.9f), 4f),
        Fill(2.2f, 30.1f, 60f, 24f, new Color(0.9f, 0.6f, 0.1f), 6f),
        Fill(0, 0, Size, Size, new Color(0f, 0f, 0f, 0.4f)),
        Fill(20.4f, 20.7f, 220f, 210f, new Color(1f, 0.95f, 0.85f), 8f),
        new UIDraw { Kind = UIDrawKind.Text, Rect = new RectF(60, 24, 140, 30), Text = "Wardrobe", FontSize = 24, Color = new Color(0.4f, 0.2f, 0.1f), Align = TextAlign.Center },
        Fill(30.6f, 60.2f, 95.5f, 80.3f, Color.White, 6f),
        Fill(36.1f, 110.4f, 50.2f, 24.7f, new Color(0.2f, 0.7f, 0.6f), 5f),
        Fill(60.5f, 114.1f, 20f, 14f, new Color(0f, 0f, 0f, 0.5f), 4f),
        Fill(135.3f, 60.2f, 95.5f, 80.3f, Color.White, 6f),
        new UIDraw { Kind = UIDrawKind.Text, Rect = new RectF(140, 64, 80, 30), Text = "Calico", FontSize = 18, Color = new Color(0.4f, 0.2f, 0.1f) },
        Fill(30.6f, 150.5f, 200f, 70f, new Color(0.95f, 0.95f, 1f)),
        Fill(40f, 160f, 100f, 40f, new Color(0.8f, 0.3f, 0.2f), 0f),
    ];

    [SkippableFact]
    public void Leaving_out_what_an_opaque_fill_covers_gives_the_same_pixels()
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        // The flag must be set before InitWindow, which reads it when it creates the window.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "opaque");
        Assert.True(Raylib.IsWindowReady(), GameWindow.CouldNotOpen);
        try
        {
            var frame = new RenderFrame();
            frame.Ui.AddRange(Wardrobe);
            // Declared inside the try, so both are disposed before the finally closes the window
            // and its GL context.
            using var scene = new SceneRenderer();
            using var painter = new UiPainter();
            var area = UiPainter.FindOpaqueArea(frame, Size, Size);
            // Counting from 0, the fill at index 2 is larger than the panel, but its alpha of 0.4
            // keeps it from counting.
            Assert.Equal(3, area.Index); // the panel
            var cover = UiPainter.FindCover(frame, Size, Size);
            painter.LeaveOutHidden = false;
            var all = Shot(() => painter.Draw(frame, scene, cover, area));
            painter.LeaveOutHidden = true;
            var fewer = Shot(() => painter.Draw(frame, scene, cover, area));
            int differing = 0;
            for (int i = 0; i < all.Length; i++) if (all[i] != fewer[i]) differing++;
            Assert.True(differing == 0, $"{differing} bytes differ");
        }
        finally { Raylib.CloseWindow(); }
    }

    private static byte[] Shot(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color((byte)20, (byte)60, (byte)90, (byte)255));
        draw();
        // Read before EndDrawing, which swaps the buffers and may leave the drawn frame out of
        // reach.
        var bytes = ScreenBytes.Read();
        Raylib.EndDrawing();
        return bytes;
    }
}
