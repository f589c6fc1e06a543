using System.Numerics;
using Game.Content.Menus;
using Game.MiniGames.Duel;
using Game.Widgets;
using Hearth.Core;
using Hearth.UI;

namespace Game.Content.Chapter;

/// <summary>
/// The chapter HUD's duel button, beside the task card, shown while the card stands at a duel; it opens the
/// chapter loading panel of the home screen on a canvas of its own, over the whole HUD.
/// </summary>
public static class DuelEntryWiring
{
    public const string ButtonName = "ButtonPlayDuel";
    public const int LoadingSortOrder = 20;

    public static DuelEntry Wire(Transform hudRoot)
    {
        // Beside the task card, where the new-task banner never covers it.
        var button = UiFactory.Button<Button>(hudRoot, ButtonName, "Duel!", new Vector2(0.5f, 1), new Vector2(200, 100), new Vector2(590, -105), Palette.Sofa,
            pivot: new Vector2(0.5f), term: "hud_duel");
        button.SceneObject.SetActive(false);
        var loading = HomeSceneBuilder.ChapterLoading(UiFactory.Canvas("DuelLoading", LoadingSortOrder).Transform);
        var entry = new SceneObject("DuelEntry").AddComponent<DuelEntry>(e => { e.buttonDuel = button.SceneObject; e.p_loadingChapter = loading; });
        Clicks.OnClick(button, entry.ButtonPlayDuel);
        return entry;
    }
}
