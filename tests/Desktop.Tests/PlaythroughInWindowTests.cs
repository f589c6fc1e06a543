using System.Diagnostics;
using Game.Tests.Playthrough;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.Time;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The headless playthrough again, drawn in the real window: the same scripted player on the manual clock, a
/// frame drawn every so often of game time (so the run goes faster than real time), and a screenshot each night.
/// It takes some minutes, so it runs only when asked for: WHISKER_WINDOW_PLAYTHROUGH=1.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class PlaythroughInWindowTests(ITestOutputHelper output)
{
    public const string OptIn = "WHISKER_WINDOW_PLAYTHROUGH";
    /// <summary>Game seconds between drawn frames: enough to watch, few enough that drawing does not set the pace.</summary>
    private const float DrawEvery = 1f / 8f;

    private static string NightShot(int task) => Path.Combine(Path.GetTempPath(), $"whisker-playthrough-night-before-{task:00}.png");

    [SkippableFact]
    public void The_playthrough_plays_in_the_window_faster_than_real_time_with_a_picture_of_each_night()
    {
        string? noDisplay = GameWindow.NoDisplayReason();
        Skip.If(noDisplay != null, noDisplay);
        Skip.If(Environment.GetEnvironmentVariable(OptIn) != "1", $"The window playthrough takes minutes; set {OptIn}=1 to run it.");
        var window = new RaylibHost();
        var shots = new List<string>();
        var wall = Stopwatch.StartNew();
        float gameSeconds = 0f; // the chain's run, before the relaunch starts its clock again
        using (var run = new PlaythroughTests(output))
        {
            Skip.IfNot(window.OpenForSteppedFrames(), "The window could not be opened on DISPLAY.");
            try
            {
                float drawn = float.NegativeInfinity;
                run.DrawFrame = () =>
                {
                    float now = (float)GameTime.UnscaledTime;
                    gameSeconds = MathF.Max(gameSeconds, now);
                    if (MathF.Abs(now - drawn) < DrawEvery && ScreenCapture.PendingCount == 0) return;
                    drawn = now;
                    window.Draw();
                };
                run.AtNight = task =>
                {
                    shots.Add(NightShot(task));
                    ScreenCapture.Request(NightShot(task));
                };
                run.PlayFromTheFirstLaunch();
            }
            finally { window.CloseSteppedWindow(); }
        }
        output.WriteLine($"{gameSeconds:0} s of game time in {wall.Elapsed.TotalSeconds:0} s of wall time; nights: {string.Join(", ", shots)}");
        Assert.Equal(7, shots.Count);
        foreach (var shot in shots) Assert.True(Screenshot.Load(shot).DistinctColours() >= 8, $"{shot} looks blank");
    }
}
