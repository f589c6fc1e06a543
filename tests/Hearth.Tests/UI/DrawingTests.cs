/*
 * Checks what the UI turns into draw commands: order, alpha, text, sprite shapes, corner radii and
 * rotation. Tests build a canvas tree with the UIKit helpers, call UIKit.Draws to collect the
 * commands, and compare them in drawing order. Calling it again after a change shows the new
 * state, so no host step is needed in between. Expected rectangles are in screen pixels, which
 * equal canvas units at the default host size.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Four distinct colours identify the images, so the drawing order can be read from the colours
    /// alone.
    /// </summary>
    private static readonly Color A = new(1, 0, 0), B = new(0, 1, 0), C = new(0, 0, 1), D = new(1, 1, 0);

    private static List<Color> RectColors() => UIKit.Draws().Where(d => d.Kind == UIDrawKind.Rect).Select(d => d.Color).ToList();

    [Fact]
    public void Canvases_draw_in_sort_order_and_objects_depth_first_in_sibling_order()
    {
        // The canvas with the higher sort order is made first, so creation order cannot produce
        // the expected result.
        var top = UIKit.Canvas(sortOrder: 5, name: "Top");
        var bottom = UIKit.Canvas(sortOrder: 0, name: "Bottom");
        UIKit.Image(top, "d", 0, 0, 10, 10, D);
        var a = UIKit.Image(bottom, "a", 0, 0, 10, 10, A);
        var b = UIKit.Image(bottom, "b", 0, 0, 10, 10, B);
        UIKit.Image(b, "c", 0, 0, 10, 10, C);
        Assert.Equal(new[] { A, B, C, D }, RectColors());

        b.Transform.SetAsFirstSibling();
        // Moving b to the front takes its child c along, still drawn straight after it.
        Assert.Equal(new[] { B, C, A, D }, RectColors());

        // Deactivating b hides c too, while disabling a switches off just that image.
        b.SceneObject.SetActive(false);
        a.Enabled = false;
        Assert.Equal(new[] { D }, RectColors());
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_down_the_tree()
    {
        var canvas = UIKit.Canvas();
        var outer = UIKit.Rect(canvas, "Outer", 0, 0, 100, 100);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UIKit.Image(outer, "Inner", 0, 0, 50, 50, new Color(1, 1, 1, 0.8f));
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = new SceneObject("Label", inner.Transform).AddComponent<Text>();
        label.Content = "Hi";

        var draws = UIKit.Draws();
        // The image gets 0.8 * 0.5 * 0.5 = 0.2. The label gets 0.5 * 0.5 = 0.25: groups pass their
        // alpha down, but the image's own colour alpha does not reach its child.
        Assert.Equal(0.2f, draws.Single(d => d.Kind == UIDrawKind.Rect).Color.A, 4);
        Assert.Equal(0.25f, draws.Single(d => d.Kind == UIDrawKind.Text).Color.A, 4);

        outer.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Empty(UIKit.Draws());
    }

    [Fact]
    public void Text_keeps_rect_alignment_and_scales_its_font_with_the_canvas()
    {
        // This host is half the default size each way, so canvas units shrink by 0.5 on screen: x
        // 100 becomes 50 and font size 40 becomes 20.
        using var small = new HeadlessHost(width: 640, height: 360);
        var canvas = UIKit.Canvas();
        var text = UIKit.Rect(canvas, "Title", 100, 40, 400, 80).SceneObject.AddComponent<Text>();
        text.Content = "Whiskers";
        text.FontSize = 40;
        text.Align = TextAlign.TopLeft;
        text.Bold = true;
        var d = UIKit.Draws().Single();
        Assert.Equal(UIDrawKind.Text, d.Kind);
        UIKit.AssertRect(new RectF(50, 20, 200, 40), d.Rect);
        Assert.Equal(20f, d.FontSize, 3);
        Assert.Equal((TextAlign.TopLeft, true, "Whiskers"), (d.Align, d.Bold, d.Text));
        // The preferred width stays in canvas units: 8 characters of 0.55 * 40 give 176, without
        // the screen scale.
        Assert.Equal(8 * 0.55f * 40, text.PreferredWidth, 3);
    }

    [Fact]
    public void Sliced_image_keeps_its_corner_radius_while_simple_stretches_it()
    {
        var canvas = UIKit.Canvas();
        var small = UIKit.Image(canvas, "Small", 0, 0, 100, 60).UseSprite(SpriteLibrary.RoundedPanel);
        var big = UIKit.Image(canvas, "Big", 0, 100, 600, 300).UseSprite(SpriteLibrary.RoundedPanel);
        small.Type = big.Type = ImageType.Sliced;
        var radii = UIKit.Draws().Select(d => d.Radius).ToList();
        Assert.Equal(new[] { 16f, 16f }, radii); // 0.25 of the 64-unit slice size

        small.Type = big.Type = ImageType.Simple;
        Assert.Equal(new[] { 15f, 75f }, UIKit.Draws().Select(d => d.Radius).ToList()); // 0.25 of the shorter side
    }

    [Fact]
    public void Sprites_map_their_unit_box_onto_the_rect()
    {
        var canvas = UIKit.Canvas();
        UIKit.Image(canvas, "Heart", 100, 100, 200, 100, new Color(1, 0, 0)).UseSprite(SpriteLibrary.Heart);
        var draws = UIKit.Draws();
        Assert.Equal(new[] { UIDrawKind.Ellipse, UIDrawKind.Ellipse, UIDrawKind.Polygon }, draws.Select(d => d.Kind));
        // In unit coordinates this ellipse is at (0.06, 0.12) and 0.48 by 0.48 in size. On a 200
        // by 100 rect that gives offsets of 12 and 12 and a size of 96 by 48, so the shape
        // stretches with the rect.
        UIKit.AssertRect(new RectF(112, 112, 96, 48), draws[0].Rect);
        Assert.Equal(new Vector2(200, 190), draws[2].Points![3]);
        Assert.All(draws, d => Assert.Equal(new Color(1, 0, 0), d.Color));

        // Every built-in draws something.
        foreach (var name in SpriteLibrary.Names) Assert.NotEmpty(SpriteLibrary.Get(name)!.Shapes);
    }

    [Fact]
    public void Rotated_image_draws_as_a_turned_polygon()
    {
        var canvas = UIKit.Canvas();
        var r = new SceneObject("Bar", canvas.Transform).AddComponent<UIRect>();
        r.SizeDelta = new Vector2(200, 40);
        r.SceneObject.AddComponent<Image>();
        r.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var d = UIKit.Draws().Single();
        Assert.Equal(UIDrawKind.Polygon, d.Kind);
        // The bar is centred on the canvas at (640, 360). A quarter turn swaps its 200 by 40 size,
        // so its bounds start at (640 - 20, 360 - 100).
        UIKit.AssertRect(new RectF(620, 260, 40, 200), d.Rect);
    }
}
