namespace Game.Tests;

/// <summary>A test that plays the whole game or a long stretch of it (the playthrough, the soak).</summary>
[Trait(TestKind.Name, TestKind.WholeGame)]
public abstract class WholeGameTest : GameTestBase;
