using System.Collections;
using Game.House;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Routines;
using Hearth.Tweening;
using Tavrix.Framework;

namespace Game.MiniGames;

/// <summary>
/// Find the fish: a fish is shown under one cup, the cups go down and swap in pairs, and the cat taps the cup
/// that hides it. Five levels of more and faster swaps; a wrong cup loses, the right one at the fifth level wins.
/// </summary>
public class FindFishGame : StationGame<FindFishGame>
{
    public const int Levels = 5;
    public const int FishPerLevel = 10;
    public const float StartDelay = 2f;
    public const float SwapsDelay = 2.5f;
    public const float LevelSpeedUp = 1.25f;
    public const float SwapNudge = 0.05f;
    public const float CameraOffDelay = 1f;

    public Transform[] cups = Array.Empty<Transform>();
    public float baseSwapSpeed = 1f;
    public int currentLevel = 1;
    public VirtualCamera? cameraGame;
    public SceneObject? effectArrow;
    public SceneObject? box_Collider;
    public int swapCount;
    public float swapSpeed;
    public int fishBowlIndex;
    public bool isSelecting;

    private static readonly WaitForSeconds swapsWait = new(SwapsDelay);

    /// <summary>The intro's Play: the game's camera, no player control, the fish's cup drawn; the first level 2 s later.</summary>
    public void ButtonPlayGame()
    {
        if (effectArrow.IsAlive()) effectArrow.SetActive(false);
        if (controllerManager.IsAlive()) controllerManager.SetCameraBlend(0);
        if (box_Collider.IsAlive()) box_Collider.SetActive(false);
        if (cameraGame.IsAlive()) cameraGame.SceneObject.SetActive(true);
        if (controllerManager.IsAlive()) controllerManager.SetPlayerControl(false);
        Later(StartDelay, StartLevel);
        fishBowlIndex = cups.Length == 0 ? 0 : GameRandom.Next(cups.Length);
    }

    private void StartLevel()
    {
        if (cups.Length == 0)
        {
            // Nothing to play with: leave as the exit button would, with no result and no pay.
            Log.Warning("Find the fish has no cups; the game is left.");
            var flow = PopupMiniGame.Instance;
            if (flow.IsAlive()) flow.ButtonExitMiniGame();
            return;
        }
        isSelecting = false;
        swapCount = 3 * currentLevel;
        swapSpeed = baseSwapSpeed / MathF.Pow(LevelSpeedUp, currentLevel - 1);
        SetFishIntoCup(fishBowlIndex);
        StartRoutine(SwapBowls());
    }

    /// <summary>The cup the fish is under, or null.</summary>
    public HiddenCup? FishCup() =>
        fishBowlIndex >= 0 && fishBowlIndex < cups.Length ? cups[fishBowlIndex].SceneObject.GetComponent<HiddenCup>() : null;

    // The fish goes under the same cup object every level, wherever the swaps have taken it.
    private void SetFishIntoCup(float index)
    {
        for (int i = 0; i < cups.Length; i++)
        {
            var cup = cups[i].SceneObject.GetComponent<HiddenCup>();
            if (cup.IsAlive()) cup.SetCupState(i == (int)index);
        }
    }

    private IEnumerator SwapBowls()
    {
        yield return swapsWait;
        // With one cup there is no pair to swap: it is chosen at once.
        if (cups.Length < 2) { isSelecting = true; yield break; }
        for (int i = 0; i < swapCount; i++)
        {
            int a = GameRandom.Next(cups.Length);
            int b = GameRandom.Next(cups.Length - 1);
            if (b >= a) b++; // a uniform draw among the others, without drawing again
            var ta = cups[a];
            var tb = cups[b];
            var pa = ta.Position;
            var pb = tb.Position;
            var nudge = new System.Numerics.Vector3(SwapNudge, 0, 0);
            float half = swapSpeed * 0.5f;
            var swap = Bind(Tween.Sequence())
                .Append(Bind(ta.MoveTo(pa + nudge, half).SetEase(Ease.OutQuad)))
                .Join(Bind(tb.MoveTo(pb - nudge, half).SetEase(Ease.OutQuad)))
                .AppendCallback(PlaySwapSound)
                .Append(Bind(ta.MoveTo(pb, half).SetEase(Ease.Linear)))
                .Join(Bind(tb.MoveTo(pa, half).SetEase(Ease.Linear)));
            yield return swap;
            if (i + 1 == swapCount) isSelecting = true;
        }
    }

    private static void PlaySwapSound()
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.swap_cup);
    }

    protected override void Update()
    {
        if (Live && InputState.GetMouseButtonDown(0)) DetectHit();
    }

    private void DetectHit()
    {
        var cam = Camera.Main;
        if (!cam.IsAlive()) return;
        if (!Hearth.Physics.Physics.Raycast(cam.ScreenPointToRay(InputState.MousePosition), out var hit, cam.FarClip)) return;
        var obj = hit.Collider.SceneObject;
        if (!obj.CompareTag(Keys.Tag_HiddenCup) || !isSelecting) return;
        var cup = obj.GetComponentInParent<HiddenCup>();
        if (!cup.IsAlive()) return;
        isSelecting = false;
        cup.CheckCup();
    }

    public void CorrectCup()
    {
        if (!Live) return;
        if (currentLevel >= Levels) FinishGame(Keys.Win);
        else
        {
            currentLevel++;
            StartLevel();
        }
    }

    public void WrongCup()
    {
        if (Live) FinishGame(Keys.Fail);
    }

    public void FinishGame(string results)
    {
        SetValue.numberRewardFish = FishPerLevel * currentLevel;
        currentLevel = 1;
        StopAllRoutines();
        if (uiManager.IsAlive()) uiManager.PopupFinishMiniGame(results);
        Later(CameraOffDelay, () => { if (cameraGame.IsAlive()) cameraGame.SceneObject.SetActive(false); });
    }
}
