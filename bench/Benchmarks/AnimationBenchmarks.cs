using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearth.Animation;
using Hearth.Audio;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Testing;

namespace Benchmarks;

/// <summary>Cost of a headless frame with walking characters of seven parts each (two clips blending on half of them),
/// each with a looping sound voice.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private HeadlessHost host = null!;

    [Params(0, 50)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleLevel = LogLevel.Error;
        host = new HeadlessHost();
        Engine.RethrowHookExceptions = false;
        var legs = ProceduralClips.Quadruped();
        var clips = new[] { ProceduralClips.Idle(), ProceduralClips.Walk(legs), ProceduralClips.Run(legs) };
        var purr = ClipSynth.Tone("purr", Waveform.Triangle, 60f, 1f, Envelope.Flat);
        for (int i = 0; i < Characters; i++)
        {
            var root = new SceneObject("cat" + i);
            root.Transform.LocalPosition = new Vector3(i, 0f, 0f);
            var body = new SceneObject("Body", root.Transform).Transform;
            new SceneObject("Head", body);
            new SceneObject("Tail", body);
            foreach (var leg in legs) new SceneObject(leg.Part, body);
            var player = root.AddComponent<AnimationPlayer>();
            player.AddClip(clips);
            player.Play("Walk");
            // Half of them stay mid-blend (a fade far longer than the run), so blending is measured too.
            if (i % 2 == 0) player.CrossFade("Run", 1e6f);
            var source = root.AddComponent<AudioSource>();
            source.Clip = purr;
            source.Loop = true;
            source.Play();
        }
        host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
