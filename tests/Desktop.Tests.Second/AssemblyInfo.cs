// As in tests/Desktop.Tests, whose sources this project builds; here only the classes TestProcesses.DesktopSecond names run.
[assembly: CollectionBehavior(MaxParallelThreads = 5)]
[assembly: AssemblyTrait(Game.Tests.TestKind.Name, Game.Tests.TestKind.Window)]
[assembly: TestFramework("Game.Tests.SubsetTestFramework", "Game.Tests")]
[assembly: Game.Tests.TestSubset(Game.Tests.TestProcesses.DesktopSecond, only: true)]
