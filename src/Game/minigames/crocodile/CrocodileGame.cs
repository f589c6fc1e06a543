using System.Numerics;
using Game.House.Tasks;
using Game.House;
using Game.Services;
using Hearth.Animation;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Tweening;
using Tavrix.Framework;

namespace Game.MiniGames;

/// <summary>
/// Crocodile teeth: the cat and the black cat press one tooth each in turn, the cat first; whoever presses the
/// one biting tooth loses. Between turns a sideways drag turns the crocodile up to 60 degrees either way.
/// </summary>
public partial class CrocodileGame : StationGame<CrocodileGame>
{
    public const int Reward = 15;
    public const float MaxTurn = 60f;
    public const float StartDelay = 1f;
    public const float FinishHandsDelay = 2f;
    public const float FinishResultDelay = 1f;
    public const float HandPressSeconds = 0.5f;
    public const float HandRestDelay = 1f;
    public const string TriggerIdle = "Idle";
    public const string TriggerBite = "Bite";

    /// <summary>The drag input is open; shared by every copy, set again at each start.</summary>
    public static bool isWipe;

    static CrocodileGame() => Engine.AfterReset += () => isWipe = false; // each engine reset starts a new run

    public Transform? crocodile;
    public float rotateSpeed = 0.5f;
    public List<ToothCrocodile> listTooth = new();
    public Animator? animCrocodile;
    public VirtualCamera? cameraGame;
    public SceneObject? effectArrow;
    public BoxCollider? colliderTag;
    public SceneObject? handCat, handCatClick, handBlackCat, handBlackCatClick;

    public float currentRotation;
    public Vector2 startTouchPos;
    public bool isDragging;
    public Tween? tweenHand;
    public bool isPlaying;
    public List<ToothCrocodile> listToothRemain = new();
    public Vector3 posHandCat, posHandBlackCat;
    public bool myTurn;

    protected override void Start()
    {
        base.Start();
        if (handCatClick.IsAlive()) posHandCat = handCatClick.Transform.Position;
        if (handBlackCatClick.IsAlive()) posHandBlackCat = handBlackCatClick.Transform.Position;
    }

    /// <summary>The intro's Play: the game's camera and no player control; the teeth are drawn a second later.</summary>
    public void ButtonPlayGame()
    {
        if (effectArrow.IsAlive()) effectArrow.SetActive(false);
        if (cameraGame.IsAlive()) cameraGame.SceneObject.SetActive(true);
        if (controllerManager.IsAlive())
        {
            controllerManager.SetPlayerControl(false);
            controllerManager.SetCameraBlend(0);
        }
        isWipe = true;
        if (colliderTag.IsAlive()) colliderTag.Enabled = false;
        listToothRemain = new List<ToothCrocodile>(listTooth);
        if (animCrocodile.IsAlive()) animCrocodile.SetTrigger(TriggerIdle);
        Later(StartDelay, StartGame);
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.PlayCrocodileGame);
    }

    private void StartGame()
    {
        if (listTooth.Count == 0)
        {
            // Nothing to press: leave as the exit button would, with no result and no pay.
            Log.Warning("The crocodile has no teeth; the game is left.");
            var flow = PopupMiniGame.Instance;
            if (flow.IsAlive()) flow.ButtonExitMiniGame();
            return;
        }
        int index = GameRandom.Next(listTooth.Count);
        myTurn = true;
        isPlaying = true;
        listTooth[index].isCorrect = false;
        if (handCat.IsAlive()) handCat.SetActive(true);
        if (handBlackCat.IsAlive()) handBlackCat.SetActive(true);
    }

    protected override void Update()
    {
        if (isWipe && isPlaying && Live) HandleTouchInput();
    }

    public void RemoveTooth(ToothCrocodile objTooth) => listToothRemain.Remove(objTooth);

    /// <summary>The black cat presses a random tooth of those left.</summary>
    public void BlackCatTurn()
    {
        if (listToothRemain.Count == 0) return;
        listToothRemain[GameRandom.Next(listToothRemain.Count)].BlackCatTouch();
    }

    public void Win() => FinishGame(Keys.Win);

    public void Fail() => FinishGame(Keys.Fail);

    /// <summary>The jaw snaps shut; the pressing hand stays on the biting tooth.</summary>
    public void CrocodileBite()
    {
        if (animCrocodile.IsAlive()) animCrocodile.SetTrigger(TriggerBite);
        if (tweenHand != null) tweenHand.Kill();
    }

    public void FinishGame(string result)
    {
        isWipe = false;
        Later(FinishHandsDelay, () =>
        {
            StopAllRoutines();
            SetActiveHands(false);
            isPlaying = false;
            Later(FinishResultDelay, () =>
            {
                if (cameraGame.IsAlive()) cameraGame.SceneObject.SetActive(false);
                SetValue.numberRewardFish = Reward;
                if (uiManager.IsAlive()) uiManager.PopupFinishMiniGame(result);
            });
        });
    }

    private void SetActiveHands(bool state)
    {
        foreach (var hand in new[] { handBlackCat, handBlackCatClick, handCat, handCatClick })
            if (hand.IsAlive()) hand.SetActive(state);
    }
}
