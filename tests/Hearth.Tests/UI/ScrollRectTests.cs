/*
 * Checks that a ScrollRect moves its content by dragging, keeps it within bounds, and clips both
 * drawing and pointer hits to the viewport. The constructor places three button rows in content
 * taller than the view, leaving 600 - 200 = 400 pixels of vertical travel. Normalized y is 1 at
 * the top and 0 at the bottom.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class ScrollRectTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();
    private readonly ScrollRect scroll;
    private readonly UIRect content;
    public void Dispose() => host.Dispose();

    // A 300 x 200 viewport at (100, 100) over a 300 x 600 list of three 200-tall rows.
    public ScrollRectTests()
    {
        var canvas = UIKit.Canvas();
        var view = UIKit.Image(canvas, "View", 100, 100, 300, 200, new Color(0.2f, 0.2f, 0.2f));
        scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = UIKit.Rect(view, "Content", 0, 0, 300, 600);
        for (int i = 0; i < 3; i++) UIKit.Button(content, $"Row{i}", 0, 200 * i, 300, 200, clicks);
        scroll.Content = content;
    }

    /// <summary>
    /// Steps once per pointer state: press, halfway, end, release. The content thus sees movement
    /// while the pointer is held.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        host.Pointer(from, true); host.Step();
        host.Pointer(Vector2.Lerp(from, to, 0.5f), true); host.Step();
        host.Pointer(to, true); host.Step();
        host.Pointer(to, false); host.Step();
    }

    [Fact]
    public void Dragging_moves_the_content_within_its_bounds_and_is_no_click()
    {
        Assert.Equal(new Vector2(0, 1), scroll.NormalizedPosition);
        Drag(new Vector2(200, 250), new Vector2(260, 150));
        UIKit.AssertRect(new RectF(100, 0, 300, 600), content.ScreenRect); // only vertical, up by 100
        // 100 of the 400 pixels are scrolled, so 1 - 100 / 400 = 0.75.
        Assert.Equal(0.75f, scroll.NormalizedPosition.Y, 3);
        Assert.Empty(clicks);

        // A pull of 790 pixels with only 300 left stops at the end, with the content's top at 100
        // - 400 = -300.
        Drag(new Vector2(200, 290), new Vector2(200, -500));
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 3);
        UIKit.AssertRect(new RectF(100, -300, 300, 600), content.ScreenRect);

        scroll.NormalizedPosition = new Vector2(0, 1);
        UIKit.AssertRect(new RectF(100, 100, 300, 600), content.ScreenRect);
    }

    [Fact]
    public void The_viewport_clips_drawing_and_the_pointer()
    {
        var draws = UIKit.Draws();
        int begin = draws.FindIndex(d => d.Kind == UIDrawKind.ClipBegin);
        Assert.Equal(1, begin); // after the viewport's own background
        UIKit.AssertRect(new RectF(100, 100, 300, 200), draws[begin].Rect);
        Assert.Equal(UIDrawKind.ClipEnd, draws[^1].Kind);
        // The one subtracted is the viewport's background. All three rows are still submitted,
        // even Row2, which lies wholly below the view, and the clip hides them.
        Assert.Equal(3, draws.Count(d => d.Kind == UIDrawKind.Rect) - 1);

        host.Click(new Vector2(200, 150));
        host.Click(new Vector2(200, 350)); // Row1 lies here, but outside the viewport
        Assert.Equal(new[] { "Row0" }, clicks);
    }
}
