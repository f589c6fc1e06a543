using Game.App;

namespace Desktop.Tests;

/// <summary>Each scene boots in a real window, draws for 90 frames and leaves a screenshot that is not blank.</summary>
public sealed class SceneScreenshotTests : IDisposable
{
    private readonly string shot = Path.Combine(Path.GetTempPath(), "whisker-shot-" + Guid.NewGuid().ToString("N") + ".png");

    // Every scene the executable can run.
    public static TheoryData<string> Scenes
    {
        get
        {
            GameBoot.RegisterAll();
            var data = new TheoryData<string>();
            foreach (var name in Hearth.Scenes.SceneManager.RegisteredNames) data.Add(name);
            return data;
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Scene_draws_a_screenshot_with_content(string scene)
    {
        var result = RunOrSkip("--scene", scene, "--frames", "90", "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        Assert.True(File.Exists(shot), "no screenshot written: " + result.Output);
        var image = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() >= 8, $"only {image.DistinctColours()} colours: the frame looks blank");
        Assert.True(image.CommonestColourShare() < 0.9, "one colour covers most of the frame");
    }

    [SkippableFact]
    public void Boot_screen_shows_its_title()
    {
        var result = RunOrSkip("--frames", "30", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        var image = Screenshot.Load(shot);
        // The title is dark ink on the sky across the top of the screen.
        int ink = 0;
        for (int y = 20; y < 180; y++)
            for (int x = 200; x < 1080; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (r < 90 && g < 70 && b < 60) ink++;
            }
        Assert.True(ink > 2000, $"only {ink} title pixels");
    }

    [SkippableFact]
    public void Unknown_arguments_are_reported_and_ignored()
    {
        var result = RunOrSkip("--frames", "3", "--bogus");

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Ignored unknown argument '--bogus'", result.Output);
    }

    [Fact]
    public void Unknown_scene_exits_without_opening_a_window()
    {
        var result = GameWindow.Run("--scene", "NoSuchScene");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("NoSuchScene", result.Output);
    }

    private static GameWindow.Result RunOrSkip(params string[] args)
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        var result = GameWindow.Run(args);
        Skip.If(result.ExitCode == GameWindow.NoDisplayExitCode, "The window could not be opened on DISPLAY: " + result.Output);
        return result;
    }

    public void Dispose()
    {
        try { File.Delete(shot); } catch (IOException) { }
    }
}
