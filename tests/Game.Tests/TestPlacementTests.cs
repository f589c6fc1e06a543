using System.Reflection;

namespace Game.Tests;

/// <summary>
/// Where each test class runs: a class in a collection of its own runs beside the others, on the same statics, so
/// only the classes that work in child processes may; every class says what kind of test it is, or no
/// <c>--filter Kind=...</c> runs it; and what the other processes run is there to run, in one of them.
/// </summary>
[Trait(TestKind.Name, TestKind.Behaviour)]
public sealed class TestPlacementTests
{
    private static readonly Type[] TestClasses = typeof(TestPlacementTests).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && t.GetMethods().Any(m => m.GetCustomAttributes<FactAttribute>(inherit: true).Any()))
        .ToArray();

    [Fact]
    public void Only_the_child_process_tests_run_beside_the_others_and_every_class_has_a_kind()
    {
        var beside = TestClasses
            .Where(t => t.GetCustomAttribute<CollectionAttribute>(inherit: true) != null)
            .Where(t => !ChildProcessCollections.Classes.Contains(t))
            .Select(t => t.Name).ToList();
        Assert.True(beside.Count == 0,
            "these run beside the game tests, on the same statics; drop their [Collection], or list them in ChildProcessCollections if their work is done in child processes: "
            + string.Join(", ", beside));

        var kindless = TestClasses
            .Where(t => !t.GetCustomAttributes<TraitAttribute>(inherit: true).Any())
            .Select(t => t.Name).ToList();
        Assert.True(kindless.Count == 0, "derive from GameTest or WholeGameTest, or carry [Trait(TestKind.Name, ...)]: " + string.Join(", ", kindless));
    }

    [Fact]
    public void Each_part_the_other_processes_run_names_test_classes_and_none_runs_twice()
    {
        var unmatched = TestProcesses.GameElsewhere.Split(';')
            .Where(prefix => !TestClasses.Any(t => t.FullName!.StartsWith(prefix, StringComparison.Ordinal))).ToList();
        Assert.True(unmatched.Count == 0, "no test class here starts with: " + string.Join(", ", unmatched));

        var twice = TestClasses.Where(t =>
                TestSubsetAttribute.Runs(t.FullName!, TestProcesses.GameSecond, only: true)
                && TestSubsetAttribute.Runs(t.FullName!, TestProcesses.GameThird, only: true))
            .Select(t => t.Name).ToList();
        Assert.True(twice.Count == 0, "run by both Game.Tests.Second and Game.Tests.Third: " + string.Join(", ", twice));
    }
}
