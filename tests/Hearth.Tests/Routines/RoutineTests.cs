/*
 * Checks when routines resume, what they can wait on and what stops them. Owner's routines log a
 * line on each side of a yield, and its Update and LateUpdate log too, so the order of the log
 * shows where in the frame a routine ran. StartRoutine runs the code up to the first yield at
 * once; the rest needs host steps. Tests that compare the whole log step once and clear it first.
 */
using System.Collections;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Testing;

namespace Hearth.Tests.Routines;

public class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    private sealed class Owner : Component
    {
        public readonly List<string> Log = new();
        public bool Flag;

        /// <summary>
        /// The tag tells apart routines that share one log: "a" means started, "b" means the wait
        /// ended.
        /// </summary>
        public IEnumerator Steps(object? wait, string tag)
        {
            Log.Add(tag + ":a");
            yield return wait;
            Log.Add(tag + ":b");
        }

        public IEnumerator Outer()
        {
            Log.Add("outer:a");
            // Yielding an enumerator runs it as a nested routine, and the outer one goes on only
            // when it has finished.
            yield return Steps(null, "inner");
            Log.Add("outer:b");
        }

        public IEnumerator WaitFor(Routine other)
        {
            yield return other;
            Log.Add("after-other");
        }

        protected override void Update() => Log.Add("update");
        protected override void LateUpdate() => Log.Add("late");
    }

    private Owner Make() => new SceneObject("o").AddComponent<Owner>();

    [Fact]
    public void Next_frame_wait_resumes_after_updates_of_the_next_frame()
    {
        var o = Make();
        host.Step();
        o.Log.Clear();
        o.StartRoutine(o.Steps(null, "r"));
        // No step has run yet, so the first half must have run inside StartRoutine.
        Assert.Equal(new[] { "r:a" }, o.Log);
        host.Step();
        Assert.Equal(new[] { "r:a", "update", "r:b", "late" }, o.Log);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_of_the_same_frame()
    {
        var o = Make();
        host.Step();
        o.Log.Clear();
        o.StartRoutine(o.Steps(WaitForEndOfFrame.Instance, "r"));
        host.Step();
        Assert.Equal(new[] { "r:a", "update", "late", "r:b" }, o.Log);
    }

    [Fact]
    public void Condition_nested_routine_and_another_routine()
    {
        var o = Make();
        o.StartRoutine(o.Steps(new WaitUntil(() => o.Flag), "c"));
        var inner = o.StartRoutine(o.Outer())!;
        o.StartRoutine(o.WaitFor(inner));
        Assert.Equal(new[] { "c:a", "outer:a", "inner:a" }, o.Log);
        // Two frames let the nested steps finish, then the outer routine, then the one waiting on
        // its handle. The condition routine stays put because Flag is still false.
        host.Step(2);
        Assert.Contains("outer:b", o.Log);
        Assert.Contains("after-other", o.Log);
        Assert.DoesNotContain("c:b", o.Log);
        o.Flag = true;
        host.Step();
        Assert.Contains("c:b", o.Log);
    }

    [Fact]
    public void Stop_by_handle_all_and_by_deactivation_or_destruction()
    {
        var o = Make();
        var r1 = o.StartRoutine(o.Steps(new WaitForSeconds(0.1f), "one"));
        o.StartRoutine(o.Steps(new WaitForSeconds(0.1f), "two"));
        o.StopRoutine(r1);
        Assert.True(r1!.IsFinished);
        // Deactivation stops "two" for good: switching the object back on does not resume it,
        // though the 0.5 s that follow outlast its 0.1 s wait.
        o.SceneObject.SetActive(false);
        o.SceneObject.SetActive(true);
        host.StepSeconds(0.5f);
        Assert.DoesNotContain("one:b", o.Log);
        Assert.DoesNotContain("two:b", o.Log);

        o.StartRoutine(o.Steps(new WaitForSeconds(0.1f), "three"));
        EngineObject.Destroy(o.SceneObject);
        host.StepSeconds(0.5f);
        Assert.DoesNotContain("three:b", o.Log);
        // Stopped routines must also leave the engine's count, not merely stay silent.
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void Disabling_the_component_keeps_its_routines_and_inactive_owners_start_none()
    {
        var o = Make();
        o.StartRoutine(o.Steps(new WaitForSeconds(0.1f), "kept"));
        // Disabling only the component lets a running routine finish, but the same state makes
        // StartRoutine return null below.
        o.Enabled = false;
        host.StepSeconds(0.3f);
        Assert.Contains("kept:b", o.Log);
        Assert.Null(o.StartRoutine(o.Steps(null, "never")));
    }

    [Fact]
    public void One_cached_wait_serves_many_routines()
    {
        // The wait object is shared, so each routine needs its own due time: "a" is due at 0.5 s
        // and "b", started at 0.3 s, at 0.8 s. The checks at 0.6 s and 0.9 s fall on either side.
        var wait = new WaitForSeconds(0.5f);
        var a = Make();
        a.StartRoutine(a.Steps(wait, "a"));
        host.StepSeconds(0.3f);
        a.StartRoutine(a.Steps(wait, "b"));
        host.StepSeconds(0.3f);
        Assert.Contains("a:b", a.Log);
        Assert.DoesNotContain("b:b", a.Log);
        host.StepSeconds(0.3f);
        Assert.Contains("b:b", a.Log);
    }
}
