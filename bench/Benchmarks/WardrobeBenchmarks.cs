using BenchmarkDotNet.Attributes;
using Game.Content.Chapter;
using Game.Data;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Benchmarks;

/// <summary>One headless frame of the chapter with the wardrobe open or shut: the open panel adds its cells and
/// the preview cat's second walk of the scene to the frame's drawing.</summary>
[MemoryDiagnoser]
public class WardrobeBenchmarks
{
    private HeadlessHost host = null!;
    private readonly RenderFrame frame = new();

    [Params(false, true)]
    public bool Open { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleLevel = LogLevel.Error;
        host = new HeadlessHost();
        Hearth.Core.Engine.RethrowHookExceptions = false;
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        host.OnDraw = () => SceneCollector.Collect(frame);
        host.Step(120);
        if (Open) UIQuery.PressButton(WardrobeWiring.ButtonName);
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
