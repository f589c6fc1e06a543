/*
 * Drives an on-screen joystick with a scripted pointer and scripted keys, and checks the axes it
 * reports and where its knob is drawn. The constructor builds the stick and knob on a canvas whose
 * units are pixels, after the host field exists. Tests then set input on the host and step it,
 * since the stick's response is read after a frame. They cover dragging, keys, which of the two
 * wins, and what hiding or covering the stick changes.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Input;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class JoystickTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Joystick stick;
    private readonly UIRect knob;
    public void Dispose() => host.Dispose();

    // A 200 x 200 base centred at (200, 500): radius 100 pixels at scale 1.
    public JoystickTests()
    {
        var canvas = UIKit.Canvas();
        var area = UIKit.Image(canvas, "Stick", 100, 400, 200, 200).UseSprite(SpriteLibrary.JoystickBase);
        knob = new SceneObject("Knob", area.Transform).AddComponent<UIRect>();
        knob.SizeDelta = new Vector2(80, 80);
        // The knob takes no raycasts, so a press over it reaches the base, whose object carries
        // the Joystick. The first drag depends on this: (210, 500) lies on the 80-pixel knob.
        knob.SceneObject.AddComponent<Image>().UseSprite(SpriteLibrary.JoystickKnob).RaycastTarget = false;
        stick = area.SceneObject.AddComponent<Joystick>();
        stick.Knob = knob;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Dragging_gives_axes_within_the_radius_and_release_recentres()
    {
        host.Pointer(new Vector2(210, 500), true); host.Step();
        // The offset counts from the base's centre, not from the press: (250 - 200) / 100 = 0.5,
        // where the distance from the press would give 0.4.
        host.Pointer(new Vector2(250, 500), true); host.Step();
        AssertNear(new Vector2(0.5f, 0), stick.Direction);
        host.Pointer(new Vector2(200, 300), true); host.Step(); // straight up, twice the radius
        AssertNear(new Vector2(0, 1), stick.Direction);
        // The knob stops at the radius, 100 pixels above the centre, though the pointer is 200
        // away. Screen y grows downwards while the vertical axis grows upwards.
        Assert.Equal(new Vector2(200, 400), knob.ScreenRect.Center);
        host.Pointer(new Vector2(200, 300), false); host.Step();
        AssertNear(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsHeld);
        Assert.Equal(new Vector2(200, 500), knob.ScreenRect.Center);
    }

    /// <summary>
    /// Each axis is worked out on its own: opposite keys cancel to 0, and a diagonal gives (1, 1)
    /// rather than a vector of length 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.D, Key.Up }, 1f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    public void Keys_drive_the_same_axes(Key[] keys, float h, float v)
    {
        foreach (var k in keys) host.Scripted.SetKey(k, true);
        host.Step();
        Assert.Equal((h, v), (stick.Horizontal, stick.Vertical));
    }

    [Fact]
    public void A_drag_wins_over_keys_and_a_hidden_stick_takes_only_keys()
    {
        host.Scripted.SetKey(Key.W, true);
        host.Pointer(new Vector2(150, 500), true); host.Step();
        AssertNear(new Vector2(-0.5f, 0), stick.Direction);
        // W has been held all along, so it takes over in the very step that sees the release.
        host.Pointer(new Vector2(150, 500), false); host.Step();
        AssertNear(new Vector2(0, 1), stick.Direction);

        Assert.Equal(4, UIKit.Draws().Count); // base disc and ring, knob disc and cap
        stick.Hide();
        Assert.Empty(UIKit.Draws());
        host.Pointer(new Vector2(150, 500), true); host.Step();
        AssertNear(new Vector2(0, 1), stick.Direction);
        Assert.False(stick.IsHeld);
        stick.Show();
        Assert.Equal(3, UIKit.Draws().Count(d => d.Kind == Hearth.Rendering.UIDrawKind.Ellipse));
    }

    // A key does what a finger could: a panel drawn over the stick (on its canvas or one above) takes it, as it takes a press.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Keys_do_nothing_while_a_panel_covers_the_stick(int panelCanvasOrder)
    {
        // With order 0 the panel joins the stick's own canvas as a later sibling, so it draws on
        // top; with order 5 it sits on a separate canvas sorted above.
        var panel = UIKit.Image(panelCanvasOrder == 0 ? stick.SceneObject.Transform.Parent!.SceneObject.GetComponent<Canvas>()! : UIKit.Canvas(panelCanvasOrder, "Above"),
            "Panel", 0, 0, 1280, 720);
        host.Scripted.SetKey(Key.W, true);
        host.Step();
        AssertNear(Vector2.Zero, stick.Direction);
        Assert.Equal(new Vector2(200, 500), knob.ScreenRect.Center);
        panel.SceneObject.SetActive(false);
        host.Step(6); // the stick looks again within a tenth of a second
        AssertNear(new Vector2(0, 1), stick.Direction);
        panel.SceneObject.SetActive(true);
        stick.Hide(); // a hidden stick takes keys alone, whatever lies over it
        AssertNear(new Vector2(0, 1), stick.Direction);
    }
}
