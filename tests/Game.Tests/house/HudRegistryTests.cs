/*
 * Checks the HUD's lookup of buttons and popups by name, which UiManager counts as the instance,
 * and how the cat's view switches between body and paws. Each test builds its few objects by hand
 * instead of loading the house, and steps the host only where a destruction or a delay has to take
 * effect.
 */
using Game.House.Hud;
using Game.House.Player;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.House;

public class HudRegistryTests : GameTest
{
    private static Button MakeButton(string name) => new SceneObject(name).AddComponent<Button>();

    [Fact]
    public void Buttons_and_popups_switch_by_name_the_later_of_a_repeated_name_wins_and_unknown_names_are_harmless()
    {
        Button first = MakeButton("first"), second = MakeButton("second");
        var shop = new SceneObject("PopupShop");
        shop.SetActive(false);
        var ui = new SceneObject("HUD").AddComponent<UiManager>(u =>
        {
            u.buttonList = [new("ButtonSleep", first), new("ButtonSleep", second)];
            u.popupList = [new UIElement<SceneObject>("PopupShop", shop)];
        });
        // Both entries share one key, so the call reaches only the second button and the first
        // stays active.
        ui.ShowButton("ButtonSleep", false);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.False(second.SceneObject.ActiveSelf);
        ui.ShowButton("ButtonNothing", false);
        ui.ShowPopup("PopupShop", true);
        Assert.True(shop.ActiveSelf);
        // An unknown button is ignored without a warning while an unknown popup logs one, so this
        // check has to come before the popup call below.
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Warning);
        ui.ShowPopup("PopupPause", true);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text == "Popup 'PopupPause' No exist");
    }

    [Fact]
    public void The_first_hud_is_the_instance_until_it_is_destroyed()
    {
        var a = new SceneObject("a").AddComponent<UiManager>();
        new SceneObject("b").AddComponent<UiManager>();
        Assert.Same(a, UiManager.Instance);
        EngineObject.Destroy(a.SceneObject);
        // The step lets the destruction take effect, so that the next HUD can become the instance.
        Host.Step();
        var c = new SceneObject("c").AddComponent<UiManager>();
        Assert.Same(c, UiManager.Instance);
    }

    [Fact]
    public void The_view_switches_between_body_and_paws_and_the_paws_come_back_2_s_after_a_mini_game()
    {
        var body = new SceneObject("Body");
        var hand = new SceneObject("Hand");
        hand.SetActive(false);
        var view = new SceneObject("Cat").AddComponent<PlayerView>(v => { v.objBody = body; v.objHand = hand; });
        view.ToggleView();
        Assert.Equal((false, true), (body.ActiveSelf, hand.ActiveSelf));
        view.ToggleView();
        Assert.Equal((true, false), (body.ActiveSelf, hand.ActiveSelf));
        // Hiding turns both off whichever was showing, so the paws seen at the end can only come
        // from the delayed call.
        view.HideView();
        Assert.Equal((false, false), (body.ActiveSelf, hand.ActiveSelf));
        view.ShowHandView();
        // 1.9 s and then 2.1 s in all fall on either side of the 2 s delay.
        Host.StepSeconds(1.9f);
        Assert.False(hand.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.Equal((false, true), (body.ActiveSelf, hand.ActiveSelf));
        Assert.Same(view, PlayerView.Instance);
    }
}
