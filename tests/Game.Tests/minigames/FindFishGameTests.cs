/*
 * Plays the cup-guessing game through simulated frames: a test loads a wallet, opens the game at
 * its station, waits until the cups have stopped and clicks one. Start comes first, because Game
 * and Cup read the live FindFishGame instance, and WaitForChoice comes before a pick that is meant
 * to count, since clicks during the swaps are ignored. The cup count can be changed by putting
 * another station in place before the game opens. The last test opens no game and measures the
 * built cups instead.
 */
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Testing;

namespace Game.Tests.MiniGames;

/// <summary>Find the fish in the chapter: the cups are clicked with the pointer once they have stopped.</summary>
public class FindFishGameTests : StationFixture
{
    private const float Dt = 1f / 30f;

    /// <summary>
    /// Read afresh at each use, because leaving the game puts a new copy at the station. A test
    /// that must follow one copy across an exit has to keep it in a local.
    /// </summary>
    private static FindFishGame Game => FindFishGame.Instance.Required();

    /// <summary>
    /// The station is replaced after Load and before PlayAt, so the game opens on the new cups. The
    /// default ten fish are used up by the fee, which is why an unpaid game ends with zero fish.
    /// </summary>
    private void Start(int cups = FindFishStation.CupCount, int fish = 10)
    {
        Load(fish);
        if (cups != FindFishStation.CupCount) UseFindFish(() => FindFishStation.Build(cups));
        PlayAt(MiniGameLayout.FindFish);
    }

    /// <summary>
    /// Takes the first match in list order, so asking for a wrong cup gives the same cup until the
    /// set is rebuilt or the fish is drawn again. It throws if no cup matches, as a request for a
    /// wrong cup would with a single cup.
    /// </summary>
    private HiddenCup Cup(bool withFish) => Game.cups.Select(c => c.SceneObject.GetComponent<HiddenCup>()!).First(c => c.isExactly == withFish);

    /// <summary>
    /// Gives the swaps up to 600 frames of a thirtieth of a second, that is 20 simulated seconds.
    /// The assertion after the loop turns a timeout into a failure here, not into an ignored click
    /// later.
    /// </summary>
    private void WaitForChoice()
    {
        for (int i = 0; i < 600 && !Game.isSelecting; i++) Host.Step(1, Dt);
        Assert.True(Game.isSelecting);
    }

    private void Pick(HiddenCup cup)
    {
        ClickAt(cup.cup!.Transform.Position);
        Host.StepSeconds(2.3f, Dt); // the reveal
    }

    /// <summary>
    /// Level n makes 3n swaps, so the five rounds expect 3, 6, 9, 12 and 15, and the reward ends at
    /// 50, ten for each level.
    /// </summary>
    [Fact]
    public void Five_right_picks_win_fifty_fish_and_the_fish_stays_under_the_cup_drawn_at_the_start()
    {
        Start();
        // Kept before the first swap and compared by identity in each round: the swaps move the
        // cups' transforms about, while the fish stays with the same one.
        var drawn = Game.cups[Game.fishBowlIndex];
        for (int level = 1; level <= 5; level++)
        {
            Assert.Equal(level, Game.currentLevel);
            WaitForChoice();
            Assert.Equal(3 * level, Game.swapCount);
            var right = Cup(withFish: true);
            Assert.Same(drawn, right.Transform);
            Pick(right);
        }
        Assert.Equal(Keys.Win, FinishMiniGame.Instance.Required().textResults!.Content);
        Assert.Equal(50, SetValue.numberRewardFish);
        Host.StepSeconds(1.6f, Dt);
        Assert.True(Shown(RewardPanel.Name));
        Assert.True(CheckBool.isPlayerMoving);
    }

    /// <summary>
    /// The reward figure follows the level reached, 3 x 10 = 30, even when the pick is wrong.
    /// Payment is a separate matter, so the wallet is checked too: the fee took the ten loaded fish
    /// and nothing came back.
    /// </summary>
    [Fact]
    public void A_wrong_pick_at_level_three_fails_with_a_reward_of_thirty_that_is_not_paid()
    {
        Start();
        for (int level = 1; level <= 2; level++) { WaitForChoice(); Pick(Cup(withFish: true)); }
        WaitForChoice();
        Pick(Cup(withFish: false));
        Assert.Equal(Keys.Fail, FinishMiniGame.Instance.Required().textResults!.Content);
        Assert.Equal(30, SetValue.numberRewardFish);
        Host.StepSeconds(6f, Dt);
        Assert.False(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
    }

    [Fact]
    public void A_wrong_pick_lifts_the_fish_s_cup_beside_it_and_both_stay_in_the_picture_below_the_task_card()
    {
        Start();
        WaitForChoice();
        var wrong = Cup(withFish: false);
        var right = Cup(withFish: true);
        ClickAt(wrong.cup!.Transform.Position);
        // Stops just after the lift has ended, while the cups are still up, so that their raised
        // height can be measured.
        Host.StepSeconds(HiddenCup.LiftSeconds + 0.1f, Dt);
        Assert.Equal(right.posY + HiddenCup.Lift, right.cup!.Transform.Position.Y, 3);
        Assert.True(right.fish!.ActiveInHierarchy, "the fish shows under its lifted cup");
        var card = SceneObject.Find("MainTaskCard").Required().GetComponent<Hearth.UI.UIRect>()!.ScreenRect;
        float cardBottom = card.Y + card.Height;
        foreach (var c in new[] { wrong, right })
        {
            var top = Hearth.Cameras.Camera.Main!.WorldToScreenPoint(c.cup!.Transform.Position + new System.Numerics.Vector3(0, 0.09f, 0));
            // Screen Y grows downwards: the card's bottom is its Y plus its height, and a cup that
            // clears the card has a larger Y than that.
            Assert.InRange(top.Y, cardBottom, Screen.Height);
            Assert.InRange(top.X, 0f, Screen.Width);
        }
        Host.StepSeconds(2.2f, Dt);
        Assert.Equal(Keys.Fail, FinishMiniGame.Instance.Required().textResults!.Content);
        Assert.Equal(right.posY, right.cup!.Transform.Position.Y, 3);
        // The player's clicks on the cups go on into the result: it stays up for its time all the same.
        for (int i = 0; i < 3; i++) { ClickAt(Cup(withFish: i % 2 == 0).cup!.Transform.Position); Host.StepSeconds(0.15f, Dt); }
        var result = P_FinishMiniGame.Instance.Required();
        Assert.True(result.SceneObject.ActiveInHierarchy && !result.IsHiding, "the result is still up");
    }

    [Fact]
    public void Taps_while_the_cups_move_and_a_second_tap_during_a_reveal_are_ignored()
    {
        Start();
        Host.StepSeconds(5f, Dt); // the swaps of level 1 are running
        // The first click hits a wrong cup during the swaps and would lose the game if it counted.
        // After the choice opens, the right cup is clicked and then the wrong one during its
        // reveal; reaching level 2 with no result popup shows that one click alone was taken.
        ClickAt(Cup(withFish: false).cup!.Transform.Position);
        WaitForChoice();
        Assert.Equal(1, Game.currentLevel);
        ClickAt(Cup(withFish: true).cup!.Transform.Position);
        ClickAt(Cup(withFish: false).cup!.Transform.Position);
        Host.StepSeconds(2.3f, Dt);
        Assert.Equal(2, Game.currentLevel);
        Assert.False(P_FinishMiniGame.Instance.IsAlive());
    }

    [Fact]
    public void With_two_cups_every_swap_exchanges_them()
    {
        Start(cups: 2);
        var spots = Game.cups.Select(c => c.Position).ToArray();
        static bool At(System.Numerics.Vector3 p, System.Numerics.Vector3 spot) => System.Numerics.Vector3.Distance(p, spot) < 0.001f;
        // Between two swaps both cups stand on the row's two spots: count how often they have changed places.
        bool inPlace = true;
        int exchanges = 0;
        for (int i = 0; i < 600 && !Game.isSelecting; i++)
        {
            Host.Step(1, Dt);
            var (p0, p1) = (Game.cups[0].Position, Game.cups[1].Position);
            bool home = At(p0, spots[0]) && At(p1, spots[1]), swapped = At(p0, spots[1]) && At(p1, spots[0]);
            // Frames in the middle of a swap match neither arrangement and are passed over. An
            // exchange is counted when the settled arrangement differs from the last settled one,
            // so three swaps read home to swapped, back to home and to swapped again, leaving
            // inPlace false.
            if ((home || swapped) && home != inPlace) { exchanges++; inPlace = home; }
        }
        Assert.True(Game.isSelecting);
        Assert.Equal(Game.swapCount, exchanges);
        Assert.False(inPlace, "an odd number of swaps leaves the cups exchanged");
    }

    [Fact]
    public void One_cup_is_chosen_without_swaps_and_no_cups_leave_the_game_with_a_log_line()
    {
        // Twenty fish cover the fee twice, once for the single cup and once for the station
        // without cups.
        Start(cups: 1, fish: 20);
        Host.StepSeconds(4.6f, Dt);
        Assert.True(Game.isSelecting, "one cup: nothing to swap");
        Pick(Cup(withFish: true));
        Assert.Equal(2, Game.currentLevel);

        Press(Keys.ButtonExitMiniGame);
        UseFindFish(() => FindFishStation.Build(0));
        // Waits out the five-second tail after the exit, since the station is not offered again
        // before that.
        Host.StepSeconds(5.1f, Dt);
        PlayAt(MiniGameLayout.FindFish);
        Host.StepSeconds(2.1f, Dt);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("no cups"));
        Assert.True(CheckBool.isPlayerMoving);
    }

    [Fact]
    public void Leaving_during_the_swaps_stops_them_and_a_fresh_set_of_cups_stands_in_a_row()
    {
        Start();
        Host.StepSeconds(6f, Dt);
        Press(Keys.ButtonExitMiniGame);
        // Taken after the exit, so this is the replacement copy. A swap still running from the
        // game that was left would move these cups within the ten seconds that follow.
        var fresh = Game;
        var home = fresh.cups.Select(c => c.Position).ToList();
        Host.StepSeconds(10f, Dt);
        Assert.Equal(home, fresh.cups.Select(c => c.Position).ToList());
        Assert.False(P_FinishMiniGame.Instance.IsAlive());
        Assert.DoesNotContain(Logs, l => l.Level == LogLevel.Error);
    }
    [Fact]
    public void Each_fish_lies_wholly_inside_its_lowered_cup_so_nothing_of_it_shows_during_the_swaps()
    {
        var station = FindFishStation.Build();
        var cups = station.GetComponentsInChildren<HiddenCup>();
        Assert.Equal(FindFishStation.CupCount, cups.Count);
        foreach (var cup in cups)
        {
            var shell = cup.cup!.Transform.Find("Shell");
            Assert.NotNull(shell);
            var axis = shell.Position;
            // The drawn cylinder is a 24-sided prism: its flat sides lie a little inside the round radius.
            float wall = shell.LossyScale.X / 2f * MathF.Cos(MathF.PI / 24f);
            // The scale's Y is used as half the height, measured from the centre both ways: a Y
            // scale of 0.1 would give a shell 0.2 high.
            float bottom = axis.Y - shell.LossyScale.Y, top = axis.Y + shell.LossyScale.Y;
            // Inactive parts are included so that a fish hidden under its lowered cup is still
            // measured.
            var parts = cup.fish!.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                var box = WorldBox.Of(part.Shape, part.Transform.LocalToWorld);
                // In the floor plane the point of a box farthest from the axis is one of its
                // corners, so four corners are enough. The box encloses the part, which makes the
                // check stricter than one on the mesh itself.
                foreach (float x in new[] { box.Min.X, box.Max.X })
                    foreach (float z in new[] { box.Min.Z, box.Max.Z })
                        Assert.True(MathF.Sqrt((x - axis.X) * (x - axis.X) + (z - axis.Z) * (z - axis.Z)) < wall,
                            $"{part.SceneObject.Name} reaches out of its cup");
                Assert.InRange(box.Min.Y, bottom, top);
                Assert.InRange(box.Max.Y, bottom, top);
            }
        }
    }
}
