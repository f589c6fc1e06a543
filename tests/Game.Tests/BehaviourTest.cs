namespace Game.Tests;

/// <summary>A test of one behaviour: a scene or a small fixture and a few seconds of game time (the inner loop).</summary>
[Trait(TestKind.Name, TestKind.Behaviour)]
public abstract class GameTest : GameTestBase;
