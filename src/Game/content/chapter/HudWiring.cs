using System.Numerics;
using Game.Content.House;
using Game.Content.Popups;
using Game.House;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
using Game.Widgets;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Resources;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Content.Chapter;

/// <summary>
/// The HUD's remaining play: the bed, fish, hot dog and mouse buttons, the hint button and its arrow, the
/// first-play tutorial (panel, hand pointer, arrow over the vase) and the popups' layer with the eyes-closed overlay.
/// </summary>
public static class HudWiring
{
    public const string TutorialName = "PopupTutorial";
    public const string GotItName = "ButtonGotIt";
    public const string HandName = "TutorialHand";
    public const string HintName = "ButtonHint";
    public const string HintArrowName = "HintArrow";
    public const string ArrowName = "TutorialArrow";
    public const string MarkersName = "OffScreenMarkers";
    public const float HintWidth = 220f;

    /// <summary>What the later steps place and bind around: the hint button, the tutorial panel, the markers' layer and the popups' layer.</summary>
    public sealed record Hud(Button Hint, SceneObject Tutorial, OffScreenIndicatorLayer Markers, PopupManager Popups);

    public static Hud Wire(ChapterRefs chapter)
    {
        var hub = chapter.Hub;
        chapter.OnClick(Keys.ButtonSleep, hub.ButtonSleep);
        chapter.OnClick(Keys.ButtonCatchFish, hub.ButtonCatchFish);
        chapter.OnClick(Keys.ButtonEatHotDog, hub.ButtonEatHotDog);
        chapter.OnClick(Keys.ButtonCatch, hub.ButtonCatchTheMouse);

        var root = chapter.HudRoot;
        var ui = chapter.Ui;
        var (hint, ads) = HintButton(root, hub);
        ui.buttonHint = hint.SceneObject;
        ui.iconAds = ads;
        ui.arrow = HintArrow(root);
        var hand = Hand(root);
        ui.listTut = new() { hand };

        var manager = chapter.Manager;
        var tutorial = TutorialPanel(root, chapter.TaskUi.Banner);
        manager.p_tutorial = tutorial;
        manager.e_arrow = Arrow(chapter.House.Vase);

        // The hint's markers point over the play view, under the panels and popups.
        var markers = UiFactory.Fill(root, MarkersName).SceneObject.AddComponent<OffScreenIndicatorLayer>();
        foreach (var panel in chapter.Panels) panel.Transform.SetAsLastSibling();
        // Last, so popups draw over the whole HUD and the toast over them.
        var popups = SceneUi.BuildPopupManager(root);
        SceneUi.AddFeedback(root);
        SceneUi.GiveClickFeedback(root);
        return new Hud(hint, tutorial, markers, popups);
    }

    /// <summary>Keeps the markers off every button and panel of play on the HUD and off the tutorial's
    /// <paramref name="prompt"/>; once the whole HUD is built.</summary>
    public static void KeepMarkersClear(ChapterRefs chapter, Hud hud, SceneObject prompt)
    {
        var root = chapter.HudRoot;
        // What draws over the markers (the panels, popups and the tutorial) hides them anyway.
        var over = chapter.Panels.Select(p => p.Transform).Append(hud.Tutorial.Transform).ToList();
        var clear = new List<UIRect>();
        void Add(Transform? t)
        {
            var rect = t == null ? null : t.SceneObject.GetComponent<UIRect>();
            if (rect.IsAlive()) clear.Add(rect);
        }
        foreach (var button in root.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
            if (!Under(button.Transform, over)) Add(button.Transform);
        var house = chapter.House;
        Add(house.TotalFish.Transform.Parent);
        Add(house.TotalKey.Transform.Parent);
        Add(chapter.TaskUi.Card.Transform);
        Add(chapter.TaskUi.Board.animPopup.Alive()?.Transform);
        Add(house.Joystick.Transform);
        Add(prompt.Transform);
        hud.Markers.KeepClear = clear;
    }

    private static bool Under(Transform t, List<Transform> roots)
    {
        for (var x = t; x != null; x = x.Parent) if (roots.Contains(x)) return true;
        return false;
    }

    // Top right, under nothing else; its badge says the hint costs an advertisement.
    private static (Button, SceneObject) HintButton(Transform root, ControllerManager hub)
    {
        // Wide enough for the badge and the longest word for a hint.
        var button = UiFactory.Button(root, HintName, "Hint", anchor: new Vector2(1, 1), size: new Vector2(HintWidth, 80), offset: new Vector2(-40, -40),
            Palette.Gold, hub.ButtonHint, term: "hud_hint");
        // Shown from the start; the first-play tutorial hides it until its throw.
        return (button, AdBadge.On(button));
    }

    // Under the task card at the top, pointing up at it.
    private static CanvasGroup HintArrow(Transform root)
    {
        var rect = UiFactory.Rect(root, HintArrowName, anchor: new Vector2(0.5f, 1), size: new Vector2(110, 110), offset: new Vector2(0, -300),
            pivot: new Vector2(0.5f));
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        rect.SceneObject.AddComponent<Image>(i => { i.Color = Palette.Gold; i.UseSprite(SpriteLibrary.Arrow); i.PreserveAspect = true; });
        var group = rect.SceneObject.AddComponent<CanvasGroup>(g => { g.BlocksRaycasts = false; g.Interactable = false; });
        rect.SceneObject.SetActive(false);
        return group;
    }

    // A paw under the Grab button, where the first press of play goes.
    private static SceneObject Hand(Transform root)
    {
        var rect = UiFactory.Rect(root, HandName, anchor: new Vector2(1, 0), size: new Vector2(110, 110), offset: new Vector2(-150, 320),
            pivot: new Vector2(0.5f));
        rect.SceneObject.AddComponent<Image>(i => { i.Color = Palette.White; i.UseSprite(SpriteLibrary.Paw); i.PreserveAspect = true; });
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }

    private static SceneObject TutorialPanel(Transform root, TitleMainTask banner)
    {
        var panel = UiFactory.Fill(root, TutorialName).SceneObject;
        panel.SetActive(false);
        UiFactory.Image(panel.GetComponent<UIRect>()!, new Color(0f, 0f, 0f, 0.45f), raycast: true);
        var card = UiFactory.Rect(panel.Transform, "Card", new Vector2(0.5f), new Vector2(980, 470));
        UiFactory.Image(card, Palette.Cream, SpriteLibrary.RoundedPanel);
        UiFactory.Label(card.Transform, "Title", "Welcome home, kitty!", 58, Palette.GingerDark, new Vector2(0.5f, 1), new Vector2(900, 80), new Vector2(0, -70), bold: true,
            term: "tut_title");
        UiFactory.Label(card.Transform, "Line1", "Aim the crosshair at the vase and press Grab.", 36, Palette.Ink, new Vector2(0.5f), new Vector2(920, 50), new Vector2(0, 40),
            term: "tut_line1");
        UiFactory.Label(card.Transform, "Line2", "Throw it, then press Hint to find your task.", 36, Palette.Ink, new Vector2(0.5f), new Vector2(920, 50), new Vector2(0, -15),
            term: "tut_line2");
        var gotIt = UiFactory.Button(card.Transform, GotItName, "Got it", anchor: new Vector2(0.5f, 0), size: new Vector2(300, 90), offset: new Vector2(0, 80),
            Palette.Teal, term: "tut_got_it");
        var group = gotIt.SceneObject.AddComponent<CanvasGroup>();
        var tutorial = panel.AddComponent<PopupTutorial>(p => { p.buttonGotIt = group; p.titleMainTask = banner; });
        Clicks.OnClick(gotIt, tutorial.HidePopup);
        return panel;
    }

    // A flat orange arrow hanging over the vase, pointing down at it.
    private static SceneObject Arrow(SceneObject vase)
    {
        var arrow = new SceneObject(ArrowName);
        arrow.SetActive(false);
        arrow.Transform.Position = vase.Transform.Position + new Vector3(0, 0.5f, 0);
        Piece(arrow, "Shaft", position: new Vector3(0, 0.14f, 0), euler: Vector3.Zero, scale: new Vector3(0.03f, 0.2f, 0.07f));
        Piece(arrow, "Head", position: Vector3.Zero, euler: new Vector3(45, 0, 0), scale: new Vector3(0.03f, 0.13f, 0.13f));
        arrow.AddComponent<EffectArrow>();
        return arrow;
    }

    private static void Piece(SceneObject arrow, string name, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var piece = new SceneObject(name, arrow.Transform);
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalEulerAngles = euler;
        piece.Transform.LocalScale = scale;
        piece.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Box; r.Color = Palette.Ginger; r.Unlit = true; });
    }
}
