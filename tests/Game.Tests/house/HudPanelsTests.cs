/*
 * Loads the chapter and raycasts three times at the screen point of the hint button: with nothing
 * open, with the wardrobe open and with the fish reward panel shown. The topmost hit must belong
 * to whichever of them should be in front, so the test covers what takes the click as well as what
 * is built over what.
 */
using Game.Content.Chapter;
using Game.Data;
using Game.MiniGames;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>The chapter's full-screen panels cover every HUD button, the ones built after them included.</summary>
public class HudPanelsTests : GameTest
{
    [Fact]
    public void The_hint_button_is_under_the_wardrobe_and_the_fish_reward_panel_and_takes_no_clicks_through_them()
    {
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(3);
        var hint = SceneObject.Find(HudWiring.HintName).Required().GetComponent<UIRect>()!.PivotScreenPosition;
        Assert.True(PointerEvents.Raycast(hint).Required().Transform.IsChildOf(SceneObject.Find(HudWiring.HintName)!.Transform));

        Assert.True(UIQuery.PressButton(WardrobeWiring.ButtonName));
        Host.Step(2);
        var wardrobe = Game.App.Wardrobe.PopupShopOutfit.Instance.Required().SceneObject;
        Assert.True(PointerEvents.Raycast(hint).Required().Transform.IsChildOf(wardrobe.Transform), "the hint button shows over the wardrobe");
        wardrobe.SetActive(false);

        // The panel may still be inactive, hence the wide search. Single also fails the test if
        // the chapter holds none or two of them.
        var reward = SceneObject.FindAll<PopupGetMoreFish>(includeInactive: true).Single().SceneObject;
        reward.SetActive(true);
        Host.Step();
        Assert.True(PointerEvents.Raycast(hint).Required().Transform.IsChildOf(reward.Transform), "the hint button shows over the reward panel");
    }
}
