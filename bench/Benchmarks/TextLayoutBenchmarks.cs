using BenchmarkDotNet.Attributes;
using Hearth.Desktop.Text;

namespace Benchmarks;

/// <summary>A HUD frame's look-ups in the text layouts' cache: thirty texts that stay put and two on a tweened card that
/// moves every frame, so the memory column shows whether drawing text allocates.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private readonly record struct Key(string Text, float X, float Y);

    private sealed class Layout { public Key Holds; }

    private const int StillTexts = 30;

    private readonly LayoutCache<Key, Layout> cache = new(() => new Layout(), 120);
    private readonly string[] texts = Enumerable.Range(0, StillTexts).Select(i => $"Label {i}").ToArray();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < 300; i++) Frame();
    }

    [Benchmark]
    public int Frame()
    {
        int laidOut = 0;
        for (int i = 0; i < texts.Length; i++) laidOut += Draw(new Key(texts[i], 20f, 30f * i));
        float slide = frame++ % 60 * 5f;
        laidOut += Draw(new Key("New task", 345f + slide, 176f - slide));
        laidOut += Draw(new Key("Hit Granny with a thrown toy", 331f + slide, 190f - slide));
        cache.EndFrame();
        return laidOut;
    }

    private int Draw(in Key key)
    {
        var layout = cache.Get(key, out bool fresh);
        if (!fresh) return 0;
        layout.Holds = key;
        return 1;
    }
}
