/*
 * Plays the mouse hunt from the cat's eye: Play pays the fee and starts the countdown, and
 * CatchOne aims the cat and presses the catch button. AimAt does the aiming by placing the cat
 * near a mouse and setting the look angles. Result reads the outcome from the popup, and the tests
 * go on stepping after the end to show that no timer or slide from a finished or abandoned game
 * still acts. Catches are counted in SetValue, outside the game object.
 */
using System.Numerics;
using Game.Data;
using Game.House;
using Game.House.Player;
using Game.House.Interaction;
using Game.House.Tasks;
using Game.MiniGames;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Testing;
using Hearth.Tweening;

namespace Game.Tests.MiniGames;

public class MouseGameTests : StationFixture
{
    private static MouseGame Game => MouseGame.Instance.Required();

    /// <summary>
    /// Requires the crosshair to offer this very game before pressing. The intro's play handler is
    /// called directly, and the step after it lets the countdown popup come up.
    /// </summary>
    private void Play(int fish = 10)
    {
        Load(fish);
        StandAt(MiniGameLayout.Mouse);
        Assert.True(Shown(Keys.ButtonPlayMiniGame), "the crosshair on the mouse house offers the game");
        Assert.Equal(Keys.Game_Mouse, SetValue.setMiniGameName);
        Press(Keys.ButtonPlayMiniGame);
        P_MouseGame.Instance.Required().ButtonPlay();
        Host.Step();
        Assert.NotNull(P_TimePlay.Instance);
    }

    /// <summary>
    /// Null while no result popup is alive; that check comes first because Required would fail
    /// without one.
    /// </summary>
    private static string? Result => P_FinishMiniGame.Instance.IsAlive() ? FinishMiniGame.Instance.Required().textResults!.Content : null;

    // Stands the cat a little way from a resting mouse, turns the view onto it and presses the crosshair's catch
    // button; another mouse may cross the line of sight, so whichever the crosshair offers is caught. Returns it.
    private Mouse CatchOne()
    {
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var aim = cat.GetComponent<PlayerController>()!.interactionMiniGame!;
        for (int attempt = 0; attempt < 8; attempt++)
        {
            // Listed again on each attempt, and the index wraps round: with three free mice,
            // attempts 0 to 3 try mice 0, 1, 2 and 0. A mouse that slips away is thus followed by
            // another one.
            var free = Game.listMouse.Where(m => !m.isArrested).ToList();
            var mouse = free[attempt % free.Count];
            // This wait stands outside the try, so a mouse that does not rest within ten seconds
            // ends the test and does not count as a missed attempt.
            Host.StepUntil(() => mouse.agent!.IsStopped, 10f); // resting between runs
            AimAt(cat, mouse.Transform.Position);
            try { Host.StepUntil(() => aim.mouse.IsAlive() && aim.mouse.GetComponent<Mouse>() is var m && m.IsAlive() && !m.isArrested && Shown(Keys.ButtonCatch), 1.5f); }
            catch (TimeoutException) { continue; } // it ran off before the view came round
            var caught = aim.mouse!.GetComponent<Mouse>()!;
            Press(Keys.ButtonCatch);
            Assert.True(caught.isArrested);
            Assert.Equal(caught.initialPosition, caught.Transform.Position);
            return caught;
        }
        throw new Xunit.Sdk.XunitException("no mouse came under the crosshair");
    }

    private void AimAt(SceneObject cat, Vector3 at)
    {
        var controller = cat.GetComponent<CharacterController>()!;
        // Direction from the mouse to the cat along the floor. The small X offset keeps the vector
        // from being zero when the cat stands exactly over the mouse, where normalising would give
        // no usable direction.
        var away = Vector3.Normalize(new Vector3(cat.Transform.Position.X - at.X, 0, cat.Transform.Position.Z - at.Z) + new Vector3(0.001f, 0, 0));
        controller.Enabled = false;
        cat.Transform.Position = at + away * 0.9f + new Vector3(0, 0.02f, 0);
        controller.Enabled = true;
        // The camera has to follow the moved cat before its position is read as the eye below.
        Host.Step();
        var look = Vorrel.LookSwipeControl.Instance.Required();
        var eye = Camera.Main!.Transform.Position;
        var target = at + new Vector3(0, 0.1f, 0);
        var flat = new Vector2(target.X - eye.X, target.Z - eye.Z);
        // Yaw in degrees, measured from +Z towards +X: a target straight along +Z gives 0 and one
        // along +X gives 90.
        look.currentX = MathF.Atan2(flat.X, flat.Y) * 180f / MathF.PI;
        // Pitch is positive when looking down: an eye 0.5 above the target and 0.5 away along the
        // floor gives 45 degrees, which is then held within the control's limits.
        look.currentY = Math.Clamp(MathF.Atan2(eye.Y - target.Y, flat.Length()) * 180f / MathF.PI, look.Y_ANGLE_MIN, look.Y_ANGLE_MAX);
    }

    [Fact]
    public void Three_catches_win_fifteen_fish_and_the_countdown_goes_with_no_late_fail()
    {
        // Set before Play, because starting the game is what completes the side task.
        DataManager.Instance.TaskPrefs.side_task = 9; // the board showing "Play catch the mice"
        Play();
        var row = TaskManager.Instance.Required().listItemSideTask[2];
        Assert.True(row.isComplete, $"playing counts for the side task: {row.itemName} {row.currentTask?.id} {DataManager.Instance.TaskPrefs.side_task}");
        Host.StepSeconds(Mouse.SlideSeconds + 0.2f);
        foreach (var mouse in Game.listMouse) Assert.True(mouse.agent!.Enabled, "out and running");
        for (int i = 0; i < Mouse.CatchesToWin; i++) CatchOne();
        Assert.Equal(Keys.Win, Result);
        Host.Step(3);
        Assert.False(Shown(Keys.ButtonCatch), "no catch button after the end");
        Host.StepSeconds(1.6f);
        Assert.Null(P_TimePlay.Instance);
        Assert.True(Shown(RewardPanel.Name));
        Assert.Equal("+15", SceneObject.Find("TextNumberFish")!.GetComponent<Hearth.UI.Text>()!.Content);
        Press(RewardPanel.CloseName);
        // The fee emptied the wallet, so after the panel is closed it holds exactly the reward.
        Assert.Equal(MouseGame.Reward, Fish);
        // Steps through a full countdown again, so a timer left running would have run out and
        // shown its result.
        Host.StepSeconds(TimePlay.Seconds);
        Assert.Null(P_FinishMiniGame.Instance); // no "You fail!" later
    }

    [Fact]
    public void The_countdown_reads_the_seconds_and_running_out_with_two_catches_loses()
    {
        Play();
        var clock = P_TimePlay.Instance.Required().timePlay!;
        Assert.Equal("01:00", clock.text_Time!.Content);
        Host.StepSeconds(1.05f);
        Assert.Equal("00:59", clock.text_Time.Content);
        Host.StepSeconds(0.2f);
        CatchOne();
        CatchOne();
        Assert.Equal(2, SetValue.numberMiceCatch);
        // Runs down to the last seconds first, which also shows that the clock keeps reading
        // correctly, and then leaves ten seconds for the end to come.
        Host.StepUntil(() => clock.text_Time.Content == "00:09", 60f);
        Host.StepUntil(() => Result != null, 10f);
        Assert.Equal(Keys.Fail, Result);
        Host.StepSeconds(3f);
        Assert.False(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
    }

    [Fact]
    public void A_mouse_caught_as_it_slides_out_stays_home_and_counts_once()
    {
        Play();
        var mouse = Game.listMouse[0];
        Host.StepSeconds(0.4f);
        mouse.Arrested();
        Assert.Equal(mouse.initialPosition, mouse.Transform.Position);
        // Longer than the whole slide, so a movement that outlived the catch would have carried
        // the mouse away from home by now.
        Host.StepSeconds(Mouse.SlideSeconds + 1f);
        Assert.Equal(mouse.initialPosition, mouse.Transform.Position);
        Assert.False(mouse.agent!.Enabled);
        Assert.False(Tween.IsTweening(mouse.Transform));
        // A second arrest of the same mouse must leave the count at one.
        mouse.Arrested();
        Assert.Equal(1, SetValue.numberMiceCatch);
    }

    [Fact]
    public void A_countdown_closed_during_its_hide_stops_at_once()
    {
        Play();
        var popup = P_TimePlay.Instance.Required();
        // Closes with 0.3 seconds left, so the time would run out during the two seconds stepped
        // below if hiding did not stop the clock.
        Host.StepSeconds(TimePlay.Seconds - 0.3f);
        popup.ButtonClose();
        Assert.True(popup.IsHiding);
        Host.StepSeconds(2f);
        Assert.Null(Result);
        Assert.False(Game.endGame);
    }

    [Fact]
    public void Leaving_removes_the_countdown_and_no_result_follows()
    {
        Play();
        // Kept from before the exit, to tell the played copy from the one that replaces it.
        var played = Game;
        Host.StepSeconds(3f);
        Press(Keys.ButtonExitMiniGame);
        Assert.Null(P_TimePlay.Instance);
        Assert.False(played.IsAlive());
        Assert.NotSame(played, MouseGame.Instance);
        Host.StepSeconds(TimePlay.Seconds + 5f);
        Assert.Null(P_FinishMiniGame.Instance);
        Assert.Equal(0, Fish);
        Assert.False(CheckBool.isPlayingMiniGame);
        foreach (var mouse in MouseGame.Instance.Required().listMouse) Assert.Equal(mouse.initialPosition, mouse.Transform.Position);
    }
}
