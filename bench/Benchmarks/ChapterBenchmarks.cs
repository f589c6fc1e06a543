using BenchmarkDotNet.Attributes;
using Game.Content.Chapter;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;

namespace Benchmarks;

/// <summary>One headless frame of the whole chapter scene: the house, the cat's crosshair, physics and the HUD, with the frame's drawing gathered.</summary>
[MemoryDiagnoser]
public class ChapterBenchmarks
{
    private HeadlessHost host = null!;
    private readonly RenderFrame frame = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleLevel = LogLevel.Error;
        host = new HeadlessHost();
        Hearth.Core.Engine.RethrowHookExceptions = false;
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        host.OnDraw = () => SceneCollector.Collect(frame);
        host.Step(120); // let the props settle and fall asleep, as they do in play
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
