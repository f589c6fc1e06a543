/*
 * Plays the shipped main and side task lists against the real chapter scene, with one theory case
 * for each position in a file. A case reads the task's id and count, calls Load to set the saved
 * progress and open the chapter, runs the matching table row as many times as the task asks, then
 * steps one frame. For Done rows it then checks that the saved progress moved. The row actions are
 * static and reach the running host through a static field that Load fills, so Load has to come
 * before any action. A last theory checks which objects the hint markers point at.
 */
using System.Numerics;
using System.Text.Json;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House;
using Game.House.Animals;
using Game.House.Boosters;
using Game.House.Characters;
using Game.House.Hud;
using Game.House.Props;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>
/// Every task of the shipped task files, against the built chapter: each row finds what completes the task and,
/// where the house itself can do it, does it as often as the task asks and sees the task counted. Rows that need
/// a thrown hit on a moving character only find the thrower and the target (the hits are played in
/// <see cref="ThrowAtGrandmaTests"/>); a station game's row finds its station (the games are played in their own
/// tests); the duels are played in the duel scene.
/// </summary>
public class TaskChainTableTests : GameTest
{
    /// <summary>
    /// Static, because the member data below needs the path before any test instance exists.
    /// </summary>
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Keeps the order of the file, so a position in this list is the index the tables and the
    /// saved progress use. A missing id, times or list throws, so a malformed file fails the run
    /// and does not give a shorter list.
    /// </summary>
    private static List<(string Id, int Times)> Shipped(string file, string key) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, file))).RootElement.GetProperty(key).EnumerateArray()
            .Select(t => (t.GetProperty("id").GetString()!, t.GetProperty("times").GetInt32())).ToList();

    /// <summary>
    /// Only indices go to the theories. A task added to a file therefore becomes a new case by
    /// itself, and it fails on the missing table row until someone adds one.
    /// </summary>
    public static TheoryData<int> MainIndices => new(Enumerable.Range(0, Shipped("main_tasks.json", "main_tasks").Count));
    public static TheoryData<int> SideIndices => new(Enumerable.Range(0, Shipped("side_tasks.json", "side_tasks").Count));

    /// <summary>
    /// Only Done is tested for: it makes the theories check the saved progress. Found and
    /// ElsewhereLater both skip that check and differ only in what their action does: the first
    /// asserts that things exist, the second does nothing.
    /// </summary>
    private enum Way { Done, Found, ElsewhereLater }

    // Main chain index -> how the chapter completes it. Done rows act `times` times; Found rows only look.
    private static readonly Dictionary<int, (Way Way, Action<int> Act)> Main = new()
    {
        [0] = (Way.Found, _ => { Grandmother(); Assert.NotEmpty(SceneObject.FindAll<GraspableObject>()); }),
        [1] = (Way.Done, i => Kind(ObjectName.vase, i).Break()),
        [2] = (Way.Done, _ => TVController.Instance.Required().NextChannel()),
        [4] = (Way.Done, i => Kind(ObjectName.plate, i).Break()),
        [5] = (Way.Done, _ => WalkInto(new Vector3(6.5f, 0.3f, -4.6f))),
        [6] = (Way.Done, _ => Press(Keys.ButtonWaterTab)),
        [8] = (Way.Found, _ => { Assert.NotNull(SceneObject.FindWithTag(Keys.Tag_Parrot)); Assert.NotNull(SceneObject.Find(Keys.Name_Cage)); }),
        [9] = (Way.Done, _ => Press(Keys.ButtonPopBalloon)),
        [10] = (Way.Done, _ => Press(Keys.ButtonCatchFish)),
        [12] = (Way.Done, _ => Screen(ObjectName.screenTV).Break()),
        [13] = (Way.Done, i => Kind(ObjectName.pig, i).Break()),
        [14] = (Way.Done, _ => Fall(ObjectName.book).CheckObject()),
        [16] = (Way.Found, _ => { Grandmother(); Thrown("Fork"); }),
        [17] = (Way.Done, i => Kind(ObjectName.waterBottle, i).Break()),
        [18] = (Way.Done, _ => Press(Keys.ButtonEatHotDog)),
        [20] = (Way.ElsewhereLater, _ => { }), // the parrot duel
        [21] = (Way.Found, _ => Grandmother()),
        [22] = (Way.Found, _ => { Grandmother(); Assert.NotNull(SceneObject.FindWithTag(Keys.Tag_Cockroach)!.GetComponent<GraspableObject>()); }),
        [24] = (Way.Done, _ => { Press(Keys.ButtonBreakChandelier); Frames().Step(2); }),
        [25] = (Way.Done, _ => Press(Keys.ButtonScratchSoffa)),
        [26] = (Way.Found, _ => { Grandmother(); Assert.NotEmpty(SceneObject.FindAll<BlackCatController>()); }),
        [28] = (Way.ElsewhereLater, _ => { }), // the black cat duel
    };

    // Side task number -> how the chapter completes it.
    private static readonly Dictionary<int, (Way Way, Action<int> Act)> Side = new()
    {
        [0] = (Way.Done, _ => WalkInto(HouseLayout.Landing + new Vector3(0, 0.3f, 0))),
        [1] = (Way.Found, _ => Assert.Contains(SceneObject.FindAll<Ball>(), b => b.miniGame == MiniGameName.basketBall)),
        [2] = (Way.Found, _ => Grandmother()),
        [3] = (Way.Found, _ => Assert.NotEmpty(SceneObject.FindAll<Game.MiniGames.WhackAMouseGame>(includeInactive: true))), // its station
        [4] = (Way.Found, _ => Assert.NotEmpty(SceneObject.FindAll<ThiefController>(includeInactive: true))),
        [5] = (Way.Found, _ => { Grandmother(); Assert.NotNull(UIQuery.Find<Button>(HouseHud.ScratchButtonName)); }),
        [6] = (Way.Done, _ => Fall(ObjectName.lamppost).ScratchFall()),
        [7] = (Way.Done, _ => Screen(ObjectName.screenPC).Break()),
        [8] = (Way.Found, _ => Pickup(TypeBooster.MagicBall)),
        [9] = (Way.Found, _ => Assert.NotEmpty(SceneObject.FindAll<HamsterRunWheel>())),
        [10] = (Way.Found, _ => Assert.NotEmpty(SceneObject.FindAll<Game.MiniGames.CrocodileGame>(includeInactive: true))), // its station
        [11] = (Way.Found, _ => Assert.NotEmpty(SceneObject.FindAll<Game.MiniGames.MouseGame>(includeInactive: true))), // its station
        [12] = (Way.Found, _ => Assert.Contains(SceneObject.FindAll<Ball>(), b => b.miniGame == MiniGameName.footBall)),
        [13] = (Way.Done, _ => Fall(ObjectName.pillow).CheckObject()),
        [14] = (Way.Found, _ => Pickup(TypeBooster.GunElectric)),
        [15] = (Way.Found, _ => Pickup(TypeBooster.FlameSprayer)),
        [16] = (Way.Found, _ => Pickup(TypeBooster.GunIce)),
        [17] = (Way.Found, _ => Pickup(TypeBooster.HoneyComb)),
        [18] = (Way.Done, _ => Assert.True(UIQuery.PressButton(HouseHud.PeeButtonName))),
        [19] = (Way.Found, _ => { Grandmother(); Thrown("Shit"); }),
        [20] = (Way.Found, _ => Assert.NotEmpty(SceneObject.FindAll<BlackCatController>())),
    };

    /// <summary>
    /// The tables are static and cannot capture a test instance, so Load leaves the running one
    /// here for their actions.
    /// </summary>
    private static TaskChainTableTests? current;
    /// <summary>
    /// Usable only after Load, as the field is null before the first one.
    /// </summary>
    private static Hearth.Testing.HeadlessHost Frames() => current!.Host;

    /// <summary>
    /// Opens the chapter at a given place in both lists. The progress is written before the scene
    /// loads because the task system reads it while loading. The board is the number of its first
    /// side task: 0, 3, 6 and so on.
    /// </summary>
    private void Load(int mainIndex, int board = 0)
    {
        current = this;
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        TaskFixture.Prefs.SetIdMainTaskTest(mainIndex);
        TaskFixture.Prefs.side_task = board;
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        // The task lists load over several frames and reports made before that are ignored, so the
        // actions must wait.
        Host.Step(10);
    }

    [Theory]
    [MemberData(nameof(MainIndices))]
    public void Every_main_task_is_completed_by_something_in_the_chapter(int index)
    {
        var (id, times) = Shipped("main_tasks.json", "main_tasks")[index];
        Load(index);
        // Makes sure the scene stands on the task the row is about. Without this a wrong start
        // would show up later as a puzzling count.
        Assert.Equal(id, SetValue.main_task_name);
        // Indices 3, 7, 11 and so on are the bedtimes. They have no table row: one press of the
        // sleep button must move the chain on, whatever count the file gives.
        if (index % 4 == 3)
        {
            Press(Keys.ButtonSleep); // bedtime ends the day
            Assert.Equal(index + 1, TaskFixture.Prefs.main_task);
            return;
        }
        Assert.True(Main.TryGetValue(index, out var row), $"no row for {id}");
        // The round number goes to the action so that repeated work takes another object each
        // time: with a count of 2, Kind is asked for elements 0 and 1.
        for (int i = 0; i < times; i++) row.Act(i);
        Host.Step();
        // Holds for each task but the last, which leads back to index 0. A Done row in the last
        // place would need 0 here.
        if (row.Way == Way.Done) Assert.Equal(index + 1, TaskFixture.Prefs.main_task);
    }

    [Theory]
    [MemberData(nameof(SideIndices))]
    public void Every_side_task_is_completed_by_something_in_the_chapter(int number)
    {
        var (id, times) = Shipped("side_tasks.json", "side_tasks")[number];
        // Integer division finds the start of the board: side task 7 gives 7 / 3 * 3 = 6, the
        // board of tasks 6 to 8. A task that is not on the loaded board would not be counted.
        Load(mainIndex: 1, board: number / 3 * 3);
        Assert.True(Side.TryGetValue(number, out var row), $"no row for {id}");
        for (int i = 0; i < times; i++) row.Act(i);
        Host.Step();
        // The counters are kept by row, not by task number: side task 7 counts in row 7 % 3 = 1.
        // The count can still be read here because the other two rows are unfinished; a full board
        // is paid and its counters go back to 0.
        if (row.Way == Way.Done) Assert.Equal(times, TaskSideData.GetData(Keys.side_task + (number % 3), 0));
    }

    /// <summary>
    /// The targets are all the candidates, not as many as the task asks for: index 1 marks three
    /// vases although its card asks for one.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "GrandMother" })]
    [InlineData(1, new[] { "Vase", "Vase2", "Vase3" })]
    [InlineData(16, new[] { "Fork", "GrandMother" })]
    [InlineData(17, new[] { "WaterBottle", "WaterBottle2", "WaterBottle3" })]
    [InlineData(22, new[] { "Cockroach", "GrandMother" })]
    [InlineData(26, new[] { "BlackCat" })]
    public void The_hint_points_at_what_the_task_needs(int index, string[] targets)
    {
        Load(index);
        TaskManager.Instance.Required().ActiveHint(true);
        // Markers exist on objects whether hinted or not, so only the enabled ones count as shown.
        // Both sides are sorted, which leaves the scene's own order out of the comparison.
        var shown = SceneObject.FindAll<OffScreenIndicator>().Where(m => m.Enabled).Select(m => m.SceneObject.Name).Order();
        Assert.Equal(targets.Order(), shown);
    }

    /// <summary>
    /// Fails both when no object has the tag and when the tagged object lacks the controller.
    /// </summary>
    private static void Grandmother() => Assert.NotNull(SceneObject.FindWithTag(Keys.Tag_GrandMother)!.GetComponent<GrandMotherController>());

    /// <summary>
    /// A thing that can be thrown needs the tag, the graspable component and a body together; the
    /// name alone would also match a mere decoration.
    /// </summary>
    private static void Thrown(string name)
    {
        var so = SceneObject.Find(name)!;
        Assert.Equal(Keys.Tag_GraspableObject, so.Tag);
        Assert.NotNull(so.GetComponent<GraspableObject>());
        Assert.NotNull(so.GetComponent<Rigidbody>());
    }

    /// <summary>
    /// Counts from 0 and throws when the chapter holds fewer than nth + 1 objects of the kind, so a
    /// task that asks for more than the house offers fails here.
    /// </summary>
    private static BreakObject Kind(ObjectName kind, int nth) =>
        SceneObject.FindAll<BreakObject>().Where(b => b.objectType == kind).ElementAt(nth);

    /// <summary>
    /// Demands exactly one screen of the kind; a second one in the chapter fails the row.
    /// </summary>
    private static BreakScreen Screen(ObjectName kind) => SceneObject.FindAll<BreakScreen>().Single(b => b.objectType == kind);

    /// <summary>
    /// Takes the first of possibly many, as any one of them will do. None at all throws.
    /// </summary>
    private static FallObject Fall(ObjectName kind) => SceneObject.FindAll<FallObject>().First(f => f.objName == kind);

    private static void Pickup(TypeBooster kind) => Assert.Contains(SceneObject.FindAll<ItemBooster>(), b => b.type == kind);

    // The crosshair shows a context button when it rests on its thing; the table shows it as the crosshair would.
    private static void Press(string button)
    {
        UiManager.Instance.Required().ShowButton(button, true);
        // Pressing reports whether it worked. The button's name is the failure message, since the
        // call sits deep inside a table row.
        Assert.True(UIQuery.PressButton(button), button);
    }

    /// <summary>
    /// Puts the cat at the spot in one jump instead of walking it there. The controller is off only
    /// while the position is written and must be on again before the five frames run, so that the
    /// house meets the cat there as in play.
    /// </summary>
    private static void WalkInto(Vector3 at)
    {
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var controller = cat.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        cat.Transform.Position = at;
        controller.Enabled = true;
        Frames().Step(5);
    }
}
