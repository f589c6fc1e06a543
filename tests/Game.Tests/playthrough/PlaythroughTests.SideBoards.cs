using System.Numerics;
using Game.Content.Chapter;
using Game.House;
using Game.House.Tasks;
using Game.Content.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Input;
using Hearth.Testing;

namespace Game.Tests.Playthrough;

/// <summary>The side-task board, done by the player: each board's three rows, then its pay and the next board.</summary>
public partial class PlaythroughTests
{
    private static readonly System.Text.Json.JsonElement[] SideTaskList = Shipped("side_tasks.json", "side_tasks");
    // The row shows the title in the current language, the file's name where the table has none.
    private static string SideName(int n) => Hearth.Localisation.Localization.GetText(SideTaskList[n].GetProperty("id").GetString()!, SideTaskList[n].GetProperty("name").GetString());
    private static int SideTimes(int n) => SideTaskList[n].GetProperty("times").GetInt32();

    private static TaskManager Board => TaskManager.Instance.Required();

    // What the board's row shows, "(n/m)".
    private static string RowText(int row) => Board.listItemSideTask[row].text_times.Required().Content;

    private static int RowCount(int number) => int.Parse(RowText(SideTasks.RowOf(number)).Trim('(', ')').Split('/')[0]);

    private bool RowDone(int number) => RowText(SideTasks.RowOf(number)) == $"({SideTimes(number)}/{SideTimes(number)})";

    // Works at one row until it shows its target, by the given way of doing it once, missing at most `Misses` times
    // (a row the player has done already takes `misses` 0).
    private void DoRow(int number, Func<bool> once) => DoRow(number, Misses, once);

    private void DoRow(int number, int misses, Func<bool> once)
    {
        if (Tasks.side_task != BoardOf(number)) return; // the board was paid meanwhile
        Assert.Equal(SideName(number), Board.listItemSideTask[SideTasks.RowOf(number)].text_title.Required().Content);
        Retry($"side task {number}", misses, () => RowDone(number) || Tasks.side_task != BoardOf(number),
            () => (Tasks.side_task, RowCount(number)), once);
        Say($"side task \"{SideName(number)}\" {(Tasks.side_task != BoardOf(number) ? "(board paid)" : RowText(SideTasks.RowOf(number)))}");
        Assert.True(RowDone(number) || Tasks.side_task != BoardOf(number), $"side task {number} \"{SideName(number)}\" was not done by the player");
    }

    private static int BoardOf(int number) => number / TaskManager.RowsPerBoard * TaskManager.RowsPerBoard;

    // The board's last row done: a second later it pays its fish and shows the next three tasks. Rows may have been
    // done already by the chain (the board counts whatever the cat does while it shows).
    private void ExpectBoardPaid(int board, int fishBefore)
    {
        Host.StepUntil(() => Tasks.side_task != board, TaskManager.BoardPayDelay + 2f, CoarseStep);
        int next = board + TaskManager.RowsPerBoard < SideTaskList.Length ? board + TaskManager.RowsPerBoard : 0; // past the last board, the first again
        Assert.Equal(next, Tasks.side_task);
        Host.StepSeconds(Game.House.SetValue.WalletRefreshDelay + 0.5f, CoarseStep); // the ticked rows stay a moment
        Assert.Equal(fishBefore + ChapterRefs.SideBoardFish, Wallet.GetFish());
        Assert.Equal(SideName(Tasks.side_task), Board.listItemSideTask[0].text_title.Required().Content);
        // Fresh, but what the house does meanwhile counts on it too (a ball that rolls into the hoop).
        Assert.Matches(@"^\(\d+/" + SideTimes(Tasks.side_task) + @"\)$", RowText(0));
        Say($"side board {board / TaskManager.RowsPerBoard + 1} paid {ChapterRefs.SideBoardFish} fish; next: {SideName(Tasks.side_task)}");
    }

    // Board 1: go upstairs, three hoops, and Granny running after the cat twice.
    private void FirstSideBoard()
    {
        Assert.Equal(0, Tasks.side_task);
        int fish = Wallet.GetFish();
        DoRow(SideTasks.ScoreBasketballGoal, 3, ShootAHoop); // three misses on some of the 24 other draws
        DoRow(SideTasks.MakeGrannyRunAfterYou, ScratchGrannyAndBeCaught);
        UpToThePlayroom();
        DoRow(SideTasks.GoUpstairs, 0, () => true);
        ExpectBoardPaid(0, fish);
    }

    // The ball from wherever it lies, into the kitchen, then a throw at the backboard just over the rim.
    private bool ShootAHoop()
    {
        player.WaitForControl();
        var ball = SceneObject.FindWithTag(Keys.Tag_Ball).Required();
        // A miss rolls into the nook between the wall and the counter's end: in from the north, not past the counter.
        var lies = ball.Transform.Position;
        if (lies.X < 1.1f && lies.Z < -5.1f && lies.Y < 0.5f) player.WalkTo(new Vector3(lies.X, 0, -4.7f), 0.15f);
        if (!player.PickUp(ball)) return false;
        var rim = HoopsWiring.HoopBase + new Vector3(0.26f, HoopsWiring.RimHeight, 0);
        player.WalkTo(rim + new Vector3(1.3f, 0, 0), 0.2f);
        player.AimAt(rim + new Vector3(-0.3f, -0.1f, 0)); // straight through the net, on the wall behind it
        int goals = RowCount(SideTasks.ScoreBasketballGoal);
        player.Press(Keys.ButtonThrow);
        Host.StepSeconds(1.5f);
        Say($"shot at the hoop: {(Tasks.side_task != 0 || RowCount(SideTasks.ScoreBasketballGoal) > goals ? "in" : "missed")}");
        return true;
    }

    // A scratch makes her angry; she runs after the cat and catches it, and the cat naps.
    private bool ScratchGrannyAndBeCaught()
    {
        player.WaitForControl();
        var granny = SceneObject.FindWithTag(Keys.Tag_GrandMother).Required();
        bool scratched = ScratchWhenAimedAt(granny, () => CheckBool.isTargetGrandMother);
        Say(scratched ? "scratched Granny" : "could not scratch Granny");
        Host.StepUntil(() => !CheckBool.isChasing, 30f, CoarseStep);
        player.WaitForControl();
        return scratched;
    }

    // Up to someone who walks about, the crosshair on them (they light up), then Scratch.
    private bool ScratchWhenAimedAt(SceneObject who, Func<bool> aimedAt, float aimHeight = 0.7f)
    {
        for (int i = 0; i < 8; i++)
        {
            if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f && who.Transform.Position.Y < 1f) BackToTheLivingRoom();
            player.WalkTo(who.Transform.Position, 0.9f);
            player.AimAt(who.Transform.Position + new Vector3(0, aimHeight, 0), 0.3f);
            if (aimedAt() && player.Press(HouseHud.ScratchButtonName)) { Host.Step(); return true; }
            player.Hold(Key.S, frames: 6);
        }
        return false;
    }

    // Board 2: ten toy mice whacked (the whack-a-mouse station), the thief ambushed, Granny scratched three times.
    private void SecondSideBoard()
    {
        Assert.Equal(3, Tasks.side_task);
        int fish = Wallet.GetFish();
        gamesNet = 0;
        PlayWhackAMouse();
        DoRow(SideTasks.WhackMice, 0, () => true);
        DoRow(SideTasks.ScratchGranny, ScratchGrannyAndBeCaught);
        DoRow(SideTasks.AmbushThief, AmbushTheThief);
        ExpectBoardPaid(3, fish + gamesNet);
    }

    // He comes in through the work room once Granny has stood there a while; a scratch scares him off.
    private bool AmbushTheThief()
    {
        player.WaitForControl();
        Host.StepUntil(() => Thief.ActiveInHierarchy && !Thief.GetComponent<Game.House.Characters.ThiefController>().Required().IsGettingOut, 120f, CoarseStep);
        if (!Thief.ActiveInHierarchy) { Say("no thief came"); return false; }
        bool scratched = ScratchWhenAimedAt(Thief, () => CheckBool.isTargetThief);
        Say(scratched ? "scratched the thief" : "could not scratch the thief");
        Host.StepSeconds(1f);
        return scratched;
    }

    private static SceneObject Thief => Game.House.Hud.ControllerManager.Instance.Required().thief.Required();

    // Board 3: the floor lamp tipped over, the work room's PC screen cracked, Granny shrunk into the magic ball.
    private void ThirdSideBoard()
    {
        Assert.Equal(6, Tasks.side_task);
        int fish = Wallet.GetFish();
        DoRow(SideTasks.TipOverLamppost, () => ScratchAt(SceneObject.Find("FloorLamp").Required(), new Vector3(0, 0.6f, 0)));
        DoRow(SideTasks.CrackPcScreen, ScratchThePc);
        DoRow(SideTasks.ShrinkGrannyInMagicBall, ShrinkGrannyInTheMagicBall);
        ExpectBoardPaid(6, fish);
    }

    // Board 4: the hamster thrown into its wheel, a game of crocodile teeth, a game of catch the mice.
    private void FourthSideBoard()
    {
        Assert.Equal(9, Tasks.side_task);
        int fish = Wallet.GetFish();
        DoRow(SideTasks.RunHamsterWheel, ThrowTheHamsterIntoItsWheel);
        gamesNet = 0;
        PlayCrocodile();
        DoRow(SideTasks.PlayCrocodileGame, 0, () => true);
        PlayCatchTheMice(); // the board pays as the game starts, its last row counted by the start
        DoRow(SideTasks.PlayCatchTheMice, 0, () => true);
        ExpectBoardPaid(9, fish + gamesNet);
    }

    private bool ScratchAt(SceneObject thing, Vector3 aimOffset)
    {
        if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f) BackToTheLivingRoom();
        Say($"scratching {thing.Name}");
        bool pressed = player.ActOn(thing, HouseHud.ScratchButtonName, within: 1.0f, aimOffset: aimOffset);
        Host.StepSeconds(0.8f);
        return pressed;
    }

    // The PC stands at the back of the desk, its chair before it: from beside the chair and a step back, the
    // monitor shows over the desk's edge.
    private bool ScratchThePc()
    {
        if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f) BackToTheLivingRoom();
        player.WaitForControl();
        var pc = SceneObject.Find(WorkRoomBuilder.PcName).Required();
        player.WalkTo(WorkRoomBuilder.Desk + new Vector3(0.7f, 0, -1.3f), 0.15f);
        player.AimAt(pc.Transform.Position + new Vector3(0, 0.2f, 0));
        Say("scratching the PC");
        bool pressed = player.Press(HouseHud.ScratchButtonName);
        Host.StepSeconds(0.8f);
        return pressed;
    }

    // The magic ball lies in the playroom: Use takes it into the paws; down to Granny, and thrown where she will be.
    private bool ShrinkGrannyInTheMagicBall()
    {
        UpToThePlayroom();
        var pickup = SceneObject.Find("Pickup" + Game.House.Boosters.TypeBooster.MagicBall);
        if (!pickup.IsAlive()) { Say("the magic ball was thrown and is gone"); return false; }
        player.WalkTo(pickup.Transform.Position, 0.9f);
        player.AimAt(pickup.Transform.Position);
        if (!player.Press(BoostersWiring.UseButtonName)) { Say("no Use button on the magic ball"); return false; }
        Host.StepSeconds(0.6f);
        Say("took the magic ball");
        BackToTheLivingRoom();
        return ThrowAtGranny();
    }

    // A player leads a walking target: aim where she will be when the throw arrives, once nothing stands between.
    private bool ThrowAtGranny()
    {
        var cat = ScriptedPlayer.Cat;
        var granny = SceneObject.FindWithTag(Keys.Tag_GrandMother).Required();
        bool InReach() => ScriptedPlayer.Flat(granny.Transform.Position - cat.Transform.Position).Length() <= 4f && InSight(granny);
        for (int tries = 0; tries < 6; tries++)
        {
            for (int i = 0; i < 20 && !InReach(); i++) player.WalkTo(granny.Transform.Position, InSight(granny) ? 3f : 1.5f);
            // A booster goes with its one throw: a player keeps her in reach a while for a moment she stands still,
            // where a lead cannot miss.
            for (int wait = 0; wait < StillWaits && Walking(granny); wait++)
                if (!InReach()) player.WalkTo(granny.Transform.Position, InSight(granny) ? 3f : 1.5f);
            LeadTheAimOnto(granny);
            if (InReach()) break; // else she walked off, round a corner or out of the room, while the view turned
        }
        bool thrown = player.Press(Keys.ButtonThrow);
        Host.StepSeconds(2f);
        Say(thrown ? "threw at Granny" : "no Throw button");
        Host.StepUntil(() => !CheckBool.isChasing && !Game.House.Characters.GrandMotherController.Instance.Required().IsBusy, 40f, CoarseStep);
        player.WaitForControl();
        return thrown;
    }

    private const int StillWaits = 20; // half a second each

    private bool Walking(SceneObject who)
    {
        var was = who.Transform.Position;
        Host.StepSeconds(0.5f);
        return ScriptedPlayer.Flat(who.Transform.Position - was).Length() > 0.05f;
    }

    // What the player sees of someone: a line from the eye to their middle that meets them first.
    private static bool InSight(SceneObject who, float middle = 0.6f)
    {
        var eye = Hearth.Cameras.Camera.Main.Required().Transform.Position;
        var to = who.Transform.Position + new Vector3(0, middle, 0) - eye;
        int paws = Hearth.Physics.LayerMask.Of(Hearth.Physics.PhysicsLayers.NameToLayer("Player")); // the cat and what it holds
        return Hearth.Physics.Physics.Raycast(new Ray(eye, Vector3.Normalize(to)), out var hit, to.Length() + 0.5f, ~paws)
            && hit.Collider.SceneObject.CompareTag(who.Tag);
    }

    // The hamster walks about the work room: grab it, stand off from its wheel and throw it in.
    private bool ThrowTheHamsterIntoItsWheel()
    {
        if (ScriptedPlayer.Cat.Transform.Position.Y > 1.5f) BackToTheLivingRoom();
        player.WaitForControl();
        var hamster = SceneObject.FindWithTag(Keys.Tag_Hamster).Required();
        if (!player.PickUp(hamster)) return false;
        var wheel = AnimalsWiring.WheelAt;
        player.WalkTo(wheel + new Vector3(1.2f, 0, -0.6f), 0.2f);
        player.AimAt(wheel + new Vector3(0, 0.3f, 0));
        bool thrown = player.Press(Keys.ButtonThrow);
        Host.StepSeconds(1.5f);
        Say(thrown ? "threw the hamster at its wheel" : "no Throw button for the hamster");
        return thrown;
    }
}
