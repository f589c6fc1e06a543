namespace Game.Tests;

/// <summary>
/// The test projects built twice, to run their tests in two processes side by side: the second project compiles the
/// first one's sources and runs the classes named here (by namespace or full name), the first runs the rest. Each
/// process keeps its own statics, so the tests in each still run one at a time.
/// </summary>
public static class TestProcesses
{
    /// <summary>Run by tests/Game.Tests.Second: the whole game (the playthrough and the soak), the mini-games, the app.</summary>
    public const string GameSecond = "Game.Tests.Playthrough.;Game.Tests.MiniGames.;Game.Tests.App.";

    /// <summary>
    /// Run by tests/Desktop.Tests.Second: the playthrough in the window (the longest test inside a process, which
    /// has one window) and the frame report (the longest launch).
    /// </summary>
    public const string DesktopSecond = "Desktop.Tests.PlaythroughInWindowTests;Desktop.Tests.FrameReportTests";
}
