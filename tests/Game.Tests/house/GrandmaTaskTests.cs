/*
 * Checks which of the grandmother's reports move the count of the current main task. Each test
 * writes a task file with one main task into a temporary folder, points the data paths there,
 * builds the task system and then the patrol, and reads the saved count after hitting or ambushing
 * her. The data path is shared by the whole process, so it is put back at the end of every test.
 */
using System.Numerics;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Physics;
using Hearth.Storage;
using Hearth.Testing;

namespace Game.Tests.House;

/// <summary>Her reports to the task system: each counts only while its number is the current main task.</summary>
public class GrandmaTaskTests : GrandmaTest, IDisposable
{
    /// <summary>
    /// Read when the test object is created, before Start redirects the path, so that Dispose can
    /// restore it.
    /// </summary>
    private readonly string shippedAssets = DataPaths.StreamingAssetsPath;
    private readonly string streaming = Path.Combine(Path.GetTempPath(), "wm-gran-" + Guid.NewGuid().ToString("N"));

    public GrandmaTaskTests() =>
        Localization.Load(new TermTable(new[] { new Language("English", "en") }, new Dictionary<string, Dictionary<string, string>>()));

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface land here. The
    /// path is restored first, then the inherited clean-up runs, and the folder goes last.
    /// </summary>
    void IDisposable.Dispose()
    {
        DataPaths.Override(null, shippedAssets);
        Dispose();
        if (Directory.Exists(streaming)) Directory.Delete(streaming, true);
    }

    // One main task, the given number, needing many reports, so each one shows in the count.
    private GrandmaFixture Start(int mainNumber)
    {
        // The file must be in place before the path is redirected and the task system built. Nine
        // reports are needed, so one or two cannot finish the task and disturb the count.
        TaskFixture.Ship(streaming, main: "{\"main_tasks\":[{\"id\":\"main_task_" + mainNumber + "\",\"name\":\"T\",\"times\":9,\"reward\":1}]}");
        DataPaths.Override(Host.DataDir, streaming);
        TaskFixture.Build();
        var f = Patrol(relax: 60f, cat: FarCat);
        Host.Step(4);
        At(f, 0, 0, 3f);
        return f;
    }

    private static int Count => DataManager.Instance.TaskPrefs.time_main_task;

    /// <summary>
    /// The throw is a box let fall from 1.6 above her position. It is destroyed afterwards, with a
    /// step for that to take effect, so the next one meets only her.
    /// </summary>
    private void Throw(GrandmaFixture f, string name, string tag)
    {
        var box = new SceneObject(name) { Tag = tag };
        box.Transform.Position = f.Position + new Vector3(0, 1.6f, 0);
        box.AddComponent<Rigidbody>();
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f));
        Host.StepSeconds(1f);
        EngineObject.Destroy(box);
        Host.Step();
    }

    [Theory]
    [InlineData(1, "Cockroach", "Cockroach", 1)]
    [InlineData(23, "Cockroach", "Cockroach", 1)]
    [InlineData(17, "Fork", "GraspableObject", 1)]
    [InlineData(17, "Cockroach", "Cockroach", 0)]
    [InlineData(22, "Ball", "Ball", 1)]   // the hit makes her decide to chase
    public void A_thrown_hit_reports_main_task_one_and_the_one_its_name_stands_for(int current, string name, string tag, int expected)
    {
        var f = Start(current);
        CheckBool.isThrow = true;
        Throw(f, name, tag);
        Assert.Equal(expected, Count);
        Throw(f, name, tag); // within the 3 s lock-out
        Assert.Equal(expected, Count);
    }

    [Fact]
    public void Deciding_to_chase_reports_once_however_often_she_is_ambushed()
    {
        Start(22);
        var gran = Game.House.Characters.GrandMotherController.Instance.Required();
        gran.AttackedByAmbush();
        gran.AttackedByAmbush();
        // Longer than the 3 s lock-out on hits, so the count staying at one after the third ambush
        // cannot be put down to that wait.
        Host.StepSeconds(4f);
        gran.AttackedByAmbush();
        Assert.Equal(1, Count);
        Assert.True(CheckBool.isChasing);
    }
}
