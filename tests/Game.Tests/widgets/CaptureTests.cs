/*
 * Covers two widgets: Capture, which queues screenshots when a key goes down, and
 * SpawnerEffectObject, which indexes effect templates by name. The screenshot tests script the
 * keyboard and look at ScreenCapture's pending queue, not at image files. The template test fills
 * a list and reads the resulting dictionary.
 */
using Game.Widgets;
using Hearth.Core;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Resources;
using Hearth.Diagnostics;

namespace Game.Tests.Widgets;

public class CaptureTests : GameTest
{
    [Fact]
    public void The_key_saves_a_screenshot_named_by_game_time_inside_the_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "shots");
        var capture = new SceneObject("capture").AddComponent<Capture>(c => c.path = folder);
        // Thirty frames without the key move game time off zero and show that nothing is queued by
        // itself.
        Host.Step(30);
        Assert.True(capture.SceneObject.SurvivesSceneLoads);
        Assert.Equal(0, ScreenCapture.PendingCount);

        Host.Scripted.SetKey(Key.Space, true);
        Host.Step(3); // held: one screenshot, on the frame it went down
        Assert.True(ScreenCapture.TryTake(out var shot));
        // One request was taken and none is left, so holding the key for three frames produced a
        // single shot.
        Assert.Equal(0, ScreenCapture.PendingCount);
        Assert.Equal(folder, Path.GetDirectoryName(shot));
        // The name is only digits and dots before the extension, as a time in seconds would print.
        Assert.Matches(@"^[0-9.]+\.png$", Path.GetFileName(shot));
    }

    [Fact]
    public void Without_a_folder_nothing_is_saved()
    {
        var capture = new SceneObject("capture").AddComponent<Capture>();
        capture.AA();
        Assert.Equal(0, ScreenCapture.PendingCount);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("no screenshot folder"));
    }

    [Fact]
    public void Effect_templates_are_kept_by_name_the_first_of_a_name_winning()
    {
        var spark = new Prefab("Spark", () => new SceneObject("Spark"));
        var smoke = new Prefab("Smoke", () => new SceneObject("Smoke"));
        var other = new Prefab("Other", () => new SceneObject("Other"));
        // Entries are keyed by their own name and not the template's. With "spark" listed twice
        // the first stays, the reverse of ParticleManager, where the last one wins.
        var spawner = new SceneObject("spawner").AddComponent<SpawnerEffectObject>(s => s.listSpawnObject =
        [
            new SpawnObject { numb = 1, name = "spark", templateObject = spark },
            new SpawnObject { numb = 2, name = "smoke", templateObject = smoke },
            new SpawnObject { numb = 3, name = "spark", templateObject = other },
        ]);
        Assert.Equal(2, spawner.listObj.Count);
        Assert.Same(spark, spawner.listObj["spark"]);
        Assert.Same(smoke, spawner.listObj["smoke"]);
    }
}
