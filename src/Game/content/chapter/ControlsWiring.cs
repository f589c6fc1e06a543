using System.Numerics;
using Game.Content.House;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;
using Vorrel;

namespace Game.Content.Chapter;

/// <summary>
/// The HUD's layout of context buttons and the desktop's controls: one stack for the context buttons and the
/// booster's Use, the View button, key hints on the buttons the keys press, the keys and captured mouse-look
/// themselves, and the line that tells what a tutorial step wants.
/// </summary>
public static class ControlsWiring
{
    public const string StackName = "ContextButtonStack";
    public const string ViewButtonName = "ButtonChangeView";
    public const string PromptName = "TutorialPrompt";

    /// <summary>The context buttons in the order they take the stack's slots; the booster's Use goes after Throw.</summary>
    private static readonly string[] StackOrder =
    {
        Keys.ButtonHold, Keys.ButtonThrow, Keys.ButtonCatch, Keys.ButtonPlayMiniGame, Keys.ButtonExitMiniGame, Keys.ButtonSleep,
        Keys.ButtonScratchSoffa, Keys.ButtonWaterTab, Keys.ButtonPopBalloon, Keys.ButtonCatchFish, Keys.ButtonEatHotDog,
        Keys.ButtonBreakChandelier,
    };

    private static readonly Vector2 ViewSize = new(200, 70);
    private static readonly Vector2 ViewPlace = new(-140, -375); // under Settings, above the context buttons' top row
    private const float HintHeight = 40f, HintFontSize = 26f;

    /// <summary>Wires the chapter's <paramref name="chapter"/> HUD around its <paramref name="hud"/> and the booster's
    /// <paramref name="use"/>; returns the tutorial's prompt.</summary>
    public static SceneObject Wire(ChapterRefs chapter, LookSwipeControl look, HudWiring.Hud hud, Button use)
    {
        var house = chapter.House;
        var hub = chapter.Hub;
        var stack = Stack(chapter, use);
        var view = UiFactory.Button<Button>(house.GroupButtons.Transform, ViewButtonName, "View", new Vector2(1, 1), ViewSize, ViewPlace,
            Palette.Ink, hub.ButtonChangeView, pivot: new Vector2(0.5f), term: "hud_view", growTo: 250f);
        var hint = hud.Hint;

        KeyHint(house.JumpButton.Transform, "Space", "key_space");
        KeyHint(house.ScratchButton.Transform, "F");
        KeyHint(view.Transform, "V");
        KeyHint(chapter.TaskUi.BoardToggle.Transform, "Tab", "key_tab");
        KeyHint(hint.Transform, "H");

        house.Hud.SceneObject.AddComponent<DesktopControls>(d =>
        {
            d.stack = stack; d.look = look;
            d.jump = house.JumpButton; d.scratch = house.ScratchButton; d.hint = hint; d.taskBoard = chapter.TaskUi.BoardToggle; d.view = view;
        });
        var prompt = Prompt(chapter, hud);
        var card = chapter.TaskUi.Card.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        var board = chapter.TaskUi.Board.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        new SceneObject("TaskHudReveal", house.Hud.Transform).AddComponent<Game.House.Tasks.TaskHudReveal>(r =>
        {
            r.tasks = chapter.Tasks; r.groups = new() { card, board };
        });
        return prompt;
    }

    /// <summary>The HUD's layers that stay up during a cut-in: the popups, the toast and the reward bursts.</summary>
    private static readonly string[] CutInKeeps = { "PopupManager", "SubPopupManager", "Notification", "Particles" };

    /// <summary>During the grandmother's strike and the thief's alarm view the picture shows the cat's body, without the
    /// paws and the HUD; the crosshair shows in the cat's own view only.</summary>
    public static void WireCutIn(ChapterRefs chapter, PeopleWiring.People people)
    {
        var house = chapter.House;
        var cameras = new List<Hearth.Cameras.VirtualCamera> { people.Thief.Camera };
        if (people.Grandmother.camAttack.IsAlive()) cameras.Add(people.Grandmother.camAttack);
        var root = house.Hud.Transform;
        house.Cat.AddComponent<Game.House.Player.CutInView>(c =>
        {
            c.brain = chapter.Hub.cameraMain; c.cutInCameras = cameras;
            c.firstPerson = house.HandSlots.Select(t => t.SceneObject).Prepend(house.CatPaws).ToList(); c.body = house.CatBody; c.hudRoot = root;
            c.keepShown = root.Children.Select(t => t.SceneObject).Where(so => CutInKeeps.Contains(so.Name)).ToList();
        });
        // Nor does the crosshair show in a station game's view: it aims from the cat's eye only.
        var crosshair = house.Crosshair.SceneObject.AddComponent<CanvasGroup>(g => { g.BlocksRaycasts = false; g.Interactable = false; });
        house.Hud.SceneObject.AddComponent<CrosshairView>(v => { v.brain = chapter.Hub.cameraMain; v.catView = people.CatView; v.crosshair = crosshair; });
    }

    private static ContextButtonStack Stack(ChapterRefs chapter, Button use)
    {
        var house = chapter.House;
        var rects = new List<UIRect>();
        void Add(Button button)
        {
            var rect = button.GetComponent<UIRect>();
            if (rect == null) return;
            rects.Add(rect);
            KeyHint(rect.Transform, "E").SetActive(false);
        }
        foreach (var name in StackOrder)
        {
            if (!house.Buttons.TryGetValue(name, out var button)) continue;
            Add(button);
            if (name == Keys.ButtonThrow) Add(use);
        }
        var sofa = house.Buttons.TryGetValue(Keys.ButtonScratchSoffa, out var s) ? s.GetComponent<UIRect>() : null;
        var exit = house.Buttons.TryGetValue(Keys.ButtonExitMiniGame, out var e) ? e.GetComponent<UIRect>() : null;
        return new SceneObject(StackName, house.Hud.Transform).AddComponent<ContextButtonStack>(c =>
        {
            c.buttons = rects;
            if (sofa != null) c.standsInFor.Add((sofa, house.ScratchButton.SceneObject));
            if (exit != null) c.notForMainKey.Add(exit); // in a game, E presses only what the crosshair rests on
        });
    }

    // A small dark tag with the key's name at the button's top right corner (the top left holds the hint's AD badge).
    // A key named by a word (Space, Tab) takes its name from the table; a letter is the same in every language.
    internal static SceneObject KeyHint(Transform button, string key, string? term = null)
    {
        string shown = term == null ? key : Localization.GetText(term, key);
        var size = new Vector2(HintHeight + 14f * (Math.Max(key.Length, shown.Length) - 1), HintHeight);
        var rect = UiFactory.Rect(button, ContextButtonStack.KeyHintName, new Vector2(1, 1), size, new Vector2(-10, -10), new Vector2(0.5f));
        UiFactory.Image(rect, Palette.Ink.WithAlpha(0.85f), SpriteLibrary.RoundedPanel);
        UiFactory.Label(rect.Transform, "Key", key, HintFontSize, Palette.White, new Vector2(0.5f), size, bold: true, term: term);
        return rect.SceneObject;
    }

    // Under the crosshair, clear of the buttons: what the tutorial's step wants.
    private static SceneObject Prompt(ChapterRefs chapter, HudWiring.Hud hud)
    {
        var house = chapter.House;
        var rect = UiFactory.Rect(house.Hud.Transform, PromptName, new Vector2(0.5f), new Vector2(560, 80), new Vector2(0, -150));
        UiFactory.Image(rect, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        var label = UiFactory.Label(rect.Transform, "Label", "", 40, Palette.White, new Vector2(0.5f), new Vector2(540, 70), bold: true);
        rect.SceneObject.SetActive(false);
        // Over the play view, under the markers, the full-screen panels and the popups.
        rect.Transform.SetSiblingIndex(hud.Markers.Transform.GetSiblingIndex());
        new SceneObject(PromptName + "Step", house.Hud.Transform).AddComponent<TutorialPrompt>(p =>
        {
            p.panel = rect.SceneObject; p.label = label; p.tutorialPanel = hud.Tutorial;
            p.grabButton = house.Buttons.GetValueOrDefault(Keys.ButtonHold).Alive()?.SceneObject;
            p.throwButton = house.Buttons.GetValueOrDefault(Keys.ButtonThrow).Alive()?.SceneObject;
            p.hintButton = hud.Hint.SceneObject;
        });
        return rect.SceneObject;
    }
}
