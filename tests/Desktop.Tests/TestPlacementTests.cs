using System.Reflection;

namespace Desktop.Tests;

/// <summary>
/// The launches of the executable run side by side; anything else here works inside the test process and must run
/// alone, in the <see cref="InProcessWindow"/> collection. A new test class is one or the other, said here.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class TestPlacementTests
{
    /// <summary>The classes whose tests only launch the executable, each in a process and a data folder of its own.</summary>
    private static readonly string[] Launches =
        [nameof(EverySceneTests), nameof(FrameReportTests), nameof(LaunchSafetyTests), nameof(SceneScreenshotTests)];

    [Fact]
    public void Every_test_class_but_the_launches_runs_alone_inside_the_process()
    {
        var misplaced = typeof(TestPlacementTests).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>(inherit: true).Any()))
            .Where(t => !Launches.Contains(t.Name))
            .Where(t => t.GetCustomAttribute<CollectionAttribute>(inherit: true) == null)
            .Select(t => t.Name).ToList();
        Assert.True(misplaced.Count == 0,
            "add [Collection(InProcessWindow.Name)], or list the class in Launches if it only launches the executable: " + string.Join(", ", misplaced));
    }

    [Fact]
    public void Each_class_the_second_process_runs_is_here()
    {
        var classes = typeof(TestPlacementTests).Assembly.GetTypes().Select(t => t.FullName).ToHashSet();
        var missing = Game.Tests.TestProcesses.DesktopSecond.Split(';').Where(name => !classes.Contains(name)).ToList();
        Assert.True(missing.Count == 0, "no such test class here: " + string.Join(", ", missing));
    }
}
