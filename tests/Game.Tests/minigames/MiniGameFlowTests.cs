/*
 * Drives a station game from the offer button through fee or advertisement, intro and play to the
 * exit, mostly with the crocodile. Pressing the offer takes ten fish or asks for an advertisement,
 * the intro's play button hands over the screen, and an exit replaces the played copy with a fresh
 * one. A five-second tail then runs before the station is offered again, and several tests step to
 * just before and just after that moment. Load has to precede aiming or playing, and references to
 * a played copy are taken before the exit because Instance changes there. The last two tests check
 * screen layout.
 */
using Game.Content.Chapter;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Testing;
using Hearth.UI;
using Platform.Mediation;

namespace Game.Tests.MiniGames;

/// <summary>The shared way into and out of a station game, through the crocodile's station.</summary>
public class MiniGameFlowTests : StationFixture
{
    private static bool MrecShown => MediationSdk.Mrec.IsVisible(Game.Ads.MaxKeys.mRecID);

    private static string Toast => ShowNotification.Instance.Required().text_content!.Content;

    /// <summary>
    /// Stands at the station without pressing anything. Checking the offer here makes a failed aim
    /// show up at once, before a test goes on to press the button.
    /// </summary>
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
        // The fee is gone as soon as the offer is pressed, while the intro is still open; pressing
        // play later takes nothing more.
        Assert.Equal(0, Fish);
        Assert.True(CheckBool.isPlayingMiniGame);
        Assert.False(Shown(Keys.ButtonPlayMiniGame));
        Assert.True(P_CrocodileGame.Instance.Required().SceneObject.ActiveInHierarchy);
        // The wallet itself changed at once, but its text on the HUD is given time to arrive at
        // the new figure.
        Host.StepSeconds(2.6f);
        Assert.Equal("0", SceneObject.Find(Keys.TextTotalFish)!.GetComponent<Hearth.UI.Text>()!.Content);

        Press("ButtonPlay");
        Assert.True(Shown(Keys.ButtonExitMiniGame));
        Assert.False(Shown("GroupButtons"), "the jump and scratch buttons are away during the game");
        Assert.False(Shown("SideTaskBoard"), "the side-task board does not cover the game");
        Assert.False(Shown(TaskHud.BoardToggleName));
        Assert.False(CheckBool.isPlayerMoving);
        Assert.False(P_CrocodileGame.Instance.IsAlive());
        // Looks at the button's own active flag, so a hidden parent cannot make this check pass.
        Assert.False(Flow.uiManager!.buttonDict[Keys.ButtonPlayMiniGame].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Nine is one fish short of the fee, which brings in the advertisement. The wallet must still
    /// read nine after it, as watching stands in for the whole fee and not for the missing fish.
    /// </summary>
    [Fact]
    public void Nine_fish_ask_for_an_advertisement_whose_end_opens_the_intro_and_no_fish_are_taken()
    {
        Load(fish: 9);
        // Without started ads the same nine fish bring up the toast and nothing else, as the next
        // test shows.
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
    public void A_station_whose_intro_cannot_open_takes_no_fee_and_is_offered_again()
    {
        Load(fish: 10);
        Aim();
        EngineObject.Destroy(Tavrix.Framework.PopupManager.Instance.Required().SceneObject); // nowhere to show the intro
        // Lets the destruction take effect before the button is pressed.
        Host.Step();
        Press(Keys.ButtonPlayMiniGame);
        Assert.Equal(10, Fish);
        Assert.False(CheckBool.isPlayingMiniGame);
        Assert.False(Flow.PlayOpen);
        Assert.Contains(Logs, l => l.Text.Contains("could not be opened"));
        // Two frames are enough here because a failed opening starts no five-second tail, unlike
        // closing an intro that did open.
        Host.Step(2);
        Assert.True(Shown(Keys.ButtonPlayMiniGame), "the station is offered again at once");
    }

    [Fact]
    public void Closing_the_intro_keeps_the_fee_and_the_station_is_offered_again_after_five_seconds()
    {
        Load(fish: 10);
        Aim();
        Press(Keys.ButtonPlayMiniGame);
        P_CrocodileGame.Instance.Required().ButtonClose();
        Host.Step();
        Assert.True(Shown("GroupButtons"));
        Assert.Equal(0, Fish);
        // 4.8 seconds and the single frame before it stay under the five-second tail; the 0.4
        // further on goes past it.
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
        var played = CrocodileGame.Instance.Required();
        ClickAt(played.listTooth[0].Transform.Position);
        // Leaves while the bite is still playing out, so a result is on its way when the exit is
        // pressed.
        Host.StepSeconds(0.3f);

        Press(Keys.ButtonExitMiniGame);
        Assert.False(played.IsAlive(), "the played copy went with the exit");
        var fresh = CrocodileGame.Instance.Required();
        Assert.False(fresh.isPlaying);
        Assert.True(fresh.effectArrow!.ActiveSelf, "a fresh station with its arrow");
        Assert.True(CheckBool.isPlayerMoving);
        Assert.False(Shown(Keys.ButtonExitMiniGame));
        Assert.True(Shown("SideTaskBoard"), "the side-task board is back with the controls");
        Assert.True(Shown(TaskHud.BoardToggleName));

        // Ten seconds outlast both the result that would have followed the bite and the
        // five-second tail, so the playing flag must be clear by the end as well.
        Host.StepSeconds(10f);
        Assert.False(P_FinishMiniGame.Instance.IsAlive(), "no result of the left game");
        Assert.False(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
        Assert.False(CheckBool.isPlayingMiniGame);
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The tail has to be the same whether the player presses exit or the game ends with a result,
    /// so both ways run through the same timing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_an_exit_the_station_is_offered_again_five_seconds_later_not_sooner(bool byResult)
    {
        Load(fish: 10);
        UseCrocodile(() => CrocodileStation.Build(1));
        PlayAt(MiniGameLayout.Crocodile);
        Host.StepSeconds(1.1f);
        if (byResult)
        {
            ClickAt(CrocodileGame.Instance.Required().listTooth[0].Transform.Position); // it bites: "You fail!"
            Host.StepUntil(() => P_FinishMiniGame.Instance.IsAlive(), 6f);
            // The tail is counted from the exit and not from the moment the result appears, so the
            // clock below starts once play has closed.
            Host.StepUntil(() => !Flow.PlayOpen, 3f); // the result's exit
        }
        else Press(Keys.ButtonExitMiniGame);
        // Checks 0.2 seconds before the flag clears and again 0.2 seconds after it.
        Host.StepSeconds(PopupMiniGame.RunningFlagClearSeconds - 0.2f);
        Assert.False(Shown(Keys.ButtonPlayMiniGame), "no offer during the tail");
        Host.StepSeconds(0.4f);
        Assert.True(Shown(Keys.ButtonPlayMiniGame));
    }

    [Fact]
    public void The_exit_replaces_the_game_that_was_opened_not_the_station_named_last()
    {
        Load(fish: 10);
        PlayAt(MiniGameLayout.Crocodile);
        // Both copies are noted before the exit, because Instance would afterwards return the
        // replacement and hide which of the two was changed.
        var played = CrocodileGame.Instance.Required();
        var cups = FindFishGame.Instance.Required();
        SetValue.setMiniGameName = Keys.Game_FindFish; // as the crosshair records another station it passes over
        Press(Keys.ButtonExitMiniGame);
        Assert.False(played.IsAlive(), "the crocodile that was played is replaced");
        Assert.True(CrocodileGame.Instance.IsAlive());
        Assert.Same(cups, FindFishGame.Instance);
    }

    // Around the frame in which the result's one-second delay ends: one of them is that very frame.
    [Theory]
    [InlineData(61)]
    [InlineData(62)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(66)]
    public void Leaving_in_the_very_frame_the_result_falls_due_still_shows_no_result(int framesAfterHands)
    {
        const float dt = 1f / 64f; // exact in binary, so the second's delay ends on a known frame
        Load(fish: 10);
        UseCrocodile(() => CrocodileStation.Build(1));
        PlayAt(MiniGameLayout.Crocodile);
        Host.StepSeconds(1.1f, dt);
        var game = CrocodileGame.Instance.Required();
        ClickAt(game.listTooth[0].Transform.Position);
        while (game.isPlaying) Host.Step(1, dt); // the hands go; the result is a second away
        // One step fewer, because the step with the pointer held is the last of the count. With
        // 64, 63 frames pass here and the press lands in the 64th, exactly one second after the
        // hands go; the other cases lie on either side of it.
        Host.Step(framesAfterHands - 1, dt);
        if (P_FinishMiniGame.Instance.IsAlive()) return; // past the due frame: nothing left to leave
        // A click inside the frame, as the player's: the copy is doomed there and destroyed at the frame's end.
        var exit = UIQuery.Find<Button>(Keys.ButtonExitMiniGame)!.GetComponent<UIRect>()!.PivotScreenPosition;
        // A click takes two frames, held in one and released in the next, and the exit is through
        // after the second. The result can still arrive during the first, hence the check between
        // them.
        Host.Pointer(exit, held: true);
        Host.Step(1, dt);
        if (P_FinishMiniGame.Instance.IsAlive()) return; // the result came before the click was through
        Host.Pointer(exit, held: false);
        Host.Step(1, dt);
        Assert.False(Shown(Keys.ButtonExitMiniGame));
        var fresh = CrocodileGame.Instance;
        // 192 frames of 1/64 second make three seconds, well past the one-second delay, and the
        // popup is looked for before each step so that a brief appearance is caught too.
        for (int i = 0; i < 192; i++)
        {
            Assert.False(P_FinishMiniGame.Instance.IsAlive(), "no result from the copy that was left");
            Host.Step(1, dt);
        }
        Assert.Same(fresh, CrocodileGame.Instance); // no second exit replaced it
    }

    [Fact]
    public void A_clear_left_over_from_an_earlier_play_does_not_end_a_later_one()
    {
        // Thirty fish pay for both plays with some left over.
        Load(fish: 30);
        Aim();
        Press(Keys.ButtonPlayMiniGame);
        P_CrocodileGame.Instance.Required().ButtonClose(); // its clear falls due 5 s from now
        Host.StepSeconds(2f);
        CheckBool.isPlayingMiniGame = false; // as a game that ends its own run early does
        Host.Step(2);
        Assert.True(Shown(Keys.ButtonPlayMiniGame));
        Press(Keys.ButtonPlayMiniGame);
        Press("ButtonPlay");
        // Two seconds and then 3.5 put this about 5.5 seconds after the first close. The old clear
        // has fallen due by now, so the flag stays set only if that clear is tied to the play that
        // scheduled it.
        Host.StepSeconds(3.5f);
        Assert.True(CheckBool.isPlayingMiniGame, "the second play still runs");
    }

    [Fact]
    public void A_missing_result_popup_is_logged_and_the_exit_still_gives_control_back()
    {
        Load(fish: 10);
        PlayAt(MiniGameLayout.Crocodile);
        Flow.uiManager!.PopupFinishMiniGame(Keys.Fail);
        // Hidden straight after it was requested, so that the flow finds no popup when it comes to
        // use it. The exit must not depend on the popup being there.
        P_FinishMiniGame.HidePopup();
        Host.StepSeconds(1.6f);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("result popup is missing"));
        Assert.True(CheckBool.isPlayerMoving);
        Assert.False(Shown(Keys.ButtonExitMiniGame));
    }
    [Fact]
    public void Every_intro_and_the_reward_panel_stand_wholly_above_the_medium_rectangle_they_show()
    {
        Load(fish: 10);
        // The rectangle hangs down from its top edge, which the boot screen anchors at this height on a 16:9 window.
        float adTop = Screen.Height - Game.Ads.AdsBoot.MrecTop * Screen.Height / 1080f;
        void AssertAbove(string popup)
        {
            // Screen Y grows downwards, so the panel's lower edge is Y plus height and must not be
            // greater than the advertisement's top edge.
            var panel = SceneObject.Find(popup).Required().Transform.Find("Panel")!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
            Assert.True(panel.Y + panel.Height <= adTop, $"{popup} reaches {panel.Y + panel.Height - adTop} px into the advertisement");
        }
        foreach (var type in Enum.GetValues<TypeMiniGame>())
        {
            // The mouse game's enum name is spelled differently from its popup class, so it is
            // named directly; the other names are formed by putting the prefix before the enum
            // value.
            string intro = type == TypeMiniGame.Mousegame ? nameof(P_MouseGame) : "P_" + type;
            StationGames.Of(type)!.ShowIntro();
            Host.StepSeconds(1f); // the show animation
            AssertAbove(intro);
            // Put away before the next one opens, so the intros do not pile up on the screen.
            SceneObject.Find(intro)!.SetActive(false);
        }
        Flow.p_GetMoreFish!.SetActive(true);
        Host.StepSeconds(1f);
        AssertAbove(RewardPanel.Name);
    }
    [Theory]
    [InlineData(nameof(MiniGameLayout.Crocodile))]
    [InlineData(nameof(MiniGameLayout.FindFish))]
    [InlineData(nameof(MiniGameLayout.WhackAMouse))]
    public void A_station_game_seen_through_its_own_camera_stands_in_the_middle_of_the_screen(string station)
    {
        // Attribute arguments must be constants, so the spot travels as a name and is turned back
        // here. The last arm catches any other name, so a new case needs its own arm or it would
        // test the whack-a-mouse station again.
        var spot = station switch
        {
            nameof(MiniGameLayout.Crocodile) => MiniGameLayout.Crocodile,
            nameof(MiniGameLayout.FindFish) => MiniGameLayout.FindFish,
            _ => MiniGameLayout.WhackAMouse,
        };
        Load(fish: 10);
        PlayAt(spot);
        Host.StepSeconds(1.5f); // the blend to the game's camera
        // Each set is built symmetric about its station's centre line.
        var centre = Hearth.Cameras.Camera.Main!.WorldToScreenPoint(spot.Position + new System.Numerics.Vector3(0, 0.3f, 0));
        // Allows five percent of the width on either side of the middle: 864 to 1056 on a screen
        // 1920 wide.
        Assert.InRange(centre.X, Screen.Width * 0.45f, Screen.Width * 0.55f);
    }
}
