using Game.App;

namespace Desktop.Tests;

/// <summary>
/// Screenshots of every scene the executable can run, each after 90 frames, taken by a few launches that run
/// at once, each visiting several scenes in turn (<c>--scenes</c>), rather than a launch per scene. Shared by
/// the tests of one class; the launches happen when the first test asks.
/// </summary>
public sealed class SceneShots : IDisposable
{
    public const int Frames = 90;
    private const int ScenesPerLaunch = 4;

    // The boot scene shows the first launch's consent and moves on to the home screen by itself: it goes alone.
    private static readonly string[] Alone = { Game.App.Scenes.BootScene.Name };

    private readonly string folder = Path.Combine(Path.GetTempPath(), "whisker-shots-" + Guid.NewGuid().ToString("N"));
    private readonly Lazy<IReadOnlyList<GameWindow.Result>> launches;

    public SceneShots() => launches = new(Launch);

    // Read once, when the tests are found, so no test registers scenes in this process while others run.
    private static readonly Lazy<IReadOnlyList<string>> scenes = new(() =>
    {
        GameBoot.RegisterAll();
        return Hearth.Scenes.SceneManager.RegisteredNames;
    });

    /// <summary>Every registered scene, in registration order.</summary>
    public static IReadOnlyList<string> Scenes => scenes.Value;

    /// <summary>True when no launch could open a window on the display.</summary>
    public bool NoWindow => launches.Value.All(l => l.ExitCode == GameWindow.NoDisplayExitCode);

    /// <summary>True when every launch ran its scenes and quit normally.</summary>
    public bool AllRan => launches.Value.All(l => l.ExitCode == 0);

    /// <summary>What the launches wrote, with their exit codes.</summary>
    public string Output => string.Join("\n", launches.Value.Select(l => $"exit {l.ExitCode}: {l.Output}"));

    /// <summary>The screenshot of a scene, running the launches first if they have not run.</summary>
    public string ShotOf(string scene)
    {
        _ = launches.Value;
        return Path.Combine(folder, scene + ".png");
    }

    private IReadOnlyList<GameWindow.Result> Launch()
    {
        Directory.CreateDirectory(folder);
        var scenes = Scenes;
        var groups = scenes.Where(s => !Alone.Contains(s)).Chunk(ScenesPerLaunch)
            .Concat(Alone.Where(scenes.Contains).Select(s => new[] { s }));
        var runs = groups.Select(g => Task.Run(() =>
            GameWindow.Run("--scenes", string.Join(",", g), "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", folder))).ToArray();
        Task.WaitAll(runs);
        return runs.Select(r => r.Result).ToList();
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
