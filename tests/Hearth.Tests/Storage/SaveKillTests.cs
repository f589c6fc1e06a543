using System.Diagnostics;
using System.Text.Json;

namespace Hearth.Tests.Storage;

/// <summary>
/// The store is written by a child process in a loop and killed at random points, again and again: every file
/// left behind must read, and hold at least the last save the child finished.
/// </summary>
public class SaveKillTests
{
    private const int Kills = 100;

    [Fact]
    public void A_hundred_kills_during_saves_leave_a_readable_store_with_every_finished_save()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wm-kill-" + Guid.NewGuid().ToString("N"));
        string target = Path.Combine(AppContext.BaseDirectory, "SaveKillTarget.dll");
        var rng = new Random(20261230);
        int finished = 0, highest = 0;
        try
        {
            for (int k = 0; k < Kills; k++)
            {
                int confirmed = RunAndKill(target, dir, rng.Next(0, 25));
                int stored = ReadCounter(dir);
                Assert.True(stored >= confirmed, $"kill {k}: the store holds save {stored}, but save {confirmed} had finished");
                Assert.True(stored >= highest, $"kill {k}: the store went back from save {highest} to {stored}");
                highest = stored;
                finished = Math.Max(finished, confirmed);
            }
            Assert.True(finished >= Kills, $"only {finished} saves finished in {Kills} runs; the kills did not land among saves");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    // Starts the child, lets it save for a moment after its first finished save, kills it; returns its last finished save.
    private static int RunAndKill(string target, string dir, int extraMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(target);
        start.ArgumentList.Add(dir);
        using var child = Process.Start(start)!;
        int last = 0;
        using var first = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref last, int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture));
                first.Set();
            }
        };
        child.BeginOutputReadLine();
        Assert.True(first.Wait(TimeSpan.FromSeconds(30)), "the child never finished a save");
        Thread.Sleep(extraMilliseconds);
        child.Kill();
        child.WaitForExit();
        return Volatile.Read(ref last);
    }

    private static int ReadCounter(string dir)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        int counter = doc.RootElement.GetProperty("ints").GetProperty("counter").GetInt32();
        using var save = JsonDocument.Parse(doc.RootElement.GetProperty("strings").GetProperty("dataKey").GetString()!);
        Assert.Equal(counter, save.RootElement.GetProperty("save").GetInt32());
        return counter;
    }
}
