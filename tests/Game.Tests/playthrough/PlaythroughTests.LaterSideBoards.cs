using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.House;
using Game.House.Boosters;
using Game.House.Characters;
using Game.House.Props;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Input;
using Hearth.Testing;

namespace Game.Tests.Playthrough;

/// <summary>Side boards 5 to 7: the football goal, the pillow, the boosters on Granny, the pee button, the poop and
/// the black cat.</summary>
public partial class PlaythroughTests
{
    private static GrandMotherController Grandmother => GrandMotherController.Instance.Required();

    // The last three boards, after the chain has come round to its start; each is paid, and the last leads back to
    // the first board.
    private void LastSideBoards()
    {
        FifthSideBoard();
        SixthSideBoard();
        SeventhSideBoard();
    }

    // Board 5: three goals in the sliding football goal, the pillow thrown three times, Granny electrocuted.
    private void FifthSideBoard()
    {
        Assert.Equal(12, Tasks.side_task);
        int fish = Wallet.GetFish();
        DoRow(SideTasks.ScoreFootballGoal, ShootAGoal);
        DoRow(SideTasks.ThrowPillow, ThrowThePillow);
        DoRow(SideTasks.ElectrocuteGranny, () => ShootGrannyWith(TypeBooster.GunElectric, SideTasks.ElectrocuteGranny));
        ExpectBoardPaid(12, fish);
    }

    // Board 6: Granny burnt, frozen, and stung by the bees of a thrown honeycomb.
    private void SixthSideBoard()
    {
        Assert.Equal(15, Tasks.side_task);
        int fish = Wallet.GetFish();
        DoRow(SideTasks.BurnGranny, () => ShootGrannyWith(TypeBooster.FlameSprayer, SideTasks.BurnGranny));
        DoRow(SideTasks.FreezeGranny, () => ShootGrannyWith(TypeBooster.GunIce, SideTasks.FreezeGranny));
        DoRow(SideTasks.SetBeesOnGranny, ThrowTheHoneycombAtGranny);
        ExpectBoardPaid(15, fish);
    }

    // Board 7: the Pee button, the poop thrown at Granny, the black cat scratched.
    private void SeventhSideBoard()
    {
        Assert.Equal(18, Tasks.side_task);
        int fish = Wallet.GetFish();
        DoRow(SideTasks.PressPeeButton, () => { player.WaitForControl(); bool pressed = player.Press(HouseHud.PeeButtonName); Host.StepSeconds(0.5f); return pressed; });
        DoRow(SideTasks.HitGrannyWithPoop, () => { WaitTillSheIsFree(); return HitGrandmaWith("Shit"); });
        DoRow(SideTasks.ScratchBlackCat, ScratchTheBlackCat);
        ExpectBoardPaid(18, fish);
    }

    // The football lies in the hall; its goal slides along the hall's south wall. From in front of the goal's east
    // end, the throw goes as the net comes to that end.
    private bool ShootAGoal()
    {
        if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f) BackToTheLivingRoom();
        player.WaitForControl();
        var ball = SceneObject.Find("Football").Required();
        var was = ball.Transform.Position;
        int still = 0;
        Within(() => { var now = ball.Transform.Position; still = Vector3.Distance(now, was) < 0.003f ? still + 1 : 0; was = now; return still >= 3; }, 4f); // it rolls on after a goal
        if (!player.PickUp(ball)) return false;
        var goal = FootBallGame.Instance.Required();
        var net = goal.transTargetNet ?? throw new Xunit.Sdk.XunitException("the goal has no net");
        var mouth = new Vector3(goal.startPos.X, 0, goal.startPos.Z);
        player.WalkTo(mouth + new Vector3(0, 0, GoalStandOff), 0.2f);
        player.AimAt(mouth + new Vector3(0, 0.15f, -0.1f), 0.3f);
        int goals = RowCount(SideTasks.ScoreFootballGoal);
        Host.StepUntil(() => MathF.Abs(net.Position.X - mouth.X) < 0.1f, 2f * (FootBallGame.SwingSeconds + FootBallGame.EndPause) + 0.5f);
        bool thrown = player.Press(Keys.ButtonThrow);
        Host.StepSeconds(1.5f);
        Say($"shot at the football goal: {(Tasks.side_task != 12 || RowCount(SideTasks.ScoreFootballGoal) > goals ? "in" : thrown ? "missed" : "no Throw button")}");
        return thrown;
    }

    private const float GoalStandOff = 1.3f;

    // The pillow lies at the head of the bed, which hides it from a cat on the floor: a jump onto the bed, the grab,
    // and a throw at the floor; once down, it is picked up from where it fell.
    private bool ThrowThePillow()
    {
        var pillow = SceneObject.Find("Pillow").Required();
        if (pillow.Transform.Position.Y > 1.5f) UpToTheBedroom(); else if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f) BackToTheLivingRoom();
        player.WaitForControl();
        if (pillow.Transform.Position.Y > HouseLayout.UpperY + UpstairsBuilder.BedTop - 0.1f && ScriptedPlayer.Cat.Transform.Position.Y < HouseLayout.UpperY + 0.2f)
            JumpOnto(pillow.Transform.Position + new Vector3(1.2f, 0, 0));
        if (!player.PickUp(pillow)) return false;
        player.Turn(ScriptedPlayer.YawTo(HouseLayout.Bedroom), 0f);
        return ThrowAtTheFloor();
    }

    // A run at what stands there and a jump onto it.
    private void JumpOnto(Vector3 spot)
    {
        player.WalkTo(ScriptedPlayer.Flat(spot) + new Vector3(1.1f, spot.Y, 0), 0.3f);
        player.Turn(ScriptedPlayer.YawTo(spot), 0f);
        Host.Scripted.SetKey(Key.W, true);
        player.Press(HouseHud.JumpButtonName);
        Host.StepSeconds(0.6f);
        Host.Scripted.SetKey(Key.W, false);
        Host.Step(10);
        Say($"jumped up to {ScriptedPlayer.Cat.Transform.Position}");
    }

    // Up the stairs, along the landing and through the bedroom's door, from wherever the cat is.
    private void UpToTheBedroom()
    {
        player.WaitForControl();
        float up = HouseLayout.UpperY;
        var at = ScriptedPlayer.Cat.Transform.Position;
        bool upstairs = at.Y > 1.5f;
        if (upstairs && at.X < 0 && at.Z < HouseLayout.SplitZ) return;
        if (!upstairs) player.UpTheFlight();
        else if (at.Z < HouseLayout.SplitZ) // the playroom: out through its door
        {
            player.Walk(new Vector3(2.8f, up, 0.3f), 0.35f);
            player.Walk(new Vector3(2.8f, up, 1.7f), 0.35f);
        }
        player.Walk(new Vector3(-1f, up, 1.7f), 0.3f);
        player.Walk(new Vector3(-1f, up, 0.3f), 0.3f);
        player.Walk(HouseLayout.Bedroom, 0.5f);
        Assert.True(ScriptedPlayer.Cat.Transform.Position.Y > 1.5f, $"the cat is upstairs, not at {ScriptedPlayer.Cat.Transform.Position}");
    }

    // A booster does nothing on her while she is busy (catching the cat, in the magic ball), and none can be taken
    // while she chases: a player waits for her to calm down.
    private void WaitTillSheIsFree()
    {
        player.WaitForControl();
        Within(() => !CheckBool.isChasing && !Grandmother.IsBusy, 40f);
        player.WaitForControl();
    }

    // After a booster took: its effect, her chase after the cat (which may end in a nap), and her walk again.
    private void LetHerCalmDown()
    {
        Within(() => CheckBool.isChasing, GrandMotherController.ElectrocutedSeconds + GrandMotherController.BoosterChaseDelay + 2f);
        WaitTillSheIsFree();
    }

    // A booster's pickup: to its room, the crosshair on it, Use. A used one comes back two minutes later.
    private bool TakeBooster(TypeBooster kind)
    {
        WaitTillSheIsFree();
        var pickup = BoosterController.Instance.Required().dictionaryBoosterReview[kind.ToString()]; // hidden while used, so not found by name
        if (!pickup.ActiveSelf)
        {
            Say($"waiting for the {kind} to come back");
            Within(() => pickup.ActiveSelf, BoosterController.PickupReturnSeconds + 1f);
            WaitTillSheIsFree();
        }
        for (int i = 0; i < 3 && !CheckBool.usingBooster; i++)
        {
            if (pickup.Transform.Position.Y > 1.5f) UpToTheBedroom();
            else if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f) BackToTheLivingRoom();
            player.WalkTo(pickup.Transform.Position, 0.9f);
            player.AimAt(pickup.Transform.Position);
            if (player.Press(BoostersWiring.UseButtonName)) Host.StepSeconds(0.6f);
            else player.Hold(Key.S, frames: 6);
        }
        Say(CheckBool.usingBooster ? $"took the {kind}" : $"no Use button on the {kind}");
        return CheckBool.usingBooster;
    }

    // A gun fires as soon as the crosshair meets someone within reach: the player turns onto her only when she is free.
    private bool ShootGrannyWith(TypeBooster kind, int row)
    {
        if (!TakeBooster(kind)) return false;
        if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f) BackToTheLivingRoom();
        int before = RowCount(row);
        for (int i = 0; i < 6 && CheckBool.usingBooster && RowCount(row) == before && Tasks.side_task == BoardOf(row); i++)
        {
            Within(() => !Grandmother.IsBusy, 10f);
            player.WalkTo(Granny.Transform.Position, GunReach);
            player.AimAt(Granny.Transform.Position + new Vector3(0, 0.7f, 0), 0.3f);
        }
        bool took = Tasks.side_task != BoardOf(row) || RowCount(row) > before;
        Say(took ? $"shot Granny with the {kind}" : $"the {kind} did not take on Granny");
        if (took) LetHerCalmDown();
        Within(() => !CheckBool.usingBooster, Booster.GunRemoveDelay + Booster.GunShrinkSeconds + 1f);
        return took;
    }

    private const float GunReach = 1.5f; // the crosshair reaches 3 m from the eye

    private bool ThrowTheHoneycombAtGranny()
    {
        if (!TakeBooster(TypeBooster.HoneyComb)) return false;
        BackToTheLivingRoom();
        WaitTillSheIsFree();
        int before = RowCount(SideTasks.SetBeesOnGranny);
        bool thrown = ThrowAtGranny();
        bool took = Tasks.side_task != BoardOf(SideTasks.SetBeesOnGranny) || RowCount(SideTasks.SetBeesOnGranny) > before;
        Say(took ? "the bees took on Granny" : "the honeycomb missed Granny");
        if (took) LetHerCalmDown();
        return thrown;
    }

    // It roams both floors: once it is downstairs, after it, the crosshair on it, Scratch.
    private bool ScratchTheBlackCat()
    {
        WaitTillSheIsFree();
        var blackCat = SceneObject.FindWithTag(Keys.Tag_BlackCat).Required();
        if (!Within(() => blackCat.Transform.Position.Y < DownstairsBelow, BlackCatUpstairsWait)) { Say("the black cat stays upstairs"); return false; }
        bool scratched = ScratchWhenAimedAt(blackCat, () => CheckBool.isTargetBlackCat, aimHeight: 0.15f);
        Say(scratched ? "scratched the black cat" : "could not scratch the black cat");
        Host.StepSeconds(0.5f);
        return scratched;
    }
}
