using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// Runs the built game executable in its own process under the current display, with a fresh data folder,
/// and gathers its exit code and output.
/// </summary>
internal static class GameWindow
{
    /// <summary>The executable's exit code when no window could be opened.</summary>
    public const int NoDisplayExitCode = 3;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output);

    /// <summary>Why no window can be had here, or null when a display is set.</summary>
    public static string? NoDisplayReason() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No DISPLAY is set; run the tests under a virtual screen: xvfb-run -a dotnet test WhiskerMischief.slnx"
            : null;

    /// <summary>Why a test fails when a display is set and still no window opens.</summary>
    public static string CouldNotOpen =>
        $"The window could not be opened on DISPLAY {Environment.GetEnvironmentVariable("DISPLAY")}: a display is set, so this is a fault, not a reason to skip.";

    public static Result Run(params string[] args)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "whisker-desktop-test-" + Guid.NewGuid().ToString("N"));
        try { return RunIn(dataDir, args); }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Runs the game on the data folder <paramref name="dataDir"/>, which it keeps, as a player's next launch would.</summary>
    public static Result RunIn(string dataDir, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "WhiskerMischief.dll");
        Directory.CreateDirectory(dataDir);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HEARTH_DATA_DIR"] = dataDir;
        if (LaunchScreen.Display is { } screen) start.Environment["DISPLAY"] = screen;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not quit within {Timeout.TotalSeconds} s: {stdout.Result}{stderr.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
