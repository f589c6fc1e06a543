namespace Game.Tests;

/// <summary>
/// The test projects built more than once, to run their tests in several processes side by side: each further
/// project compiles the first one's sources and runs the classes named here (by namespace or by the start of a full
/// class name), the first runs the rest. Each process keeps its own statics, so the tests in each still run one at a
/// time. Keep the processes about even (docs/testing.md).
/// </summary>
public static class TestProcesses
{
    /// <summary>Run by tests/Game.Tests.Second: the whole-game tests (the playthrough, the soak, the house surveys).</summary>
    public const string GameSecond = "Game.Tests.Playthrough.;Game.Tests.House.WanderingCatTests;Game.Tests.House.StrandedPropsTests";

    /// <summary>Run by tests/Game.Tests.Third: the mini-games, the app, the thief and the boosters.</summary>
    public const string GameThird = "Game.Tests.MiniGames.;Game.Tests.App.;Game.Tests.House.Thief;Game.Tests.House.Boosters";

    /// <summary>Run elsewhere than tests/Game.Tests.</summary>
    public const string GameElsewhere = GameSecond + ";" + GameThird;

    /// <summary>
    /// Run by tests/Desktop.Tests.Second: the playthrough in the window, the longest test inside a process (which has
    /// one window); the launches of the executable take less time than the rest of what works inside the first.
    /// </summary>
    public const string DesktopSecond = "Desktop.Tests.PlaythroughInWindowTests";
}
