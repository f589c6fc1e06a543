using System.Diagnostics;
using System.Globalization;
using Hearth.Diagnostics;

namespace Hearth.Desktop;

/// <summary>Real-time frame and draw durations, and mesh draw calls, for the report at quit; the window's own
/// business, not game logic. A frame lasts from its start to the next frame's start, less the time spent waiting
/// for its slot, so what runs between two frames (the sound's refill) counts too. Samples go into arrays made once,
/// so timing costs the frame nothing.</summary>
internal sealed class FrameTimer
{
    private const int MaxSamples = 1 << 16;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly double[] draws = new double[MaxSamples], frames = new double[MaxSamples];
    private readonly int[] calls = new int[MaxSamples], viewOf = new int[MaxSamples];
    private readonly List<string> views = new();
    private int view = -1; // the named view frames are counted for now; -1 before any (then every frame counts)
    private bool touring;
    private double frameStart, drawStart, waited, drawTotal, frameTotal;
    private int counted;
    private bool open; // the last counted frame's length is known only when the next one starts

    public double SecondsSinceFrameStart => watch.Elapsed.TotalSeconds - frameStart;

    public void BeginFrame()
    {
        double now = watch.Elapsed.TotalSeconds;
        if (open) Close(now);
        frameStart = now;
        waited = 0;
    }

    public void BeginDraw() => drawStart = watch.Elapsed.TotalSeconds;

    /// <summary>Time spent waiting for the frame's slot, which is not the frame's cost.</summary>
    public void Waited(double seconds) => waited += seconds;

    /// <summary>Counts the next frames for the view <paramref name="name"/>, or, with null, counts none until the
    /// next view (a view's settling frames). Once a view is named, only frames inside views count.</summary>
    public void BeginView(string? name)
    {
        touring = true;
        if (name == null) { view = -1; return; }
        int at = views.IndexOf(name);
        if (at < 0) { views.Add(name); at = views.Count - 1; }
        view = at;
    }

    public void EndDraw(bool count, int drawCalls)
    {
        if (!count || (touring && view < 0)) return;
        double now = watch.Elapsed.TotalSeconds;
        drawTotal += now - drawStart;
        if (counted < MaxSamples)
        {
            draws[counted] = now - drawStart;
            calls[counted] = drawCalls;
            viewOf[counted] = view;
        }
        counted++;
        open = true;
    }

    private void Close(double now)
    {
        open = false;
        double length = now - frameStart - waited;
        frameTotal += length;
        if (counted <= MaxSamples) frames[counted - 1] = length;
    }

    /// <summary>Logs the means; with <paramref name="medians"/>, also prints the medians and draw calls to the console.</summary>
    public void Report(bool medians)
    {
        if (open) Close(watch.Elapsed.TotalSeconds);
        if (counted == 0) return;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frame timing over {counted} frames from frame {RaylibHost.TimingFirstFrame}: draw {drawTotal / counted * 1000:0.00} ms, whole frame {frameTotal / counted * 1000:0.00} ms (without waiting)."));
        if (!medians) return;
        int n = Math.Min(counted, MaxSamples);
        if (touring) ReportViews(n); // before the medians sort the samples out of frame order
        string line = string.Create(CultureInfo.InvariantCulture,
            $"Frame report over {n} frames from frame {RaylibHost.TimingFirstFrame}: draw median {Median(draws, n) * 1000:0.00} ms, whole frame median {Median(frames, n) * 1000:0.00} ms, mesh draw calls median {Median(calls, n)}.");
        Print(line);
    }

    // One line a view and one for the whole tour, with the tails a player feels as hitches.
    private void ReportViews(int n)
    {
        var lengths = new List<double>();
        var viewCalls = new List<int>();
        for (int v = 0; v < views.Count; v++)
        {
            lengths.Clear();
            viewCalls.Clear();
            for (int i = 0; i < n; i++) if (viewOf[i] == v) { lengths.Add(frames[i]); viewCalls.Add(calls[i]); }
            if (lengths.Count == 0) continue;
            viewCalls.Sort();
            Print(string.Create(CultureInfo.InvariantCulture, $"view {views[v]}: {Percentiles(lengths)}, {viewCalls[viewCalls.Count / 2]} draw calls"));
        }
        lengths.Clear();
        for (int i = 0; i < n; i++) if (viewOf[i] >= 0) lengths.Add(frames[i]);
        if (lengths.Count > 0) Print("tour: " + Percentiles(lengths));
    }

    private static string Percentiles(List<double> lengths)
    {
        lengths.Sort();
        double At(double q) => lengths[Math.Clamp((int)Math.Ceiling(q * lengths.Count) - 1, 0, lengths.Count - 1)] * 1000;
        return string.Create(CultureInfo.InvariantCulture, $"median {At(0.5):0.00} ms, p95 {At(0.95):0.00} ms, p99 {At(0.99):0.00} ms");
    }

    private static void Print(string line)
    {
        Log.Info(line);
        Console.WriteLine(line);
    }

    private static T Median<T>(T[] samples, int n)
    {
        Array.Sort(samples, 0, n);
        return samples[n / 2];
    }
}
