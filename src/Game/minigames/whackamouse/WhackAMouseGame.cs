using System.Collections;
using System.Numerics;
using Game.House;
using Game.House.Tasks;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Routines;
using Hearth.Tweening;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.MiniGames;

/// <summary>
/// Whack-a-mouse: for a minute toy mice pop up from the board's holes, one a tick and two a tick in the last
/// half; each click on a mouse that is up scores a hit. Reaching the board's target wins one fish per hit.
/// </summary>
public class WhackAMouseGame : StationGame<WhackAMouseGame>
{
    public const float GameSeconds = 60f;
    public const float TwoMiceBelow = 30f;
    public const float StartDelay = 2f;
    public const float CameraBackDelay = 1f;
    public const float FlagClearDelay = 4f;

    public MouseToy[] moleHoles = Array.Empty<MouseToy>();
    public SceneObject? effectArrow;
    public ParticleSystem? effectWhack;
    public float moleUpTime = 1.5f;
    public WorldLabel? scoreText;
    public WorldLabel? timerText;
    public VirtualCamera? cameraGame;
    public Collider? mesh;
    public int scoreMax;
    public float gameTime = GameSeconds;
    public int numberScore;
    public bool isGameRunning;

    private static readonly WaitForSeconds oneSecond = new(1f);
    private readonly List<MouseToy> freeHoles = new();

    /// <summary>The intro's Play: the board's camera, no player control; the mice start two seconds later.</summary>
    public void StartGame()
    {
        if (effectArrow.IsAlive()) effectArrow.SetActive(false);
        if (controllerManager.IsAlive()) controllerManager.SetPlayerControl(false);
        if (cameraGame.IsAlive()) cameraGame.SceneObject.SetActive(true);
        if (mesh.IsAlive()) mesh.Enabled = false;
        if (controllerManager.IsAlive()) controllerManager.SetCameraBlend(0);
        isGameRunning = true;
        gameTime = GameSeconds;
        numberScore = 0;
        if (timerText.IsAlive()) timerText.Content = "01:00";
        UpdateScore();
        Later(StartDelay, () =>
        {
            StartRoutine(SpawnMole());
            StartRoutine(GameTimer());
        });
    }

    private IEnumerator SpawnMole()
    {
        while (isGameRunning)
        {
            SetMouseProtruding();
            if (gameTime <= TwoMiceBelow) SetMouseProtruding();
            yield return new WaitForSeconds(moleUpTime);
        }
    }

    // A uniform draw among the holes whose mouse is down; with none free this tick raises nothing.
    private void SetMouseProtruding()
    {
        freeHoles.Clear();
        foreach (var hole in moleHoles)
            if (hole.IsAlive() && !hole.isProtrude) freeHoles.Add(hole);
        if (freeHoles.Count == 0) return;
        freeHoles[GameRandom.Next(freeHoles.Count)].Protruding(moleUpTime);
    }

    private IEnumerator GameTimer()
    {
        while (gameTime > 0)
        {
            yield return oneSecond;
            gameTime -= 1;
            if (timerText.IsAlive()) timerText.Content = string.Format(gameTime >= 10 ? "00:{0}" : "00:0{0}", (int)gameTime);
        }
        FinishGame(numberScore >= scoreMax ? Keys.Win : Keys.Fail);
    }

    protected override void Update()
    {
        if (!Live || !isGameRunning || !CheckBool.isPlayingMiniGame) return;
        if (InputState.GetMouseButtonDown(0)) DetectHit();
    }

    private void DetectHit()
    {
        var cam = Camera.Main;
        if (!cam.IsAlive()) return;
        if (!Hearth.Physics.Physics.Raycast(cam.ScreenPointToRay(InputState.MousePosition), out var hit, cam.FarClip)) return;
        var obj = hit.Collider.SceneObject;
        if (!obj.CompareTag(Keys.Tag_Mouse)) return;
        PlayEffectWhack(hit.Point);
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.whack_mouse);
        var toy = obj.GetComponent<MouseToy>();
        if (toy.IsAlive()) toy.Whacked();
    }

    private void PlayEffectWhack(Vector3 position)
    {
        if (!effectWhack.IsAlive()) return;
        effectWhack.Transform.Position = position;
        effectWhack.Play();
    }

    /// <summary>One hit, from a mouse that was up: it counts for the game and for the side task.</summary>
    public void PlusScore()
    {
        if (!Live) return;
        numberScore++;
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.WhackMice, 0);
        UpdateScore();
    }

    private void UpdateScore()
    {
        if (scoreText.IsAlive()) scoreText.Content = string.Format("{0}", numberScore);
    }

    public void FinishGame(string results)
    {
        isGameRunning = false;
        StopAllRoutines();
        SetValue.numberRewardFish = numberScore;
        if (uiManager.IsAlive()) uiManager.PopupFinishMiniGame(results);
        Later(CameraBackDelay, () =>
        {
            if (cameraGame.IsAlive()) cameraGame.SceneObject.SetActive(false);
            if (controllerManager.IsAlive()) controllerManager.SetPlayerControl(true);
            // The crosshair is back on the board while the running flag still lets it offer a catch: the station's
            // collider covers the toy mice again, which carry the tag of the mice to catch.
            if (mesh.IsAlive()) mesh.Enabled = true;
        });
        // The flag's clear outlives the copy (the exit replaces it first), but only for the play that finished.
        int play = PopupMiniGame.Instance.IsAlive() ? PopupMiniGame.Instance.PlayNumber : -1;
        var station = mesh;
        Tween.Delay(CameraBackDelay + FlagClearDelay, () =>
        {
            var flow = PopupMiniGame.Instance;
            if (flow.IsAlive() && flow.PlayNumber != play) return;
            CheckBool.isPlayingMiniGame = false;
            if (station.IsAlive()) station.Enabled = true;
        });
    }
}
