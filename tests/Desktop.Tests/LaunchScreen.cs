namespace Desktop.Tests;

/// <summary>
/// The screen the launches of the executable draw on: an Xvfb of this test run's own, so that they never share an
/// X server with a window opened inside the test process (a launch beside such a window, on xvfb-run's server, has
/// broken that window's X connection), and the two kinds of test run at once. Started at the first launch; where
/// Xvfb is not installed, the launches use DISPLAY.
/// </summary>
internal static class LaunchScreen
{
    private static readonly Lazy<string?> display = new(Start);

    /// <summary>The DISPLAY a launch gets.</summary>
    public static string? Display => display.Value;

    private static string? Start()
    {
        // The size xvfb-run gives its screen. The connection held here keeps the server from resetting between
        // launches; -terminate ends it at the first reset, once this process (and every launch) has left it.
        var screen = VirtualScreen.Start(out string? own, "1280x1024x24", "-terminate");
        if (screen == null) return Environment.GetEnvironmentVariable("DISPLAY");
        nint held = VirtualScreen.Connect(own);
        if (held == 0)
        {
            screen.Kill();
            return Environment.GetEnvironmentVariable("DISPLAY");
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { screen.Kill(); } catch (InvalidOperationException) { }
        };
        return own;
    }
}
