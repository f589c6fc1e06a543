using System.Diagnostics;
using System.Text.Json;

namespace Game.Tests.Data;

/// <summary>
/// The game is killed at random points while it loads a damaged save section by section, keeps its backup and
/// saves the repaired document: whatever the kill interrupted, the store still reads, every value that could be
/// read is still there, and every backup is whole.
/// </summary>
[Trait(TestKind.Name, TestKind.Behaviour)]
[Collection(ChildProcessCollections.LoadKills)]
public class DamagedLoadKillTests
{
    private const int Kills = 60;

    // One wrong-typed field among good ones, and a value nested past the reader's limit.
    private static readonly string Damaged =
        "{\"GameCurrencyPrefs\":{\"fish\":\"100\",\"key\":56},\"TaskPrefs\":{\"main_task\":5,\"side_task\":" +
        new string('[', 2000) + new string(']', 2000) + "},\"GamePlayPref\":{\"languageName\":\"French\",\"first_time_play\":1}}";

    [Fact]
    public void Kills_during_a_damaged_load_leave_the_good_values_and_whole_backups()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wm-loadkill-" + Guid.NewGuid().ToString("N"));
        string target = Path.Combine(AppContext.BaseDirectory, "LoadKillTarget.dll");
        var rng = new Random(20270104);
        try
        {
            // Each run finishes a round before the kill, which then lands in a later one at a random point.
            for (int k = 0; k < Kills; k++)
            {
                RunAndKill(target, dir, rng.Next(0, 40));
                AssertIntact(dir, k);
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static void AssertIntact(string dir, int kill)
    {
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        string doc = store.RootElement.GetProperty("strings").GetProperty("dataKey").GetString()!;
        if (doc != Damaged)
        {
            // The repaired document: the good values kept, the two bad ones at their defaults.
            using var saved = JsonDocument.Parse(doc);
            var root = saved.RootElement;
            Assert.Equal((0, 56), (root.GetProperty("GameCurrencyPrefs").GetProperty("fish").GetInt32(), root.GetProperty("GameCurrencyPrefs").GetProperty("key").GetInt32()));
            Assert.Equal((5, 0), (root.GetProperty("TaskPrefs").GetProperty("main_task").GetInt32(), root.GetProperty("TaskPrefs").GetProperty("side_task").GetInt32()));
            Assert.Equal("French", root.GetProperty("GamePlayPref").GetProperty("languageName").GetString());
        }
        // A backup cut short by the kill is still its temporary file, cleared at the next backup.
        var backups = Directory.GetFiles(dir, "dataKey.json.corrupt-*").Where(f => !f.EndsWith(".tmp", StringComparison.Ordinal)).ToArray();
        // A new backup is written before the oldest goes, so a kill between the two leaves one more for a moment.
        Assert.InRange(backups.Length, 0, Hearth.Storage.NumberedBackup.Kept + 1);
        Assert.All(backups, b => Assert.True(File.ReadAllText(b) == Damaged, $"kill {kill}: {Path.GetFileName(b)} is not the whole damaged text"));
    }

    // Starts the child, lets it go for a moment after its first finished round, kills it.
    private static void RunAndKill(string target, string dir, int extraMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(target);
        start.ArgumentList.Add(dir);
        start.ArgumentList.Add(Damaged);
        using var child = Process.Start(start)!;
        using var first = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("loaded ", StringComparison.Ordinal)) first.Set();
        };
        child.BeginOutputReadLine();
        Assert.True(first.Wait(TimeSpan.FromSeconds(60)), "the child never finished a load");
        Thread.Sleep(extraMilliseconds);
        child.Kill();
        child.WaitForExit();
    }
}
