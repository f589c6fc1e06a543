/*
 * Runs the game executable with its frame report switched on and checks the printed text through
 * source-generated regular expressions. One test reads the figures for a single scene and its
 * screenshot, the other the names of the views on the tour. Both skip when no display is set, but
 * fail when one is set and no window opens.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The frame report: frames run back to back, each swapped onto the screen at the next one's drawing.</summary>
public sealed partial class FrameReportTests
{
    /// <summary>
    /// The test reads the groups by position: frame count, draw time, whole-frame time, mesh draw
    /// calls.
    /// </summary>
    [GeneratedRegex(@"Frame report over (\d+) frames from frame 30: draw median ([0-9.]+) ms, whole frame median ([0-9.]+) ms, mesh draw calls median (\d+)\.")]
    private static partial Regex ReportLine();

    [SkippableFact]
    public void The_report_gives_the_medians_and_a_late_swapped_frame_still_makes_the_screenshot()
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        // A unique name keeps an older picture from passing for this run's.
        string shot = Path.Combine(Path.GetTempPath(), $"whisker-report-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameWindow.Run("--scene", "Chapter1", "--frames", "80", "--frame-report", "--screenshot", shot);
            // Checked before the zero below, so that a window that did not open is reported as
            // such and not as a bare exit code.
            Assert.True(run.ExitCode != GameWindow.NoDisplayExitCode, GameWindow.CouldNotOpen + "\n" + run.Output);
            Assert.Equal(0, run.ExitCode);
            var line = ReportLine().Match(run.Output);
            Assert.True(line.Success, run.Output);
            // The last frame saves a picture, which is not drawing, so it is left out of the timing.
            Assert.Equal(80 - 30, int.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture));
            double draw = double.Parse(line.Groups[2].Value, CultureInfo.InvariantCulture), whole = double.Parse(line.Groups[3].Value, CultureInfo.InvariantCulture);
            // Drawing is part of the frame, so its median cannot exceed the whole frame's.
            Assert.True(draw > 0 && whole >= draw, line.Value);
            Assert.True(int.Parse(line.Groups[4].Value, CultureInfo.InvariantCulture) > 0, line.Value);

            var image = Screenshot.Load(shot);
            Assert.True(image.DistinctColours() >= 8 && image.CommonestColourShare() < 0.9, "the screenshot looks blank");
        }
        finally { File.Delete(shot); }
    }

    /// <summary>
    /// Multiline lets the anchors match at each line, so one pass collects all the views; group 1
    /// is the view's name.
    /// </summary>
    [GeneratedRegex(@"^view (.+): median [0-9.]+ ms, p95 [0-9.]+ ms, p99 [0-9.]+ ms, (\d+) draw calls$", RegexOptions.Multiline)]
    private static partial Regex ViewLine();

    [SkippableFact]
    public void The_tour_reports_every_view_a_player_passes_and_the_whole_tour()
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        var run = GameWindow.Run("--frame-report", "--tour", "--frames", "3");
        Assert.True(run.ExitCode != GameWindow.NoDisplayExitCode, GameWindow.CouldNotOpen + "\n" + run.Output);
        Assert.Equal(0, run.ExitCode);
        var views = ViewLine().Matches(run.Output).Select(m => m.Groups[1].Value).ToList();
        // Names and order must both match, so adding, dropping or moving a tour stop means
        // changing this list.
        Assert.Equal(
            ["home, languages", "living room", "kitchen", "work room", "hall", "landing", "bedroom", "playroom", "wardrobe",
             "crocodile teeth", "find the fish", "whack-a-mouse", "catch the mice", "duel"],
            views);
        Assert.DoesNotContain("station did not start", run.Output);
        Assert.Matches(@"(?m)^tour: median [0-9.]+ ms, p95 [0-9.]+ ms, p99 [0-9.]+ ms$", run.Output);
    }
}
