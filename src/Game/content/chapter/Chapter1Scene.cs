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
using Game.Widgets;
using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Resources;
using Hearth.Scenes;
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

    // Tuned for a cat about half a unit tall in a 16 x 12 house.
    public const float MoveSpeed = 2.8f;
    public const float JumpForce = 5.5f;
    /// <summary>A 1 kg prop leaves the paws at 10 m/s with the throw's lift: from 2 to 5 m its arc stays within a
    /// third of a metre above the crosshair's line, so what is aimed at her middle hits her.</summary>
    public const float ThrowForce = 10f;
    /// <summary>A cat looks down at its paws more than up: at 30 degrees down the hamster and the boosters on the
    /// floor before it were out of the crosshair's reach.</summary>
    public const float LookDownLimit = 60f, LookUpLimit = 40f;

    /// <summary>Registers the scene and the prefabs and popup templates it spawns; once at start-up.</summary>
    public static void Register()
    {
        SceneManager.Register(Name, Build);
        ChapterPrefabs.Register();
        MiniGameTemplates.Register();
    }

    public static void Build()
    {
        PlayScope.Begin(); // a new play: nothing of the scene left behind carries over
        Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));
        var house = HouseBuilder.Build();
        GameSounds.PlaceService();
        var chapter = ChapterRefs.Create(house);
        WireProps(house);
        var football = HoopsWiring.Wire(house);
        WireHud(chapter);
        var cat = WireCat(chapter);
        var people = PeopleWiring.Wire(chapter);
        var animals = AnimalsWiring.Wire(chapter);
        KeepReferences(chapter, cat, people, animals);
        chapter.Tasks.listHint = TaskHints.Build(house, people, animals);
        KeepInside(house, animals, football);
        var useBooster = BoostersWiring.Wire(chapter);
        DuelEntryWiring.Wire(house.Hud.Transform);
        new SceneObject("Pools").AddComponent<PoolManager>(p => p.poolItems = new()
        {
            new PoolManager.PoolItem { key = "Scratch", templateObject = ResourceStore.Load(ChapterPrefabs.Scratch), initialSize = 4 },
        });
        PropsWiring.Wire(chapter);
        WardrobeWiring.Wire(chapter); // before the mini-games, whose toast tells the wardrobe's "Not enough fish" over it
        MiniGamesWiring.Wire(chapter);
        var hud = HudWiring.Wire(chapter); // builds the popup manager, last on the HUD so popups draw over it
        var prompt = ControlsWiring.Wire(chapter, cat.Look, hud, useBooster);
        ControlsWiring.WireCutIn(chapter, people);
        MenusWiring.Wire(chapter, hud.Popups);
        HudWiring.KeepMarkersClear(chapter, hud, prompt);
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

    // The football is no prop of the house's list, but a walker's shove sends it through a wall all the same.
    private static void KeepInside(HouseRefs house, AnimalsWiring.Animals animals, SceneObject football)
    {
        house.House.AddComponent<HouseBounds>(b =>
        {
            b.min = new Vector3(-HouseLayout.HalfWidth, HouseBounds.BelowFloor, -HouseLayout.HalfDepth);
            b.max = new Vector3(HouseLayout.HalfWidth, HouseLayout.UpperY + HouseLayout.StoreyHeight, HouseLayout.HalfDepth);
            b.cat = house.CatController;
            b.movement = house.Cat.GetComponent<CharacterMovement>();
            b.things = house.Graspables.Select(g => g.Prop.Transform).Append(football.Transform)
                .Concat(new Component[] { animals.BlackCat, animals.Cockroach, animals.Hamster, animals.Parrot }.Select(a => a.Transform)).ToList();
        });
    }

    /// <summary>The cat's controller and look, which the hub gives and takes control through.</summary>
    public sealed record Cat(PlayerController Player, LookSwipeControl Look);

    /// <summary>The references the hub and the chapter's holders keep as their own, from what the steps that built
    /// them returned: the one place they are set.</summary>
    private static void KeepReferences(ChapterRefs chapter, Cat cat, PeopleWiring.People people, AnimalsWiring.Animals animals)
    {
        var hub = chapter.Hub;
        hub.lookSwipeControl = cat.Look; hub.playerController = cat.Player;
        hub.hamsterController = animals.Hamster; hub.cockroachController = animals.Cockroach; hub.parrotController = animals.Parrot;
        hub.thief = people.Thief.Root;
        chapter.Manager.cameraSawThief = people.Thief.Camera;
        new SceneObject("NPC_Chapter1_Manager").AddComponent<NPC_Chapter1_Manager>(n =>
        {
            n.lookSwipeControl = cat.Look; n.playerController = cat.Player;
            n.hamsterController = animals.Hamster; n.cockroachController = animals.Cockroach; n.parrotController = animals.Parrot;
            n.thief = people.Thief.Root;
        });
    }

    private static void WireHud(ChapterRefs chapter)
    {
        var hub = chapter.Hub;
        // One binding: the grab, then the tutorial's arrow over the vase goes.
        chapter.OnClick(Keys.ButtonHold, hub.ButtonHoldObject, chapter.Manager.ButtonHoldObject);
        chapter.OnClick(Keys.ButtonThrow, hub.ButtonThrowObject);
        Clicks.OnClick(chapter.House.JumpButton, hub.ButtonJumpUp);
        Clicks.OnClick(chapter.House.ScratchButton, hub.ButtonScratchObject);
    }

    private static Cat WireCat(ChapterRefs chapter)
    {
        var house = chapter.House;
        var body = Animated(house.CatBody, CatClips.Body());
        var paws = Animated(house.CatPaws, CatClips.Paws());
        var cat = house.Cat;
        cat.AddComponent<PlayerView>(v => { v.objBody = house.CatBody; v.objHand = house.CatPaws; });
        cat.AddComponent<CharacterMovement>(m =>
        {
            m.joystick = house.Joystick; m.animHand = paws; m.animBody = body;
            m.moveSpeed = MoveSpeed; m.jumpForce = JumpForce;
        });
        var look = cat.AddComponent<LookSwipeControl>(l =>
        {
            l.player = cat.Transform; l.transView = house.CameraPivot;
            l.Y_ANGLE_MIN = -LookUpLimit; l.Y_ANGLE_MAX = LookDownLimit;
            l.sensitivityX = l.sensitivityY = DesktopControls.LookSensitivity;
        });
        cat.AddComponent<ViewClearance>(c => { c.pivot = house.CameraPivot; c.objBody = house.CatBody; });
        var player = cat.AddComponent<PlayerController>(p =>
        {
            p.handPosition = house.HandSlots.ToArray();
            p.transTarget = house.CameraPivot;
            p.m_remoteTV = house.RemoteInPaws;
            p.objBalloon = house.Balloon;
            p.objFish = house.Fish;
            p.hotDog = house.HotDog;
            p.throwForce = ThrowForce;
        });
        return new Cat(player, look);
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
}
