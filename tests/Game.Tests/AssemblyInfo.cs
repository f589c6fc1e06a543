// Play-wide state lives in statics (singletons, the event hub), so the game tests share one collection and run one
// at a time. The kill tests work in child processes and run beside it, each in a collection of its own
// (ChildProcessCollections).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, MaxParallelThreads = 3)]
// The classes tests/Game.Tests.Second and Third run are left to them, each in a process of its own.
[assembly: TestFramework("Game.Tests.SubsetTestFramework", "Game.Tests")]
[assembly: Game.Tests.TestSubset(Game.Tests.TestProcesses.GameElsewhere, only: false)]
