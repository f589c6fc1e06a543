/*
 * Exercises typed events and the routine wait that is built on a callback. The server hands out
 * one event object per event type, and an event calls its listeners when it is dispatched. A
 * routine can yield a WaitForCallback to sleep until the callback delivers a result. Counter and
 * Runner only record what reached them, so the tests can assert on counts and order.
 */
using Hearth.Core;
using Hearth.Routines;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class ServerTests : GameTest
{
    private sealed class Counter
    {
        public int calls;
        public void OnChanged(bool _) => calls++;
    }

    [Fact]
    public void Get_returns_one_object_per_type_and_HadListener_only_tracks_gets()
    {
        // Has to come before the Get below: Get alone turns the answer to true, although no
        // listener is ever added.
        Assert.False(Server.HadListener<OnVideoLoaded>());
        var e = Server.Get<OnVideoLoaded>();
        Assert.Same(e, Server.Get<OnVideoLoaded>());
        Assert.True(Server.HadListener<OnVideoLoaded>());
        Assert.False(Server.HadListener<OnOpacityMaskChanged>());
    }

    [Fact]
    public void Twice_added_listener_runs_twice_and_a_fresh_handler_removes_one()
    {
        var c = new Counter();
        var e = Server.Get<OnOpacityMaskChanged>();
        e.AddListener(c.OnChanged);
        e.AddListener(c.OnChanged);
        e.Dispatch(true);
        Assert.Equal(2, c.calls);
        // A new delegate with the same target and method equals the registered one, so this takes
        // out one of the two entries and the next dispatch raises the count from 2 to 3, not 4.
        e.RemoveListener(new Action<bool>(c.OnChanged));
        e.Dispatch(true);
        Assert.Equal(3, c.calls);
        e.RemoveListener(c.OnChanged);
        e.RemoveListener(c.OnChanged); // not registered: nothing
        e.Dispatch(false);
        Assert.Equal(3, c.calls);
    }

    [Fact]
    public void Listener_removed_during_dispatch_still_runs_in_that_dispatch_only()
    {
        var e = new BaseEvent<int>();
        var seen = new List<string>();
        // Declared ahead of the lambda so that the lambda can capture the variable and remove
        // itself.
        Action<int>? self = null;
        self = v => { seen.Add("self" + v); e.RemoveListener(self!); };
        e.AddListener(self);
        e.AddListener(v => seen.Add("other" + v));
        // The removal made during this dispatch must not make it skip the listener that follows,
        // hence "other1" after "self1".
        e.Dispatch(1);
        e.Dispatch(2);
        Assert.Equal(new[] { "self1", "other1", "other2" }, seen);
    }

    private sealed class Runner : Component
    {
        public readonly List<string> steps = new();
        public Action<string>? pending;
        /// <summary>
        /// Reads Result only after the yield, because the routine resumes once the callback has set
        /// it.
        /// </summary>
        public IEnumerator<object?> Wait(WaitForCallback<string> wait)
        {
            yield return wait;
            steps.Add(wait.Result!);
        }
    }

    [Fact]
    public void WaitForCallback_resumes_on_the_first_check_after_the_result()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        // The callback fires before any frame passes, so the routine runs to its end inside
        // StartRoutine, without a Host.Step.
        var sync = new WaitForCallback<string>(cb => cb("now"));
        Assert.False(sync.KeepWaiting);
        r.StartRoutine(r.Wait(sync));
        Assert.Equal(new[] { "now" }, r.steps);

        var later = new WaitForCallback<string>(cb => r.pending = cb);
        r.StartRoutine(r.Wait(later));
        Host.Step(3);
        Assert.Single(r.steps);
        // Setting the result does not resume the routine by itself; the following step does.
        r.pending!("late");
        Host.Step();
        Assert.Equal(new[] { "now", "late" }, r.steps);
    }
}
