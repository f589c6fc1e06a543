using Hearth.Diagnostics;
using Hearth.Testing;

namespace Game.Tests;

/// <summary>Each test starts from a reset engine (which resets the game's statics too), an empty data folder
/// and fixed seeds for the game's random draws, so a failure repeats. Tests derive from <see cref="GameTest"/>
/// or <see cref="WholeGameTest"/>, which say what kind of test they are.</summary>
public abstract class GameTestBase : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "wm-test-" + Guid.NewGuid().ToString("N"));
    protected readonly List<(LogLevel Level, string Text)> Logs = new();

    protected GameTestBase()
    {
        Log.Written += OnLog;
        Log.ConsoleLevel = LogLevel.Error;
        Host = new HeadlessHost(dataDir);
        SeedRandom();
    }

    // Every generator behind the game's draws, so a test plays the same whatever ran before it.
    private static void SeedRandom()
    {
        Game.House.SetValue.Seed(TestSeed);
        Tavrix.Framework.Helper.SeedRandom(TestSeed);
        Hearth.Navigation.NavMesh.Seed(TestSeed);
        Game.MiniGames.Duel.WeaponEnemy.rng = new Random(TestSeed);
    }

    private const int TestSeed = 1;

    protected HeadlessHost Host { get; private set; }

    /// <summary>Starts a new run on the same data folder, as if the game were launched again.</summary>
    protected void Relaunch(DateTime? localNow = null)
    {
        var now = localNow ?? Host.Clock.LocalNow;
        Host = new HeadlessHost(dataDir);
        Host.Clock.LocalNow = now;
        SeedRandom();
    }

    private void OnLog(LogLevel level, string text) { lock (Logs) Logs.Add((level, text)); }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
