namespace Desktop.Tests;

/// <summary>What some scenes show in a real window, each from a launch of its own, and how the command line is read.</summary>
public sealed class SceneScreenshotTests : IDisposable
{
    private readonly string shot = Path.Combine(Path.GetTempPath(), "whisker-shot-" + Guid.NewGuid().ToString("N") + ".png");

    [SkippableFact]
    public void Boot_screen_shows_its_title()
    {
        var result = Launch("--scene", Game.App.Scenes.BootScene.Name, "--frames", "30", "--screenshot", shot);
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
    public void Primitives_wear_a_texture_made_in_code()
    {
        var result = Launch("--scene", "Primitives", "--frames", "10", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        var image = Screenshot.Load(shot);
        // The checked box in front on the left: both colours of its board, in many separate squares.
        int dark = 0, light = 0, changes = 0;
        bool? wasDark = null;
        for (int y = 420; y < 570; y += 4)
            for (int x = 410; x < 545; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                bool isDark = r > 120 && g < 90 && b > 60;
                bool isLight = r > 200 && g > 190 && b > 160;
                if (isDark) dark++;
                if (isLight) light++;
                if ((isDark || isLight) && wasDark != null && wasDark != isDark) changes++;
                if (isDark || isLight) wasDark = isDark;
            }
        Assert.True(dark > 500 && light > 500, $"the board shows {dark} dark and {light} light pixels");
        Assert.True(changes > 40, $"only {changes} changes between squares");
    }

    [SkippableFact]
    public void Gallery_shows_coloured_widgets_with_dark_labels_and_the_cat()
    {
        var result = Launch("--scene", "Gallery", "--seconds", "1.5", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        var image = Screenshot.Load(shot);

        // The widget panel on the left: many colours, and ink labels on the cream.
        var colours = new HashSet<int>();
        int ink = 0;
        for (int y = 20; y < 700; y++)
            for (int x = 20; x < 540; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                colours.Add((r >> 3) << 10 | (g >> 3) << 5 | b >> 3);
                if (r < 90 && g < 70 && b < 60) ink++;
            }
        Assert.True(colours.Count >= 100, $"only {colours.Count} colours in the widget panel");
        Assert.True(ink > 3000, $"only {ink} label pixels");

        // The cat stands in the middle: its cream legs show against the floor and the rug.
        int cream = 0;
        for (int y = 360; y < 470; y++)
            for (int x = 660; x < 920; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (r > 225 && g > 215 && b > 190) cream++;
            }
        Assert.True(cream > 600, $"only {cream} cream pixels where the cat stands");
    }

    [SkippableFact]
    public void Gallery_stacks_two_popups_over_the_widgets()
    {
        // Both popups are open 1.6 s into the popup demo, which starts 3 s into the scene.
        float seconds = Game.Content.Gallery.GalleryScene.FoundationDemoDelay + 2.6f;
        var result = Launch("--scene", Game.Content.Gallery.GalleryScene.Name, "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        var image = Screenshot.Load(shot);
        // The top popup's cream panel fills the middle of the screen.
        int cream = 0;
        for (int y = 330; y < 470; y++)
            for (int x = 470; x < 810; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (r > 235 && g > 225 && b > 190 && b < 235) cream++;
            }
        Assert.True(cream > 20000, $"only {cream} panel pixels");
    }

    [SkippableFact]
    public void Unknown_arguments_are_reported_and_ignored()
    {
        var result = Launch("--frames", "3", "--bogus");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Output}");
        Assert.Contains("Ignored unknown argument '--bogus'", result.Output);
    }

    [Fact]
    public void Unknown_scene_exits_without_opening_a_window()
    {
        // Calls GameWindow.Run directly rather than RunOrSkip, so this runs without a display too.
        // Exit code 2 is distinct from the 3 that means no window.
        var result = GameWindow.Run("--scene", "NoSuchScene");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("NoSuchScene", result.Output);
    }

    private static GameWindow.Result Launch(params string[] args)
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        var result = GameWindow.Run(args);
        Assert.True(result.ExitCode != GameWindow.NoDisplayExitCode, GameWindow.CouldNotOpen + "\n" + result.Output);
        return result;
    }

    public void Dispose()
    {
        // Deleting a file that was never written does not throw, so tests that take no screenshot
        // end quietly as well.
        try { File.Delete(shot); } catch (IOException) { }
    }
}
