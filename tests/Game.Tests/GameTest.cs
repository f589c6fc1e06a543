using Hearth.Diagnostics;
using Hearth.Testing;
using Tavrix.Framework;

namespace Game.Tests;

/// <summary>Each test starts from a reset engine, an empty data folder and fresh statics.</summary>
public abstract class GameTest : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "wm-test-" + Guid.NewGuid().ToString("N"));
    protected readonly List<(LogLevel Level, string Text)> Logs = new();

    protected GameTest()
    {
        Log.Written += OnLog;
        Log.ConsoleLevel = LogLevel.Error;
        Host = new HeadlessHost(dataDir);
        ResetStatics();
    }

    private static void ResetStatics()
    {
        Server.ResetForTests();
        Game.House.CheckBool.ResetForTests();
        Game.Services.AudioManager.ResetForTests();
        Game.House.SetValue.ResetForTests();
        Vorrel.Touch_Control_Manager.ResetForTests();
        Vorrel.GameEvent.ResetForTests();
    }

    protected HeadlessHost Host { get; private set; }

    /// <summary>Starts a new run on the same data folder, as if the game were launched again.</summary>
    protected void Relaunch(DateTime? localNow = null)
    {
        var now = localNow ?? Host.Clock.LocalNow;
        Host = new HeadlessHost(dataDir);
        Host.Clock.LocalNow = now;
        ResetStatics();
    }

    private void OnLog(LogLevel level, string text) { lock (Logs) Logs.Add((level, text)); }

    public void Dispose()
    {
        Log.Written -= OnLog;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
