/*
 * Checks Slider, Toggle and the filled image modes through simulated pointer input and the list of
 * draw commands. Control tests build a small canvas tree, move or click the pointer and compare
 * values and events; fill tests set the image's fill properties and inspect the kind, rectangle,
 * angles or points of what is drawn. Coordinates start at the top left with y growing downwards,
 * and at the default host size one canvas unit is one pixel. Each test has its own host, closed by
 * Dispose.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class ControlTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Presses at the first point, moves in equal parts and releases at the last. The host steps
    /// after each pointer change so that the controls see every position; with four steps they see
    /// 0.25, 0.5, 0.75 and 1 of the way. The cast keeps the division from truncating to 0.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        host.Pointer(from, true); host.Step();
        for (int i = 1; i <= steps; i++) { host.Pointer(Vector2.Lerp(from, to, i / (float)steps), true); host.Step(); }
        host.Pointer(to, false); host.Step();
    }

    private static (Slider slider, UIRect fill, UIRect handle) MakeSlider(Canvas canvas)
    {
        var root = UIKit.Image(canvas, "Volume", 100, 100, 400, 40);
        var slider = root.SceneObject.AddComponent<Slider>();
        // Fill and handle share a stretched area as parent, so the slider can place both as a
        // fraction of its full width.
        var area = new SceneObject("Fill Area", root.Transform).AddComponent<UIRect>().Stretch();
        var fill = new SceneObject("Fill", area.Transform).AddComponent<UIRect>().Stretch();
        fill.SceneObject.AddComponent<Image>();
        var handle = new SceneObject("Handle", area.Transform).AddComponent<UIRect>();
        handle.SizeDelta = new Vector2(20, 0);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return (slider, fill, handle);
    }

    [Fact]
    public void Slider_follows_a_press_and_drag_and_moves_its_fill_and_handle()
    {
        var (slider, fill, handle) = MakeSlider(UIKit.Canvas());
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // The track runs from x 100 to 500: the press at 200 gives 100 / 400 = 0.25 before any
        // movement, and the release at 400 gives 0.75, a fill 300 wide.
        Drag(new Vector2(200, 120), new Vector2(400, 130));
        Assert.Equal(0.25f, values[0], 3);
        Assert.Equal(0.75f, slider.Value, 3);
        UIKit.AssertRect(new RectF(100, 100, 300, 40), fill.ScreenRect);
        Assert.Equal(400f, handle.ScreenRect.Center.X, 2);

        // Dragging past the end clamps; whole numbers round.
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        Drag(new Vector2(150, 120), new Vector2(900, 120));
        Assert.Equal(10f, slider.Value);
        host.Click(new Vector2(219, 120)); // 2.975 of 10
        Assert.Equal(3f, slider.Value);

        slider.Interactable = false;
        // This point would give 9.5 of 10 on a working slider, so a value still at 3 shows that
        // the click was ignored.
        host.Click(new Vector2(480, 120));
        Assert.Equal(3f, slider.Value);
    }

    [Fact]
    public void Toggle_flips_on_click_hides_its_graphic_and_reports()
    {
        var canvas = UIKit.Canvas();
        var box = UIKit.Image(canvas, "Sound", 100, 100, 60, 60);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var tick = UIKit.Image(box, "Tick", 10, 10, 40, 40, new Color(0, 1, 0)).UseSprite(SpriteLibrary.Tick);
        toggle.Graphic = tick;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // A new toggle starts on, so the first click turns it off.
        host.Click(new Vector2(130, 130));
        Assert.False(toggle.IsOn);
        Assert.DoesNotContain(UIKit.Draws(), d => d.Kind == UIDrawKind.Line);
        host.Click(new Vector2(130, 130));
        Assert.True(toggle.IsOn);
        // The tick sprite draws as two lines, which makes line draws a sign that the graphic is
        // visible.
        Assert.Equal(2, UIKit.Draws().Count(d => d.Kind == UIDrawKind.Line));
        // The silent setter changes the state without adding a third entry to seen.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { false, true }, seen);
    }

    /// <summary>
    /// Half of a 200 wide bar is 100: the default origin keeps the left edge at 100, the right
    /// origin starts at 200.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Default, 100f, 100f, 100f, 100f)]
    [InlineData(FillOrigin.Right, 200f, 100f, 100f, 100f)]
    public void Horizontal_fill_draws_the_filled_part_of_the_rect(FillOrigin origin, float x, float y, float w, float h)
    {
        var img = UIKit.Image(UIKit.Canvas(), "Bar", 100, 100, 200, 100);
        img.Type = ImageType.Filled;
        img.FillOrigin = origin;
        img.FillAmount = 0.5f;
        UIKit.AssertRect(new RectF(x, y, w, h), UIKit.Draws().Single().Rect);
    }

    [Fact]
    public void Vertical_fill_grows_from_the_bottom_and_a_sprite_is_clipped_not_squashed()
    {
        var img = UIKit.Image(UIKit.Canvas(), "Gauge", 100, 100, 100, 200);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Vertical;
        img.FillAmount = 0.25f;
        // A quarter of 200 is 50, and the bottom edge is at 300, so the filled part starts at y
        // 250.
        UIKit.AssertRect(new RectF(100, 250, 100, 50), UIKit.Draws().Single().Rect);

        img.UseSprite(SpriteLibrary.RoundedPanel);
        var draws = UIKit.Draws();
        // The sprite is drawn at its full size inside a clip of the filled part, so its shape does
        // not change as the amount does.
        Assert.Equal(new[] { UIDrawKind.ClipBegin, UIDrawKind.Rect, UIDrawKind.ClipEnd }, draws.Select(d => d.Kind));
        UIKit.AssertRect(new RectF(100, 250, 100, 50), draws[0].Rect);
        UIKit.AssertRect(new RectF(100, 100, 100, 200), draws[1].Rect);

        img.FillAmount = 0f;
        Assert.Empty(UIKit.Draws());
    }

    /// <summary>
    /// Angles run clockwise from the top. An amount of 0.25 sweeps 90 degrees, a right origin
    /// starts at 90, and a counter-clockwise sweep is given as 270 to 360, keeping start below end.
    /// </summary>
    [Theory]
    [InlineData(0.25f, FillOrigin.Default, true, 0f, 90f)]
    [InlineData(0.5f, FillOrigin.Right, true, 90f, 270f)]
    [InlineData(0.25f, FillOrigin.Default, false, 270f, 360f)]
    public void Radial_fill_of_a_circle_is_a_pie_of_the_right_angle(float amount, FillOrigin origin, bool clockwise, float start, float end)
    {
        var img = UIKit.Image(UIKit.Canvas(), "Timer", 100, 100, 100, 100).UseSprite(SpriteLibrary.Circle);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = origin;
        img.FillClockwise = clockwise;
        img.FillAmount = amount;
        var d = UIKit.Draws().Single();
        Assert.Equal(UIDrawKind.Ellipse, d.Kind);
        Assert.Equal((start, end), (d.StartAngle, d.EndAngle));
    }

    [Fact]
    public void Radial_fill_of_a_plain_rect_cuts_polygons_covering_the_swept_part()
    {
        var img = UIKit.Image(UIKit.Canvas(), "Cooldown", 100, 100, 200, 200);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        var d = UIKit.Draws().Single();
        Assert.Equal(UIDrawKind.Polygon, d.Kind);
        UIKit.AssertRect(new RectF(200, 100, 100, 100), d.Rect); // the top-right quarter

        img.FillAmount = 0.6f; // 216 degrees: three pieces of at most 90
        var pieces = UIKit.Draws();
        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(UIDrawKind.Polygon, p.Kind));
        float area = pieces.Sum(p => PolygonArea(p.Points!));
        // The first 180 degrees cover half the square. The other 36 form a right triangle from the
        // centre, 100 down and 100 * tan(36°) across, about 3633 in area.
        Assert.Equal(200 * 200 * 0.5f + 100 * 100 * MathF.Tan(36f * MathF.PI / 180f) / 2f, area, 0); // half, plus a triangle past the bottom
    }

    /// <summary>
    /// Shoelace formula: sums the cross products of neighbouring corners, with the modulo joining
    /// the last to the first. The absolute value makes the winding direction irrelevant. A 100 by
    /// 100 square sums to 20000 and gives 10000.
    /// </summary>
    private static float PolygonArea(Vector2[] pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Length; i++) { var p = pts[i]; var q = pts[(i + 1) % pts.Length]; a += p.X * q.Y - q.X * p.Y; }
        return MathF.Abs(a) / 2f;
    }

    [Fact]
    public void Ring_radial_fill_draws_only_the_swept_arc()
    {
        var img = UIKit.Image(UIKit.Canvas(), "Ring", 0, 0, 100, 100).UseSprite(SpriteLibrary.Ring);
        // An unfilled ring is a single outline; only the radial fill breaks it into pieces with
        // points. The rect is 100 wide, so x 50 is its centre line.
        Assert.Equal(UIDrawKind.RectOutline, UIKit.Draws().Single().Kind);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.5f;
        var quads = UIKit.Draws();
        Assert.All(quads, q => Assert.True(q.Points!.All(p => p.X >= 50 - 0.01f), "a clockwise half from the top stays on the right"));
    }
}
