using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth.Core;
using Hearth.Testing;
using Hearth.Tweening;

namespace Benchmarks;

/// <summary>
/// One headless frame with 1,000 live tweens. The empty frame is the baseline: subtract it to get the
/// tween phase alone. Tweens loop endlessly so every frame advances all of them.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 1000;
    private HeadlessHost host = null!;
    private readonly float[] values = new float[Count];

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetupEmpty() => host = new HeadlessHost();

    [GlobalSetup(Target = nameof(PositionTweens))]
    public void SetupPositions()
    {
        host = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            var t = new SceneObject("mover " + i).Transform;
            t.MoveTo(new Vector3(i, 1, 2), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
    }

    [GlobalSetup(Target = nameof(FloatTweens))]
    public void SetupFloats()
    {
        host = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            int slot = i;
            Tween.To(() => values[slot], v => values[slot] = v, 1f + slot, 2f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true, Description = "frame, no tweens")]
    public void EmptyFrame() => host.Step();

    [Benchmark(Description = "frame, 1000 position tweens")]
    public void PositionTweens() => host.Step();

    [Benchmark(Description = "frame, 1000 float tweens (getter/setter)")]
    public void FloatTweens() => host.Step();
}
