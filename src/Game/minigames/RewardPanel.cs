/*
 * Builds the fish reward panel under the HUD in code and returns its root switched off. Activating
 * that root starts a claim: PopupGetMoreFish then writes the current reward over the "+0", and
 * ButtonFish turns on the advertisement badge. Both buttons lead to that one PopupGetMoreFish,
 * whose isClick flag lets only the first paid choice count.
 */
using System.Numerics;
using Game.Content;
using Game.Widgets;
using Hearth.Core;
using Hearth.UI;

namespace Game.MiniGames;

/// <summary>The fish reward panel on the HUD: the reward as "+N" with a fish, a Claim button and a double button with its advertisement badge.</summary>
public static class RewardPanel
{
    public const string Name = "PopupGetMoreFish";
    public const string CloseName = "ButtonClaimFish";
    public const string DoubleName = "ButtonX2Fish";

    public static SceneObject Build(Transform hudRoot)
    {
        var root = UiFactory.Fill(hudRoot, Name).SceneObject;
        // Switched off before the components are added, so that their OnEnable work, such as
        // showing the medium rectangle, waits until the panel is shown.
        root.SetActive(false);
        UiFactory.Image(root.GetComponent<UIRect>()!, PopupLook.Backdrop, raycast: true);
        // With its centre raised by 170 and half its height being 235, the bottom edge lies 65
        // below the screen's centre.
        var panel = UiFactory.Rect(root.Transform, "Panel", new Vector2(0.5f), new Vector2(860, 470), new Vector2(0, 170)); // clear above the medium rectangle
        UiFactory.Image(panel, PopupLook.PanelEdge, SpriteLibrary.RoundedPanel);
        UiFactory.Image(UiFactory.Fill(panel.Transform, "Inner", 8), PopupLook.PanelCream, SpriteLibrary.RoundedPanel);
        UiFactory.Label(panel.Transform, "Title", "Well played!", 60, PopupLook.TitleBrown, new Vector2(0.5f, 1), new Vector2(800, 90), new Vector2(0, -60), bold: true,
            term: "reward_title");
        var fish = UiFactory.Rect(panel.Transform, "FishIcon", new Vector2(0.5f), new Vector2(120, 100), new Vector2(-130, 20));
        fish.SceneObject.AddComponent<Image>(i => { i.Color = Palette.Teal; i.UseSprite(SpriteLibrary.Fish); i.PreserveAspect = true; });
        var number = UiFactory.Label(panel.Transform, "TextNumberFish", "+0", 96, Palette.GingerDark, new Vector2(0.5f), new Vector2(300, 120), new Vector2(70, 20), bold: true);

        var claim = UiFactory.Button(panel.Transform, CloseName, "Claim", new Vector2(0.5f, 0), new Vector2(300, 100), new Vector2(-170, 50), Palette.Teal,
            term: "reward_claim");
        var twice = UiFactory.Button(panel.Transform, DoubleName, "x2", new Vector2(0.5f, 0), new Vector2(300, 100), new Vector2(170, 50), Palette.Gold);
        // With the pivot at the bottom, the offset of 50 is the gap between the panel's lower edge
        // and the buttons'.
        claim.GetComponent<UIRect>()!.Pivot = twice.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0);
        var badge = AdBadge.On(twice);
        badge.SetActive(false);
        twice.SceneObject.AddComponent<ButtonFish>(b => b.use_free = badge);

        var reward = root.AddComponent<PopupGetMoreFish>(p => p.text_number_fish = number);
        Clicks.OnClick(claim, reward.ButtonClose);
        Clicks.OnClick(twice, reward.ButtonX2Finsh);
        return root;
    }
}
