/*
 * Plays the whack-a-mouse board in a loaded house by clicking its toy mice on screen while a
 * manual clock steps the game. Play brings a test from loading to a running board, and PlayOut
 * then runs that board to its end with or without hits. The tests read the score, the result
 * popup, the wallet and the shared running flag to check wins, losses, leaving early and timers
 * that outlive their board. One test works on a lone toy with no house, to count its tweens.
 */
using System.Numerics;
using Game.Data;
using Game.House;
using Game.House.Tasks;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Resources;
using Hearth.Testing;

namespace Game.Tests.MiniGames;

public class WhackAMouseGameTests : StationFixture
{
    /// <summary>
    /// Looked up afresh at each use, so after a board is replaced this gives the new one. A test
    /// that needs the old board must keep its own reference.
    /// </summary>
    private static WhackAMouseGame Game => WhackAMouseGame.Instance.Required();

    /// <summary>
    /// The default 10 fish just cover the fee and leave 0, so a later balance is purely what the
    /// game paid. A given station replaces the house's board before the cat takes aim, so the
    /// crosshair finds the replacement.
    /// </summary>
    private void Play(int fish = 10, Func<SceneObject>? station = null)
    {
        Load(fish);
        if (station != null)
        {
            var keeper = MiniGameManager.Instance.Required();
            keeper.p_WhackAMouseGame = new Prefab(WhackAMouseStation.PrefabPath, station);
            keeper.CreateWhackAMouseGame();
            Host.Step(2);
        }
        StandAt(MiniGameLayout.WhackAMouse);
        Assert.True(Shown(Keys.ButtonPlayMiniGame), "the crosshair on the board offers the game");
        Assert.Equal(Keys.Game_WhackAMouse, SetValue.setMiniGameName);
        Press(Keys.ButtonPlayMiniGame);
        P_WhackAMouseGame.Instance.Required().ButtonPlay();
        Host.Step();
        Assert.True(Game.isGameRunning);
    }

    // Clicks every mouse that can be hit now, where the board's camera shows it.
    private void HitEveryMouseUp()
    {
        foreach (var toy in Game.moleHoles)
            if (toy.isProtrude && !toy.isWhacked) ClickAt(toy.Transform.Position + new Vector3(0, 0.07f, 0.02f));
    }

    /// <summary>
    /// The hits are made inside the wait's condition, so mice are clicked as the clock steps. Once
    /// the score reaches leaveAfterHits the clicks stop and the game runs out by itself; 70 s is
    /// the limit for that.
    /// </summary>
    private void PlayOut(bool hit, int leaveAfterHits = int.MaxValue)
    {
        Host.StepUntil(() =>
        {
            if (hit && Game.numberScore < leaveAfterHits) HitEveryMouseUp();
            return !Game.isGameRunning;
        }, 70f);
    }

    /// <summary>
    /// Null means no result popup is up, which keeps an unfinished game apart from a lost one.
    /// </summary>
    private static string? Result => P_FinishMiniGame.Instance.IsAlive() ? FinishMiniGame.Instance.Required().textResults!.Content : null;

    [Fact]
    public void Hitting_the_mice_wins_a_fish_a_hit_through_the_reward_panel_and_counts_for_the_side_task()
    {
        DataManager.Instance.TaskPrefs.side_task = SideTasks.WhackMice; // the board showing "Whack 10 mice"
        Play();
        Assert.Equal(0, Fish);
        PlayOut(hit: true);
        // Read before the claim, to compare with the wallet afterwards: starting from 0, a fish a
        // hit makes the two equal.
        int hits = SetValue.numberRewardFish;
        Assert.True(hits >= WhackAMouseStation.ScoreMax, $"{hits} hits");
        Assert.Equal(Keys.Win, Result);
        Assert.True(TaskManager.Instance.Required().listItemSideTask[0].isComplete, "ten hits complete the side task");
        Host.StepSeconds(1.6f);
        Assert.True(Shown(RewardPanel.Name));
        Press(RewardPanel.CloseName);
        Assert.Equal(hits, Fish);
    }

    [Fact]
    public void One_hit_short_of_the_target_loses_and_pays_nothing_though_each_hit_counted()
    {
        DataManager.Instance.TaskPrefs.side_task = SideTasks.WhackMice;
        Play();
        PlayOut(hit: true, leaveAfterHits: WhackAMouseStation.ScoreMax - 1);
        Assert.Equal(WhackAMouseStation.ScoreMax - 1, Game.numberScore);
        Assert.Equal(Keys.Fail, Result);
        Assert.True(TaskManager.Instance.Required().listItemSideTask[0].isComplete, "the hits of a lost game count too");
        Host.StepSeconds(1.2f); // control is back, the crosshair on the board's toys
        Assert.False(Shown(Keys.ButtonCatch), "a toy mouse is not one to catch");
        // Now 3 s after the end, well past the 1.5 s at which a win would have opened the reward
        // panel. The 2.2 s further down make it 5.2 s, just past the clearing of the running flag.
        Host.StepSeconds(1.8f);
        Assert.False(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
        Host.StepSeconds(2.2f);
        Assert.False(CheckBool.isPlayingMiniGame, "the running flag clears five seconds after the end");
        Assert.True(Shown(Keys.ButtonPlayMiniGame), "the fresh board is offered again");
    }

    [Fact]
    public void The_clock_reads_down_to_the_second_and_two_mice_rise_a_tick_in_the_last_half()
    {
        Play();
        Host.StepSeconds(WhackAMouseGame.StartDelay);
        // Holds the game time left at the moment a toy goes from down to up. The up array keeps
        // the previous state, so a toy that stays up is counted once per rise.
        var risesAt = new List<float>();
        var up = new bool[Game.moleHoles.Length];
        Host.StepUntil(() =>
        {
            for (int i = 0; i < up.Length; i++)
            {
                bool now = Game.moleHoles[i].isProtrude;
                if (now && !up[i]) risesAt.Add(Game.gameTime);
                up[i] = now;
            }
            return Game.gameTime <= 10;
        }, 60f);
        Assert.Equal("00:10", Game.timerText!.Content);
        Host.StepSeconds(1f);
        Assert.Equal("00:09", Game.timerText.Content);
        // Both windows span ten seconds of a clock that counts down. At 1.5 s a tick that is 6 or
        // 7 ticks, so about 7 rises early and about 13 late, when two rise together.
        int early = risesAt.Count(t => t > 40 && t <= 50), late = risesAt.Count(t => t <= 28 && t > 18);
        Assert.InRange(early, 6, 8);   // one a tick of 1.5 s over ten seconds
        Assert.InRange(late, 12, 16); // two a tick
    }

    [Fact]
    public void A_mouse_hit_while_it_rises_turns_straight_down_and_scores_once()
    {
        Play();
        Host.StepUntil(() => Game.moleHoles.Any(t => t.isProtrude), 5f);
        var toy = Game.moleHoles.First(t => t.isProtrude);
        Host.Step(3); // still rising
        // Proves the toy is more than 0.01 short of its full height, so the click below lands in
        // mid-rise.
        Assert.True(toy.Transform.Position.Y < toy.posY + MouseToy.Rise - 0.01f);
        ClickAt(toy.Transform.Position + new Vector3(0, 0.06f, 0.02f));
        Assert.Equal(1, Game.numberScore);
        ClickAt(toy.Transform.Position + new Vector3(0, 0.06f, 0.02f));
        Assert.Equal(1, Game.numberScore);
        // Straight down from where it was hit: the rise no longer pulls it up.
        for (float y = toy.Transform.Position.Y, t = 0; t < MouseToy.MoveSeconds + 0.05f; t += 1f / 60f)
        {
            Host.Step();
            // The height is compared with the previous frame's, so a single upward frame fails;
            // 1e-5 allows for float rounding.
            Assert.True(toy.Transform.Position.Y <= y + 1e-5f, $"it went up again: {y} to {toy.Transform.Position.Y}");
            y = toy.Transform.Position.Y;
        }
        Assert.Equal(toy.posY, toy.Transform.Position.Y, 3);
        Assert.False(toy.isProtrude);
        Host.StepSeconds(Game.moleUpTime + 0.3f);
        Assert.Equal(1, Game.numberScore); // nothing pulled it back up
    }

    [Fact]
    public void The_finished_board_s_own_clear_never_ends_a_later_play()
    {
        // Twenty fish pay two fees, the board's and then the crocodile's.
        Play(fish: 20);
        Game.FinishGame(Keys.Fail); // its own clear falls due 5 s from now
        Host.StepSeconds(UiManager_FinishSeconds + 0.2f);
        CheckBool.isPlayingMiniGame = false; // as a fresh house starts: the stations open before that clear
        StandAt(MiniGameLayout.Crocodile);
        Press(Keys.ButtonPlayMiniGame);
        Press("ButtonPlay");
        Host.StepSeconds(4f);
        // The crocodile's play has set the flag again, so it would read false here if the finished
        // board's delayed clear still acted on it.
        Assert.True(CheckBool.isPlayingMiniGame, "the crocodile's play still runs");
        Assert.True(CrocodileGame.Instance.Required().isPlaying);
    }

    /// <summary>
    /// The global:: prefix is needed because Game inside this class means the property above, not
    /// the namespace.
    /// </summary>
    private const float UiManager_FinishSeconds = global::Game.House.Hud.UiManager.FinishSeconds;

    [Fact]
    public void A_toy_mouse_hit_while_it_rises_keeps_one_move_only()
    {
        // A toy alone, so the only tweens are its own: the rise must give way to the descent, not run beside it.
        var toy = new SceneObject("Toy").AddComponent<MouseToy>();
        Host.Step();
        toy.Protruding(1.5f);
        Host.Step(3);
        Assert.Equal(1, Hearth.Tweening.TweenEngine.ActiveCount);
        toy.Whacked();
        // Still one tween: the descent has replaced the rise. Two would mean both were moving the
        // toy at once.
        Assert.Equal(1, Hearth.Tweening.TweenEngine.ActiveCount);
        Host.StepSeconds(MouseToy.MoveSeconds + 0.05f);
        Assert.Equal(toy.posY, toy.Transform.Position.Y, 4);
        Assert.False(toy.isProtrude);
    }

    [Fact]
    public void A_board_with_every_hole_up_skips_the_tick_and_the_game_still_ends()
    {
        // With two holes and no hits, ticks that raise two mice can find no hole free. Such a tick
        // must neither fail nor hold up the end of the game.
        Play(station: () => WhackAMouseStation.Build(holes: 2));
        Assert.Equal(2, Game.moleHoles.Length);
        PlayOut(hit: false);
        Assert.Equal(Keys.Fail, Result);
    }

    [Fact]
    public void Leaving_mid_game_shows_no_result_pays_nothing_and_leaves_a_fresh_board()
    {
        Play();
        // Kept before leaving, because the exit puts another board behind the Game property.
        var played = Game;
        Host.StepSeconds(10f);
        HitEveryMouseUp();
        Press(Keys.ButtonExitMiniGame);
        Assert.False(played.IsAlive());
        Assert.NotSame(played, WhackAMouseGame.Instance);
        Assert.False(WhackAMouseGame.Instance.Required().isGameRunning);
        // Longer than the minute a game lasts, so a countdown left running by the abandoned board
        // would have ended and shown a result by now.
        Host.StepSeconds(65f);
        Assert.Null(P_FinishMiniGame.Instance);
        Assert.False(Shown(RewardPanel.Name));
        // The fee is not given back once the game has started: 10 less 10 stays 0, and the hits
        // made before leaving earn nothing.
        Assert.Equal(0, Fish);
        Assert.False(CheckBool.isPlayingMiniGame);
    }
}
