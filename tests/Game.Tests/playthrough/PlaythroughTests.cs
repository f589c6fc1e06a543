using System.Numerics;
using System.Text.Json;
using Game.App;
using Game.App.Menus;
using Game.App.Scenes;
using Game.Content.Chapter;
using Game.Content.CutScene;
using Game.Content.Menus;
using Game.Data;
using Game.House;
using Game.House.Props;
using Game.House.Tasks;
using Game.Content.House;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.Time;
using Hearth.UI;
using Platform.Common;
using Platform.Consent;
using Xunit.Abstractions;

namespace Game.Tests.Playthrough;

/// <summary>
/// The game from its first launch, played by <see cref="ScriptedPlayer"/>: the boot with consent accepted, the
/// home screen, Play, the tutorial and the chain of main tasks as far as the house lets a player go, each day
/// ending in bed and through the night's cut-scene; then the save and a relaunch that goes on from it.
/// </summary>
public partial class PlaythroughTests : WholeGameTest
{
    private readonly ITestOutputHelper output;
    private readonly ScriptedPlayer player;
    private static readonly JsonElement[] MainTasks = Shipped("main_tasks.json", "main_tasks");

    public PlaythroughTests(ITestOutputHelper output)
    {
        this.output = output;
        player = new ScriptedPlayer(() => Host, Say);
    }

    private static JsonElement[] Shipped(string file, string key) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", file))).RootElement
            .GetProperty(key).EnumerateArray().ToArray();

    private static TaskPrefs Tasks => DataManager.Instance.TaskPrefs;
    private static GameCurrencyPrefs Wallet => DataManager.Instance.GameCurrencyPrefs;

    private const float CardWait = 3.5f;      // the card changes over to the next task
    private const float SceneWait = 30f;
    private const float CoarseStep = 1f / 20f; // waits where nothing is steered

    private readonly System.Diagnostics.Stopwatch wall = System.Diagnostics.Stopwatch.StartNew();
    private void Say(string what)
    {
        var line = $"[t={GameTime.Time,7:0.0}s wall {wall.Elapsed.TotalSeconds,5:0}s] task {Tasks.main_task,2} ({Tasks.time_main_task}) fish {Wallet.GetFish(),3} keys {Wallet.key,3}  {what}";
        output.WriteLine(line);
    }

    // Main-task index -> how a player does it in the house, a file per stretch of days. What the chain still lacks
    // is listed in NotYetPlayable.
    private Dictionary<int, Func<bool>> Steps()
    {
        var steps = new Dictionary<int, Func<bool>>();
        AddFirstDays(steps);
        AddSecondAndThirdDays(steps);
        AddFourthAndFifthDays(steps);
        AddLastDays(steps);
        return steps;
    }

    private void AddFirstDays(Dictionary<int, Func<bool>> steps)
    {
        steps[0] = () => Repeat(HitGrandmaWithAToy);
        steps[1] = () => Repeat(() => Scratch(Breakable(ObjectName.vase)));
        steps[2] = ChangeTheChannelThreeTimes;
        steps[3] = player.GoToBed;
        steps[4] = () => Repeat(() => Scratch(Breakable(ObjectName.plate)));
        steps[5] = () => Repeat(SneakIntoTheFridge); // Granny, called by the plate, may catch the cat on its way
    }

    [Fact]
    public void From_the_first_launch_the_chain_is_played_by_the_players_input_and_a_relaunch_goes_on_from_the_save() =>
        PlayFromTheFirstLaunch();

    /// <summary>For the run in the real window: called after each frame's logic, on each host of the run.</summary>
    public Action? DrawFrame
    {
        get => drawFrame;
        set { drawFrame = value; Host.OnDraw = value; }
    }
    private Action? drawFrame;

    /// <summary>For the run in the real window: called as each night's cut-scene begins, with the main task it leads to.</summary>
    public Action<int>? AtNight { get; set; }

    /// <summary>The whole run: the first launch, the chain as far as it plays, the save and the relaunch.</summary>
#pragma warning disable xUnit1013 // the fact above, and the window run in the desktop tests, call it
    public void PlayFromTheFirstLaunch()
#pragma warning restore xUnit1013
    {
        // PLAYTHROUGH_SEED=N draws the world's chances from another seed, to see how often each step misses; the run
        // in the suite keeps the host's seed.
        if (int.TryParse(Environment.GetEnvironmentVariable("PLAYTHROUGH_SEED"), out int seed)) GameRandom.Seed(seed);
        FirstLaunchToTheHouse();
        Tutorial();
        var steps = Steps();
        int index = StartAt();
        for (; steps.ContainsKey(index); index++) Play(index, steps[index]);
        if (index == MainTasks.Length)
        {
            Play(0, steps[0]); // past its last task the chain begins again
            LastSideBoards();
        }

        int reached = Tasks.main_task, board = Tasks.side_task, keys = Wallet.key, fish = Wallet.GetFish();
        Say($"stopped before task {reached}: {NotYetPlayable}");
        Host.Quit(); // closing the window saves
        Host.Step();
        var saved = SavedDocument();
        Assert.Equal(reached, saved.GetProperty("TaskPrefs").GetProperty("main_task").GetInt32());
        Assert.Equal(board, saved.GetProperty("TaskPrefs").GetProperty("side_task").GetInt32());
        Assert.Equal(keys, saved.GetProperty("GameCurrencyPrefs").GetProperty("key").GetInt32());
        Assert.Equal(fish, saved.GetProperty("GameCurrencyPrefs").GetProperty("fish").GetInt32());
        AssertAroundTheHouseSaved(saved);

        Relaunch();
        Host.OnDraw = drawFrame;
        GameBoot.RegisterAll();
        SceneManager.LoadScene(BootScene.Name);
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.home, SceneWait, CoarseStep);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
        Assert.Equal(keys.ToString(), UIQuery.Find<Text>(Keys.TextTotalKey).Required().Content);
        Assert.True(UIQuery.PressButton(HomeSceneBuilder.PlayButton));
        Host.StepUntil(() => SceneObject.Find("MainTaskCard").IsAlive(), SceneWait, CoarseStep);
        Host.StepSeconds(1f);
        Say("relaunched");
        Assert.False(SceneObject.Find(HudWiring.TutorialName).Alive()?.ActiveSelf ?? false, "the tutorial came back");
        var card = SceneObject.Find("MainTaskCard").Required().GetComponent<ItemMainTask>().Required();
        Assert.Equal(Hearth.Localisation.Localization.GetText(MainTasks[reached].GetProperty("id").GetString()!, MainTasks[reached].GetProperty("name").GetString()), card.text_title.Required().Content);
    }

    /// <summary>Where the chain stops for a scripted player, and why.</summary>
    public const string NotYetPlayable =
        "nowhere: the whole chain, tasks 0 to 28, plays and wraps back to task 0";

    private void Play(int index, Func<bool> step)
    {
        var task = MainTasks[index];
        int keys = Wallet.key, reward = task.GetProperty("reward").GetInt32();
        Say($"-> {task.GetProperty("name").GetString()} (x{task.GetProperty("times").GetInt32()})");
        Assert.Equal(index, Tasks.main_task);
        bool bedtime = index % 4 == 3; // the day's last task is counted in the morning
        int next = (index + 1) % MainTasks.Length; // after the last task the chain starts again
        bool done = step() && (bedtime ? ThroughTheNight() : WaitForTask(next));
        Assert.True(done && Tasks.main_task == next, $"task {index} \"{task.GetProperty("name").GetString()}\" was not completed by the player");
        if (!bedtime) Host.StepSeconds(CardWait);
        Assert.Equal(keys + reward, Wallet.key);
        Say("done");
        if (bedtime && SceneManager.ActiveSceneName == KeysScene.chapter_1) AfterMorning(index); // not on a duel's morning
    }

    // PLAYTHROUGH_FROM=N starts the chain at task N on a fresh day, for working on one stretch of it; the run in
    // the suite always starts at 0.
    private int StartAt()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable("PLAYTHROUGH_FROM"), out int from) || from <= 0) return 0;
        Tasks.SetIdMainTaskTest(from);
        Tasks.SetIdSideTaskTest(SideBoardOnMorningBefore(from));
        SceneManager.LoadScene(KeysScene.chapter_1);
        Host.StepUntil(() => SceneObject.Find("MainTaskCard").IsAlive(), SceneWait, CoarseStep);
        Host.StepSeconds(1f);
        Say($"started at task {from}");
        if (from % 4 == 0) AfterMorning(from - 1); // a day's first task: what the player does that morning first
        return from;
    }

    private bool WaitForTask(int index)
    {
        Host.StepUntil(() => index == 0 ? Tasks.main_task == 0 : Tasks.main_task >= index, 3f);
        return Tasks.main_task == index;
    }

    // Does the task's count by `attempt` until the count is reached. An attempt that counts nothing is a miss, and
    // more than `misses` fail the run: a way of doing it that starts to miss shows as a failure, not a slow pass.
    private bool Repeat(Func<bool> attempt, int misses = Misses)
    {
        int start = Tasks.main_task, times = MainTasks[start].GetProperty("times").GetInt32();
        return Retry($"task {start}", misses, () => Tasks.main_task != start || Tasks.time_main_task >= times,
            () => (Tasks.main_task, Tasks.time_main_task), attempt);
    }

    /// <summary>A step's misses at most: no finished step of the run on 24 other draws of the world
    /// (<c>PLAYTHROUGH_SEED</c> 1 to 24) missed more, but for the few that carry their own.</summary>
    private const int Misses = 2;

    /// <summary>
    /// Runs <paramref name="attempt"/> until <paramref name="done"/>; an attempt after which <paramref name="progress"/>
    /// has not moved is a miss. Prints the tries and fails once more than <paramref name="misses"/> have missed.
    /// </summary>
    private bool Retry<T>(string what, int misses, Func<bool> done, Func<T> progress, Func<bool> attempt)
    {
        int tries = 0, missed = 0;
        while (!done())
        {
            Assert.True(missed <= misses, $"{what}: {missed} of {tries} tries did nothing (at most {misses} may)");
            var before = progress();
            attempt();
            tries++;
            if (EqualityComparer<T>.Default.Equals(before, progress())) missed++;
        }
        Say($"{what}: {tries} tries, {missed} missed (at most {misses} may)");
        return true;
    }

    private void FirstLaunchToTheHouse()
    {
        GameBoot.RegisterAll();
        var settings = new PlatformSettings();
        settings.mediation.initSeconds = 0.1f;
        settings.consent.updateSeconds = 0.1f;
        settings.social.initSeconds = 0.1f;
        PlatformSettings.Use(settings);
        SceneManager.LoadScene(BootScene.Name);
        Host.StepUntil(() => ScriptedPlayer.Shown(ConsentDialog.AcceptButtonName), 5f);
        Say("consent asked");
        Assert.True(player.Press(ConsentDialog.AcceptButtonName));
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.home, SceneWait, CoarseStep);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
        Host.Step(2);
        Say("home");
        // A first launch opens the language list, its medium rectangle over Play: the player closes it first.
        if (player.Press(Game.App.Menus.MenuPopupTemplates.LanguageCloseButton)) { Host.StepSeconds(0.5f); Say("closed the language list"); }
        Assert.True(player.Press(HomeSceneBuilder.PlayButton));
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.chapter_1, SceneWait, CoarseStep);
        Host.Step(10);
        Assert.Equal(KeysScene.chapter_1, SceneManager.ActiveSceneName);
        Say("in the house");
    }

    // The panel, a tap, the vase grabbed and thrown, and the hint that ends it.
    private void Tutorial()
    {
        Assert.True(SceneObject.Find(HudWiring.TutorialName).Required().ActiveSelf);
        Host.Click(ScriptedPlayer.DragFrom);
        Host.StepSeconds(1f);
        Assert.True(player.Press(Keys.ButtonHold), "the crosshair rests on the vase");
        Host.StepSeconds(0.6f);
        Assert.True(player.Press(Keys.ButtonThrow));
        Host.StepSeconds(0.5f);
        Assert.True(player.Press(HudWiring.HintName));
        Host.StepSeconds(1f);
        Assert.Equal(1, DataManager.Instance.GamePlayPref.first_time_play);
        Say("tutorial done");
    }

    private bool ThroughTheNight()
    {
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.cut_scene, Game.House.Hud.ControllerManager.DayEndSeconds + 2f);
        if (SceneManager.ActiveSceneName != KeysScene.cut_scene) { Say("the day did not end"); return false; }
        Say("night");
        AtNight?.Invoke(Tasks.main_task);
        Host.StepSeconds(1f, CoarseStep);
        Assert.True(player.Press(CutSceneBuilder.SkipButton));
        // The night before a duel ends in the arena.
        Host.StepUntil(() => SceneObject.Find("MainTaskCard").IsAlive() || Game.MiniGames.Duel.ThrowTaskManager.Instance.IsAlive(), SceneWait, CoarseStep);
        Host.StepSeconds(1f);
        Assert.Equal(KeysScene.ForMainTask(Tasks.main_task), SceneManager.ActiveSceneName);
        Say("morning");
        return true;
    }

    private JsonElement SavedDocument()
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(Host.DataDir, "prefs.json")));
        var text = Find(prefs.RootElement, DataManager.Instance.dataKey) ?? throw new Xunit.Sdk.XunitException("no save document in prefs.json");
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    private static string? Find(JsonElement e, string key)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        foreach (var p in e.EnumerateObject())
        {
            if (p.Name == key && p.Value.ValueKind == JsonValueKind.String) return p.Value.GetString();
            var inner = Find(p.Value, key);
            if (inner != null) return inner;
        }
        return null;
    }

    // Things the player could not get a paw on where they lay; a player tries another of the kind next.
    private readonly HashSet<SceneObject> outOfReach = new();

    private SceneObject Breakable(ObjectName kind) =>
        SceneObject.FindAll<BreakObject>().Where(b => b.objectType == kind && b.SceneObject.ActiveInHierarchy && b.SceneObject.GetComponent<Hearth.Physics.Rigidbody>().IsAlive()) // a broken one keeps its script, not its body
            .Select(b => b.SceneObject)
            .OrderBy(outOfReach.Contains)
            .ThenBy(b => ScriptedPlayer.Flat(b.Transform.Position - ScriptedPlayer.Cat.Transform.Position).Length()).First();

    private bool Scratch(SceneObject thing)
    {
        Say($"scratching {thing.Name}");
        // Paws that carry something scratch nothing: what a grab took instead (the TV's remote, by its exit key) is put down first.
        if (CheckBool.isHolding)
        {
            player.WaitForControl();
            bool remote = SceneObject.Find("Button_Exit").Alive()?.ActiveInHierarchy == true;
            if (remote) ClickOn("Button_Exit"); else ThrowAtTheFloor();
            Say(remote ? "put the remote down" : "dropped what the paws held");
        }
        if (thing.Transform.Position.Y > 0.6f) return ScratchUpThere(thing);
        bool pressed = ScratchWhereItLies(thing);
        Host.StepSeconds(0.8f);
        if (pressed || !player.PickUp(thing)) return pressed;
        // Out of a paw's reach (up on the counter): grab it and throw it at the floor.
        return ThrowAtTheFloor();
    }

    // The paw scratches what the crosshair rests on: a player presses once the thing shows its outline.
    private bool ScratchWhereItLies(SceneObject thing)
    {
        player.WaitForControl();
        for (int i = 0; i < 3; i++)
        {
            player.WalkTo(thing.Transform.Position, 1.0f);
            player.AimAt(thing.Transform.Position);
            if (ScriptedPlayer.Outlined(thing)) return player.Press(HouseHud.ScratchButtonName);
            player.Hold(Key.S, frames: 6); // a step back and a fresh look
        }
        return false;
    }

    private bool ThrowAtTheFloor()
    {
        // At the floor a step ahead, or behind where furniture (the counter) stands over that floor.
        var cat = ScriptedPlayer.Cat.Transform;
        var ahead = cat.Position + Vector3.Transform(new Vector3(0, 0, 1.2f), cat.Rotation);
        var eye = Hearth.Cameras.Camera.Main.Required().Transform.Position;
        int paws = Hearth.Physics.LayerMask.Of(Hearth.Physics.PhysicsLayers.NameToLayer("Player"));
        if (Hearth.Physics.Physics.Raycast(eye, Vector3.Normalize(ahead - eye), out var hit, (ahead - eye).Length(), ~paws)
            && hit.Distance < (ahead - eye).Length() - 0.2f)
            ahead = cat.Position - Vector3.Transform(new Vector3(0, 0, 1.2f), cat.Rotation);
        player.AimAt(ahead);
        bool thrown = player.Press(Keys.ButtonThrow);
        Host.StepSeconds(1.5f);
        return thrown;
    }

    // Up on the counter: a run at it, a jump, then the paw.
    private int upThereMisses; // a jump that missed is tried again from another side of the furniture

    private bool ScratchUpThere(SceneObject thing)
    {
        player.WaitForControl();
        if (upThereMisses > 0) player.WalkTo(ScriptedPlayer.SpotBeside(thing, upThereMisses), 0.3f);
        player.WalkTo(thing.Transform.Position, 0.9f);
        player.Turn(ScriptedPlayer.YawTo(thing.Transform.Position), 0f);
        Host.Scripted.SetKey(Key.W, true);
        player.Press(HouseHud.JumpButtonName);
        Host.StepSeconds(0.6f);
        Host.Scripted.SetKey(Key.W, false);
        Host.Step(10);
        player.AimAt(thing.Transform.Position);
        bool pressed = ScriptedPlayer.Outlined(thing) && player.Press(HouseHud.ScratchButtonName);
        Host.StepSeconds(0.8f);
        upThereMisses = pressed ? 0 : upThereMisses + 1;
        return pressed;
    }

    private bool SneakIntoTheFridge()
    {
        player.WaitForControl();
        player.WalkTo(new Vector3(6.5f, 0, -4.6f), within: 0.3f);
        return Tasks.main_task > 5;
    }

    private bool HitGrandmaWithAToy() => HitGrandmaWith("Ball", "Book", "Fork", "Shit", "Pillow");

    private bool HitGrandmaWith(params string[] toys)
    {
        player.WaitForControl();
        var cat = ScriptedPlayer.Cat;
        var toy = toys.Select(n => SceneObject.Find(n).Required())
            .Where(t => !ScriptedPlayer.Upstairs(t.Transform.Position)) // on the ground floor, where she walks
            .OrderBy(t => ScriptedPlayer.Flat(t.Transform.Position - cat.Transform.Position).Length()).FirstOrDefault(player.PickUp);
        if (toy == null) { Say("no toy in reach"); return false; }
        return ThrowAtGranny(toy);
    }

    // A player leads a walking target: aim at her middle where she will be when a throw (10 m/s) arrives, looked
    // at twice, the second time from closer to her heading.
    private void LeadTheAimOnto(SceneObject target)
    {
        var cat = ScriptedPlayer.Cat;
        // The view eases onto each drag's target (95% of the turn in 0.6 s), so a player looks again twice; and
        // again while she no longer walks as the lead took her to (she set off, stopped or turned meanwhile).
        var led = Velocity(target);
        for (int i = 0; i < 6; i++)
        {
            float flight = ScriptedPlayer.Flat(target.Transform.Position - cat.Transform.Position).Length() / 10f;
            float settle = i == 0 ? 0.8f : 0.5f;
            player.AimAt(target.Transform.Position + led * (flight + settle) + new Vector3(0, 0.6f, 0), settle);
            var now = Velocity(target);
            if (i >= 2 && Vector3.Distance(now, led) < SameWalk) break;
            led = now;
        }
    }

    private const float SameWalk = 0.3f; // m/s

    private Vector3 Velocity(SceneObject target)
    {
        var was = target.Transform.Position;
        Host.Step();
        return (target.Transform.Position - was) * 60f;
    }

    // With something in the paws: up to her, and a throw that leads her walk.
    private bool ThrowAtGranny(SceneObject toy)
    {
        var cat = ScriptedPlayer.Cat;
        var granny = SceneObject.FindWithTag(Keys.Tag_GrandMother).Required();
        for (int i = 0; i < 20 && ScriptedPlayer.Flat(granny.Transform.Position - cat.Transform.Position).Length() > 4.5f; i++)
            player.WalkTo(granny.Transform.Position, 4f);
        LeadTheAimOnto(granny);
        player.Press(Keys.ButtonThrow);
        Host.StepSeconds(1.5f);
        Say($"threw {toy.Name}");
        Host.StepSeconds(2f); // her guard after a hit
        return true;
    }

    private bool ChangeTheChannelThreeTimes()
    {
        player.WaitForControl();
        var remote = SceneObject.FindWithTag(Keys.Tag_RemoteTV).Required();
        if (!player.PickUp(remote)) return false;
        // Back from the table and level, so the remote's keys stand clear of the table top.
        player.Hold(Key.S, frames: 15);
        player.Turn(Vorrel.LookSwipeControl.Instance.Required().currentX, 0f);
        Host.StepSeconds(0.8f);
        for (int i = 0; i < 3; i++) ClickOn("Button_Next");
        ClickOn("Button_Exit");
        return true;
    }

    private void ClickOn(string name)
    {
        var at = Camera.Main.Required().WorldToScreenPoint(SceneObject.Find(name).Required().Transform.Position);
        Host.Click(new Vector2(at.X, at.Y));
        Host.Step(3);
    }
}
