using System.Numerics;
using Game.Data;
using Game.House.Animals;
using Game.House.Boosters;
using Game.House.Player;
using Game.House.Tasks;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.UI;
using Vorrel;

namespace Game.House.Hud;

/// <summary>
/// The chapter's control hub on the HUD object: the HUD buttons of play call its handlers, which hand the action
/// to the cat and its paws. It also gives and takes player control and sets the camera blend. It hosts the
/// timed routines of the paws' handlers, which are plain classes.
/// </summary>
public partial class ControllerManager : Component
{
    public static ControllerManager? Instance { get => field.Alive(); private set; }

    public CameraBrain? cameraMain;
    public List<CameraBlend> blendOptions = new();
    public Joystick? joystick;
    public LookSwipeControl? lookSwipeControl;
    public PlayerController playerController = null!;
    public HamsterController? hamsterController;
    public CockroachController? cockroachController;
    public ParrotController? parrotController;
    public SceneObject? thief;
    public UiManager uiManager = null!;
    public CharacterMovement characterMovement = null!;
    public readonly int[] idSleep = { 3, 7, 11, 15, 19, 23, 27 };
    public DataManager? dataManager;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        uiManager = GetComponent<UiManager>()!;
    }

    protected override void Start()
    {
        SetValue.GetCurrency();
        characterMovement = playerController.GetComponent<CharacterMovement>()!;
        dataManager = DataManager.Instance;
    }

    public void ButtonChangeView()
    {
        if (PlayerView.Instance.IsAlive()) PlayerView.Instance.ToggleView();
        SetCameraBlend(1);
    }

    public void ButtonHoldObject()
    {
        playerController.PickUpObject();
        uiManager.ShowButton(Keys.ButtonHold, false);
        CheckBool.isHolding = true;
        if (CheckBool.check_tut) playerController.Rotation();
    }

    public void ButtonCatchTheMouse()
    {
        playerController.interactionMiniGame?.CatchTheMouse();
        uiManager.ShowButton(Keys.ButtonCatch, false);
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.catch_mouse);
    }

    public void ButtonThrowObject()
    {
        playerController.ThrowAllObjects();
        if (BoosterController.Instance.IsAlive()) BoosterController.Instance.ThrowBooster();
        uiManager.ShowButton(Keys.ButtonThrow, false);
        uiManager.ShowButtonHint();
    }

    /// <summary>Marks where the crosshair rests, knocks what the paws hold or aim at, and plays the swipe.</summary>
    public void ButtonScratchObject()
    {
        if (CheckBool.isHolding || DataManager.Instance.GamePlayPref.first_time_play != 1) return;
        var p = SetValue.posScratch;
        var cam = Camera.Main;
        var d = cam == null ? Vector3.Zero : p - cam.Transform.Position;
        d = d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        if (p != Vector3.Zero && PoolManager.Instance.IsAlive()) PoolManager.Instance.Spawn("Scratch", p - 0.1f * d, Quaternion.Identity);
        playerController.ScratchHeldObject();
        playerController.interactionNPC?.NPC_ScratchCharacter();
        characterMovement.AnimScratch();
    }

    public void ButtonJumpUp() => characterMovement.Jump();

    /// <summary>Uses the selected booster at once; nothing while one is in use.</summary>
    public void ButtonUseBooster()
    {
        if (CheckBool.usingBooster) return;
        if (BoosterController.Instance.IsAlive()) BoosterController.Instance.UseBooster(SetValue.setUseBoosterName);
    }

    public void ButtonPee()
    {
        if (Chapter_1_Manager.Instance.IsAlive()) Chapter_1_Manager.Instance.Par_PeePlay();
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.PressPeeButton);
    }

    public void ButtonCatchFish() => playerController.CatchFish();

    public void ButtonEatHotDog() => playerController.EatHotDog();

    public void ButtonShop() => uiManager.ShowPopup(Keys.PopupShop, true);

    public void ButtonShopOutfit() => uiManager.ShowPopup(Keys.PopupShopOutfit, true);

    public void ButtonPause() => uiManager.ShowPopup(Keys.PopupPause, true);

    public void ButtonWaterTab()
    {
        playerController.OpenWaterTab();
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlayCustomSFX(KeysAudioClip.water_sound, PlayerController.WaterTabSeconds);
    }

    public void ButtonPopBalloon()
    {
        playerController.PopTheBalloon();
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.balloon_pop);
    }

    public void ButtonBreakChandelier()
    {
        if (Chapter_1_Manager.Instance.IsAlive()) Chapter_1_Manager.Instance.Chandelier();
    }

    public void ButtonScratchSoffa()
    {
        var manager = Chapter_1_Manager.Instance;
        if (manager.IsAlive() && manager.objSpriteScratch.IsAlive()) manager.objSpriteScratch.DislayScrath();
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.ScratchSofa);
    }

    /// <summary>Gives (true) or takes (false) movement, the joystick, the look and the crosshair together.</summary>
    public void SetPlayerControl(bool active)
    {
        CheckBool.isPlayerMoving = active;
        if (joystick != null) joystick.SceneObject.SetActive(active);
        if (lookSwipeControl != null) lookSwipeControl.Enabled = active;
        playerController.Enabled = active;
    }

    public void PauseControl() => SetPlayerControl(false);

    public void ContinueControl() => SetPlayerControl(true);

    /// <summary>The brain's blend for the next camera change: entry 0 a catch or a game, 1 a view change, 2 the alarm.</summary>
    public void SetCameraBlend(int index)
    {
        if (cameraMain != null && index >= 0 && index < blendOptions.Count) cameraMain.DefaultBlend = blendOptions[index];
    }
}
