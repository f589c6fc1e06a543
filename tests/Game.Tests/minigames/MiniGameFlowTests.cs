using Game.Content.MiniGames;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Platform.Mediation;

namespace Game.Tests.MiniGames;

/// <summary>The shared way into and out of a station game, through the crocodile's station.</summary>
public class MiniGameFlowTests : StationFixture
{
    private static bool MrecShown => MediationSdk.Mrec.IsVisible(Game.Ads.MaxKeys.mRecID);

    private static string Toast => ShowNotification.Instance!.text_content!.Content;

    private void Aim()
    {
        StandAt(MiniGameLayout.Crocodile);
        Assert.True(Shown(Keys.ButtonPlayMiniGame));
    }

    [Fact]
    public void Ten_fish_pay_the_fee_open_the_intro_and_play_hands_the_screen_to_the_game()
    {
        Load(fish: 10);
        Aim();
        Press(Keys.ButtonPlayMiniGame);
        Assert.Equal(0, Fish);
        Assert.True(CheckBool.isPlayingMiniGame);
        Assert.False(Shown(Keys.ButtonPlayMiniGame));
        Assert.True(P_CrocodileGame.Instance!.SceneObject.ActiveInHierarchy);
        Host.StepSeconds(2.6f);
        Assert.Equal("0", SceneObject.Find(Keys.TextTotalFish)!.GetComponent<Hearth.UI.Text>()!.Content);

        Press("ButtonPlay");
        Assert.True(Shown(Keys.ButtonExitMiniGame));
        Assert.False(Shown("GroupButtons"), "the jump and scratch buttons are away during the game");
        Assert.False(CheckBool.isPlayerMoving);
        Assert.False(P_CrocodileGame.Instance.IsAlive());
        Assert.False(Flow.uiManager!.buttonDict[Keys.ButtonPlayMiniGame].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Nine_fish_ask_for_an_advertisement_whose_end_opens_the_intro_and_no_fish_are_taken()
    {
        Load(fish: 9);
        StartAds();
        Aim();
        Press(Keys.ButtonPlayMiniGame);
        Assert.False(CheckBool.isPlayingMiniGame, "nothing opens before the advertisement has been watched");
        WatchAdAndClose();
        Assert.True(CheckBool.isPlayingMiniGame);
        Assert.True(P_CrocodileGame.Instance.IsAlive());
        Assert.True(MrecShown, "the intro shows the medium rectangle");
        Assert.Equal(9, Fish);
        Press("ButtonPlay");
        Assert.False(MrecShown);
    }

    [Fact]
    public void Nine_fish_and_no_advertisement_only_show_the_toast()
    {
        Load(fish: 9);
        Aim();
        Press(Keys.ButtonPlayMiniGame);
        Assert.Equal("Ads not ready", Toast);
        Assert.False(CheckBool.isPlayingMiniGame);
        Assert.False(P_CrocodileGame.Instance.IsAlive());
        Assert.Equal(9, Fish);
    }

    [Fact]
    public void Closing_the_intro_keeps_the_fee_and_the_station_is_offered_again_after_five_seconds()
    {
        Load(fish: 10);
        Aim();
        Press(Keys.ButtonPlayMiniGame);
        P_CrocodileGame.Instance!.ButtonClose();
        Host.Step();
        Assert.True(Shown("GroupButtons"));
        Assert.Equal(0, Fish);
        Host.StepSeconds(4.8f);
        Assert.False(Shown(Keys.ButtonPlayMiniGame), "no offer during the tail");
        Host.StepSeconds(0.4f);
        Assert.False(CheckBool.isPlayingMiniGame);
        Assert.True(Shown(Keys.ButtonPlayMiniGame));
    }

    [Fact]
    public void Leaving_mid_game_shows_no_result_pays_nothing_and_puts_a_fresh_crocodile_at_the_station_at_once()
    {
        Load(fish: 10);
        UseCrocodile(() => CrocodileStation.Build(1)); // the first press bites: its result would follow if anything ran on
        PlayAt(MiniGameLayout.Crocodile);
        Host.StepSeconds(1.1f);
        var played = CrocodileGame.Instance!;
        ClickAt(played.listTooth[0].Transform.Position);
        Host.StepSeconds(0.3f);

        Press(Keys.ButtonExitMiniGame);
        Assert.False(played.IsAlive(), "the played copy went with the exit");
        var fresh = CrocodileGame.Instance!;
        Assert.False(fresh.isPlaying);
        Assert.True(fresh.effectArrow!.ActiveSelf, "a fresh station with its arrow");
        Assert.True(CheckBool.isPlayerMoving);
        Assert.False(Shown(Keys.ButtonExitMiniGame));

        Host.StepSeconds(10f);
        Assert.False(P_FinishMiniGame.Instance.IsAlive(), "no result of the left game");
        Assert.False(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
        Assert.False(CheckBool.isPlayingMiniGame);
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_clear_left_over_from_an_earlier_play_does_not_end_a_later_one()
    {
        Load(fish: 30);
        Aim();
        Press(Keys.ButtonPlayMiniGame);
        P_CrocodileGame.Instance!.ButtonClose(); // its clear falls due 5 s from now
        Host.StepSeconds(2f);
        CheckBool.isPlayingMiniGame = false; // as a game that ends its own run early does
        Host.Step(2);
        Assert.True(Shown(Keys.ButtonPlayMiniGame));
        Press(Keys.ButtonPlayMiniGame);
        Press("ButtonPlay");
        Host.StepSeconds(3.5f);
        Assert.True(CheckBool.isPlayingMiniGame, "the second play still runs");
    }

    [Fact]
    public void A_missing_result_popup_is_logged_and_the_exit_still_gives_control_back()
    {
        Load(fish: 10);
        PlayAt(MiniGameLayout.Crocodile);
        Flow.uiManager!.PopupFinishMiniGame(Keys.Fail);
        P_FinishMiniGame.HidePopup();
        Host.StepSeconds(1.6f);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("result popup is missing"));
        Assert.True(CheckBool.isPlayerMoving);
        Assert.False(Shown(Keys.ButtonExitMiniGame));
    }
}
