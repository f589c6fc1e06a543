namespace Game.Tests;

/// <summary>A test that plays the whole game or a long stretch of it (the playthrough, the soak, the surveys of the whole house).</summary>
[Trait(TestKind.Name, TestKind.WholeGame)]
public abstract class WholeGameTest : GameTestBase;
