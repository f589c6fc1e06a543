using Game.Data;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Input;
using Hearth.Storage;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.MiniGames;

/// <summary>One play at a time: the tail of a result never reaches the next play, and E presses only what the
/// crosshair rests on.</summary>
public class PlayOwnershipTests : StationFixture
{
    private void TapE()
    {
        Host.Scripted.SetKey(Key.E, true);
        Host.Step();
        Host.Scripted.SetKey(Key.E, false);
        Host.Step();
    }

    private void StartCatchTheMice()
    {
        StandAt(MiniGameLayout.Mouse);
        Press(Keys.ButtonPlayMiniGame);
        Press("ButtonPlay");
        Host.StepSeconds(Mouse.SlideSeconds + 0.2f);
    }

    // The game's own end: the third catch. Catch the mice clears the running flag at once.
    private static void CatchThree()
    {
        foreach (var mouse in MouseGame.Instance.Required().listMouse.Take(Mouse.CatchesToWin)) mouse.Arrested();
        Assert.False(CheckBool.isPlayingMiniGame);
    }

    [Fact]
    public void A_catch_the_mice_win_offers_no_station_and_takes_no_fee_until_its_result_has_closed()
    {
        Load(fish: 30);
        StartCatchTheMice();
        CatchThree();
        StandAt(MiniGameLayout.Crocodile);
        Assert.False(Shown(Keys.ButtonPlayMiniGame), "no station is offered under the result");
        Flow.ButtonPlayMiniGame(); // a press that gets there all the same
        Host.Step();
        Assert.Equal(20 + MouseGame.Reward, Fish); // the win is paid at the win; no fee was taken
        Assert.False(P_CrocodileGame.Instance.IsAlive());

        Host.StepSeconds(UiManager_FinishSeconds + 0.1f);
        Assert.False(P_FinishMiniGame.Instance.IsAlive());
        Press(RewardPanel.CloseName);
        Host.StepSeconds(3f);
        Assert.True(Shown(Keys.ButtonPlayMiniGame), "the result has closed: the station is offered");
        Press(Keys.ButtonPlayMiniGame);
        Press("ButtonPlay");
        var crocodile = CrocodileGame.Instance.Required();
        Host.StepSeconds(5f); // past the catch the mice exit's own 5 s clear
        Assert.True(CheckBool.isPlayingMiniGame, "the later play still runs");
        Assert.Same(crocodile, CrocodileGame.Instance);
        Assert.True(crocodile.isPlaying);
        Assert.Equal(20 + MouseGame.Reward - PopupMiniGame.Fee, Fish);
    }

    [Fact]
    public void A_catch_the_mice_play_started_as_soon_as_it_is_offered_after_a_win_keeps_its_copy_and_its_countdown()
    {
        Load(fish: 30);
        StartCatchTheMice();
        CatchThree();
        StandAt(MiniGameLayout.Mouse);
        Host.StepUntil(() => Shown(Keys.ButtonPlayMiniGame), 10f);
        Press(Keys.ButtonPlayMiniGame);
        Press("ButtonPlay");
        var game = MouseGame.Instance.Required();
        Host.StepSeconds(2.5f);
        Assert.Same(game, MouseGame.Instance);
        var clock = P_TimePlay.Instance.Required().timePlay!;
        Assert.True(clock.Counting, "the countdown runs");
        Assert.NotEqual("01:00", clock.text_Time!.Content);
        Assert.True(Shown(Keys.ButtonExitMiniGame));
    }

    [Fact]
    public void E_off_a_mouse_does_not_leave_catch_the_mice()
    {
        Load(fish: 10);
        StartCatchTheMice();
        Vorrel.LookSwipeControl.Instance.Required().currentX += 180f; // away from the mice, at the room
        Host.Step(3);
        Assert.True(Shown(Keys.ButtonExitMiniGame));
        Assert.False(Shown(Keys.ButtonCatch), "the crosshair rests on no mouse");
        TapE();
        Assert.True(Shown(Keys.ButtonExitMiniGame), "still in the game");
        Assert.True(P_TimePlay.Instance.IsAlive());
        Assert.True(CheckBool.isPlayingMiniGame);
    }

    [Fact]
    public void E_presses_no_context_button_under_a_result_backdrop()
    {
        Load(fish: 10);
        StandAt(MiniGameLayout.Crocodile);
        Assert.True(Shown(Keys.ButtonPlayMiniGame));
        P_FinishMiniGame.Show(null);
        Host.StepSeconds(0.5f);
        TapE();
        Assert.False(P_CrocodileGame.Instance.IsAlive(), "E pressed Play through the result's backdrop");
        Assert.Equal(10, Fish);
        P_FinishMiniGame.HidePopup();
        Host.Step(2);
        TapE();
        Assert.True(P_CrocodileGame.Instance.IsAlive(), "with nothing over it, E presses the offer");
    }

    private static int SavedFish() =>
        Json.FromJson<GameData>(Preferences.GetString(DataManager.Instance.dataKey))!.GameCurrencyPrefs!.fish;

    // A kill with the intro up is a save that still holds the fee: no game was played for it. Play or the intro's
    // Close make it final, and the save follows within its second.
    [Theory]
    [InlineData("ButtonPlay")]
    [InlineData("ButtonClose")]
    public void The_fee_reaches_the_save_only_once_the_game_starts_or_its_intro_is_closed(string button)
    {
        Load(fish: 30);
        StandAt(MiniGameLayout.Crocodile);
        Press(Keys.ButtonPlayMiniGame);
        Assert.Equal(20, Fish);
        Host.StepSeconds(2.6f);
        Assert.Equal("20", UIQuery.Find<Text>(Keys.TextTotalFish).Required().Content);
        Assert.True(30 == SavedFish(), "a kill with the intro up lost the fee");
        Press(button);
        Host.StepSeconds(1.5f);
        Assert.Equal(20, SavedFish());
        Assert.Equal(20, Fish);
    }

    // Left with the intro up (the settings' Home, a day's end): the fee goes back into the wallet and the save.
    [Fact]
    public void A_house_left_with_the_intro_up_gives_the_fee_back()
    {
        Load(fish: 30);
        StandAt(MiniGameLayout.Crocodile);
        Press(Keys.ButtonPlayMiniGame);
        Assert.True(P_CrocodileGame.Instance.IsAlive());
        Hearth.Scenes.SceneManager.LoadScene(Game.Content.Chapter.Chapter1Scene.Name);
        Host.StepSeconds(2f);
        Assert.Equal(30, Fish);
        Assert.Equal(30, SavedFish());
        Assert.Equal("30", UIQuery.Find<Text>(Keys.TextTotalFish).Required().Content);
    }

    private const float UiManager_FinishSeconds = Game.House.Hud.UiManager.FinishSeconds;
}
