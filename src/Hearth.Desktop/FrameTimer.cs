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
    private readonly int[] calls = new int[MaxSamples];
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

    public void EndDraw(bool count, int drawCalls)
    {
        if (!count) return;
        double now = watch.Elapsed.TotalSeconds;
        drawTotal += now - drawStart;
        if (counted < MaxSamples)
        {
            draws[counted] = now - drawStart;
            calls[counted] = drawCalls;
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
        string line = string.Create(CultureInfo.InvariantCulture,
            $"Frame report over {n} frames from frame {RaylibHost.TimingFirstFrame}: draw median {Median(draws, n) * 1000:0.00} ms, whole frame median {Median(frames, n) * 1000:0.00} ms, mesh draw calls median {Median(calls, n)}.");
        Log.Info(line);
        Console.WriteLine(line);
    }

    private static T Median<T>(T[] samples, int n)
    {
        Array.Sort(samples, 0, n);
        return samples[n / 2];
    }
}
