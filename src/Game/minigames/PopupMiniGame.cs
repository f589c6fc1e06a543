using Game.Ads;
using Game.Data;
using Game.House;
using Game.House.Hud;
using Game.House.Player;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Tweening;

namespace Game.MiniGames;

/// <summary>
/// The way into and out of a station game: takes the fee (10 fish, final once the game starts or its intro is
/// closed; or a rewarded advertisement with fewer), opens the game's intro popup, hands the screen to the game on
/// Play, and on the exit gives the HUD and the player control back and has the keeper put a fresh copy at the station.
/// </summary>
public class PopupMiniGame : Component
{
    public const int Fee = 10;
    /// <summary>Real seconds after an exit before a station can be offered again.</summary>
    public const float RunningFlagClearSeconds = 5f;

    /// <summary>The scene's controller, or null when none is live.</summary>
    public static PopupMiniGame? Instance { get => field.Alive(); private set; }

    /// <summary>The HUD's group of player controls, hidden while a game is played.</summary>
    public SceneObject? buttonsController;
    /// <summary>Other HUD pieces that would cover the game's set (the side-task board), hidden with the controls.</summary>
    public List<SceneObject> hiddenWhilePlaying = new();
    /// <summary>The reward panel (carries <see cref="PopupGetMoreFish"/>); inactive until a win.</summary>
    public SceneObject? p_GetMoreFish;
    public UiManager? uiManager;
    public ControllerManager? controllerManager;

    // Each play gets a number; a running-flag clear left over from an earlier play must not end a later one,
    // not even one in a later chapter scene.
    private static int play;
    private string? playing;
    private bool playOpen;
    private bool feeHeld;

    static PopupMiniGame() => Engine.AfterReset += () => play = 0; // each engine reset starts a new run

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        uiManager = UiManager.Instance;
        controllerManager = ControllerManager.Instance;
    }

    /// <summary>The game that was opened last (the station's name when its intro opened), or null before the first.</summary>
    public string? PlayingGame => playing;

    /// <summary>Counts the intros opened; a delayed step of a game compares it to tell whether a later play has begun.</summary>
    public int PlayNumber => play;

    /// <summary>A play is under way, from its intro until the intro is closed or the play's exit (its result's close) has run:
    /// no station is offered and no second play opens meanwhile.</summary>
    public bool PlayOpen => playOpen;

    /// <summary>True while the scene's controller has a play under way.</summary>
    public static bool AnyPlayOpen => Instance.Alive()?.PlayOpen ?? false;

    /// <summary>"ButtonPlayMiniGame": pays the fee and opens the intro, or asks for an advertisement with fewer than 10 fish.</summary>
    public void ButtonPlayMiniGame()
    {
        // The last play's result may still be up (catch the mice clears the running flag at its end): no second
        // play, and no fee for one.
        if (playOpen) return;
        int fish = DataManager.Instance.GameCurrencyPrefs.GetFish();
        if (fish >= Fee)
        {
            if (TryLoadPopupMiniGame()) HoldFee();
        }
        else AdsManager.Instance.ShowRewardAds(LoadPopupMiniGame);
    }

    private void LoadPopupMiniGame() => TryLoadPopupMiniGame();

    // False when nothing could be opened, so no fee is taken for it.
    private bool TryLoadPopupMiniGame()
    {
        if (!this.IsAlive()) return false; // an advertisement that ends after the scene has gone
        if (playOpen) return false;
        var name = SetValue.setMiniGameName;
        var game = StationGames.Named(name);
        if (game == null)
        {
            Log.Warning($"No station game named '{name}'; nothing to open.");
            return false;
        }
        play++;
        playing = name;
        playOpen = true;
        CheckBool.isPlayingMiniGame = true;
        ShowButton(Keys.ButtonPlayMiniGame, false);
        if (game.ShowIntro()) return true;
        // No intro, no play: nothing is left running, and no fee is taken.
        Log.Warning($"The intro of '{name}' could not be opened; the station stays as it was.");
        playOpen = false;
        CheckBool.isPlayingMiniGame = false;
        return false;
    }

    // The fee reads as taken at once (the wallet and its counter count down), but it is final only once the game
    // starts or its intro is closed: a house left, or a game killed, with the intro still up has played nothing.
    private void HoldFee()
    {
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        int before = wallet.GetFish();
        if (!wallet.HoldFish(Fee)) return;
        feeHeld = true;
        SetValue.ShowFishGain(before, -Fee);
    }

    private void SpendFee()
    {
        if (!feeHeld) return;
        feeHeld = false;
        DataManager.Instance.GameCurrencyPrefs.SpendHeldFish();
    }

    protected override void OnDestroy()
    {
        if (!feeHeld || !DataManager.IsRegistered) return; // at the run's end the wallet has gone with it
        feeHeld = false;
        int back = DataManager.Instance.GameCurrencyPrefs.ReleaseHeldFish();
        Log.Info($"The house was left with a station's intro up: its fee of {back} fish goes back to the wallet.");
    }

    /// <summary>An intro's Play: the exit button on, the player controls off, the advertisement away, then the game's start.</summary>
    public void HidePopupPlayMiniGame(Action? action)
    {
        SpendFee();
        ShowButton(Keys.ButtonExitMiniGame, true);
        if (buttonsController.IsAlive()) buttonsController.SetActive(false);
        foreach (var piece in hiddenWhilePlaying) if (piece.IsAlive()) piece.SetActive(false);
        AdsManager.Instance.HideMRec();
        action?.Invoke();
    }

    /// <summary>"ButtonExitMiniGame" during a game: control back and a fresh copy.</summary>
    public void ButtonExitMiniGame() => ExitPlay(play);

    /// <summary>The exit of play <paramref name="number"/> (a result's, 1.5 s after it): false, and nothing done, when
    /// that play has already been left, since the exit must never end or replace a later play.</summary>
    public bool ExitPlay(int number)
    {
        if (number != play || !playOpen)
        {
            Log.Warning($"The exit of mini-game play {number} came after that play was over; it is ignored.");
            return false;
        }
        playOpen = false;
        ActiveButtonControl();
        ShowButton(Keys.ButtonExitMiniGame, false);
        if (controllerManager.IsAlive()) controllerManager.SetPlayerControl(true);
        if (PlayerView.Instance.IsAlive()) PlayerView.Instance.ShowHandView();
        ResetCheckBool(ClearRunning);
        // Catch the mice's countdown goes with the game it timed, so no late result can follow.
        if (P_TimePlay.Instance.IsAlive()) P_TimePlay.Instance.ButtonClose();
        // The game that was opened, not the station aimed at last: a game that gives control back before its
        // exit would otherwise let the crosshair name another station and have the wrong one replaced.
        var game = StationGames.Named(playing);
        if (game != null && MiniGameManager.Instance.IsAlive())
            MiniGameManager.Instance.ResetOrCreate(game.Type);
        return true;
    }

    /// <summary>An intro's Close: the controls back and the advertisement away; the fee stays paid.</summary>
    public void ButtonClosePopup()
    {
        SpendFee();
        playOpen = false;
        ActiveButtonControl();
        ResetCheckBool(ClearRunning);
        AdsManager.Instance.HideMRec();
    }

    public void ActiveButtonControl()
    {
        if (buttonsController.IsAlive()) buttonsController.SetActive(true);
        foreach (var piece in hiddenWhilePlaying) if (piece.IsAlive()) piece.SetActive(true);
    }

    private static void ClearRunning() => CheckBool.isPlayingMiniGame = false;

    // Outlives the copy, and this controller, on purpose (the stations stay closed for the tail), but only
    // for the play that asked.
    private static void ResetCheckBool(Action setValueCheck)
    {
        int asked = play;
        Tween.Delay(RunningFlagClearSeconds, () => { if (asked == play) setValueCheck(); });
    }

    private void ShowButton(string name, bool active)
    {
        if (uiManager.IsAlive()) uiManager.ShowButton(name, active);
    }
}
