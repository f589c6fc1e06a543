/*
 * Checks how a full-screen fill becomes a fade, in two halves that need each other to be right.
 * UiPainter.FindCover picks the covering command out of a frame's UI list, tried against rows of
 * hand-built lists for a 1280 by 720 screen. ScreenFade then mixes a fill into a pixel, compared
 * with ordinary alpha blending worked out in the test.
 */
using Hearth.Core;
using Hearth.Desktop.Rendering;
using Hearth.Rendering;

namespace Desktop.Tests;

/// <summary>A plain fill over the whole screen is drawn as a fade of what lies under it: which fill counts, and the mix.</summary>
[Collection(InProcessWindow.Name)]
public sealed class ScreenCoverTests
{
    private static UIDraw Fill(float x, float y, float w, float h, Color color, float radius = 0f) =>
        new() { Kind = UIDrawKind.Rect, Rect = new RectF(x, y, w, h), Color = color, Radius = radius };

    private static readonly UIDraw Panel = Fill(10, 10, 200, 100, Color.White);
    /// <summary>
    /// Matches the 1280 by 720 screen edge for edge, so it counts as a cover, but its alpha of 0.45
    /// keeps it from being opaque.
    /// </summary>
    private static readonly UIDraw Dim = Fill(0, 0, 1280, 720, new Color(0f, 0f, 0f, 0.45f));

    /// <summary>
    /// The number is the expected index in the command list, -1 for no cover. In "the last of two",
    /// 0 and 2 both span the screen and 2 wins.
    /// </summary>
    public static TheoryData<string, UIDraw[], int, bool> Frames => new()
    {
        { "no cover", [Panel], -1, false },
        { "a dimmer over the HUD", [Panel, Dim, Panel], 1, false },
        { "the last of two", [Dim, Panel, Fill(-5, -5, 1300, 800, Color.White), Panel], 2, true },
        { "inside a clip it does not count", [new UIDraw { Kind = UIDrawKind.ClipBegin, Rect = new RectF(0, 0, 100, 100) }, Dim, new UIDraw { Kind = UIDrawKind.ClipEnd }], -1, false },
        { "rounded corners show what is under them", [Fill(0, 0, 1280, 720, Color.Black, radius: 12f)], -1, false },
        { "short of the edge", [Fill(0, 1, 1280, 719, Color.Black)], -1, false },
        { "a clear fill hides nothing", [Dim, Fill(0, 0, 1280, 720, new Color(1f, 1f, 1f, 0f))], 0, false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_last_full_screen_plain_fill_outside_clips_covers(string name, UIDraw[] commands, int index, bool opaque)
    {
        var frame = new RenderFrame();
        frame.Ui.AddRange(commands);
        var cover = UiPainter.FindCover(frame, 1280, 720);
        Assert.True(cover.Index == index && cover.Opaque == opaque, $"{name}: {cover}");
    }

    [Fact]
    public void A_fade_gives_the_colour_blending_the_fill_over_it_would()
    {
        // Worked for red: a is 115/255, about 0.451, so 200 * 0.549 + 20 * 0.451 = 118.8, which
        // rounds to 119.
        var fill = new Raylib_cs.Color(20, 40, 200, 115);
        var fade = ScreenFade.Of(fill);
        var under = new Raylib_cs.Color(200, 100, 0, 77);
        var faded = fade.Apply(under);
        float a = fill.A / 255f;
        Assert.Equal(Math.Round(under.R * (1 - a) + fill.R * a), faded.R);
        Assert.Equal(Math.Round(under.G * (1 - a) + fill.G * a), faded.G);
        Assert.Equal(Math.Round(under.B * (1 - a) + fill.B * a), faded.B);
        // The pixel keeps its own alpha; 77 and 115 differ so that a mix-up would show.
        Assert.Equal(under.A, faded.A);
        Assert.Equal(under, ScreenFade.None.Apply(under));
    }
}
