/*
 * Finishes the HUD by building widgets in code and handing references to the controllers that
 * drive them. Wire is the single entry point: it binds house buttons to hub handlers, then has one
 * helper build each widget and stores the result on the UI manager or the chapter manager.
 * Everything it builds here for the hint and the tutorial starts switched off, so showing it is
 * left to those owners. Wire reads the vase's position, the task banner and the hub's controllers
 * as they stand at the call, so they have to be in place first.
 */
using System.Numerics;
using Game.Content.Gallery;
using Game.Content.House;
using Game.Content.Popups;
using Game.House;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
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
    /// <summary>
    /// These become the names of the built scene objects, so code that looks one up by name should
    /// go through the constant.
    /// </summary>
    public const string TutorialName = "PopupTutorial";
    public const string GotItName = "ButtonGotIt";
    public const string HandName = "TutorialHand";
    public const string HintName = "ButtonHint";
    public const string HintArrowName = "HintArrow";
    public const string ArrowName = "TutorialArrow";

    public const float TutorialStep = 0.6f;

    /// <summary>
    /// Fully opaque, unlike the veil behind the lids: once both are shut nothing of the scene shows
    /// through.
    /// </summary>
    private static readonly Color LidColor = new(0.05f, 0.03f, 0.06f, 1f);

    /// <summary>
    /// Needs the hub's uiManager and playerController and a live Chapter_1_Manager. The "!" marks
    /// only quiet the compiler, so a null one ends in an exception partway through, with the
    /// earlier buttons already bound.
    /// </summary>
    public static void Wire(HouseRefs house, ControllerManager hub)
    {
        Bind(house, Keys.ButtonSleep, hub.ButtonSleep);
        Bind(house, Keys.ButtonCatchFish, hub.ButtonCatchFish);
        Bind(house, Keys.ButtonEatHotDog, hub.ButtonEatHotDog);
        Bind(house, Keys.ButtonCatch, hub.ButtonCatchTheMouse);

        var root = house.Hud.Transform;
        var ui = hub.uiManager!;
        var (hint, ads) = HintButton(root, hub);
        ui.buttonHint = hint.SceneObject;
        ui.iconAds = ads;
        ui.arrow = HintArrow(root);
        var hand = Hand(root);
        // The list holds the hand alone; the panel and the world arrow go to the chapter manager
        // below.
        ui.listTut = new() { hand };

        // The cat starts close to the table with the vase above its eyes: a short step, and no tilt, keeps the
        // crosshair on the vase, as movement and look stay stopped until the tutorial's hint.
        var player = hub.playerController!;
        player.tutorialStep = TutorialStep;
        player.tutorialTilt = 0f;

        var manager = Chapter_1_Manager.Instance!;
        manager.p_tutorial = TutorialPanel(root);
        manager.e_arrow = Arrow(house.Vase);
        Bind(house, Keys.ButtonHold, manager.ButtonHoldObject);

        // The references are copied from the hub at this moment, so a controller assigned to the
        // hub later does not reach this manager. PeopleWiring.Wire, for one, sets hub.thief and
        // has to run earlier for the thief to arrive here.
        new SceneObject("NPC_Chapter1_Manager").AddComponent<NPC_Chapter1_Manager>(n =>
        {
            n.lookSwipeControl = hub.lookSwipeControl; n.playerController = hub.playerController;
            n.hamsterController = hub.hamsterController; n.cockroachController = hub.cockroachController;
            n.parrotController = hub.parrotController; n.thief = hub.thief;
        });

        // Last, so popups draw over the whole HUD.
        if (!ResourceStore.Contains(PopupManager.MaskClosePath)) MaskCloseTemplate.RegisterTemplates();
        // The method itself is registered, not a built popup. The path ends in the type's name,
        // which is also the name the template gives its root, so a rename of the class changes
        // both together.
        ResourceStore.Register("Popups/" + nameof(PopupEyesClose), EyesCloseTemplate);
        FoundationGallery.BuildPopupManager(root);
    }

    /// <summary>
    /// A button the house does not have is skipped without an error, so a wrong key shows up only
    /// as a button that does nothing.
    /// </summary>
    private static void Bind(HouseRefs house, string button, Action handler)
    {
        if (house.Buttons.TryGetValue(button, out var b)) b.OnClick.AddListener(handler);
    }

    // Top right, under nothing else; the small badge says the hint costs an advertisement.
    private static (Button, SceneObject) HintButton(Transform root, ControllerManager hub)
    {
        var button = UiFactory.Button(root, HintName, "Hint", new Vector2(1, 1), new Vector2(200, 80), new Vector2(-40, -40), Palette.Gold, hub.ButtonHint);
        // Centred 10 left of and 12 above the button's top left corner, so the 64 by 40 badge
        // overhangs it. As a child of the button it also hides and shows with it, while iconAds
        // can still switch it alone.
        var badge = UiFactory.Rect(button.Transform, "IconAds", new Vector2(0, 1), new Vector2(64, 40), new Vector2(-10, 12), new Vector2(0.5f));
        UiFactory.Image(badge, Palette.Ink, SpriteLibrary.RoundedPanel);
        UiFactory.Label(badge.Transform, "Label", "AD", 24, Palette.White, new Vector2(0.5f), new Vector2(64, 40), bold: true);
        button.SceneObject.SetActive(false);
        return (button, badge.SceneObject);
    }

    // Under the task card at the top, pointing up at it.
    private static CanvasGroup HintArrow(Transform root)
    {
        var rect = UiFactory.Rect(root, HintArrowName, new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2(0, -300), new Vector2(0.5f));
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        rect.SceneObject.AddComponent<Image>(i => { i.Color = Palette.Gold; i.UseSprite(SpriteLibrary.Arrow); i.PreserveAspect = true; });
        // The group lets presses pass through the arrow to whatever lies beneath it.
        var group = rect.SceneObject.AddComponent<CanvasGroup>(g => { g.BlocksRaycasts = false; g.Interactable = false; });
        rect.SceneObject.SetActive(false);
        return group;
    }

    // A paw under the Grab button, where the first press of play goes.
    private static SceneObject Hand(Transform root)
    {
        var rect = UiFactory.Rect(root, HandName, new Vector2(1, 0), new Vector2(110, 110), new Vector2(-150, 320), new Vector2(0.5f));
        rect.SceneObject.AddComponent<Image>(i => { i.Color = Palette.White; i.UseSprite(SpriteLibrary.Paw); i.PreserveAspect = true; });
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }

    private static SceneObject TutorialPanel(Transform root)
    {
        // Fills the whole HUD root. It is switched off before its contents are added, so the panel
        // is not seen half built.
        var panel = UiFactory.Fill(root, TutorialName).SceneObject;
        panel.SetActive(false);
        // The dim image takes raycasts, so while the panel is up presses do not reach the HUD
        // behind it.
        UiFactory.Image(panel.GetComponent<UIRect>()!, new Color(0f, 0f, 0f, 0.45f), raycast: true);
        var card = UiFactory.Rect(panel.Transform, "Card", new Vector2(0.5f), new Vector2(980, 470));
        UiFactory.Image(card, Palette.Cream, SpriteLibrary.RoundedPanel);
        UiFactory.Label(card.Transform, "Title", "Welcome home, kitty!", 58, Palette.GingerDark, new Vector2(0.5f, 1), new Vector2(900, 80), new Vector2(0, -70), bold: true);
        // The two lines sit at 40 and -15, 55 apart, which leaves 5 units between their 50-high
        // boxes; a larger font or a third line needs new offsets.
        UiFactory.Label(card.Transform, "Line1", "Aim the crosshair at the vase and press Grab.", 36, Palette.Ink, new Vector2(0.5f), new Vector2(920, 50), new Vector2(0, 40));
        UiFactory.Label(card.Transform, "Line2", "Throw it, then press Hint to find your task.", 36, Palette.Ink, new Vector2(0.5f), new Vector2(920, 50), new Vector2(0, -15));
        var gotIt = UiFactory.Button(card.Transform, GotItName, "Got it", new Vector2(0.5f, 0), new Vector2(300, 90), new Vector2(0, 80), Palette.Teal);
        var group = gotIt.SceneObject.AddComponent<CanvasGroup>();
        // Looked up by name, so the banner must already exist. If it does not, titleMainTask stays
        // null and no error is raised here.
        var banner = SceneObject.Find("TitleMainTask")?.GetComponent<TitleMainTask>();
        var tutorial = panel.AddComponent<PopupTutorial>(p => { p.buttonGotIt = group; p.titleMainTask = banner; });
        // Bound only now because the handler belongs to the PopupTutorial just created.
        gotIt.OnClick.AddListener(tutorial.HidePopup);
        return panel;
    }

    // A flat orange arrow hanging over the vase, pointing down at it.
    private static SceneObject Arrow(SceneObject vase)
    {
        var arrow = new SceneObject(ArrowName);
        arrow.SetActive(false);
        // The position is copied once and the arrow is not a child of the vase, so it stays where
        // it is when the vase is moved.
        arrow.Transform.Position = vase.Transform.Position + new Vector3(0, 0.5f, 0);
        Piece(arrow, "Shaft", new Vector3(0, 0.14f, 0), Vector3.Zero, new Vector3(0.03f, 0.2f, 0.07f));
        // A square turned 45 degrees about X stands on its corner and forms the point. Half its
        // diagonal is about 0.09, so the tip hangs roughly 0.41 above the vase's origin, and its
        // upper corner overlaps the shaft, which starts at 0.04.
        Piece(arrow, "Head", Vector3.Zero, new Vector3(45, 0, 0), new Vector3(0.03f, 0.13f, 0.13f));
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

    // A dim veil and two lids that slide shut from the top and bottom edges.
    private static SceneObject EyesCloseTemplate()
    {
        var root = PopupLook.Root(nameof(PopupEyesClose));
        UiFactory.Image(root.GetComponent<UIRect>()!, new Color(0f, 0f, 0f, 0.35f), raycast: true);
        // The anchors give the lids the upper and lower halves of the screen, meeting at 0.5, so
        // in these places they cover it all. They are created after the veil and so draw over it.
        var top = Lid(root, "LidTop", new Vector2(0, 0.5f), new Vector2(1, 1));
        var bottom = Lid(root, "LidBottom", new Vector2(0, 0), new Vector2(1, 0.5f));
        var eyes = root.AddComponent<EyesAnimation>(e => { e.lidTop = top; e.lidBottom = bottom; });
        root.AddComponent<PopupEyesClose>(p => { p.ignoreMaskClose = true; p.eyesAnimation = eyes; });
        return root;
    }

    private static UIRect Lid(SceneObject root, string name, Vector2 min, Vector2 max)
    {
        var rect = new SceneObject(name, root.Transform).AddComponent<UIRect>(r =>
        {
            // With a zero SizeDelta the lid is exactly as large as its anchored area, at any
            // screen size.
            r.AnchorMin = min; r.AnchorMax = max; r.Pivot = new Vector2(0.5f); r.SizeDelta = Vector2.Zero;
        });
        UiFactory.Image(rect, LidColor);
        return rect;
    }
}
