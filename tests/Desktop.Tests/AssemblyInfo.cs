// The launches of the executable (each in a process and a data folder of its own, on a screen of their own) run a
// few at once, a test class at a time each. Everything that works inside this process (the engine and Raylib keep
// one global state each) is in the InProcessWindow collection, which runs one test at a time beside them.
[assembly: CollectionBehavior(MaxParallelThreads = 5)]
[assembly: AssemblyTrait(Game.Tests.TestKind.Name, Game.Tests.TestKind.Window)]
// The classes tests/Desktop.Tests.Second runs are left to it, in a process (and a window) of its own.
[assembly: TestFramework("Game.Tests.SubsetTestFramework", "Game.Tests")]
[assembly: Game.Tests.TestSubset(Game.Tests.TestProcesses.DesktopSecond, only: false)]
