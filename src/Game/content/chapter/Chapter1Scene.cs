/*
 * Puts the whole chapter together in one pass. Build makes the house first, and the HouseRefs it
 * returns is what nearly all later steps work on, adding components to objects that already exist.
 * WireHud creates the ControllerManager, WireCat then gives it the look and player controllers,
 * and the animal and booster wiring find it again on the HUD object. The order of calls in Build
 * therefore matters.
 */
using System.Numerics;
using Game.Content.Audio;
using Game.Content.Gallery;
using Game.Content.House;
using Game.Content.Popups;
using Game.House;
using Game.House.Hud;
using Game.House.Interaction;
using Game.House.Player;
using Game.House.Props;
using Game.House.Tasks;
using Game.Services;
using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Resources;
using Hearth.Storage;
using Hearth.UI;
using Tavrix.Framework;
using Vorrel;

namespace Game.Content.Chapter;

/// <summary>
/// The chapter scene: the house, and the play wired into it: the cat's movement, look and crosshair, the
/// paws' handlers, the HUD's hub and registries, the counters, the scratch pool and the audio service.
/// </summary>
public static class Chapter1Scene
{
    public const string Name = "Chapter1";
    /// <summary>
    /// The key in ResourceStore. The pool uses its own shorter key, "Scratch", for the same prefab.
    /// </summary>
    public const string ScratchPrefab = "Effects/Scratch";

    // Tuned for a cat about half a unit tall in a 16 x 12 house.
    public const float MoveSpeed = 2.8f;
    public const float JumpForce = 5.5f;

    /// <summary>
    /// WireHud has to come before WireCat, AnimalsWiring and BoostersWiring. WireCat takes the hub
    /// as an argument, but the other two look it up and carry on without it, so a wrong order there
    /// shows only as unset controllers or a use button that does nothing. PeopleWiring comes before
    /// Chapter_1_Manager because it returns the camera the manager needs.
    /// </summary>
    public static void Build()
    {
        Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));
        var house = HouseBuilder.Build();
        GameSounds.PlaceService();
        WireProps(house);
        HoopsWiring.Wire(house);
        var hud = WireHud(house);
        WireCat(house, hud);
        WireTasks(house);
        var sawThief = PeopleWiring.Wire(house);
        AnimalsWiring.Wire(house);
        BoostersWiring.Wire(house);
        new SceneObject("Chapter_1_Manager").AddComponent<Chapter_1_Manager>(m => m.cameraSawThief = sawThief);
        // One pool entry, with four scratch marks as its initial size, copied from the template
        // that ScratchMark returns.
        new SceneObject("Pools").AddComponent<PoolManager>(p => p.poolItems = new()
        {
            new PoolManager.PoolItem { key = "Scratch", templateObject = ScratchMark(), initialSize = 4 },
        });
        PropsWiring.Wire(house);
        PopupBurglarAlarmTemplate.RegisterTemplates();
        HudWiring.Wire(house, hud); // builds the popup manager, last on the HUD so popups draw over it
    }

    /// <summary>
    /// Every graspable prop gets the same three components. Outline and indicator start disabled,
    /// so props look plain until something turns them on.
    /// </summary>
    private static void WireProps(HouseRefs house)
    {
        foreach (var (prop, slot) in house.Graspables)
        {
            // The cast from slot to the enum is not checked: a number with no matching member
            // would be stored as it is, so the slots in HouseRefs must keep to the members of
            // TypeGraspableObject.
            prop.AddComponent<GraspableObject>(g => g.type = (TypeGraspableObject)slot);
            prop.AddComponent<Outline>(o => o.Enabled = false);
            prop.AddComponent<OffScreenIndicator>(i => i.Enabled = false);
        }
        house.WaterTab.AddComponent<WaterTab>();
        house.SofaCollider.AddComponent<Soffa>();
    }

    /// <summary>
    /// Passed to TaskManager as numberRewardFish.
    /// </summary>
    public const int SideBoardFish = 50;

    /// <summary>
    /// TaskHud builds the cards first because TaskManager takes its references from them. The skip
    /// button is joined up last, as its handler is a method of the finished manager.
    /// </summary>
    private static void WireTasks(HouseRefs house)
    {
        var ui = TaskHud.Build(house.Hud.Transform);
        var tasks = new SceneObject("TaskManager").AddComponent<TaskManager>(t =>
        {
            t.itemMainTask = ui.Card; t.listItemSideTask = ui.Rows.ToList(); t.buttonSkip = ui.Skip;
            t.numberRewardFish = SideBoardFish; t.particleKey = ui.KeyBurst; t.particleFish = ui.FishBurst;
            t.listHint = TaskHints.Build(house);
        });
        ui.Skip.OnClick.AddListener(tasks.ButtonSkipTask);
    }

    /// <summary>
    /// The button handlers are methods of the hub, so they are bound after it is added.
    /// lookSwipeControl and playerController are still unset on the returned hub; WireCat fills
    /// them.
    /// </summary>
    private static ControllerManager WireHud(HouseRefs house)
    {
        var hudObject = house.Hud.SceneObject;
        hudObject.AddComponent<UIText>(u => u.textList = new()
        {
            new UIElement<Text>(Keys.TextTotalFish, house.TotalFish),
            new UIElement<Text>(Keys.TextTotalKey, house.TotalKey),
        });
        hudObject.AddComponent<UiManager>(u =>
        {
            // Copies the buttons present now into a list keyed by name. The booster button is made
            // later and reaches UiManager through a field of its own, not through this list.
            u.buttonList = house.Buttons.Select(b => new UIElement<Button>(b.Key, b.Value)).ToList();
            u.groupButtons = house.GroupButtons;
        });
        var hub = hudObject.AddComponent<ControllerManager>(c =>
        {
            c.joystick = house.Joystick;
            c.cameraMain = house.Camera.SceneObject.AddComponent<CameraBrain>();
            c.blendOptions = new() { new CameraBlend(CameraBlendStyle.EaseInOut, 0.8f), CameraBlend.Cut, new CameraBlend(CameraBlendStyle.EaseInOut, 1.2f) };
        });
        Bind(house, Keys.ButtonHold, hub.ButtonHoldObject);
        Bind(house, Keys.ButtonThrow, hub.ButtonThrowObject);
        house.JumpButton.OnClick.AddListener(hub.ButtonJumpUp);
        house.ScratchButton.OnClick.AddListener(hub.ButtonScratchObject);
        return hub;
    }

    /// <summary>
    /// A name missing from house.Buttons is skipped silently, so a misspelt key leaves a button
    /// that does nothing. Jump and scratch have their own fields in HouseRefs and need no lookup.
    /// </summary>
    private static void Bind(HouseRefs house, string button, Action handler)
    {
        if (house.Buttons.TryGetValue(button, out var b)) b.OnClick.AddListener(handler);
    }

    /// <summary>
    /// Body and paws get their animation managers first because CharacterMovement drives both, one
    /// for the view from outside and one for the first-person view.
    /// </summary>
    private static void WireCat(HouseRefs house, ControllerManager hub)
    {
        var body = Animated(house.CatBody, CatClips.Body());
        var paws = Animated(house.CatPaws, CatClips.Paws());
        var cat = house.Cat;
        cat.AddComponent<PlayerView>(v => { v.objBody = house.CatBody; v.objHand = house.CatPaws; });
        cat.AddComponent<CharacterMovement>(m =>
        {
            m.joystick = house.Joystick; m.animHand = paws; m.animBody = body;
            m.moveSpeed = MoveSpeed; m.jumpForce = JumpForce;
        });
        // The camera pivot given here as transView is also PlayerController's transTarget, so both
        // components work on the same transform.
        var look = cat.AddComponent<LookSwipeControl>(l => { l.player = cat.Transform; l.transView = house.CameraPivot; });
        var player = cat.AddComponent<PlayerController>(p =>
        {
            // ToArray takes a snapshot in slot order; slots added to the house afterwards would
            // not reach the player.
            p.handPosition = house.HandSlots.ToArray();
            p.transTarget = house.CameraPivot;
            p.m_remoteTV = house.RemoteInPaws;
            p.objBalloon = house.Balloon;
            p.objFish = house.Fish;
            p.hotDog = house.HotDog;
        });
        hub.lookSwipeControl = look;
        hub.playerController = player;
    }

    /// <summary>
    /// Puts player and manager on the same object. Clips are keyed by their own names, and CatClips
    /// uses the same four for body and paws, so one name fits both managers.
    /// </summary>
    private static AnimationManager Animated(SceneObject model, List<AnimationClip> clips)
    {
        model.AddComponent<AnimationPlayer>();
        return model.AddComponent<AnimationManager>(a =>
            a.listAnimation = clips.Select(c => new AnimationManager.AnimationClipData { name = c.Name, anim = c }).ToList());
    }

    // Three claw lines on a faint pad, left where a scratch lands.
    private static Prefab ScratchMark()
    {
        // Registers the factory only if the key is still free, so building the scene again reuses
        // it.
        if (!ResourceStore.Contains(ScratchPrefab))
            ResourceStore.Register(ScratchPrefab, () =>
            {
                var mark = new SceneObject("Scratch");
                // Runs from -1 to 1, which puts the lines at x = -0.035, 0 and 0.035, evenly about
                // the mark's centre.
                for (int i = -1; i <= 1; i++)
                {
                    var line = new SceneObject("Claw", mark.Transform);
                    line.Transform.LocalPosition = new Vector3(i * 0.035f, 0, 0);
                    // The same 12 degree tilt on every line keeps the three parallel.
                    line.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
                    line.Transform.LocalScale = new Vector3(0.012f, 0.13f, 0.012f);
                    line.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Box; r.Color = Palette.Ink; r.Unlit = true; });
                }
                mark.AddComponent<Scratch>(s => s.listSpriteScratch = new() { Palette.Ink, Palette.WoodDark, Palette.PanelDark });
                return mark;
            });
        // The key is certain to be registered by now, which is why a null result is ruled out.
        return ResourceStore.Load(ScratchPrefab)!;
    }
}
