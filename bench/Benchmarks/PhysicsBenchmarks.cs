using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Testing;

namespace Benchmarks;

/// <summary>
/// One fixed step (one headless frame at 1/60 s) of a room with 200 boxes on its floor: asleep after settling,
/// or all kept awake.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Boxes = 200;
    private HeadlessHost host = null!;
    private readonly List<Rigidbody> bodies = new();

    /// <summary>When true every box is woken before each step, so the solver works on all of them.</summary>
    [Params(false, true)]
    public bool Awake { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Wall("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Wall("north", new Vector3(0, 1.5f, 10.5f), new Vector3(20, 3, 1));
        Wall("south", new Vector3(0, 1.5f, -10.5f), new Vector3(20, 3, 1));
        Wall("east", new Vector3(10.5f, 1.5f, 0), new Vector3(1, 3, 20));
        Wall("west", new Vector3(-10.5f, 1.5f, 0), new Vector3(1, 3, 20));
        for (int i = 0; i < Boxes; i++)
        {
            var so = new SceneObject("box" + i);
            so.Transform.Position = new Vector3(-9 + (i % 15) * 1.25f, 0.5f + (i / 150) * 1.0f, -9 + (i / 15 % 10) * 1.6f);
            bodies.Add(so.AddComponent<Rigidbody>());
            so.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        }
        host.StepSeconds(4f); // settle
    }

    private static void Wall(string name, Vector3 center, Vector3 size)
    {
        var so = new SceneObject(name);
        so.Transform.Position = center;
        so.AddComponent<BoxCollider>().Size = size;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FixedStep()
    {
        if (Awake) foreach (var rb in bodies) rb.WakeUp();
        host.Step(1, 1f / 60f);
    }
}
