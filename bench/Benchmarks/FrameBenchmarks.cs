/*
 * Measures host.Step() on an empty scene and on one where 1,000 children of a single root each
 * rotate and carry a mesh. Setup builds the scene and hooks OnDraw to the collector, which gets
 * the same RenderFrame each time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Testing;

namespace Benchmarks;

/// <summary>Cost of one headless frame: the engine's fixed overhead, and 1,000 updating objects with meshes gathered for drawing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;
    private readonly RenderFrame frame = new();

    [Params(0, 1000)]
    public int Objects;

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleLevel = LogLevel.Error;
        host = new HeadlessHost();
        Engine.RethrowHookExceptions = false;
        var root = new SceneObject("root");
        for (int i = 0; i < Objects; i++)
        {
            var so = new SceneObject("o" + i, root.Transform);
            // Rows of 32 on the XZ plane; integer division picks the row, so object 33 lands at
            // (1, 0, 1).
            so.Transform.LocalPosition = new Vector3(i % 32, 0, i / 32);
            so.AddComponent<Spinner>();
            so.AddComponent<MeshRenderer>();
        }
        host.OnDraw = () => SceneCollector.Collect(frame);
        // Stepping here keeps the cost of the first frames out of the measured ones.
        host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
