using System.Globalization;
using Game.Data;
using Game.House;
using Hearth.Testing;
using Hearth.Time;

// A short scripted run of the game's own payments, killed at random by the game's kill test: fish and keys through
// the wallet and steps of the task chain, a payment every few tenths of a second of game time, frames run back to
// back. It prints the wallet after each payment and the game time as it goes, so the test knows what had been paid
// by when; what the save holds is the game's own doing (no pause, focus loss or quit ever comes).
internal static class PlayRun
{
    // Game seconds per wall second: a run of half a minute of play in under a second, with a write every 25 ms.
    private const double Speed = 40;

    public static void Run(string dir)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        using var host = new HeadlessHost(dir);
        var data = DataManager.Instance;
        var wallet = data.GameCurrencyPrefs;
        Console.Out.WriteLine($"start {wallet.GetFish()} {wallet.GetKey()}");
        Console.Out.Flush();
        double nextPay = 0.3, nextTick = 0;
        for (int n = 0; ; )
        {
            host.Step();
            double t = GameTime.UnscaledTime;
            while (t > wall.Elapsed.TotalSeconds * Speed) Thread.Sleep(1);
            if (t >= nextPay)
            {
                nextPay = t + 0.2 + 0.1 * (n % 4);
                switch (n++ % 3)
                {
                    case 0: SetValue.GetMoreFish(3); break;
                    case 1: SetValue.GetMoreKey(1); break;
                    default: data.TaskPrefs.SetTimeMainTask(1); wallet.SetKey(2); break; // a task counted and paid
                }
                Console.Out.WriteLine($"paid {Stamp(t)} {wallet.GetFish()} {wallet.GetKey()}");
                Console.Out.Flush();
            }
            else if (t >= nextTick)
            {
                nextTick = t + 0.25;
                Console.Out.WriteLine($"at {Stamp(t)}");
                Console.Out.Flush();
            }
        }
    }

    private static string Stamp(double t) => t.ToString("R", CultureInfo.InvariantCulture);
}
