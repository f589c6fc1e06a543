using System.Diagnostics;
using Game.App;
using Game.Tests.Playthrough;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Time;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The headless playthrough again, drawn in the real window: the same scripted player on the manual clock, a frame
/// drawn now and then of game time (so the run goes much faster than real time), and a picture of each night.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class PlaythroughInWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Game seconds between drawn frames in the house. Software GL costs about 10 ms a frame, which at the frame rate
    /// would be most of the run; the drawing changes nothing of the play, so a frame a second still shows every stretch
    /// of it, and each scene's first frame and the whole of each night are drawn as well.
    /// </summary>
    private const float DrawEvery = 1f;
    /// <summary>Share of a night's picture that may differ from the first night's: the cut-scene is the same each night.</summary>
    private const double NightsAlike = 0.02;

    // The playthrough's hosts make hook exceptions fail it; the window tests after this one expect them logged.
    private readonly bool rethrowHookExceptions = Engine.RethrowHookExceptions;
    private readonly string shotDir = Path.Combine(Path.GetTempPath(), "whisker-playthrough-" + Guid.NewGuid().ToString("N"));

    private string NightShot(int task) => Path.Combine(shotDir, $"night-before-{task:00}.png");

    [SkippableFact]
    public void The_playthrough_plays_in_the_window_faster_than_real_time_with_a_picture_of_each_night()
    {
        string? noDisplay = GameWindow.NoDisplayReason();
        Skip.If(noDisplay != null, noDisplay);
        var window = new RaylibHost();
        var shots = new List<string>();
        var wall = Stopwatch.StartNew();
        float gameSeconds = 0f; // the chain's run, before the relaunch starts its clock again
        int draws = 0;
        using (var run = new PlaythroughTests(output))
        {
            Assert.True(window.OpenForSteppedFrames(), GameWindow.CouldNotOpen);
            try
            {
                float drawnAt = float.NegativeInfinity;
                string drawnScene = "";
                run.DrawFrame = () =>
                {
                    float now = (float)GameTime.UnscaledTime;
                    gameSeconds = MathF.Max(gameSeconds, now);
                    string scene = SceneManager.ActiveSceneName;
                    bool due = ScreenCapture.PendingCount > 0 || scene != drawnScene || scene == KeysScene.cut_scene
                        || MathF.Abs(now - drawnAt) >= DrawEvery; // the relaunch's clock starts again at 0
                    if (!due) return;
                    drawnAt = now;
                    drawnScene = scene;
                    draws++;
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
        output.WriteLine($"{gameSeconds:0} s of game time in {wall.Elapsed.TotalSeconds:0} s of wall time, {draws} frames drawn");
        Assert.Equal(7, shots.Count);
        var first = Screenshot.Load(shots[0]);
        Assert.True(first.DistinctColours() >= 8, $"{shots[0]} looks blank");
        foreach (var shot in shots)
        {
            // Kept under the temporary folder's fixed names, to look at after a run.
            string kept = Path.Combine(Path.GetTempPath(), "whisker-playthrough-" + Path.GetFileName(shot));
            File.Copy(shot, kept, overwrite: true);
            output.WriteLine($"night picture: {kept}");
            double unlike = Screenshot.Load(shot).ShareUnlike(first);
            Assert.True(unlike <= NightsAlike, $"{kept} differs from the first night's cut-scene in {unlike:P1} of its pixels");
        }
    }

    public void Dispose()
    {
        Engine.RethrowHookExceptions = rethrowHookExceptions;
        try { Directory.Delete(shotDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
