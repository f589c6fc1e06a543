/*
 * Checks when component hooks run, when destruction takes effect and how routines wait. Recorder
 * writes its hook calls to a static list, while Waiter keeps its own log per instance. The tests
 * step a fresh headless host and compare the lists, so the exact order of the calls is what they
 * hold the engine to.
 */
using Hearth.Core;
using Hearth.Routines;
using Hearth.Testing;
using Hearth.Time;

namespace Hearth.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so it outlives a test; each test that uses it clears it first.
        /// </summary>
        public static readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add($"{Name}.awake");
        protected override void OnEnable() => Calls.Add($"{Name}.enable");
        protected override void Start() => Calls.Add($"{Name}.start");
        protected override void Update() => Calls.Add($"{Name}.update");
        protected override void LateUpdate() => Calls.Add($"{Name}.late");
        protected override void OnDisable() => Calls.Add($"{Name}.disable");
        protected override void OnDestroy() => Calls.Add($"{Name}.destroy");
    }

    [Fact]
    public void Hooks_run_in_frame_order_and_creation_is_synchronous()
    {
        Recorder.Calls.Clear();
        var a = new SceneObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "a.awake", "a.enable" }, Recorder.Calls);
        host.Step();
        Assert.Equal(new[] { "a.awake", "a.enable", "a.start", "a.update", "a.late" }, Recorder.Calls);
        Recorder.Calls.Clear();
        // Destroy only marks the object, so the next frame still runs update and late before
        // disable and destroy.
        EngineObject.Destroy(a.SceneObject);
        Assert.True(a.IsAlive()); // still alive until the end of the frame
        host.Step();
        Assert.Equal(new[] { "a.update", "a.late", "a.disable", "a.destroy" }, Recorder.Calls);
        // The C# reference is still set here: the engine's own equality reports a destroyed object
        // as null, which is why members can still be read through it below.
        Assert.True(a == null);
        Assert.False(a.IsAlive());
        Assert.True(a!.SceneObject == null);
    }

    [Fact]
    public void Inactive_object_defers_creation_until_activated()
    {
        Recorder.Calls.Clear();
        var so = new SceneObject("b");
        so.SetActive(false);
        so.AddComponent<Recorder>();
        host.Step();
        // Even a whole frame brings no awake, since the object was inactive when the component was
        // added.
        Assert.Empty(Recorder.Calls);
        so.SetActive(true);
        Assert.Equal(new[] { "b.awake", "b.enable" }, Recorder.Calls);
        host.Step();
        Assert.Contains("b.start", Recorder.Calls);
        so.SetActive(false);
        Assert.Equal("b.disable", Recorder.Calls[^1]);
    }

    private sealed class Waiter : Component
    {
        public readonly List<string> Log = new();
        public IEnumerator<object?> Run(object wait)
        {
            Log.Add("begin");
            yield return wait;
            Log.Add("end");
        }
    }

    [Fact]
    public void Routine_waits_scaled_and_real_time_under_time_scale_zero()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        var w2 = new SceneObject("w2").AddComponent<Waiter>();
        GameTime.TimeScale = 0f;
        w.StartRoutine(w.Run(new WaitForSeconds(0.5f)));
        w2.StartRoutine(w2.Run(new WaitForRealSeconds(0.5f)));
        // StartRoutine runs the body up to its first yield at once, so "begin" is there before any
        // frame.
        Assert.Equal(new[] { "begin" }, w.Log);
        // At time scale zero this second adds nothing to the scaled wait, but it covers the real
        // wait of 0.5 s.
        host.StepSeconds(1f);
        Assert.Equal(new[] { "begin" }, w.Log);
        Assert.Equal(new[] { "begin", "end" }, w2.Log);
        GameTime.TimeScale = 1f;
        // The scaled wait still needs its full 0.5 s, and 0.6 s leaves a margin for whole frames.
        host.StepSeconds(0.6f);
        Assert.Equal(new[] { "begin", "end" }, w.Log);
    }
}
