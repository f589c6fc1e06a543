using Hearth.Diagnostics;
using Hearth.Testing;

namespace Game.Tests;

/// <summary>Each test starts from a reset engine (which resets the game's statics too), an empty data folder
/// and the world's draws seeded by the host, so a failure repeats. Tests derive from <see cref="GameTest"/>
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
    }

    protected HeadlessHost Host { get; private set; }

    /// <summary>Starts a new run on the same data folder, as if the game were launched again.</summary>
    protected void Relaunch(DateTime? localNow = null)
    {
        var now = localNow ?? Host.Clock.LocalNow;
        Host = new HeadlessHost(dataDir);
        Host.Clock.LocalNow = now;
    }

    private void OnLog(LogLevel level, string text) { lock (Logs) Logs.Add((level, text)); }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
