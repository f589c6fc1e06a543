using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House;
using Game.House.Player;
using Game.House.Tasks;
using Game.Services;
using Game.Tests.Playthrough;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Vorrel;
using Xunit.Abstractions;

namespace Game.Tests.House;

/// <summary>
/// The first day played from a fresh save as a new player plays it: walking with the movement keys (the
/// joystick's axes), aiming by dragging the view, and pressing the HUD's buttons by name; no skip.
/// </summary>
public class TaskChainPlayTests(ITestOutputHelper output) : GameTest
{
    private static readonly Vector2 DragFrom = ScriptedPlayer.DragFrom;
    private const float EyeHeight = CatRig.EyeHeight;

    private SceneObject Cat => SceneObject.FindWithTag(Keys.Tag_Player)!;
    private static LookSwipeControl Look => LookSwipeControl.Instance.Required();
    private static bool Shown(string button) => ScriptedPlayer.Shown(button);
    // The playthrough's player turns and aims; this test keeps its own walking, which has no give-up.
    private ScriptedPlayer? aiming;
    private ScriptedPlayer Player => aiming ??= new ScriptedPlayer(() => Host, output.WriteLine);
    private void AimAt(Vector3 point, float settle = 0.8f) => Player.AimAt(point, settle);
    private void Turn(float yaw, float pitch) => Player.Turn(yaw, pitch);
    private static float YawTo(Vector3 target) => ScriptedPlayer.YawTo(target);
    private static Vector3 Flat(Vector3 v) => ScriptedPlayer.Flat(v);
    private static int MainTask => DataManager.Instance.TaskPrefs.main_task;

    [Fact]
    public void A_new_player_plays_the_first_day_through_to_the_next_mornings_card()
    {
        // Every scene, so the day ends through the cut-scene whichever tests ran before.
        Game.App.GameBoot.RegisterAll();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        Tutorial();
        Assert.Equal(0, MainTask);

        for (int tries = 0; MainTask == 0 && tries < 12; tries++) HitGrandmaWithAToy();
        Assert.Equal(1, MainTask);
        Host.StepSeconds(NextCardWait); // the card shows the next task

        for (int tries = 0; MainTask == 1 && tries < 3; tries++) BreakAVase();
        Assert.Equal(2, MainTask);
        Host.StepSeconds(NextCardWait);

        ChangeTheChannelThreeTimes();
        Assert.Equal(3, MainTask);
        Host.StepSeconds(NextCardWait);

        GoToBed();
        Host.StepSeconds(DayEndWait);
        Assert.Equal(Game.App.KeysScene.cut_scene, SceneManager.ActiveSceneName);
        Assert.True(UIQuery.PressButton(Game.Content.CutScene.CutSceneBuilder.SkipButton));
        Host.StepSeconds(2f);
        Assert.Equal(Chapter1Scene.Name, SceneManager.ActiveSceneName);
        Host.Step(10);
        // Where an earlier test registered the night's cut scene, it plays first; wait it out.
        for (float waited = 0f; !SceneObject.Find("MainTaskCard").IsAlive() && waited < CutSceneWait; waited += 0.5f) Host.StepSeconds(0.5f);
        Assert.Equal(4, MainTask);
        var card = SceneObject.Find("MainTaskCard")!.GetComponent<ItemMainTask>()!;
        Assert.Equal(("Break a plate", "(0/2)"), (card.text_title!.Content, card.text_times!.Content));
    }

    private const float NextCardWait = 3.5f;
    private const float CutSceneWait = 20f;
    private const float DayEndWait = Game.House.Hud.ControllerManager.DayEndSeconds + 0.5f;

    // The panel, a tap, the vase grabbed and thrown, and the hint that ends it.
    private void Tutorial()
    {
        Assert.True(SceneObject.Find(HudWiring.TutorialName)!.ActiveSelf);
        Host.Click(DragFrom);
        Host.StepSeconds(1f);
        Assert.True(Shown(Keys.ButtonHold), "the crosshair rests on the vase");
        Assert.True(UIQuery.PressButton(Keys.ButtonHold));
        Host.StepSeconds(0.6f);
        Assert.True(UIQuery.PressButton(Keys.ButtonThrow));
        Host.StepSeconds(0.5f);
        Assert.True(UIQuery.PressButton(HudWiring.HintName));
        Host.StepSeconds(1f);
        Assert.False(CheckBool.check_tut);
        Assert.Equal(1, DataManager.Instance.GamePlayPref.first_time_play);
    }

    private void HitGrandmaWithAToy()
    {
        WaitForControl();
        var toy = new[] { "Ball", "Book", "Fork", "Shit", "Pillow" }.Select(n => SceneObject.Find(n)!)
            .OrderBy(t => Flat(t.Transform.Position - Cat.Transform.Position).Length()).FirstOrDefault(PickUp);
        Assert.True(toy != null, "a toy in reach");
        var granny = SceneObject.FindWithTag(Keys.Tag_GrandMother)!;
        // Close in while she is far or out of sight, then throw at her middle.
        for (int i = 0; i < 20 && (Flat(granny.Transform.Position - Cat.Transform.Position).Length() > 4.5f || !InSight(granny)); i++)
            WalkTo(granny.Transform.Position, 4f);
        // A player leads a walking target: aim where she will be when the toy arrives.
        for (int i = 0; i < 2; i++)
        {
            var was = granny.Transform.Position;
            Host.Step();
            var velocity = (granny.Transform.Position - was) * 60f;
            float flight = Flat(granny.Transform.Position - Cat.Transform.Position).Length() / 10f;
            AimAt(granny.Transform.Position + velocity * (flight + (i == 0 ? 0.8f : 0.3f)) + new Vector3(0, 0.6f, 0), settle: i == 0 ? 0.8f : 0.3f);
        }
        int before = DataManager.Instance.TaskPrefs.time_main_task;
        UIQuery.PressButton(Keys.ButtonThrow);
        Host.StepSeconds(1.5f);
        output.WriteLine($"t={Hearth.Time.GameTime.Time:0.0} busy={granny.GetComponent<Game.House.Characters.GrandMotherController>()!.IsBusy} chasing={CheckBool.isChasing} threw {toy.Name} from {Flat(granny.Transform.Position - Cat.Transform.Position).Length():0.0} m: {before} -> {DataManager.Instance.TaskPrefs.time_main_task}, toy at {toy.Transform.Position}, she at {granny.Transform.Position}");
        Host.StepSeconds(2f); // her guard after a hit
    }

    private void BreakAVase()
    {
        WaitForControl();
        var vase = new[] { "Vase", "Vase2" }.Select(n => SceneObject.Find(n)!).First(v => v.GetComponent<Rigidbody>() != null);
        WalkTo(vase.Transform.Position, 1.0f);
        AimAt(vase.Transform.Position);
        output.WriteLine($"scratching {vase.Name} at {vase.Transform.Position} from {Cat.Transform.Position}");
        Assert.True(UIQuery.PressButton(HouseHud.ScratchButtonName));
        Host.StepSeconds(0.5f);
    }

    private void ChangeTheChannelThreeTimes()
    {
        WaitForControl();
        var remote = SceneObject.FindWithTag(Keys.Tag_RemoteTV)!;
        Assert.True(PickUp(remote), "the remote in reach");
        // Back from the table and level, so the remote's keys stand clear of the table top.
        Host.Scripted.SetKey(Key.S, true);
        Host.Step(15);
        Host.Scripted.SetKey(Key.S, false);
        Turn(Look.currentX, 0f);
        Host.StepSeconds(0.8f);
        var key = SceneObject.Find("Button_Next")!;
        for (int i = 0; i < 3; i++)
        {
            var at = Camera.Main!.WorldToScreenPoint(key.Transform.Position);
            Host.Click(new Vector2(at.X, at.Y));
            Host.Step(3);
        }
        var exit = Camera.Main!.WorldToScreenPoint(SceneObject.Find("Button_Exit")!.Transform.Position);
        Host.Click(new Vector2(exit.X, exit.Y));
        Host.Step(3);
    }

    // Out of the living room into the hall, up the stairs, along the landing and into the bedroom.
    private void GoToBed()
    {
        WaitForControl();
        float stairZ = (HouseLayout.StairSouthZ + HouseLayout.StairNorthZ) / 2f;
        Vector3[] road =
        {
            new(-1f, 0, -0.4f), new(-1f, 0, 2.2f), new(HouseLayout.StairBottomX - 0.5f, 0, stairZ),
            new(HouseLayout.StairTopX + 0.8f, HouseLayout.UpperY, stairZ), new(HouseLayout.StairTopX + 0.8f, HouseLayout.UpperY, 3.4f),
            new(-1f, HouseLayout.UpperY, 3.4f), new(-1f, HouseLayout.UpperY, -0.6f), new(-4.8f, HouseLayout.UpperY, -2.6f),
        };
        WalkTo(road[1], 0.35f);
        foreach (var p in road.Skip(2)) Walk(p, 0.35f);
        var bed = SceneObject.Find(Keys.Name_Bed)!;
        AimAt(bed.Transform.Position + new Vector3(0, 0.3f, 0));
        Assert.True(Shown(Keys.ButtonSleep), "the crosshair rests on the bed");
        Assert.True(UIQuery.PressButton(Keys.ButtonSleep));
    }

    // Up to it, back a little when it lies too steeply below the eye to look at, then aim and grab.
    private bool PickUp(SceneObject thing)
    {
        for (int i = 0; i < 4 && !CheckBool.isHolding; i++)
        {
            WalkTo(thing.Transform.Position, 1.0f);
            var eye = Camera.Main!.Transform.Position;
            for (int b = 0; b < 6 && MathF.Atan2(eye.Y - thing.Transform.Position.Y, Flat(thing.Transform.Position - eye).Length()) > 0.45f; b++)
            {
                Turn(YawTo(thing.Transform.Position), Look.currentY);
                Host.Scripted.SetKey(Key.S, true);
                Host.Step(8);
                Host.Scripted.SetKey(Key.S, false);
                Host.Step(3);
                eye = Camera.Main!.Transform.Position;
            }
            AimAt(thing.Transform.Position);
            if (UIQuery.PressButton(Keys.ButtonHold)) Host.StepSeconds(0.6f);
        }
        if (!CheckBool.isHolding) output.WriteLine($"could not grab {thing.Name} at {thing.Transform.Position} from {Cat.Transform.Position}");
        return CheckBool.isHolding;
    }

    private void WaitForControl()
    {
        for (int i = 0; i < 30 * 60 && (!CheckBool.isPlayerMoving || CheckBool.isSleeping); i++) Host.Step();
    }

    private bool InSight(SceneObject target)
    {
        var eye = Camera.Main!.Transform.Position;
        var to = target.Transform.Position + new Vector3(0, 0.6f, 0) - eye;
        var ignore = Cat.GetComponent<PlayerController>()!.ignoreLayers;
        return !Physics.Raycast(new Ray(eye, Vector3.Normalize(to)), out var hit, to.Length(), ~ignore) || hit.Collider.SceneObject == target;
    }

    private void WalkTo(Vector3 target, float within)
    {
        foreach (var door in HouseRoutes.Doorways(Cat.Transform.Position, target)) Walk(door, 0.35f);
        Walk(target, within);
    }

    private void Walk(Vector3 target, float within)
    {
        for (int i = 0; i < 40 && Flat(target - Cat.Transform.Position).Length() > within; i++) WalkTowards(target, within);
    }

    // A short stretch with the forward key after turning towards the target.
    private void WalkTowards(Vector3 target, float within)
    {
        Turn(YawTo(target), Look.currentY);
        Host.Scripted.SetKey(Key.W, true);
        for (int f = 0; f < 20 && Flat(target - Cat.Transform.Position).Length() > within; f++) Host.Step();
        Host.Scripted.SetKey(Key.W, false);
        Host.Step(3);
    }

}
