// The launches of the executable (each in a process and a data folder of its own) run a few at once, a test class
// at a time each. Everything that works inside this process (the engine and Raylib keep one global state each, and
// a launch beside a window opened here has broken that window's X connection) is in the InProcessWindow collection,
// which runs alone once the launches are done.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
[assembly: AssemblyTrait(Game.Tests.TestKind.Name, Game.Tests.TestKind.Window)]
