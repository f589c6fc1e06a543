using BenchmarkDotNet.Attributes;
using Game.Content.House;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;

namespace Benchmarks;

/// <summary>
/// One headless frame of the chapter's house as built (before play behaviour is wired): its props at rest, the
/// physics step, the UI and the gathering of every mesh and HUD element for drawing. With <see cref="Aiming"/>,
/// one crosshair ray a frame as the targeting will cast.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HouseBenchmarks
{
    private HeadlessHost host = null!;
    private HouseRefs house = null!;
    private readonly RenderFrame frame = new();

    [Params(false, true)]
    public bool Aiming { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleLevel = LogLevel.Error;
        host = new HeadlessHost();
        Engine.RethrowHookExceptions = false;
        SceneManager.Register("BenchHouse", () => house = HouseBuilder.Build());
        SceneManager.LoadScene("BenchHouse");
        host.OnDraw = Draw;
        host.StepSeconds(3f); // let the props settle and sleep
    }

    private void Draw()
    {
        if (Aiming) Hearth.Physics.Physics.Raycast(house.Camera.CentreRay(), out _, 3f);
        SceneCollector.Collect(frame);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
