using System.Numerics;
using Game.App;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.Duel;
using Game.Content.House;
using Game.House;
using Game.MiniGames.Duel;
using Hearth.Cameras;
using Hearth.Input;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.Time;
using Game.Services;

namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    private const int DuelTries = 2;        // a lost duel starts again, once: a script that loses more has stopped aiming
    private const float DuelSeconds = 60f;  // one duel, at most
    private const float ForkSpeed = 9f;     // the thrown fork's speed over the lane, for leading the target

    // Tasks 20 to 28, and the wrap to 0.
    private void AddLastDays(Dictionary<int, Func<bool>> steps)
    {
        steps[20] = BeatTheDuel;
        steps[21] = () => Repeat(ScratchGranny);
        steps[22] = () => Repeat(HitGrannyWithTheCockroach);
        steps[23] = player.GoToBed;
        steps[24] = () => player.ActOn(SceneObject.Find(Keys.Name_Chandelier).Required(), Keys.ButtonBreakChandelier, within: 1.8f);
        steps[25] = () => Repeat(ScratchTheSofa);
        steps[26] = () => Repeat(LetGrannyFindTheBlackCat, misses: 5); // three chances in one (the throw lands, the black cat sits, her round brings her): four misses on some of the 24 other draws
        steps[27] = player.GoToBed;
        steps[28] = BeatTheDuel;
    }

    // Steps until the thing a player waits for happens; false when it does not come in time.
    private bool Within(Func<bool> done, float seconds)
    {
        for (float t = 0; t < seconds && !done(); t += CoarseStep) Host.Step(1, CoarseStep);
        return done();
    }

    private static SceneObject Granny => SceneObject.FindWithTag(Keys.Tag_GrandMother).Required();

    // Up to her and a scratch; she chases after it, catches the cat and it naps, or gives up. Then once more.
    private bool ScratchGranny()
    {
        player.WaitForControl();
        Within(() => !CheckBool.isChasing, 20f); // she is still after the cat from last time
        int chases = Tasks.time_main_task;
        // The paw scratches whatever the crosshair rests on: pressed once it rests on her.
        bool pressed = player.ActOn(Granny, HouseHud.ScratchButtonName, within: 1.0f, aimOffset: new Vector3(0, 0.7f, 0),
            onTarget: () => CheckBool.isTargetGrandMother);
        Say(pressed ? "scratched Granny" : "could not scratch Granny");
        Host.StepSeconds(0.5f);
        return Tasks.time_main_task > chases || Tasks.main_task != 21;
    }

    // The claw marks stay 10 s, and meanwhile the crosshair finds no sofa to scratch.
    private bool ScratchTheSofa()
    {
        int scratches = Tasks.time_main_task;
        bool pressed = player.ActOn(SceneObject.Find(Keys.Name_ColliderSoffa).Required(), Keys.ButtonScratchSoffa, within: 1.0f, aimOffset: new Vector3(0, 0.3f, 0));
        Say(pressed ? "scratched the sofa" : "could not scratch the sofa");
        if (pressed && Tasks.main_task == 25) Host.StepSeconds(Game.House.Props.Soffa.ScratchSeconds + 0.5f, CoarseStep);
        return Tasks.time_main_task > scratches;
    }

    private const float ThrowFrom = 4.5f;    // further from the crash than she sees the cat from (4 m) as she searches it
    private const float ThrowSight = 7f;     // and near enough to land a throw at the black cat
    private const float ThrowNearest = 2.5f; // nearer only where furniture hides it; the cat backs off after the throw
    private const float GrannyNear = 7f;     // she runs that far well within the black cat's 15 s sit
    private const float GrannyWait = 60f;
    private const float DownstairsBelow = 0.5f;
    private const float BlackCatUpstairsWait = 120f;
    private const float KeepAway = 6f;       // out of Granny's sight while she searches the spot
    private const float ThrowSpeed = 10f;
    private const float BlackCatMiddle = 0.2f;    // what a throw flies at, for leading the walking black cat

    // A crash beside the black cat startles it into sitting; Granny comes running to the crash and, finding no cat
    // of ours within her 4 m, takes it out on the black one. So: a breakable carried over, thrown from further than
    // that at its feet, and away. Thrown from beside it, our cat had the 2 s of her alarm and her run to leave the
    // spot, and she found it instead whenever she came from the side it left by.
    private bool LetGrannyFindTheBlackCat()
    {
        player.WaitForControl();
        Within(() => !CheckBool.isChasing, 20f);
        var blackCat = SceneObject.FindWithTag(Keys.Tag_BlackCat).Required();
        // Granny keeps to the ground floor; the black cat roams upstairs and on the stairs too. Wait for it downstairs.
        if (!Within(() => blackCat.Transform.Position.Y < DownstairsBelow, BlackCatUpstairsWait)) Say("the black cat stays upstairs");
        var thing = SceneObject.FindAll<Game.House.Props.BreakObject>()
            .Where(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.GetComponent<Rigidbody>().IsAlive() && b.Transform.Position.Y < 0.7f)
            .Select(b => b.SceneObject)
            .OrderBy(b => ScriptedPlayer.Flat(b.Transform.Position - ScriptedPlayer.Cat.Transform.Position).Length())
            .Take(2).FirstOrDefault(player.PickUp);
        if (thing == null) { Say("no breakable in reach"); return false; }
        // It walks on meanwhile: after it until it is in sight at a throw's length, and with it until Granny's round
        // brings her near enough to come before it gets up again.
        float Apart() => ScriptedPlayer.Flat(blackCat.Transform.Position - ScriptedPlayer.Cat.Transform.Position).Length();
        float GrannyAway() => Vector3.Distance(Granny.Transform.Position, blackCat.Transform.Position);
        bool InReach() => Apart() <= ThrowSight && Apart() >= ThrowNearest && InSight(blackCat, BlackCatMiddle) && blackCat.Transform.Position.Y < DownstairsBelow;
        // Timed by the clock: a walk that has nothing to do takes no time, and a count of tries would run out at once.
        for (double until = GameTime.Time + GrannyWait; GameTime.Time < until && (!InReach() || GrannyAway() > GrannyNear || CheckBool.isChasing);)
        {
            if (blackCat.Transform.Position.Y >= DownstairsBelow) Host.StepSeconds(1f, CoarseStep); // up the flight again
            else if (Apart() > ThrowSight) player.WalkTo(blackCat.Transform.Position, ThrowFrom);
            else if (!InSight(blackCat, BlackCatMiddle)) player.WalkTo(blackCat.Transform.Position, Math.Max(ThrowNearest, Apart() - 1.5f));
            else if (Apart() < ThrowNearest) player.Hold(Key.S, frames: 20);
            else Host.StepSeconds(1f, CoarseStep);
            Host.Step();
        }
        if (!InReach()) { Say($"could not get the black cat in sight at a throw's length ({Apart():0.0} m)"); return false; }
        // At its feet where it will be when the throw comes down.
        var walk = Velocity(blackCat);
        player.AimAt(blackCat.Transform.Position + walk * (0.3f + Apart() / ThrowSpeed), 0.3f);
        if (!player.Press(Keys.ButtonThrow)) { Say("could not throw"); return false; }
        Host.StepSeconds(0.8f);
        bool broke = !thing.GetComponent<Rigidbody>().IsAlive(); // a broken thing keeps its script, not its body
        bool sits = blackCat.GetComponent<Game.House.Animals.BlackCatController>().Required().isScratched;
        Say($"threw {thing.Name} from {Apart():0.0} m, {Vector3.Distance(thing.Transform.Position, blackCat.Transform.Position):0.0} m from the black cat: {(broke ? "broke" : "whole")}, the black cat {(sits ? "sits" : "walks")}");
        if (!broke) return false;
        var crash = thing.Transform.Position;
        var granny = Granny;
        // Further back from the crash while she stands angry, and away to a room of its own if that is not far enough.
        float FromCrash() => ScriptedPlayer.Flat(crash - ScriptedPlayer.Cat.Transform.Position).Length();
        player.Hold(Key.S, frames: 90, until: () => FromCrash() > KeepAway);
        if (FromCrash() < ThrowFrom)
        {
            var hideouts = new[] { HouseLayout.LivingRoom, HouseLayout.Kitchen, HouseLayout.WorkRoom, HouseLayout.Hall };
            var hideout = hideouts.OrderByDescending(h => Math.Min(ScriptedPlayer.Flat(h - crash).Length(), ScriptedPlayer.Flat(h - granny.Transform.Position).Length())).First();
            player.WalkTo(hideout, 0.5f);
        }
        bool chased = false;
        Within(() => { chased |= CheckBool.isChasing; return Tasks.main_task != 26 || Tasks.time_main_task > 0; }, 15f);
        Say(Tasks.main_task != 26 ? "Granny beat the black cat" : $"Granny did not beat the black cat (she is {ScriptedPlayer.Flat(granny.Transform.Position - blackCat.Transform.Position).Length():0.0} m from it, " +
            $"{ScriptedPlayer.Flat(granny.Transform.Position - ScriptedPlayer.Cat.Transform.Position).Length():0.0} m from us, {ScriptedPlayer.Flat(granny.Transform.Position - crash).Length():0.0} m from the crash; chased us: {chased})");
        return Tasks.main_task != 26;
    }

    private bool HitGrannyWithTheCockroach()
    {
        player.WaitForControl();
        Within(() => !CheckBool.isChasing, 20f);
        var cockroach = SceneObject.FindWithTag(Keys.Tag_Cockroach).Required();
        return GrabTheCockroach(cockroach) && ThrowAtGranny(cockroach);
    }

    // It scuttles off and rests by turns: up to it, a wait until it rests, then the grab; where it runs off before the
    // paws close, the view follows it and grabs as the button shows.
    private bool GrabTheCockroach(SceneObject cockroach)
    {
        for (int i = 0; i < 4 && !CheckBool.isHolding; i++)
        {
            if (i > 0 && player.GrabMoving(cockroach, Vector3.Zero, maxSeconds: 10f, near: 0.9f, far: 1.5f)) break;
            player.WalkTo(cockroach.Transform.Position, 1.2f);
            var was = cockroach.Transform.Position;
            int still = 0;
            Within(() =>
            {
                var now = cockroach.Transform.Position;
                still = Vector3.Distance(now, was) < 0.005f ? still + 1 : 0;
                was = now;
                return still >= 3;
            }, 6f);
            player.PickUp(cockroach);
        }
        return CheckBool.isHolding;
    }

    // The night before a duel ends in the arena; from the house the Duel! button beside the card leads there.
    private bool BeatTheDuel()
    {
        if (SceneManager.ActiveSceneName == KeysScene.chapter_1)
        {
            Within(() => ScriptedPlayer.Shown(DuelEntryWiring.ButtonName), 5f);
            if (!player.Press(DuelEntryWiring.ButtonName)) { Say("no Duel! button beside the card"); return false; }
        }
        for (int duel = 0; duel < DuelTries; duel++)
        {
            Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.solo_game && ThrowTaskManager.Instance.IsAlive(), SceneWait, CoarseStep);
            if (!ThrowTaskManager.Instance.IsAlive()) { Say("the duel did not open"); return false; }
            Host.Step(3);
            bool won = FightTheDuel();
            Say(won ? "duel won" : "duel lost");
            Within(() => SceneManager.ActiveSceneName != KeysScene.solo_game || !ThrowTaskManager.Instance.IsAlive(), 6f);
            if (won) break;
        }
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.chapter_1 && SceneObject.Find("MainTaskCard").IsAlive(), SceneWait, CoarseStep);
        Host.StepSeconds(1f);
        return SceneManager.ActiveSceneName == KeysScene.chapter_1;
    }

    private const float DuelViewSettle = 0.6f;

    // Throw after throw at the enemy in the crosshair, leading it along its lane, until one side's bar is empty.
    private bool FightTheDuel()
    {
        var arena = ThrowTaskManager.Instance.Required();
        var enemy = SceneObject.FindAll<BaseAnimalAttack>().First(e => e.SceneObject.ActiveInHierarchy);
        var body = enemy.GetComponent<BoxCollider>().Required();
        var eye = Camera.Main.Required().Transform;
        int throws = 0;
        for (float waited = 0; !arena.endGame && waited < DuelSeconds; waited += 0.5f)
        {
            // A fork in the paw and the rival out of its daze.
            if (!arena.currentWeapon.IsAlive() || enemy.isStopped) { Host.StepSeconds(0.5f, CoarseStep); continue; }
            for (int pass = 0; pass < 2; pass++)
            {
                var was = enemy.Transform.Position;
                Host.Step();
                var velocity = (enemy.Transform.Position - was) * 60f;
                var at = enemy.Transform.TransformPoint(body.Center);
                float flight = (at - eye.Position).Length() / ForkSpeed;
                // The view eases onto the drag's target: the lead covers the wait for it to get there.
                var aim = at + velocity * (flight + DuelViewSettle) - eye.Position;
                float yaw = MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI;
                float pitch = MathF.Atan2(-aim.Y, ScriptedPlayer.Flat(aim).Length()) * 180f / MathF.PI;
                player.Turn(yaw, pitch);
                Host.StepSeconds(DuelViewSettle);
            }
            if (!player.Press(DuelHud.ThrowButtonName)) continue;
            throws++;
            Host.StepSeconds(1f);
        }
        Say($"{throws} forks thrown");
        return arena.endGame && arena.finishMiniGame.Required().textResults.Required().Content == Hearth.Localisation.Localization.GetText("result_win", Game.Services.Keys.Win);
    }
}
