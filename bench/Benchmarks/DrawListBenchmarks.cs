using BenchmarkDotNet.Attributes;
using Game.Content.Chapter;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;

namespace Benchmarks;

/// <summary>Building the window's draw list from a chapter frame, headless: gathering the scene, then batching
/// what has settled and culling the rest to the view.</summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private const float Aspect = 16f / 9f;

    /// <summary>With and without leaving out what walls and floors hide, to see what that test costs.</summary>
    [Params(true, false)]
    public bool CullHidden { get; set; }

    private HeadlessHost host = null!;
    private readonly RenderFrame frame = new();
    private readonly DrawList drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleLevel = LogLevel.Error;
        host = new HeadlessHost();
        Hearth.Core.Engine.RethrowHookExceptions = false;
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        drawList.CullHidden = CullHidden;
        host.OnDraw = () => SceneCollector.Collect(frame);
        host.Step(120); // the props settle, as they do in play
        for (int i = 0; i < DrawList.SettleFrames * 2; i++) BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Collect() => SceneCollector.Collect(frame);

    [Benchmark]
    public int BuildDrawList()
    {
        if (frame.Camera is not { } view) return 0;
        drawList.Build(frame.Meshes, view, Aspect);
        return drawList.Visible.Count + drawList.VisibleBatches.Count;
    }
}
