/*
 * Lets animals be scratched, caged or put in the wheel and reads the matching task counters, then
 * loads the whole chapter to see its animals move. The first two tests call Tasks before building
 * an animal: it writes task files to a temporary folder, points the data path there and builds the
 * task system. Disposal puts the path back and deletes the folder.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.House.Animals;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;

namespace Game.Tests.House;

/// <summary>The animals' task reports through a real task system, and the animals in the chapter scene.</summary>
public class AnimalsReportTests : GameTest, IDisposable
{
    /// <summary>
    /// Read when the instance is created, before Tasks overrides the path, so disposal can restore
    /// it.
    /// </summary>
    private readonly string shippedAssets = DataPaths.StreamingAssetsPath;
    private readonly string streaming = Path.Combine(Path.GetTempPath(), "wm-animals-" + Guid.NewGuid().ToString("N"));

    public AnimalsReportTests() =>
        Localization.Load(new TermTable(new[] { new Language("English", "en") }, new Dictionary<string, Dictionary<string, string>>()));

    /// <summary>
    /// An explicit interface method isn't reachable by its simple name, so the Dispose call inside
    /// goes to the inherited one and doesn't recurse. The folder is checked first because the
    /// chapter test never creates it.
    /// </summary>
    void IDisposable.Dispose()
    {
        DataPaths.Override(null, shippedAssets);
        Dispose();
        if (Directory.Exists(streaming)) Directory.Delete(streaming, true);
    }

    // Main task 9 and a side board showing the given first side task, each needing many reports.
    private void Tasks(int board)
    {
        // Ids run from side_task_0 to side_task_23. Each needs 9 reports, so the one or two made
        // here leave the task unfinished and its counter readable.
        var side = string.Join(",", Enumerable.Range(0, 24).Select(i => "{\"id\":\"side_task_" + i + "\",\"name\":\"S\",\"times\":9,\"reward\":0}"));
        TaskFixture.Ship(streaming, main: "{\"main_tasks\":[{\"id\":\"main_task_9\",\"name\":\"T\",\"times\":9,\"reward\":1}]}",
            side: "{\"side_tasks\":[" + side + "]}");
        // The path must point at the shipped files, and the board must be set, before Build sets
        // the task system up from them.
        DataPaths.Override(Host.DataDir, streaming);
        TaskFixture.Prefs.side_task = board;
        TaskFixture.Build();
        CharacterStage.Floor(solid: true);
        Host.Step(2);
    }

    [Fact]
    public void A_scratched_black_cat_reports_side_task_20_in_row_2_once_per_sit()
    {
        // The board starts at side task 18, so its rows hold 18, 19 and 20, which puts task 20 in
        // row 2.
        Tasks(18);
        var cat = AnimalsWiring.BuildBlackCat(null, new Vector3(2, 0, 2));
        Host.Step();
        cat.Scratched(1f);
        // The cat is still sitting from the first scratch, so this one adds nothing. After 1.2 s
        // the 1 s sit is over and a scratch counts again.
        cat.Scratched(1f);
        Assert.Equal(1, TaskFixture.Counter(2));
        Host.StepSeconds(1.2f, 0.02f);
        cat.Scratched(1f);
        Assert.Equal(2, TaskFixture.Counter(2));
    }

    [Fact]
    public void A_caged_parrot_reports_main_task_9_and_a_wheeled_hamster_side_task_9_in_row_0()
    {
        Tasks(9);
        var root = new SceneObject("Round").Transform;
        var parrot = AnimalsWiring.BuildParrot(null, new Vector3(0, 1, 0), new() { AnimalsWiring.Point(root, new Vector3(3, 1, 0)) });
        var cage = AnimalsWiring.BuildCage(null, new Vector3(-3, 0, 0));
        Host.Step();
        // The cage takes a parrot that is held or thrown, so it is arrested before being moved
        // there.
        parrot.Arrested();
        parrot.Transform.Position = cage.Position;
        Host.Step(2);
        Assert.Equal(1, DataManager.Instance.TaskPrefs.time_main_task);

        var hamster = AnimalsWiring.BuildHamster(null, new Vector3(5, 0, 5));
        var wheel = AnimalsWiring.BuildWheel(null, new Vector3(5, 0, 8), hamster);
        Host.Step();
        // The wheel accepts the hamster while this flag is set. The hamster is then freed from its
        // agent, placed 0.9 above the wheel and left to fall.
        CheckBool.isThrow = true;
        hamster.StopAgent();
        hamster.Transform.Position = wheel.Transform.Position + new Vector3(0, 0.9f, 0);
        hamster.GetComponent<Rigidbody>()!.IsKinematic = false;
        Host.StepSeconds(1.2f, 0.02f);
        Assert.Equal(1, TaskFixture.Counter(0));
    }

    [Fact]
    public void The_chapter_scene_has_the_four_animals_wired_to_the_hub_and_on_the_move()
    {
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var hub = ControllerManager.Instance.Required();
        Assert.NotNull(hub.hamsterController);
        Assert.NotNull(hub.cockroachController);
        Assert.NotNull(hub.parrotController);
        Assert.NotNull(BlackCatController.Instance);
        Component[] animals = { hub.hamsterController!, hub.cockroachController!, hub.parrotController!, BlackCatController.Instance.Required() };
        var before = animals.Select(a => a.Transform.Position).ToArray();
        // The long wait outlasts resting phases. The check compares start and end positions, not
        // the length of the path walked.
        Host.StepSeconds(8f, 0.05f);
        for (int i = 0; i < animals.Length; i++)
            Assert.True(Vector3.Distance(before[i], animals[i].Transform.Position) > 0.3f, animals[i].SceneObject.Name + " moved");
        Assert.NotNull(SceneObject.Find(Keys.Name_Cage));
    }
}
