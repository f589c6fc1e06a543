using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Game.Data;
using Hearth.Storage;

namespace Game.Tests.Data;

/// <summary>
/// A short scripted run of the game's payments is killed at random moments, fifty times, each run going on from what
/// the last one saved: the save must hold at least what had been paid more than 5 s of play before the kill, and
/// the next launch must start from it. Five data folders are played side by side to keep it short.
/// </summary>
[Trait(TestKind.Name, TestKind.Behaviour)]
[Collection(ChildProcessCollections.PlayKills)]
public class PlayKillTests
{
    private const int Lanes = 5, KillsPerLane = 10;
    private const double Tolerance = 5; // seconds of play a kill may cost

    private sealed record Paid(double Time, int Fish, int Keys);

    private sealed class Run
    {
        public (int Fish, int Keys) Start = (-1, -1);
        public readonly List<Paid> Payments = new();
        public double LastTime;
    }

    [Fact]
    public void Fifty_kills_in_play_keep_every_payment_made_more_than_5_s_of_play_before_the_kill()
    {
        string target = Path.Combine(AppContext.BaseDirectory, "PlayKillTarget.dll");
        var dirs = Enumerable.Range(0, Lanes).Select(_ => Path.Combine(Path.GetTempPath(), "wm-playkill-" + Guid.NewGuid().ToString("N"))).ToArray();
        try
        {
            var checkedRuns = Enumerable.Range(0, Lanes).AsParallel().WithDegreeOfParallelism(Lanes)
                .Select(lane => PlayLane(target, dirs[lane], new Random(20270104 + lane))).Sum();
            Assert.True(checkedRuns >= Lanes * KillsPerLane / 2, $"only {checkedRuns} kills came more than {Tolerance} s into a run");
        }
        finally
        {
            foreach (var dir in dirs) try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    // Returns how many of its kills had a payment old enough to be owed.
    private static int PlayLane(string target, string dir, Random rng)
    {
        var saved = (Fish: 0, Keys: 0);
        int owed = 0;
        for (int k = 0; k < KillsPerLane; k++)
        {
            var run = RunAndKill(target, dir, rng.Next(100, 600));
            Assert.True(run.Start == saved, $"{dir} run {k}: started from {run.Start}, the save held {saved}");
            saved = ReadWallet(dir);
            var last = run.Payments[^1];
            Assert.True(saved.Fish <= last.Fish && saved.Keys <= last.Keys, $"run {k}: the save {saved} holds more than was paid, {last}");
            var due = run.Payments.LastOrDefault(p => p.Time <= run.LastTime - Tolerance);
            if (due == null) continue;
            owed++;
            Assert.True(saved.Fish >= due.Fish && saved.Keys >= due.Keys,
                $"run {k}: killed at {run.LastTime:0.00} s of play, the save holds {saved}, but {due} had been paid at {due.Time:0.00} s");
        }
        return owed;
    }

    // Starts the run, lets it play for a while after its first payment, kills it (SIGKILL) and returns what it said.
    private static Run RunAndKill(string target, string dir, int milliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(target);
        start.ArgumentList.Add(dir);
        var run = new Run();
        using var child = Process.Start(start)!;
        using var first = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            var parts = e.Data.Split(' ');
            lock (run)
            {
                if (parts[0] == "start") run.Start = (Int(parts[1]), Int(parts[2]));
                else if (parts[0] == "at") run.LastTime = Num(parts[1]);
                else if (parts[0] == "paid")
                {
                    run.LastTime = Num(parts[1]);
                    run.Payments.Add(new Paid(run.LastTime, Int(parts[2]), Int(parts[3])));
                    first.Set();
                }
            }
        };
        child.BeginOutputReadLine();
        Assert.True(first.Wait(TimeSpan.FromSeconds(60)), "the run never paid");
        Thread.Sleep(milliseconds);
        child.Kill();
        child.WaitForExit();
        lock (run) return run;
    }

    // The wallet in the save document inside prefs.json; nothing saved yet reads as an empty wallet.
    private static (int Fish, int Keys) ReadWallet(string dir)
    {
        string file = Path.Combine(dir, "prefs.json");
        if (!File.Exists(file)) return (0, 0);
        using var prefs = JsonDocument.Parse(File.ReadAllText(file));
        if (!prefs.RootElement.TryGetProperty("strings", out var strings) || !strings.TryGetProperty("dataKey", out var doc)) return (0, 0);
        var wallet = Json.FromJson<GameData>(doc.GetString()!)!.GameCurrencyPrefs!;
        return (wallet.fish, wallet.key);
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
    private static double Num(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
