using System.Numerics;
using Game.App;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House.Animals;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Scenes;
using Hearth.Time;
using Hearth.Tweening;
using Xunit.Abstractions;

namespace Game.Tests.Playthrough;

/// <summary>
/// Half an hour of the house on the manual clock under a player who walks, looks and presses whatever the HUD
/// offers at random. Once a game minute it samples what a leak would grow; the characters must keep moving.
/// </summary>
public class SoakTests(ITestOutputHelper output) : WholeGameTest
{
    private const float GameMinutes = 30f;
    private const float Step = 1f / 20f;        // coarse, but within what physics and the characters take
    private const float SampleEvery = 60f;
    private const float StuckAfter = 60f;       // a character that has not moved for a game minute is stuck
    private const float MovedDistance = 0.15f;

    // What a random player presses; sleeping and the menus leave the house, which is not what this measures.
    private static readonly string[] ActionButtons =
    {
        Keys.ButtonHold, Keys.ButtonThrow, Keys.ButtonCatch, HouseHud.JumpButtonName, HouseHud.ScratchButtonName,
        HouseHud.PeeButtonName, Keys.ButtonScratchSoffa, Keys.ButtonWaterTab, Keys.ButtonPopBalloon,
        Keys.ButtonCatchFish, Keys.ButtonEatHotDog, Keys.ButtonBreakChandelier,
    };
    private static readonly Key[] MoveKeys = { Key.W, Key.A, Key.S, Key.D };

    private int presses;
    private float walked;

    private sealed record Sample(float Minute, int Objects, int Tweens, int Routines, int Pooled, long ManagedKb);

    private sealed class Watch(SceneObject who, Vector3 anchor, float since)
    {
        public SceneObject Who = who;
        public Vector3 Anchor = anchor;
        public float Since = since;
        public float LongestStill;
    }

    [Fact]
    public void Half_an_hour_of_random_play_leaks_nothing_logs_no_fault_and_nobody_stays_stuck()
    {
        GameBoot.RegisterAll();
        DataManager.Instance.GamePlayPref.SetFirstTimePlay(); // past the tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        Engine.RethrowHookExceptions = false; // a fault is logged and counted rather than thrown mid-soak

        var random = new Random(7);
        var samples = new List<Sample> { Take(0f) };
        var watches = new Dictionary<SceneObject, Watch>();
        float nextSample = SampleEvery, nextWatch = 0f;
        while (GameTime.Time < GameMinutes * 60f)
        {
            var was = ScriptedPlayer.Cat.Transform.Position;
            RandomAct(random);
            walked += ScriptedPlayer.Flat(ScriptedPlayer.Cat.Transform.Position - was).Length();
            if (GameTime.Time >= nextWatch) { Check(watches); nextWatch += 1f; }
            if (GameTime.Time >= nextSample) { samples.Add(Take(nextSample / 60f)); nextSample += SampleEvery; }
        }
        Check(watches);

        foreach (var s in samples) output.WriteLine(s.ToString());
        Report(samples);
        output.WriteLine($"the cat covered {walked:0} m and pressed {presses} buttons; main task {DataManager.Instance.TaskPrefs.main_task}, side board {DataManager.Instance.TaskPrefs.side_task}");
        foreach (var w in watches.Values)
            output.WriteLine($"{w.Who.Name}: longest still {w.LongestStill:0} s");

        var faults = Logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.True(faults.Count == 0, "faults logged:\n" + string.Join("\n", faults.Take(10)));
        Assert.Equal(Chapter1Scene.Name, SceneManager.ActiveSceneName);
        AssertFlat(samples, s => s.Objects, "scene objects");
        AssertFlat(samples, s => s.Tweens, "live tweens");
        AssertFlat(samples, s => s.Routines, "routines");
        AssertFlat(samples, s => s.Pooled, "pooled objects");
        var stuck = watches.Values.Where(w => w.LongestStill > StuckAfter).Select(w => $"{w.Who.Name} ({w.LongestStill:0} s)").ToList();
        Assert.True(stuck.Count == 0, "stuck for more than a game minute: " + string.Join(", ", stuck));
    }

    // One random thing a player does: walk a while, look about, or press a button the HUD shows.
    private void RandomAct(Random random)
    {
        switch (random.Next(4))
        {
            case 0:
            case 1:
                var key = MoveKeys[random.Next(random.Next(3) == 0 ? 4 : 1)]; // mostly forward
                Host.Scripted.SetKey(key, true);
                Host.StepSeconds(0.3f + (float)random.NextDouble() * 2f, Step);
                Host.Scripted.SetKey(key, false);
                break;
            case 2:
                var from = ScriptedPlayer.DragFrom;
                var to = from + new Vector2(random.Next(-300, 300), random.Next(-120, 120));
                Host.Pointer(from, true);
                Host.Step(1, Step);
                for (int i = 1; i <= 6; i++) { Host.Pointer(Vector2.Lerp(from, to, i / 6f), true); Host.Step(1, Step); }
                Host.Scripted.SetButton(0, false);
                Host.Step(1, Step);
                break;
            default:
                var shown = ActionButtons.Where(ScriptedPlayer.Shown).ToList();
                if (shown.Count > 0 && Hearth.UI.UIQuery.PressButton(shown[random.Next(shown.Count)])) presses++;
                Host.StepSeconds(0.5f, Step);
                break;
        }
    }

    private static IEnumerable<SceneObject> Characters()
    {
        var grandma = GrandMotherController.Instance;
        if (grandma.IsAlive()) yield return grandma.SceneObject;
        foreach (var thief in SceneObject.FindAll<ThiefController>()) yield return thief.SceneObject;
        foreach (var animal in SceneObject.FindAll<BaseAnimalController>()) yield return animal.SceneObject;
        foreach (var parrot in SceneObject.FindAll<ParrotController>()) yield return parrot.SceneObject;
    }

    // A character counts as moving when it left the spot it was last seen at; one away (inactive) is not watched.
    private static void Check(Dictionary<SceneObject, Watch> watches)
    {
        float now = (float)GameTime.Time;
        foreach (var w in watches.Values.Where(w => !w.Who.IsAlive() || !w.Who.ActiveInHierarchy)) w.Since = now;
        foreach (var who in Characters().Where(c => c.ActiveInHierarchy))
        {
            var at = who.Transform.Position;
            if (!watches.TryGetValue(who, out var w)) { watches[who] = new Watch(who, at, now); continue; }
            if (Vector3.Distance(at, w.Anchor) > MovedDistance) { w.Anchor = at; w.Since = now; }
            w.LongestStill = MathF.Max(w.LongestStill, now - w.Since);
        }
    }

    private static Sample Take(float minute)
    {
        int objects = Engine.Roots.Sum(Count);
        var pools = PoolManager.Instance;
        int pooled = pools.IsAlive() ? pools.pools.Values.Sum(p => p.parent.SceneObject.IsAlive() ? p.parent.ChildCount : 0) : 0;
        return new Sample(minute, objects, TweenEngine.ActiveCount, Engine.RoutineCount, pooled, GC.GetTotalMemory(true) / 1024);
    }

    private static int Count(SceneObject so) => 1 + so.Transform.Children.Sum(c => Count(c.SceneObject));

    private void Report(List<Sample> samples)
    {
        void Line(string name, Func<Sample, long> of) => output.WriteLine(
            $"{name,-16} start {of(samples[0]),8} peak {samples.Max(of),8} end {of(samples[^1]),8}");
        Line("scene objects", s => s.Objects);
        Line("live tweens", s => s.Tweens);
        Line("routines", s => s.Routines);
        Line("pooled objects", s => s.Pooled);
        Line("managed KB", s => s.ManagedKb);
    }

    // Flat: the last ten minutes stay within what the first ten reached, with a margin for what is in flight.
    private static void AssertFlat(List<Sample> samples, Func<Sample, int> of, string what)
    {
        int early = samples.Take(11).Max(of);
        int late = samples.Skip(samples.Count - 10).Max(of);
        Assert.True(late <= early + Math.Max(10, early / 10), $"{what} grew: {early} in the first ten minutes, {late} in the last");
    }
}
