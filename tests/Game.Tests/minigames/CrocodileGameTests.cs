using System.Numerics;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Testing;

namespace Game.Tests.MiniGames;

/// <summary>Crocodile teeth in the chapter, played with the pointer on the teeth and the drag.</summary>
public class CrocodileGameTests : StationFixture
{
    private static CrocodileGame Game => CrocodileGame.Instance.Required();

    private void Start(int teeth)
    {
        Load(fish: 10);
        UseCrocodile(() => CrocodileStation.Build(teeth));
        PlayAt(MiniGameLayout.Crocodile);
        Host.StepSeconds(1.1f); // the camera's blend, and the biting tooth drawn after a second
        Assert.True(Game.isPlaying);
    }

    private static ToothCrocodile Biting => Game.listTooth.Single(t => !t.isCorrect);

    [Fact]
    public void With_two_teeth_a_safe_press_leaves_the_black_cat_the_biting_one_and_the_cat_wins_fifteen_fish()
    {
        Start(teeth: 2);
        var played = Game;
        var safe = Game.listTooth.Single(t => t.isCorrect);
        float height = safe.Transform.Position.Y;
        float TopOnScreen() => Hearth.Cameras.Camera.Main!.WorldToScreenPoint(safe.Transform.Position + new System.Numerics.Vector3(0, safe.Transform.LossyScale.Y / 2f, 0)).Y;
        float topBefore = TopOnScreen();
        ClickAt(safe.Transform.Position);
        Assert.True(safe.isTouched);
        Assert.False(Game.myTurn);
        ClickAt(Biting.Transform.Position);
        Assert.False(Biting.isTouched, "no press out of turn");
        Host.StepSeconds(0.8f);
        Assert.True(safe.Transform.Position.Y < height - 0.015f, "the pressed tooth sank");
        // Seen from the game's camera above, the sink must read: a pressed tooth keeps under half its height above the jaw.
        var jaw = Game.crocodile!.Find("LowerJaw")!;
        float Above(ToothCrocodile t) => t.Transform.Position.Y + t.Transform.LossyScale.Y / 2f - (jaw.Position.Y + jaw.LossyScale.Y / 2f);
        Assert.True(Above(safe) < Above(Biting) / 2f, $"the pressed tooth still stands {Above(safe):0.000} of {Above(Biting):0.000} above the jaw");
        // And the game's camera sees the teeth from low enough that the sink moves the tooth's top well down the screen.
        Assert.True(Math.Abs(TopOnScreen() - topBefore) >= 12f, $"the pressed tooth's top moved {Math.Abs(TopOnScreen() - topBefore):0.0} px");

        Host.StepSeconds(2.1f); // the black cat's press, 2.75 s after the cat's
        Assert.True(Biting.isTouched);
        Host.StepSeconds(1.1f);
        Assert.Equal(CrocodileGame.TriggerBite, Game.animCrocodile!.CurrentState);
        Host.StepSeconds(3.1f); // the result 4 s after the biting press
        Assert.Equal(Keys.Win, FinishMiniGame.Instance.Required().textResults!.Content);
        Assert.True(P_FinishMiniGame.Instance.Required().SceneObject.ActiveInHierarchy);
        Assert.Equal(CrocodileGame.Reward, SetValue.numberRewardFish);
        Assert.False(Shown(Keys.ButtonExitMiniGame));

        Host.StepSeconds(1.6f); // the exit: control back, a fresh crocodile, the reward panel
        Assert.True(CheckBool.isPlayerMoving);
        Assert.NotSame(played, CrocodileGame.Instance);
        Assert.False(Game.isPlaying);
        Assert.True(Shown(RewardPanel.Name));
        Assert.Equal("+15", SceneObject.Find("TextNumberFish")!.GetComponent<Hearth.UI.Text>()!.Content);
        Press(RewardPanel.CloseName);
        Assert.Equal(15, Fish);
        Host.StepSeconds(2.6f);
        Assert.False(Shown(RewardPanel.Name));
    }

    [Fact]
    public void With_one_tooth_the_first_press_bites_and_nothing_is_paid()
    {
        Start(teeth: 1);
        ClickAt(Biting.Transform.Position);
        Host.StepSeconds(3.8f);
        Assert.Equal(Keys.Fail, FinishMiniGame.Instance.Required().textResults!.Content);
        Assert.Equal(CrocodileGame.Reward, SetValue.numberRewardFish);
        Host.StepSeconds(5f);
        Assert.False(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
        Assert.True(CheckBool.isPlayerMoving);
    }

    [Fact]
    public void No_press_counts_before_the_teeth_are_drawn()
    {
        Load(fish: 10);
        UseCrocodile(() => CrocodileStation.Build(2));
        PlayAt(MiniGameLayout.Crocodile);
        Host.StepSeconds(0.9f);
        var tooth = Game.listTooth[0];
        ClickAt(tooth.Transform.Position);
        Assert.False(tooth.isTouched);
    }

    [Fact]
    public void A_finger_held_to_the_right_creeps_the_crocodile_to_minus_sixty_and_a_resting_one_turns_nothing()
    {
        Start(teeth: 8);
        var centre = new Vector2(640, 600);
        Host.Pointer(centre, held: true);
        Host.Step();
        Host.Pointer(centre, held: true);
        Host.Step(10);
        Assert.Equal(0f, Game.currentRotation);
        for (int i = 0; i < 1200; i++)
        {
            // Moving a pixel back and forth, 100 pixels right of where it touched down.
            Host.Pointer(centre + new Vector2(100 + (i & 1), 0), held: true);
            Host.Step();
        }
        Assert.InRange(Game.currentRotation, -60f, -55f);
        Assert.Equal(Game.currentRotation, (float)Math.IEEERemainder(Game.crocodile!.LocalEulerAngles.Y, 360), 2);
        Host.Pointer(centre, held: false);
        Host.Step();
    }

    [Fact]
    public void A_crocodile_without_teeth_is_left_with_a_log_line_and_control_comes_back()
    {
        Load(fish: 10);
        UseCrocodile(() => CrocodileStation.Build(0));
        PlayAt(MiniGameLayout.Crocodile);
        Host.StepSeconds(1.2f);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("no teeth"));
        Assert.True(CheckBool.isPlayerMoving);
        Assert.False(Shown(Keys.ButtonExitMiniGame));
        Assert.False(P_FinishMiniGame.Instance.IsAlive());
    }
}
