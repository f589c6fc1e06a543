// As in tests/Game.Tests, whose sources this project builds; here only the classes TestProcesses.GameSecond names run.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, MaxParallelThreads = 3)]
[assembly: TestFramework("Game.Tests.SubsetTestFramework", "Game.Tests.Second")]
[assembly: Game.Tests.TestSubset(Game.Tests.TestProcesses.GameSecond, only: true)]
