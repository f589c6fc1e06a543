/*
 * Checks how tweens, callbacks and pauses combine into one sequence timeline, and how it loops, is
 * killed and loses targets. Tests build a sequence from To, which animates a slot of v, then step
 * the host in quarter-second frames and compare slots and logs with values worked out by hand. A
 * sequence is laid out in full before its first step, since later changes are refused. Each test
 * gets its own host, slots and log.
 */
using Hearth.Core;
using Hearth.Testing;
using Hearth.Time;
using Hearth.Tweening;

namespace Hearth.Tests.Tweening;

public class SequenceTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so times add up without rounding and many values can be
    /// compared exactly.
    /// </summary>
    private const float Frame = 0.25f;
    private readonly HeadlessHost host = new();
    private readonly float[] v = new float[4];
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Linear easing makes each value proportional to elapsed time. The getter reads the slot when
    /// it is called, so the start value need not be the one present at build time.
    /// </summary>
    private Tweener To(int slot, float end, float duration) =>
        Tween.To(() => v[slot], x => v[slot] = x, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_callbacks_and_intervals_lay_out_one_timeline()
    {
        // Order matters here: PrependInterval shifts all that was placed before it by 0.5, so the
        // tween inserted at 0.25 starts at 0.75. The callback inserted at 0 comes after the shift
        // and stays at 0.
        var seq = Tween.Sequence()
            .Append(To(0, 1f, 1f))                      // 0.5 .. 1.5 after the prepend below
            .Join(To(1, 1f, 0.5f).OnComplete(() => log.Add("b done")))  // 0.5 .. 1.0
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("cb"))        // 2.0
            .Insert(0.25f, To(2, 1f, 0.5f))             // 0.75 .. 1.25
            .PrependInterval(0.5f)
            .Append(To(3, 1f, 1f))                      // 2.0 .. 3.0
            .InsertCallback(0f, () => log.Add("cb0"))
            .OnComplete(() => log.Add("seq done"));
        Assert.Equal(3f, seq.Duration);

        host.Step(2, Frame); // 0.5
        Assert.Equal(new[] { "cb0" }, log);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, v);
        host.Step(2, Frame); // 1.0
        // At 1.0 slot 0 is halfway through 0.5 to 1.5, slot 1 has just ended, and slot 2 is 0.25
        // into its 0.5.
        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f }, v);
        Assert.Equal(new[] { "cb0", "b done" }, log);
        host.Step(2, Frame); // 1.5
        Assert.Equal(new[] { 1f, 1f, 1f, 0f }, v);
        host.Step(2, Frame); // 2.0
        Assert.Equal(new[] { "cb0", "b done", "cb" }, log);
        Assert.Equal(0f, v[3]);
        host.Step(2, Frame); // 2.5
        Assert.Equal(0.5f, v[3]);
        Assert.True(seq.IsActive);
        host.Step(2, Frame); // 3.0
        Assert.Equal(1f, v[3]);
        Assert.Equal("seq done", log[^1]);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// At 1.25 the second pass is a quarter through: Restart climbs again to 2.5, while Yoyo runs
    /// back from 10 to 7.5. The callback sits at 1.0, so Yoyo meets it on only one forward pass.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 2, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 1, 0f)]
    public void Loops_replay_the_timeline_and_callbacks_run_on_forward_passes(LoopType type, float at1_25, int callbacks, float end)
    {
        int calls = 0;
        Tween.Sequence().Append(To(0, 10f, 1f)).AppendCallback(() => calls++).SetLoops(2, type);
        host.Step(5, Frame);
        Assert.Equal(at1_25, v[0], 0.001f);
        // Nine frames make 2.25 s, past the end at 2.0, so the final value must hold.
        host.Step(4, Frame);
        Assert.Equal(end, v[0]);
        Assert.Equal(callbacks, calls);
    }

    [Fact]
    public void Restarting_rewinds_tweens_of_one_value_in_order_and_each_reads_its_start_when_reached()
    {
        var inner = Tween.Sequence().Append(To(1, 4f, 1f));
        // One pass lasts 2.5 s: a pause to 0.5, slot 0 to 10 by 1.5, then slot 0 to 20 alongside
        // the nested sequence on slot 1.
        Tween.Sequence().Append(To(0, 10f, 1f)).Append(To(0, 20f, 1f)).Join(inner).PrependInterval(0.5f).SetLoops(2);
        v[1] = 2f;
        host.Step(4, Frame); // 1.0
        Assert.Equal(5f, v[0]);
        v[1] = 3f; // the nested sequence has not started: it must read 3, not 2
        host.Step(4, Frame); // 2.0
        // The second tween reads its start as 10, where the first left it, so halfway is 15; slot
        // 1 is halfway from 3 to 4.
        Assert.Equal((15f, 3.5f), (v[0], v[1]));
        host.Step(3, Frame); // 2.75: second loop, before the first tween starts again
        // The later tween rewinds slot 0 to 10 and the earlier one to 0, so the rewind has to go
        // from last to first for 0 to remain.
        Assert.Equal((0f, 3f), (v[0], v[1])); // all rewound, the earliest start winning
        host.Step(4, Frame); // 3.75
        Assert.Equal((7.5f, 3f), (v[0], v[1]));
        host.Step(4, Frame); // 4.75
        // The second pass is at 2.25, three quarters through the last tweens: 10 + 7.5 and 3 +
        // 0.75.
        Assert.Equal((17.5f, 3.75f), (v[0], v[1]));
        host.Step(1, Frame);
        Assert.Equal((20f, 4f), (v[0], v[1]));
    }

    /// <summary>
    /// The kill comes at 0.5 s. A plain kill freezes the value at 0.5 and runs no callbacks; a
    /// completing one jumps to the end and runs both the timeline callback and OnComplete.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0, false)]
    [InlineData(true, 1f, 1, true)]
    public void Killing_a_sequence_kills_its_children_or_completes_them(bool complete, float endValue, int completions, bool callbackRan)
    {
        int seqDone = 0;
        bool ran = false;
        var child = To(0, 1f, 1f);
        var seq = Tween.Sequence().Append(child).AppendCallback(() => ran = true).OnComplete(() => seqDone++);
        host.Step(2, Frame);
        seq.Kill(complete);
        Assert.False(child.IsActive);
        // Steps past the planned end to show that nothing plays on or completes twice.
        host.Step(4, Frame);
        Assert.Equal(endValue, v[0]);
        Assert.Equal((completions, callbackRan), (seqDone, ran));
    }

    [Fact]
    public void A_child_with_a_destroyed_target_is_dropped_while_the_rest_plays_on()
    {
        var so = new SceneObject("prop");
        int childCalls = 0;
        bool done = false;
        Tween.Sequence()
            .Append(To(0, 1f, 1f))
            .Join(Tween.To(() => 0f, _ => childCalls++, 1f, 1f).SetTarget(so).OnComplete(() => childCalls++))
            .OnComplete(() => done = true);
        host.Step(1, Frame);
        EngineObject.Destroy(so);
        // This frame lets the destruction be noticed; the counter is cleared after it, so only
        // later calls to the dropped child count.
        host.Step(1, Frame);
        childCalls = 0;
        host.Step(2, Frame);
        Assert.Equal(0, childCalls);
        Assert.Equal(1f, v[0]);
        Assert.True(done);
    }

    [Fact]
    public void A_real_time_sequence_plays_at_time_scale_zero_and_a_routine_can_wait_on_it()
    {
        var seq = Tween.Sequence().Append(To(0, 1f, 0.5f)).AppendInterval(0.5f).SetUpdate(realTime: true);
        GameTime.TimeScale = 0f;
        host.Step(2, Frame);
        // The tween is over at 0.5 s, but the trailing interval keeps the sequence waiting until
        // 1.0.
        Assert.Equal(1f, v[0]);
        Assert.True(((Hearth.Routines.IWaitCondition)seq).KeepWaiting);
        host.Step(2, Frame);
        Assert.False(((Hearth.Routines.IWaitCondition)seq).KeepWaiting);
    }

    [Fact]
    public void Sequences_are_built_before_they_start_from_fresh_tweens()
    {
        var running = To(0, 1f, 1f);
        var seq = Tween.Sequence().Append(To(1, 1f, 1f));
        host.Step(1, Frame);
        // The tween has already been stepped, so it can no longer be placed on a timeline; the
        // line below shows the same limit for adding to a started sequence.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => seq.Append(To(2, 1f, 1f)));
        // Created after the step, so the refusal that follows comes from already belonging to a
        // sequence, not from having started.
        var fresh = To(3, 1f, 1f);
        var owner = Tween.Sequence().Append(fresh);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(fresh));
        // The first Append nests the sequence and the second is refused, because a child can have
        // only one place.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(owner).Append(owner));
    }
}
