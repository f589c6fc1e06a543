// As in tests/Game.Tests, whose sources this project builds; here only the classes TestProcesses.GameThird names run.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, MaxParallelThreads = 3)]
[assembly: TestFramework("Game.Tests.SubsetTestFramework", "Game.Tests.Third")]
[assembly: Game.Tests.TestSubset(Game.Tests.TestProcesses.GameThird, only: true)]
