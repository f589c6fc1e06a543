// The engine keeps global state (one world, one clock), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: AssemblyTrait("Kind", "Behaviour")] // as Game.Tests.TestKind names them
