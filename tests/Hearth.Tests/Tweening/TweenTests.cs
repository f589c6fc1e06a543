/*
 * Checks tweens started from code: values, colours, transforms, delayed calls and sequences, and
 * how they end by running out, Complete, Kill, KillAll or the loss of their target. A test starts
 * tweens, advances the headless host by fixed frames, then compares values, callback counts and
 * the IsActive and IsPlaying flags. ValueTo drives the shared value field, which starts at zero in
 * each test because xUnit makes a new instance every time. Tweens made earlier advance earlier
 * within a frame, which the test that kills from callbacks relies on.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Testing;
using Hearth.Time;
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class TweenTests : IDisposable
{
    // Frames of a quarter second keep the arithmetic exact.
    private const float Frame = 0.25f;
    private readonly HeadlessHost host = new();
    private float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Linear ease is set here so that progress equals elapsed time over duration; tweens made
    /// without it are checked only at their ends or where they have not moved.
    /// </summary>
    private Tweener ValueTo(float end, float duration) =>
        Tween.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Value_tween_reaches_its_end_on_time_then_completes_once()
    {
        int completed = 0, updates = 0;
        var t = ValueTo(10f, 1f).OnUpdate(() => updates++).OnComplete(() => completed++);
        Assert.True(t.IsActive);
        // Two frames are 0.5 s of a 1 s tween, so the value is half of 10.
        host.Step(2, Frame);
        Assert.Equal(5f, value, 0.001f);
        Assert.True(t.IsPlaying);
        host.Step(2, Frame);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
        Assert.False(t.IsPlaying);
        host.Step(4, Frame);
        // The frame that completes the tween also reports an update, which makes four updates for
        // four frames; the four idle frames after it add nothing.
        Assert.Equal((1, 4), (completed, updates));
        Assert.Equal(0, TweenEngine.ActiveCount);
    }

    /// <summary>
    /// Each row lists the value after every frame of two 1 s loops. The frame that closes a loop
    /// shows that loop's last value, so Restart shows 10 at frame 4 and 2.5 at frame 5, while Yoyo
    /// turns at 10 and finishes on 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 2.5f, 5f, 7.5f, 10f, 2.5f, 5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f })]
    public void Two_loops_restart_or_swing_back(LoopType type, float[] expected)
    {
        int completed = 0;
        var t = ValueTo(10f, 1f).SetLoops(2, type).OnComplete(() => completed++);
        var seen = new List<float>();
        for (int i = 0; i < expected.Length; i++) { host.Step(1, Frame); seen.Add(value); }
        Assert.Equal(expected, seen);
        Assert.False(t.IsActive);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_loops_play_until_completed_which_ends_on_the_end_value()
    {
        int completed = 0;
        var t = ValueTo(10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        // Eleven whole loops leave 0.25 s of a backward one, so the value is 10 - 2.5 = 7.5.
        host.Step(45, Frame); // 11.25 s: the 12th loop, which plays back
        Assert.True(t.IsPlaying);
        Assert.Equal(7.5f, value, 0.001f);
        Assert.Equal(0, completed);
        // Complete goes to the end value even though the current loop was heading for 0, and it is
        // the only way this tween reports completion, since -1 loops never run out.
        t.Complete();
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_starts()
    {
        var t = ValueTo(10f, 1f).SetDelay(0.5f);
        host.Step(1, Frame);
        // A waiting tween is active but not yet playing, so the two flags differ during the delay.
        Assert.False(t.IsPlaying);
        Assert.True(t.IsActive);
        value = 6f; // changed during the delay: the tween must start from here
        host.Step(1, Frame);
        Assert.Equal(6f, value);
        // Two frames are half of the way from 6 to 10, hence 8; a start value read at creation
        // would have given 5.
        host.Step(2, Frame);
        Assert.Equal(8f, value, 0.001f);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void At_time_scale_zero_real_time_tweens_and_delayed_calls_run_while_scaled_ones_freeze()
    {
        float scaled = 0f, real = 0f;
        bool realCall = false, scaledCall = false;
        // Value tweens follow scaled time by default, while delayed calls run on real time unless
        // told otherwise, so SetUpdate is called only on the two that must differ from their
        // default.
        Tween.To(() => scaled, v => scaled = v, 1f, 1f);
        Tween.To(() => real, v => real = v, 1f, 1f).SetUpdate(realTime: true);
        Tween.Delay(0.5f, () => realCall = true);
        Tween.Delay(0.5f, () => scaledCall = true).SetUpdate(realTime: false);
        GameTime.TimeScale = 0f;
        host.Step(4, Frame);
        Assert.Equal((0f, 1f), (scaled, real));
        Assert.True(realCall);
        Assert.False(scaledCall);
        GameTime.TimeScale = 1f;
        host.Step(4, Frame);
        Assert.Equal(1f, scaled);
        Assert.True(scaledCall);
    }

    /// <summary>
    /// After two frames the value is 5. A plain kill leaves it there with no completion; a
    /// completing kill jumps to 10 and reports once.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_in_place_or_completes(bool complete, float expectedValue, int expectedCompletions)
    {
        int completed = 0;
        var t = ValueTo(10f, 1f).OnComplete(() => completed++);
        host.Step(2, Frame);
        t.Kill(complete);
        host.Step(4, Frame);
        Assert.Equal(expectedValue, value, 0.001f);
        Assert.Equal(expectedCompletions, completed);
        Assert.False(t.IsActive);
        t.Kill(complete: true); // ended: nothing more happens
        Assert.Equal(expectedCompletions, completed);
    }

    [Fact]
    public void KillAll_stops_only_the_tweens_of_that_target_including_those_in_sequences()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        // Transform verbs file their tweens under the transform without SetTarget, which is how
        // KillAll finds them.
        var moveA = a.MoveTo(Vector3.One, 1f);
        var scaleA = a.ScaleTo(2f, 1f);
        var moveB = b.MoveTo(Vector3.One, 1f);
        var byId = ValueTo(10f, 1f).SetTarget("score");
        var inner = a.LocalMoveX(5f, 1f);
        var seq = Tween.Sequence().Append(inner).Join(ValueTo(3f, 1f));

        Assert.True(Tween.IsTweening(a));
        // The count of three is moveA, scaleA and the one inside the sequence. The sequence itself
        // stays active because its joined value tween has another target.
        Assert.Equal(3, Tween.KillAll(a));
        Assert.False(Tween.IsTweening(a));
        Assert.False(moveA.IsActive || scaleA.IsActive || inner.IsActive);
        Assert.True(seq.IsActive && moveB.IsActive);
        // The new string is a different object with the same text, so a comparison by reference
        // would find nothing.
        Assert.Equal(1, Tween.KillAll(new string("score".AsSpan()))); // ids match by value
        Assert.False(byId.IsActive);
        host.Step(4, Frame);
        Assert.Equal(Vector3.Zero, a.Position);
        Assert.Equal(Vector3.One, b.Position);
    }

    /// <summary>
    /// A bare component, used as a tween target that is not a transform.
    /// </summary>
    private sealed class Holder : Component { }

    [Fact]
    public void A_destroyed_targets_tweens_run_nothing_more()
    {
        var so = new SceneObject("doomed");
        var holder = so.AddComponent<Holder>();
        int calls = 0;
        // The four tweens cover the ways to be tied to the object: a verb's own target, a verb
        // refiled under an id, a value tween on a component and a delayed call on a component. Any
        // callback that runs adds to calls.
        var move = so.Transform.MoveTo(new Vector3(10, 0, 0), 1f).OnUpdate(() => calls++).OnComplete(() => calls++);
        // Filed under an id, not the transform: the transform itself must still guard it.
        var scale = so.Transform.ScaleTo(3f, 1f).SetTarget("named").OnComplete(() => calls++);
        var val = Tween.To(() => value, v => { value = v; calls++; }, 10f, 1f).SetTarget(holder).OnComplete(() => calls++);
        var call = Tween.Delay(0.75f, () => calls++).SetTarget(holder);
        host.Step(1, Frame);
        EngineObject.Destroy(so);
        host.Step(1, Frame); // still alive during this frame's tweens; destroyed at its end
        var placed = so.Transform.Position;
        var scaled = so.Transform.LocalScale;
        // The callbacks up to now were legitimate, so counting starts again here; from this point
        // even a completing kill must neither set the value nor report. The delayed call was due
        // at 0.75 s, after only 0.5 s have passed, so it is still pending.
        calls = 0;
        val.Kill(complete: true);
        host.Step(8, Frame);
        Assert.Equal(0, calls);
        Assert.Equal(placed, so.Transform.Position);
        Assert.Equal(scaled, so.Transform.LocalScale);
        Assert.False(move.IsActive || scale.IsActive || val.IsActive || call.IsActive);
    }

    [Fact]
    public void Killing_from_callbacks_is_safe_and_tweens_made_in_the_tween_phase_start_next_frame()
    {
        float other = 0f, late = 0f;
        Tweener? victim = null;
        Tweener? made = null;
        var self = ValueTo(10f, 1f);
        self.OnUpdate(() => self.Kill());
        // The delay is one frame long, so this runs in the middle of the first frame's tween pass.
        // The lambda reads victim when it runs, by which time it has been assigned.
        Tween.Delay(0.25f, () =>
        {
            victim!.Kill(); // made after this one, so not yet advanced this frame
            made = Tween.To(() => late, v => late = v, 1f, 1f).SetEase(Ease.Linear);
        });
        victim = Tween.To(() => other, v => other = v, 1f, 1f);
        host.Step(1, Frame);
        Assert.Equal(2.5f, value, 0.001f); // one update, then killed itself
        Assert.Equal(0f, other);
        Assert.Equal(0f, late);
        Assert.True(made!.IsActive);
        host.Step(1, Frame);
        // The new tween was skipped in the frame that made it and has now had one frame of 0.25;
        // the two killed ones have not moved.
        Assert.Equal((2.5f, 0f, 0.25f), (value, other, late));
    }

    [Fact]
    public void Completing_from_its_own_update_sets_the_end_and_completes_once()
    {
        int completed = 0;
        var t = ValueTo(10f, 1f).OnComplete(() => completed++);
        // Complete is called while the tween is still being advanced, so that advance must not
        // finish it again or overwrite the 10.
        t.OnUpdate(() => t.Complete());
        host.Step(1, Frame);
        Assert.Equal((10f, 1), (value, completed));
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Transform_verbs_drive_world_and_local_placement()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 0, 0);
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 2, 0);
        // World x 5 under a parent at x 1 means local x 4, and the child's y goes from 2 to 0. The
        // other object's LocalMoveX must leave its y of 7 alone.
        child.MoveTo(new Vector3(5, 0, 0), 1f);
        var other = new SceneObject("other").Transform;
        other.LocalPosition = new Vector3(0, 7, 0);
        other.LocalMoveX(4f, 1f);
        other.ScaleTo(2f, 1f).SetEase(Ease.Linear);
        host.Step(2, Frame);
        Assert.Equal(new Vector3(1.5f), other.LocalScale);
        host.Step(2, Frame);
        Assert.Equal(new Vector3(4, 0, 0), child.LocalPosition);
        Assert.Equal(new Vector3(4, 7, 0), other.LocalPosition);
    }

    [Fact]
    public void Full_angle_rotation_turns_past_360_while_fast_takes_the_short_way()
    {
        var spin = new SceneObject("spin").Transform;
        var turn = new SceneObject("turn").Transform;
        // FullAngle turns the whole 720 degrees, 90 for each 0.125 s. The default mode goes from 0
        // to 270 by turning -90.
        spin.LocalRotateTo(new Vector3(0, 0, 720), 1f, RotateMode.FullAngle).SetEase(Ease.Linear);
        turn.LocalRotateTo(new Vector3(0, 0, 270), 1f).SetEase(Ease.Linear);
        host.Step(1, 0.125f);
        Assert.Equal(90f, spin.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(360f - 11.25f, turn.LocalEulerAngles.Z, 0.01f); // a quarter turn backwards, an eighth of the way
        host.Step(2, 0.125f);
        Assert.Equal(270f, spin.LocalEulerAngles.Z, 0.01f);
        host.Step(2, 0.125f);
        Assert.Equal(90f, spin.LocalEulerAngles.Z, 0.01f); // 450: past one full turn
        host.Step(3, 0.125f);
        // A finished turn may read as just above 0 or just below 360; wrapping brings both close
        // to 0.
        Assert.Equal(0f, MathUtil.Wrap180(spin.LocalEulerAngles.Z), 0.01f);
        Assert.Equal(270f, turn.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void Colour_tweens_blend_every_channel_and_alpha_fades_keep_the_colour()
    {
        var tint = Color.Black;
        var label = new Color(1f, 0.5f, 0.25f, 1f);
        Tween.To(() => tint, c => tint = c, new Color(1f, 1f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Tween.ToAlpha(() => label, c => label = c, 0f, 1f).SetEase(Ease.Linear);
        host.Step(2, Frame);
        label = label with { R = 0f }; // someone else recolours it mid-fade
        // After three of four frames each channel is 0.75 of the way, so alpha falls from 1 to
        // 0.25. The fade reads the colour again each frame and replaces only alpha, which keeps
        // the red set to 0 meanwhile.
        host.Step(1, Frame);
        Assert.Equal(new Color(0.75f, 0.75f, 0f, 0.25f), tint);
        Assert.Equal(new Color(0f, 0.5f, 0.25f, 0.25f), label);
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_reason()
    {
        // Zero loops is refused although -1 is allowed, because -1 means endless.
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, 1f).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, 1f).SetDelay(-0.5f));
    }

    private sealed class Mover : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Yielding a tween suspends the routine until that tween has ended, so "done" marks the
        /// moment the wait is over.
        /// </summary>
        public IEnumerator<object?> MoveThenReport(Tween tween)
        {
            Log.Add("start");
            yield return tween;
            Log.Add("done");
        }
    }

    [Fact]
    public void A_routine_waits_on_a_tween_and_stopping_routines_leaves_tweens_alone()
    {
        var mover = new SceneObject("mover").AddComponent<Mover>();
        var tween = mover.Transform.MoveTo(new Vector3(2, 0, 0), 1f);
        mover.StartRoutine(mover.MoveThenReport(tween));
        host.Step(3, Frame);
        Assert.Equal(new[] { "start" }, mover.Log);
        host.Step(2, Frame); // ends in the 4th frame's tween phase; the routine sees it in the next routine phase
        Assert.Equal(new[] { "start", "done" }, mover.Log);

        var other = new SceneObject("other").AddComponent<Mover>();
        var second = other.Transform.MoveTo(new Vector3(3, 0, 0), 1f);
        other.StartRoutine(other.MoveThenReport(second));
        host.Step(1, Frame);
        // Only the waiting routine is stopped: "done" is never logged, yet the tween still arrives
        // at x 3.
        other.StopAllRoutines();
        host.Step(4, Frame);
        Assert.Equal(new[] { "start" }, other.Log);
        Assert.Equal(new Vector3(3, 0, 0), other.Transform.Position);
    }
}
