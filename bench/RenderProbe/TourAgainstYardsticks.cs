/*
 * Measures both cube loops in this process, one after the other, then starts the game as a child
 * process and reads its report from standard output. Each report line that fits the pattern is
 * printed again with its ratio; the rest are dropped. The game's exit code becomes the result, or
 * 2 when no project folder is found.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace RenderProbe;

/// <summary>Runs both yardsticks and then the game's timed tour ("--frame-report --tour") in the same minute, and
/// prints the tour's figures as ratios to them: a shared machine's load moves all three alike.</summary>
internal static partial class TourAgainstYardsticks
{
    /// <summary>
    /// The name group matches only on view lines, which is how Run tells "view kitchen: median 5.00
    /// ms, p95 7.00 ms" from the "tour:" line.
    /// </summary>
    [GeneratedRegex(@"^(view (?<name>.+?)|tour): median (?<median>[0-9.]+) ms, p95 (?<p95>[0-9.]+) ms")]
    private static partial Regex Line();

    public static int Run(int frames)
    {
        double perCall = CubeLoop.Run(frames, batched: false);
        double batched = CubeLoop.Run(frames, batched: true);
        string? repo = FindRepo();
        if (repo == null)
        {
            Console.Error.WriteLine("The game's project was not found above " + AppContext.BaseDirectory);
            return 2;
        }
        var start = new ProcessStartInfo("dotnet", ["run", "-c", "Release", "--project", Path.Combine(repo, "src", "Desktop"), "--", "--frame-report", "--tour"])
        {
            RedirectStandardOutput = true,
        };
        using var game = Process.Start(start)!;
        string? text;
        // ReadLine returns null once the game closes its output. Reading to the end before
        // WaitForExit keeps a full pipe from blocking the game.
        while ((text = game.StandardOutput.ReadLine()) != null)
        {
            var m = Line().Match(text);
            if (!m.Success) continue;
            double median = Number(m, "median"), p95 = Number(m, "p95");
            // Views are set against the per-call loop, the whole tour against the batched one: a
            // view of 5.00 ms over 2.00 ms prints 2.50.
            Console.WriteLine(m.Groups["name"].Success
                ? string.Create(CultureInfo.InvariantCulture, $"{text}  ->  median {median / perCall:0.00} x the per-call cubes")
                : string.Create(CultureInfo.InvariantCulture, $"{text}  ->  median {median / batched:0.00} x, p95 {p95 / batched:0.00} x the batched cubes"));
        }
        game.WaitForExit();
        return game.ExitCode;
    }

    private static double Number(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static string? FindRepo()
    {
        // Climbs from the program's own folder; Parent is null at the root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WhiskerMischief.slnx"))) return dir.FullName;
        return null;
    }
}
