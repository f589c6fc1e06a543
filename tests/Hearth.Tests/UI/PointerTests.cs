/*
 * Checks which UI element receives pointer events, how they bubble to parents, and how buttons
 * react through clicks and tints. Tests build a canvas with UIKit, move or click the pointer
 * through the headless host, then read the results. Buttons made with the shared clicks list
 * append their name to it when pressed. The list is never cleared within a test, so assertions
 * compare the whole history of clicks so far.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class PointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs pointer events in the order they arrive, so one comparison checks both their sequence
    /// and the absence of extra ones. The click entry also holds the x of the press position.
    /// </summary>
    private sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add($"click {e.PressPosition.X}");
    }

    [Fact]
    public void The_topmost_element_gets_the_click_and_a_full_screen_panel_blocks_what_lies_under()
    {
        var canvas = UIKit.Canvas();
        UIKit.Button(canvas, "Under", 100, 100, 200, 100, clicks);
        UIKit.Button(canvas, "Over", 200, 100, 200, 100, clicks);
        // Under spans x 100 to 300 and Over 200 to 400. At 250 they overlap and the later sibling
        // wins; at 150 only Under is there.
        host.Click(new Vector2(250, 150));
        host.Click(new Vector2(150, 150));
        Assert.Equal(new[] { "Over", "Under" }, clicks);

        // A later canvas with a higher sort order covers the first, even with a transparent panel.
        var popup = UIKit.Canvas(sortOrder: 10, name: "Popup");
        var shade = new SceneObject("Shade", popup.Transform).AddComponent<UIRect>().Stretch().SceneObject.AddComponent<Image>();
        shade.Color = Color.Clear;
        host.Click(new Vector2(250, 150));
        Assert.Equal(2, clicks.Count);
        // The click left the pointer resting at (250, 150), over the transparent shade, and that
        // counts as being over the UI.
        Assert.True(InputState.IsPointerOverUi());

        shade.RaycastTarget = false;
        host.Click(new Vector2(250, 150));
        // The last entry was "Under" before this click, so "Over" here can only come from a new
        // one.
        Assert.Equal("Over", clicks[^1]);
    }

    [Fact]
    public void Non_interactable_button_ignores_clicks_and_shows_its_disabled_tint()
    {
        var canvas = UIKit.Canvas();
        var button = UIKit.Button(canvas, "Play", 100, 100, 200, 100, clicks);
        button.GetComponent<Image>()!.Color = new Color(1, 0.5f, 0);
        button.Interactable = false;
        // This click also leaves the pointer over the button, which the highlighted tint further
        // down depends on.
        host.Click(UIKit.Centre(button.GetComponent<UIRect>()!));
        Assert.False(button.Press());
        Assert.Empty(clicks);
        // Single holds because the button has one image and no label. The drawn colour is the
        // image's own colour multiplied by the button's tint.
        var drawn = UIKit.Draws().Single().Color;
        Assert.Equal(new Color(1, 0.5f, 0) * button.DisabledColor, drawn);

        button.Interactable = true;
        // Press runs the listeners from code, without the pointer, and returns whether the button
        // accepted it.
        Assert.True(UIQuery.Find<Button>("Play")!.Press());
        Assert.Equal(new[] { "Play" }, clicks);
        Assert.Equal(new Color(1, 0.5f, 0) * button.HighlightedColor, UIKit.Draws().Single().Color); // still hovered
        host.Pointer(new Vector2(700, 500), false); host.Step();
        // Off the button the normal tint applies, and it must leave the image's colour unchanged.
        Assert.Equal(new Color(1, 0.5f, 0), UIKit.Draws().Single().Color);
    }

    [Fact]
    public void A_button_added_before_its_image_still_tints_it()
    {
        // A bare rect is used because UIKit.Button would add the image first. The button must
        // therefore find an image that did not exist when it was added, and tint it without a Step
        // in between.
        var rect = UIKit.Rect(UIKit.Canvas(), "Late", 100, 100, 200, 100);
        var button = rect.SceneObject.AddComponent<Button>();
        var image = rect.SceneObject.AddComponent<Image>();
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.TintColor);
    }

    [Fact]
    public void Pressed_tint_shows_while_held_and_a_release_elsewhere_is_no_click()
    {
        var canvas = UIKit.Canvas();
        var button = UIKit.Button(canvas, "Play", 100, 100, 200, 100, clicks);
        var image = button.GetComponent<Image>()!;
        host.Pointer(new Vector2(150, 150), true); host.Step();
        Assert.Equal(button.PressedColor, image.TintColor);
        // The pointer leaves the button while still held, in a step of its own, so press and
        // release land on different places.
        host.Pointer(new Vector2(600, 600), true); host.Step();
        host.Pointer(new Vector2(600, 600), false); host.Step();
        Assert.Empty(clicks);
        Assert.Equal(button.NormalColor, image.TintColor);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_events_bubble_to_the_first_handler_up_the_parents()
    {
        var canvas = UIKit.Canvas();
        var panel = UIKit.Image(canvas, "Panel", 100, 100, 300, 300);
        var rec = panel.SceneObject.AddComponent<Recorder>();
        UIKit.Image(panel, "Icon", 10, 10, 50, 50); // no handler of its own
        host.Pointer(new Vector2(50, 50), false); host.Step();
        // The panel covers 100 to 400 on both axes and the icon 110 to 160, so this point is on
        // the panel alone and (130, 130) is on the icon.
        host.Pointer(new Vector2(300, 300), false); host.Step();
        host.Pointer(new Vector2(130, 130), false); host.Step(); // onto the child: still inside
        host.Click(new Vector2(130, 130));
        host.Pointer(new Vector2(700, 50), false); host.Step();
        // A single "enter" shows that moving onto the child neither exits nor re-enters the panel.
        // The click hits the icon, which has no handler, and bubbles up to the recorder.
        Assert.Equal(new[] { "enter", "down", "up", "click 130", "exit" }, rec.Events);
    }

    [Fact]
    public void Canvas_group_can_let_clicks_through_or_turn_interaction_off()
    {
        var canvas = UIKit.Canvas();
        var button = UIKit.Button(canvas, "Under", 100, 100, 200, 100, clicks);
        // Added after the button and covering the whole screen, the overlay takes the click even
        // though it is transparent.
        var overlay = UIKit.Image(canvas, "Overlay", 0, 0, 1280, 720, Color.Clear);
        var group = overlay.SceneObject.AddComponent<CanvasGroup>();
        host.Click(new Vector2(150, 150));
        Assert.Empty(clicks);

        group.BlocksRaycasts = false;
        host.Click(new Vector2(150, 150));
        Assert.Equal(new[] { "Under" }, clicks);

        // A group on the button's own object switches off both routes, the pointer click and
        // Press, so the count stays at one.
        var buttonGroup = button.SceneObject.AddComponent<CanvasGroup>();
        buttonGroup.Interactable = false;
        host.Click(new Vector2(150, 150));
        Assert.False(button.Press());
        Assert.Single(clicks);
    }

    [Fact]
    public void Labels_do_not_take_the_pointer_unless_asked()
    {
        var canvas = UIKit.Canvas();
        var button = UIKit.Button(canvas, "Play", 100, 100, 200, 100, clicks);
        var label = new SceneObject("Label", button.Transform).AddComponent<Text>();
        label.Content = "Play";
        host.Click(new Vector2(150, 150));
        Assert.Equal(new[] { "Play" }, clicks);
        // Raycast returns the object that was hit, not the one that handles the event. It is the
        // button here and the label once that becomes a target, while the click reaches the button
        // both times.
        Assert.Equal(button.SceneObject, PointerEvents.Raycast(new Vector2(150, 150)));

        label.RaycastTarget = true; // the label is hit now, and the click still bubbles to the button
        Assert.Equal(label.SceneObject, PointerEvents.Raycast(new Vector2(150, 150)));
        host.Click(new Vector2(150, 150));
        Assert.Equal(2, clicks.Count);
    }

    [Fact]
    public void Find_by_name_skips_inactive_objects_and_missing_names()
    {
        var canvas = UIKit.Canvas();
        var b = UIKit.Button(canvas, "Shop", 0, 0, 10, 10, clicks);
        Assert.True(UIQuery.PressButton("Shop"));
        b.SceneObject.SetActive(false);
        // An inactive button is not found by name, and Press on a reference kept from before also
        // returns false without running the listener.
        Assert.Null(UIQuery.Find<Button>("Shop"));
        Assert.False(UIQuery.PressButton("Shop"));
        Assert.False(b.Press());
        Assert.Equal(new[] { "Shop" }, clicks);
    }

    [Fact]
    public void A_new_host_starts_with_no_canvas_and_the_hooks_in_place()
    {
        UIKit.Button(UIKit.Canvas(), "Old", 0, 0, 100, 100, clicks);
        // Created while the first host is still alive and its canvas populated, so the empty
        // results show that a new host resets the shared UI state. The point (50, 50) lies inside
        // the old button.
        using var fresh = new HeadlessHost();
        Assert.NotNull(SceneCollector.CollectUi);
        Assert.Empty(UIKit.Draws());
        Assert.False(PointerEvents.IsOverUi(new Vector2(50, 50)));
        Assert.False(InputState.IsPointerOverUi());
    }
}
