/*
 * Drives the cat's aim from one raycast per frame. Start builds the handlers and caches the
 * delegates that Update needs, and Awake readies the camera and the layer mask. On a hit, Update
 * passes the same RaycastHit through a series of checks, each of which both shows and hides its
 * own button and may store the object it found. The HUD actions run later and work on those stored
 * objects, not on a fresh ray. On a miss, ResetTarget clears the outline, the buttons and, with
 * empty paws, the selection.
 */
using System.Collections;
using Game.House.Boosters;
using Game.House.Hud;
using Game.House.Interaction;
using Game.House.Props;
using Game.MiniGames;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Physics;
using Hearth.Routines;

namespace Game.House.Player;

/// <summary>
/// The cat's crosshair: each frame a ray from the play camera through the screen centre picks what the cat aims at,
/// stores the aim point and switches the HUD's context buttons; the paws' handlers act on the selection.
/// </summary>
public partial class PlayerController : Component
{
    public const float OutlineWidth = 8f;
    public const float MeowFirstDelay = 5f;
    public const float MeowInterval = 10f;

    private static readonly WaitForSeconds meowFirstWait = new(MeowFirstDelay);
    private static readonly WaitForSeconds meowWait = new(MeowInterval);

    public Camera? cameraPlay;
    /// <summary>Reach of the crosshair in units: from the cat's eye up to the chandelier, or across a table.</summary>
    public float distanceHold = 3f;
    /// <summary>Hand slots by <see cref="TypeGraspableObject"/>.</summary>
    public Transform?[] handPosition = new Transform?[3];
    /// <summary>
    /// The view target that MoveToWard tilts down and Rotation levels again; both skip it when
    /// null.
    /// </summary>
    public Transform? transTarget;
    /// <summary>Seconds a grabbed thing takes to reach the paws.</summary>
    public float grabTime = 0.3f;
    /// <summary>Impulse of a scratch: a 1 kg vase hops 0.2 units and slides off a shelf.</summary>
    public float scratchForce = 2f;
    /// <summary>Layers the crosshair passes through; the "Player" layer is always added at creation.</summary>
    public int ignoreLayers;
    public SceneObject m_remoteTV = null!;
    /// <summary>Throw impulse: a 1 kg thing leaves at 8 m/s and lands about 4 units away, across a room.</summary>
    public float throwForce = 8f;
    /// <summary>
    /// The outline lit at present, or null when the aimed object has none; TurnOnOutline compares
    /// against it to act only on a change.
    /// </summary>
    public Outline? outline;
    public ControllerManager? controllerManager;
    public UiManager uiManager = null!;
    public ObjectInteractionHandler? objectInteractionHandler;
    public InteractionNPC? interactionNPC;
    public InteractionMiniGame? interactionMiniGame;
    /// <summary>
    /// Holds the last balloon aimed at, and stays set after the aim moves away, so PopTheBalloon
    /// can still find it; objFish and hotDog work the same way.
    /// </summary>
    public SceneObject? objBalloon;
    public SceneObject? objFish;
    public SceneObject? hotDog;

    /// <summary>
    /// Both delegates are made once in Start, because passing the method names in Update would
    /// allocate new delegates every frame.
    /// </summary>
    private Action<SceneObject>? handleObject;
    private Action<string, bool>? showButton;
    private SceneObject? warnedObject;

    protected override void Awake()
    {
        cameraPlay = Camera.Main;
        // Held things are moved to the "Player" layer: the aim must pass through them, and through the cat itself.
        int player = PhysicsLayers.Register(ObjectInteractionHandler.PlayerLayerName);
        // A negative index means no layer to add; otherwise its bit joins whatever layers were
        // already set. Update inverts the mask, so a set bit here means the ray passes through.
        if (player >= 0) ignoreLayers |= LayerMask.Of(player);
    }

    protected override void Start()
    {
        controllerManager = ControllerManager.Instance;
        var ui = UiManager.Instance;
        if (ui.IsAlive()) uiManager = ui;
        else Log.Error("The cat found no HUD registry (UiManager): its buttons will fail.");
        // The HUD registry and the hub must be looked up before this, since the handlers receive
        // them through their constructors.
        objectInteractionHandler = new ObjectInteractionHandler(uiManager, controllerManager);
        interactionNPC = new InteractionNPC(controllerManager);
        interactionMiniGame = new InteractionMiniGame(uiManager);
        handleObject = objectInteractionHandler.HandleObject;
        showButton = ShowButton;
        StartRoutine(MeowLoop());
    }

    /// <summary>
    /// The first meow comes after 5 seconds and the next ones 10 seconds apart, so at about 5, 15
    /// and 25 seconds. The loop has no exit of its own and ends only when the routine is stopped.
    /// </summary>
    private IEnumerator MeowLoop()
    {
        yield return meowFirstWait;
        while (true)
        {
            SoundCatMeowing();
            yield return meowWait;
        }
    }

    public void SoundCatMeowing()
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.cat_meowing);
    }

    protected override void Update()
    {
        // Start creates this handler along with the other two and the delegates, so this one null
        // test also stands for the null-forgiving uses further down.
        if (!cameraPlay.IsAlive() || objectInteractionHandler == null) return;
        var ray = SetValue.GetCameraRay(cameraPlay!);
        if (!Hearth.Physics.Physics.Raycast(ray, out var hit, distanceHold, ~ignoreLayers))
        {
            SetValue.posScratch = System.Numerics.Vector3.Zero;
            ResetTarget();
            return;
        }
        SetValue.posScratch = hit.Point;
        // During a mini-game or a chase these checks are skipped, so their buttons keep the state
        // they had; a ray that hits nothing still hides them through ResetTarget.
        if (!CheckBool.isPlayingMiniGame && !CheckBool.isChasing)
        {
            // Not while the last play's result is still up: catch the mice clears the running flag at its end.
            if (PopupMiniGame.AnyPlayOpen) showButton!(Keys.ButtonPlayMiniGame, false);
            else CheckGame(hit, Keys.Tag_MiniGame, showButton!, Keys.ButtonPlayMiniGame);
            if (BoosterController.Instance.IsAlive())
                BoosterController.Instance.CheckBooster(hit, Keys.Tag_Booster, uiManager.buttonUseBooster);
            CheckRaycastBed(hit);
            CheckRaycastWaterTab(hit);
            CheckRaycastBalloon(hit);
            CheckRaycastFish(hit);
            CheckRaycastHotDog(hit);
            CheckRaycastChandelier(hit);
            CheckRaycastSoffa(hit);
        }
        // The mouse, object, character and outline checks stay outside the condition above because
        // they also run during a mini-game or a chase.
        CheckRaycastMouse(hit);
        CheckRaycastObjects(hit);
        CheckRaycastCharacter(hit);
        TurnOnOutline(hit);
    }

    public void CheckGame(RaycastHit hit, string tag, Action<string, bool> buttonAction, string buttonName)
    {
        var obj = hit.Collider.SceneObject;
        bool isStation = obj.CompareTag(tag);
        buttonAction(buttonName, isStation);
        if (!isStation) return;
        var station = obj.GetComponent<MiniGame>();
        if (station != null) station.GetMiniGame();
    }

    public void CheckRaycastBed(RaycastHit hit)
    {
        // Sleep hides the button and sets this flag; without the early return, a cat still facing
        // the bed would get the button back on the next frame.
        if (CheckBool.isSleeping) return;
        ShowButton(Keys.ButtonSleep, hit.Collider.SceneObject.Name == Keys.Name_Bed);
    }

    public void CheckRaycastWaterTab(RaycastHit hit)
    {
        // OpenWaterTab sets this flag for 5 seconds, which keeps its button hidden while the water
        // runs even if the aim stays on the tap.
        if (CheckBool.isWaterTab) return;
        var obj = hit.Collider.SceneObject;
        bool isTap = obj.Name == Keys.Name_WaterTab;
        if (isTap)
        {
            var tab = Required<WaterTab>(obj);
            // The tap's particles are stored on the chapter manager, where OpenWaterTab picks them
            // up to play. A tap lacking its component counts as not a tap, which hides the button.
            if (tab == null) isTap = false;
            else if (Chapter_1_Manager.Instance.IsAlive()) Chapter_1_Manager.Instance.particleWater = tab.particleWater;
        }
        ShowButton(Keys.ButtonWaterTab, isTap);
    }

    public void CheckRaycastBalloon(RaycastHit hit)
    {
        var obj = hit.Collider.SceneObject;
        bool isBalloon = obj.Name == Keys.Name_Balloon;
        if (isBalloon) objBalloon = obj;
        ShowButton(Keys.ButtonPopBalloon, isBalloon);
    }

    public void CheckRaycastFish(RaycastHit hit)
    {
        var obj = hit.Collider.SceneObject;
        // Fish are matched by tag, while the balloon and hot dog are matched by object name, so
        // renaming one of those objects breaks its check.
        bool isFish = obj.CompareTag(Keys.Tag_Fish);
        if (isFish) objFish = obj;
        ShowButton(Keys.ButtonCatchFish, isFish);
    }

    public void CheckRaycastHotDog(RaycastHit hit)
    {
        var obj = hit.Collider.SceneObject;
        bool isHotDog = obj.Name == Keys.Name_HotDog;
        if (isHotDog) hotDog = obj;
        ShowButton(Keys.ButtonEatHotDog, isHotDog);
    }

    public void CheckRaycastChandelier(RaycastHit hit) =>
        ShowButton(Keys.ButtonBreakChandelier, hit.Collider.SceneObject.Name == Keys.Name_Chandelier);

    public void CheckRaycastSoffa(RaycastHit hit)
    {
        var obj = hit.Collider.SceneObject;
        bool isSofa = obj.Name == Keys.Name_ColliderSoffa;
        if (isSofa)
        {
            var sofa = Required<Soffa>(obj);
            if (sofa == null) isSofa = false;
            else if (Chapter_1_Manager.Instance.IsAlive()) Chapter_1_Manager.Instance.objSpriteScratch = sofa;
        }
        ShowButton(Keys.ButtonScratchSoffa, isSofa);
    }

    public void CheckRaycastMouse(RaycastHit hit) => interactionMiniGame!.MiniGameCheckMouse(hit);

    public void CheckRaycastObjects(RaycastHit hit) => objectInteractionHandler!.CheckInteractiveObjects(hit, handleObject!);

    public void CheckRaycastCharacter(RaycastHit hit) => interactionNPC!.NPC_CheckRaycastCharacter(hit);

    public void TurnOnOutline(RaycastHit hit)
    {
        var next = hit.Collider.SceneObject.GetComponent<Outline>();
        // Aiming on at the same object, or going between objects without an outline, ends here and
        // touches nothing.
        if (next == outline) return;
        if (outline.IsAlive()) outline.Enabled = false;
        outline = next;
        if (!outline.IsAlive()) return;
        outline!.OutlineWidth = OutlineWidth;
        outline.Enabled = true;
    }

    public void TurnOffOutline()
    {
        if (outline.IsAlive()) outline.Enabled = false;
        outline = null;
    }

    public void ResetTarget()
    {
        TurnOffOutline();
        // While the paws hold something the selection must survive a look at empty space, so it is
        // cleared only when they are free.
        if (!CheckBool.isHolding) objectInteractionHandler!.ClearSelectedObjects();
        foreach (var name in contextButtons) ShowButton(name, false);
        if (uiManager.buttonUseBooster.IsAlive()) uiManager.buttonUseBooster.SetActive(false);
        interactionMiniGame!.HideCatchMouseButton();
        CheckBool.ResetTargetCharacter();
    }

    /// <summary>
    /// Buttons hidden when the ray hits nothing. A new context button must be added here too, or it
    /// stays on screen once the cat looks away into the open.
    /// </summary>
    private static readonly string[] contextButtons =
    [
        Keys.ButtonPlayMiniGame, Keys.ButtonSleep, Keys.ButtonWaterTab, Keys.ButtonPopBalloon,
        Keys.ButtonCatchFish, Keys.ButtonEatHotDog, Keys.ButtonBreakChandelier, Keys.ButtonScratchSoffa,
    ];

    private void ShowButton(string buttonName, bool isActive)
    {
        uiManager.ShowButton(buttonName, isActive);
    }

    // A named prop without its component would offer a button whose action has nothing to act on.
    private T? Required<T>(SceneObject obj) where T : Component
    {
        var c = obj.GetComponent<T>();
        // Only the last faulty object is remembered, so staring at one logs a single warning
        // instead of one per frame, while aiming at A, then B, then A again logs three.
        if (c == null && obj != warnedObject)
        {
            warnedObject = obj;
            Log.Warning($"'{obj.Name}' has no {typeof(T).Name}; no button for it.");
        }
        return c;
    }
}
