using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Resources;

namespace Game.Content.Chapter;

/// <summary>
/// The chapter's mini-games: the keeper with each station's template, the entry controller with the reward panel,
/// the HUD's play and exit buttons. The toast and the fish burst that the fee and the reward use are the HUD's.
/// </summary>
public static class MiniGamesWiring
{
    public static void Wire(ChapterRefs chapter)
    {
        var house = chapter.House;
        var root = chapter.HudRoot;
        var reward = RewardPanel.Build(root);
        chapter.Panels.Add(reward);

        new SceneObject(nameof(MiniGameManager)).AddComponent<MiniGameManager>(m =>
        {
            foreach (var game in StationGames.All) m.SetTemplate(game.Type, ResourceStore.Load(game.PrefabPath));
        });
        var flow = new SceneObject(nameof(PopupMiniGame)).AddComponent<PopupMiniGame>(p =>
        {
            p.buttonsController = house.GroupButtons.SceneObject;
            // The side-task board hangs over the left of the screen, where a game's left cup or teeth stand.
            p.hiddenWhilePlaying = new() { chapter.TaskUi.BoardToggle.SceneObject, chapter.TaskUi.Board.animPopup!.SceneObject };
            p.p_GetMoreFish = reward;
        });
        chapter.OnClick(Keys.ButtonPlayMiniGame, flow.ButtonPlayMiniGame);
        if (house.Buttons.TryGetValue(Keys.ButtonPlayMiniGame, out var play)) FeeBadgeOn(play);
        chapter.OnClick(Keys.ButtonExitMiniGame, flow.ButtonExitMiniGame);
    }

    // The badge takes the icon's place at the button's left while the fish fall short of the fee.
    private static void FeeBadgeOn(Hearth.UI.Button play)
    {
        var icon = play.Transform.Find("Icon");
        var size = play.GetComponent<Hearth.UI.UIRect>()!.SizeDelta;
        float height = MathF.Min(AdBadge.MaxHeight, size.Y * 0.55f);
        var badge = AdBadge.Build(play.Transform, height, AdBadge.Pad).SceneObject;
        badge.SetActive(false);
        play.SceneObject.AddComponent<FeeBadge>(f => { f.badge = badge; f.icon = icon?.SceneObject; });
    }
}
