// One test at a time: a launch running beside a window opened inside this process has broken that window's
// X connection and killed the test host. The scene shots still run a few launches at once (SceneShots).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: AssemblyTrait(Game.Tests.TestKind.Name, Game.Tests.TestKind.Window)]
