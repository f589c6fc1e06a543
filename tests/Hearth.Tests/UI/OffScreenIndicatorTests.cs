/*
 * Checks where OffScreenIndicator arrows are drawn among the canvases and where
 * OffScreenIndicatorLayer places them near rects that must stay uncovered. Each test starts from
 * one marker whose target is out of view to the right. Draw order is read from the kinds of the
 * collected UI commands, while placement is asked for directly through TryPlace, without stepping
 * the host.
 */
using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class OffScreenIndicatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private static readonly Color Under = new(1, 0, 0), Over = new(0, 0, 1);

    // A camera at the origin looking down +Z, and a marker on a point to its right, off the screen.
    private static OffScreenIndicator MarkerToTheRight()
    {
        new SceneObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(50, 0, 5);
        return target.AddComponent<OffScreenIndicator>(m => m.Offset = Vector3.Zero);
    }

    private static List<UIDrawKind> Kinds() => UIKit.Draws().Select(d => d.Kind).ToList();

    [Fact]
    public void Markers_draw_in_their_layers_place_and_over_all_canvases_without_one()
    {
        MarkerToTheRight();
        var canvas = UIKit.Canvas();
        UIKit.Image(canvas, "under", 0, 0, 10, 10, Under);
        // An arrow shows up as a Polygon and an image as a Rect, so the list of kinds gives the
        // draw order.
        Assert.Equal(new[] { UIDrawKind.Rect, UIDrawKind.Polygon }, Kinds());

        var layer = UIKit.Rect(canvas, "Markers", 0, 0, 1280, 720).SceneObject.AddComponent<OffScreenIndicatorLayer>();
        UIKit.Image(canvas, "over", 0, 0, 10, 10, Over);
        Assert.Equal(new[] { UIDrawKind.Rect, UIDrawKind.Polygon, UIDrawKind.Rect }, Kinds());
        Assert.False(layer.RaycastTarget, "the layer takes no pointer");
    }

    [Fact]
    public void A_marker_slides_in_along_its_line_off_a_rect_it_keeps_clear_of()
    {
        var marker = MarkerToTheRight();
        var canvas = UIKit.Canvas();
        var layer = UIKit.Rect(canvas, "Markers", 0, 0, 1280, 720).SceneObject.AddComponent<OffScreenIndicatorLayer>();
        Assert.True(layer.TryPlace(marker, out var free, out var dir, out bool inView));
        Assert.False(inView);
        Assert.Equal(1280 - marker.EdgeMargin, free.X, 1f);

        // The target is level with the camera, so its arrow belongs at mid-height, y 360, on the
        // right edge. The button spans x 1100 to 1280 and y 300 to 420 and so covers that spot.
        var button = UIKit.Rect(canvas, "Button", 1100, 300, 180, 120);
        layer.KeepClear = new() { button };
        Assert.True(layer.TryPlace(marker, out var clear, out var dir2, out _));
        // Only the position may change; the arrow must still point the same way.
        Assert.Equal(dir, dir2);
        Assert.True(clear.X < free.X, "it moved in");
        Assert.False(OffScreenIndicator.Overlaps(OffScreenIndicator.ArrowBounds(clear, dir2, marker.Size), button.ScreenRect));

        button.SceneObject.SetActive(false); // a hidden button keeps nothing clear
        Assert.True(layer.TryPlace(marker, out var back, out _, out _));
        Assert.Equal(free, back);
    }
}
