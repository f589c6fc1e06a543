using System.Numerics;
using Game.House;
using Game.House.Hud;
using Game.House.Player;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.House;

/// <summary>
/// The cat's eye at (0, 0.4, 0) looking along +Z, its three hand slots in front of the eye, the HUD's context
/// buttons registered by name (all hidden) with the hold and throw buttons bound as the hub binds them, and helpers
/// that place aimed things.
/// </summary>
public abstract class AimFixture : GameTest
{
    public static readonly Vector3 Eye = new(0, 0.4f, 0);

    public static readonly string[] ContextButtons =
    [
        Keys.ButtonHold, Keys.ButtonThrow, Keys.ButtonCatch, Keys.ButtonExitMiniGame, Keys.ButtonPlayMiniGame,
        Keys.ButtonSleep, Keys.ButtonWaterTab, Keys.ButtonPopBalloon, Keys.ButtonCatchFish, Keys.ButtonEatHotDog,
        Keys.ButtonBreakChandelier, Keys.ButtonScratchSoffa,
    ];

    protected readonly Camera Camera;
    protected readonly SceneObject Cat;
    protected readonly PlayerController Player;
    protected readonly UiManager Ui;
    protected readonly ControllerManager Hub;
    protected readonly SceneObject UseBooster;
    protected readonly Transform[] Slots = new Transform[3];
    protected readonly Dictionary<string, SceneObject> Buttons = new();

    protected AimFixture()
    {
        Cat = new SceneObject("Cat") { Tag = Keys.Tag_Player };
        var eye = new SceneObject("Eye", Cat.Transform) { Tag = "MainCamera" };
        eye.Transform.Position = Eye;
        Camera = eye.AddComponent<Camera>();
        for (int i = 0; i < 3; i++)
        {
            Slots[i] = new SceneObject("Slot" + i, eye.Transform).Transform;
            // Straight ahead of the eye, where a held thing sits on the crosshair's line.
            Slots[i].LocalPosition = new Vector3(0.1f * (i - 1), 0, 0.5f);
        }

        var hud = new SceneObject("HUD");
        var list = new List<UIElement<Button>>();
        foreach (var name in ContextButtons)
        {
            var so = new SceneObject(name, hud.Transform);
            list.Add(new UIElement<Button>(name, so.AddComponent<Button>()));
            so.SetActive(false);
            Buttons[name] = so;
        }
        UseBooster = new SceneObject("ButtonUseBooster", hud.Transform);
        UseBooster.SetActive(false);
        // Wired as the chapter wires them: the registry beside the hub, the hub on the cat.
        Ui = hud.AddComponent<UiManager>(u => { u.buttonList = list; u.buttonUseBooster = UseBooster; });
        Player = Cat.AddComponent<PlayerController>(p => p.handPosition = Slots);
        Hub = hud.AddComponent<ControllerManager>(c => c.playerController = Player);
        Cat.Layer = PhysicsLayers.NameToLayer("Player");

        // What the hub's handlers do with these two buttons.
        ButtonOf(Keys.ButtonHold).OnClick.AddListener(() =>
        {
            Player.PickUpObject();
            Ui.ShowButton(Keys.ButtonHold, false);
            CheckBool.isHolding = true;
        });
        ButtonOf(Keys.ButtonThrow).OnClick.AddListener(() =>
        {
            Player.ThrowAllObjects();
            Ui.ShowButton(Keys.ButtonThrow, false);
        });
        Host.Step(); // first frame: the controller makes its handlers
    }

    protected Button ButtonOf(string name) => Buttons[name].GetComponent<Button>()!;

    protected bool Shown(string name) => name == "UseBooster" ? UseBooster.ActiveSelf : Buttons[name].ActiveSelf;

    protected IEnumerable<string> ShownButtons()
    {
        foreach (var name in ContextButtons) if (Shown(name)) yield return name;
        if (UseBooster.ActiveSelf) yield return "UseBooster";
    }

    /// <summary>A box of <paramref name="size"/> units at <paramref name="at"/>; components go on before the collider, so it is placed.</summary>
    protected static SceneObject Thing(string name, string tag, Vector3 at, Action<SceneObject>? dress = null, float size = 0.3f)
    {
        var so = new SceneObject(name) { Tag = tag };
        so.Transform.Position = at;
        dress?.Invoke(so);
        so.AddComponent<BoxCollider>().Size = new Vector3(size);
        return so;
    }

    /// <summary>A thing on the crosshair, 2 units ahead of the eye unless told.</summary>
    protected static SceneObject Ahead(string name, string tag = "Untagged", Action<SceneObject>? dress = null, float distance = 2f) =>
        Thing(name, tag, Eye + new Vector3(0, 0, distance), dress);

    /// <summary>Turns the eye to look along <paramref name="direction"/>.</summary>
    protected void Look(Vector3 direction) => Camera.Transform.Forward = direction;
}
