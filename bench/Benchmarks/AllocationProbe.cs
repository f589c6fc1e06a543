using System.Diagnostics.Tracing;

namespace Benchmarks;

/// <summary>
/// Names what a benchmark's frame allocates: runs its frame many times under an in-process listener of the
/// runtime's allocation ticks (one sample every 100 KB or so) and prints the sampled types, most first, with
/// the bytes a frame allocated on average. Run: <c>dotnet run -c Release --project bench/Benchmarks -- allocs [frames]</c>.
/// </summary>
internal static class AllocationProbe
{
    public static void Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 200_000;
        Measure("chapter (quiet)", frames, () => { var b = new ChapterBenchmarks(); b.Setup(); return (b.Frame, b.Cleanup); });
        Measure("busy house", frames, () => { var b = new BusyHouseBenchmarks(); b.Setup(); return (b.Frame, b.Cleanup); });
    }

    private static void Measure(string name, int frames, Func<(Action Frame, Action Cleanup)> make)
    {
        var (frame, cleanup) = make();
        for (int i = 0; i < 2000; i++) frame(); // past the first-time costs, as BenchmarkDotNet's warm-up is
        using var listener = new TickListener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int allocatingFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            long a = GC.GetAllocatedBytesForCurrentThread();
            frame();
            if (GC.GetAllocatedBytesForCurrentThread() != a) allocatingFrames++;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        cleanup();
        Console.WriteLine($"{name}: {frames} frames, {(double)bytes / frames:0.00} B/frame, {allocatingFrames} frames allocated");
        foreach (var (type, count) in listener.Types.OrderByDescending(p => p.Value))
            Console.WriteLine($"  {count,5}  {type}");
    }

    private sealed class TickListener : EventListener
    {
        public readonly Dictionary<string, int> Types = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            string type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (Types) Types[type] = Types.GetValueOrDefault(type) + 1;
        }
    }
}
