using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class LayoutTests
{
    // screen w, h, match | anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition | expected screen rect
    public static TheoryData<int, int, float, float[], float[]> Cases => new()
    {
        // Reference size at scale 1: a centred 200 x 100.
        { 1920, 1080, 0.5f, new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 200, 100, 0, 0 }, new float[] { 860, 490, 200, 100 } },
        // Half the screen: everything halves.
        { 960, 540, 0.5f, new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 200, 100, 0, 0 }, new float[] { 430, 245, 100, 50 } },
        // Bottom-left anchor, positive offset goes right and up.
        { 960, 540, 0.5f, new float[] { 0, 0, 0, 0, 0, 0, 200, 100, 10, 20 }, new float[] { 5, 480, 100, 50 } },
        // Stretched with a 20-unit margin, matched to height (scale 1).
        { 1280, 1080, 1f, new float[] { 0, 0, 1, 1, .5f, .5f, -40, -40, 0, 0 }, new float[] { 20, 20, 1240, 1040 } },
        // Same, matched to width (scale 2/3): the margin shrinks with the scale.
        { 1280, 1080, 0f, new float[] { 0, 0, 1, 1, .5f, .5f, -40, -40, 0, 0 }, new float[] { 13.333f, 13.333f, 1253.333f, 1053.333f } },
        // Top-right corner, inset 10 units, blended match: scale sqrt(2/3).
        { 1280, 1080, 0.5f, new float[] { 1, 1, 1, 1, 1, 1, 300, 100, -10, -10 }, new float[] { 1026.886f, 8.165f, 244.949f, 81.650f } },
        // Anchored to the top edge, stretched across.
        { 1920, 1080, 0.5f, new float[] { 0, 1, 1, 1, .5f, 1, -100, 80, 0, -30 }, new float[] { 50, 30, 1820, 80 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_give_the_screen_rect(int w, int h, float match, float[] v, float[] expected)
    {
        using var host = new HeadlessHost(width: w, height: h);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = match;
        var r = new SceneObject("R", canvas.Transform).AddComponent<UIRect>();
        r.AnchorMin = new(v[0], v[1]); r.AnchorMax = new(v[2], v[3]); r.Pivot = new(v[4], v[5]);
        r.SizeDelta = new(v[6], v[7]); r.AnchoredPosition = new(v[8], v[9]);
        UIKit.AssertRect(new RectF(expected[0], expected[1], expected[2], expected[3]), r.ScreenRect);
    }

    [Fact]
    public void Nested_rects_follow_their_parent_and_its_transform_scale()
    {
        using var host = new HeadlessHost();
        var canvas = UIKit.Canvas();
        var panel = UIKit.Rect(canvas, "Panel", 100, 100, 400, 200);
        var child = new SceneObject("Child", panel.Transform).AddComponent<UIRect>();
        child.SetAnchors(new Vector2(0.5f, 0), new Vector2(1, 1));
        child.SizeDelta = new Vector2(-20, -20);
        UIKit.AssertRect(new RectF(310, 110, 180, 180), child.ScreenRect);

        // Scale 2 about the panel's pivot (its top-left corner) doubles the child too.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        UIKit.AssertRect(new RectF(100, 100, 800, 400), panel.ScreenRect);
        UIKit.AssertRect(new RectF(520, 120, 360, 360), child.ScreenRect);
    }

    [Fact]
    public void Rotation_about_z_turns_the_rect_about_its_pivot()
    {
        using var host = new HeadlessHost();
        var canvas = UIKit.Canvas();
        var r = new SceneObject("Spinner", canvas.Transform).AddComponent<UIRect>();
        r.SizeDelta = new Vector2(200, 40);
        r.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        UIKit.AssertRect(new RectF(620, 260, 40, 200), r.ScreenRect);
        Assert.True(r.ContainsScreenPoint(new Vector2(640, 270)));
        Assert.False(r.ContainsScreenPoint(new Vector2(720, 360)));
    }

    [Fact]
    public void SetSize_and_SetScreenPosition_work_whatever_the_anchors()
    {
        using var host = new HeadlessHost(width: 640, height: 360); // scale 1/2 of the 1280 x 720 reference
        var canvas = UIKit.Canvas();
        var r = new SceneObject("R", canvas.Transform).AddComponent<UIRect>();
        r.SetAnchors(new Vector2(0.25f, 0), new Vector2(0.75f, 1));
        r.SetSize(new Vector2(100, 50));
        Assert.Equal(new Vector2(100, 50), r.Size);
        UIKit.AssertRect(new RectF(295, 167.5f, 50, 25), r.ScreenRect);

        r.SetScreenPosition(new Vector2(100, 60));
        Assert.True(Vector2.Distance(new Vector2(100, 60), r.PivotScreenPosition) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(10, 20), r.ScreenToLocal(r.LocalToScreen(new Vector2(10, 20)))) < 0.01f);
    }
}
