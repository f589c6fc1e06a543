/*
 * Tests the animation player on a small hierarchy: a root with the player, a body under it, and a
 * head and a leg under the body. The constructor registers four simple clips whose poses are easy
 * to compute by hand. Tests start plays or fades, step the headless host by fixed frames, then
 * compare weights, clip times and the parts' transforms with worked values. Fades, speeds,
 * pausing, end events, reuse of plays, layers and logging are covered.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Core;
using Hearth.Testing;

namespace Hearth.Tests.Animation;

public class AnimationPlayerTests : IDisposable
{
    private const float Dt = 0.05f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// scene object is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly AnimationPlayer player;
    private readonly Transform body, head, leg;

    public AnimationPlayerTests()
    {
        var root = new SceneObject("Cat");
        body = new SceneObject("Body", root.Transform).Transform;
        // A rest height of 1 makes it visible whether clip moves are added to the rest pose or
        // replace it.
        body.LocalPosition = new Vector3(0f, 1f, 0f);
        head = new SceneObject("Head", body).Transform;
        leg = new SceneObject("LegFL", body).Transform;
        player = root.AddComponent<AnimationPlayer>();
        // Clips address parts by scene object name. Ramp sets x to its time in seconds, so the
        // body's x reads out the clip time; Kick turns the leg 90 degrees per second and ends at
        // 45.
        player.AddClip(
            Hold("Right", 1f, loop: true, p => p.Move("Body", Vector3.UnitX)),
            Hold("Still", 1f, loop: true, p => { p.Move("Body", Vector3.Zero); p.Rotate("Head", new Vector3(0f, 90f, 0f)); }),
            new AnimationClip("Ramp", 2f, loop: false, (t, p) => p.Move("Body", new Vector3(t, 0f, 0f))),
            new AnimationClip("Kick", 0.5f, loop: false, (t, p) => p.Rotate("LegFL", new Vector3(90f * t, 0f, 0f))));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Ignores the time argument, so the pose is constant and changes in the result come from
    /// weights alone.
    /// </summary>
    private static AnimationClip Hold(string name, float length, bool loop, Action<PoseWriter> write) =>
        new(name, length, loop, (_, p) => write(p));

    private float BodyX => body.LocalPosition.X;

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0.5f)]   // half the fade
    [InlineData(10, 1f)]    // the full fade
    [InlineData(14, 1f)]
    public void Cross_fade_moves_the_weights_linearly_over_the_fade_time(int frames, float newWeight)
    {
        player.Play("Right");
        host.Step(1, Dt);
        player.CrossFade("Still", 0.5f);
        host.Step(frames, Dt);
        Assert.Equal(newWeight, player.GetWeight("Still"), 4);
        Assert.Equal(1f - newWeight, player.GetWeight("Right"), 4);
        // Right puts the body at x = 1 and Still at 0, so x equals Right's weight: after 5 frames,
        // 0.25 s of a 0.5 s fade, it is 0.5.
        Assert.Equal(1f - newWeight, BodyX, 4); // positions lerp
        float yaw = MathUtil.Wrap180(head.LocalEulerAngles.Y);
        Assert.Equal(90f * newWeight, yaw, 1); // rotations blend the short way (nlerp of 0 and 90 at 0.5 is 45)
        Assert.Equal(1f, body.LocalPosition.Y, 4); // offsets sit on the rest pose
    }

    [Fact]
    public void Cross_fade_from_a_blend_continues_from_where_the_weights_are()
    {
        player.Play("Right");
        player.CrossFade("Still", 1f);
        host.Step(5, 0.1f);   // Right 0.5, Still 0.5
        player.CrossFade("Right", 1f);
        host.Step(5, 0.1f);   // new Right 0.5; the old plays share the other half as they stood
        // GetWeight adds up the plays of one clip: the new Right has 0.5, and the old Right and
        // Still keep 0.25 each of the remaining half, giving 0.75 and 0.25.
        Assert.Equal(0.75f, player.GetWeight("Right"), 3);
        Assert.Equal(0.25f, player.GetWeight("Still"), 3);
        host.Step(5, 0.1f);
        Assert.Equal(1f, player.GetWeight("Right"), 3);
        Assert.Equal(0f, player.GetWeight("Still"), 3);
    }

    /// <summary>
    /// Expected time is from × 2 s + elapsed × speed × player speed. The third row gives 0.5 + 0.25
    /// × 2 = 1, and the backwards row 1 - 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.25f, 1f, 1f, 0.5f, 1f)]     // from a quarter of 2 s
    [InlineData(0.25f, 2f, 1f, 0.25f, 1f)]    // play speed
    [InlineData(0f, 1f, 0.5f, 1f, 0.5f)]      // player speed
    [InlineData(0.5f, -1f, 1f, 0.5f, 0.5f)]   // backwards
    public void Plays_from_a_normalised_time_at_a_speed(float from, float speed, float playerSpeed, float elapsed, float expectedTime)
    {
        player.Speed = playerSpeed;
        var play = player.CrossFade("Ramp", 0f, from, speed: speed)!;
        host.StepSeconds(elapsed, Dt);
        Assert.Equal(expectedTime, play.Time, 3);
        Assert.Equal(expectedTime, BodyX, 3);
        Assert.Equal(expectedTime / 2f, player.NormalizedTime, 3);
    }

    [Fact]
    public void Plays_from_a_time_in_seconds()
    {
        player.CrossFadeFromSeconds("Ramp", 0f, 1.5f);
        host.Step(2, Dt);
        Assert.Equal(1.6f, BodyX, 3);
    }

    [Fact]
    public void Pause_freezes_the_pose_and_resume_carries_on()
    {
        player.Play("Ramp");
        host.Step(4, Dt);
        player.Pause();
        body.LocalPosition += Vector3.UnitZ; // nothing writes over it while paused
        host.Step(10, Dt);
        // Four frames before the pause gave 0.2 s; the ten paused frames add nothing, and two more
        // after Resume make 0.3.
        Assert.Equal(0.2f, BodyX, 4);
        Assert.Equal(1f, body.LocalPosition.Z, 4);
        player.Resume();
        host.Step(2, Dt);
        Assert.Equal(0.3f, BodyX, 4);
    }

    [Fact]
    public void The_end_event_fires_once_at_the_end_and_the_clip_holds_its_last_pose()
    {
        int ends = 0;
        player.Play("Kick", onEnd: () => ends++);
        // Nine frames stop just short of the 0.5 s length; the two after that cross it.
        host.StepSeconds(0.45f, Dt);
        Assert.Equal(0, ends);
        Assert.True(player.IsPlaying("Kick"));
        host.Step(2, Dt);
        Assert.Equal(1, ends);
        Assert.False(player.IsPlaying("Kick"));
        host.Step(20, Dt);
        Assert.Equal(1, ends);
        Assert.Equal(45f, leg.LocalEulerAngles.X, 1);
    }

    [Theory]
    [InlineData("Kick")]  // the same state again
    [InlineData("Right")] // another clip
    public void The_end_event_is_dropped_when_the_play_is_replaced_before_its_end(string replacement)
    {
        int first = 0, second = 0;
        player.Play("Kick", onEnd: () => first++);
        host.StepSeconds(0.3f, Dt);
        player.CrossFade(replacement, 0.1f, onEnd: () => second++);
        host.StepSeconds(2f, Dt);
        Assert.Equal(0, first);
        // A replacing Kick runs its 0.5 s within the 2 s stepped and ends once, while Right loops
        // and so has no end to report.
        Assert.Equal(replacement == "Kick" ? 1 : 0, second);
    }

    [Fact]
    public void An_end_handler_may_start_the_next_play()
    {
        // The handler calls back into the player while it is being updated, so the player must
        // accept a new play at that point.
        player.Play("Kick", onEnd: () => player.Play("Right"));
        host.StepSeconds(0.6f, Dt);
        Assert.Equal("Right", player.CurrentClip!.Name);
        host.Step(1, Dt);
        Assert.Equal(1f, BodyX, 4);
    }

    [Fact]
    public void A_looping_clip_never_ends()
    {
        int ends = 0;
        var play = player.Play("Right", onEnd: () => ends++)!;
        host.StepSeconds(5.2f, Dt);
        Assert.Equal(0, ends);
        Assert.False(play.IsEnded);
        Assert.True(player.IsPlaying("Right"));
        // For a loop the normalised time keeps counting past 1: 5.2 s of a 1 s clip reads about
        // 5.2.
        Assert.InRange(player.NormalizedTime, 5.1f, 5.3f);
    }

    [Fact]
    public void Parts_no_clip_writes_any_more_go_back_to_rest()
    {
        player.Play("Kick");
        host.Step(4, Dt);
        Assert.NotEqual(0f, leg.LocalEulerAngles.X, 1);
        player.CrossFade("Right", 0.2f);
        // 0.25 s outlasts the 0.2 s fade, so Kick no longer has weight and the leg, which Right
        // does not write, returns to its rest rotation.
        host.Step(5, Dt);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        Assert.Equal(1f, BodyX, 4);
    }

    // A play that faded out lends its state to the next one: nothing of the old play may show through it.
    [Fact]
    public void A_play_made_from_a_faded_one_starts_fresh()
    {
        int oldEnds = 0, newEnds = 0;
        var kick = player.Play("Kick", onEnd: () => oldEnds++)!;
        host.StepSeconds(1f, Dt); // ended, holding its last pose
        player.CrossFade("Right", 0.1f);
        host.StepSeconds(0.5f, Dt); // the kick has faded out all the way
        var ramp = player.CrossFade("Ramp", 0f, onEnd: () => newEnds++)!;
        // The old handle now describes Ramp, so code that keeps a play after it has faded out may
        // be looking at another clip.
        Assert.Same(kick, ramp); // reused, not made
        Assert.Equal(("Ramp", 0f, 1f, false, true), (ramp.Name, ramp.Time, ramp.Weight, ramp.IsEnded, ramp.IsCurrent));
        host.Step(1, Dt);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation); // the kick's leg pose did not come along
        host.StepSeconds(2.1f, Dt);
        Assert.Equal((1, 1), (oldEnds, newEnds)); // each play's own end, once
    }

    [Fact]
    public void An_upper_layer_overrides_only_the_parts_it_writes_and_fades_back_out()
    {
        player.Play("Right");
        // The 1 is a normalised start time, the end of Kick. Two frames complete the 0.1 s
        // fade-in, and in the fade-out one frame leaves half the weight, 22.5 degrees.
        player.CrossFade("Kick", 0.1f, 1f, layer: 1); // its last pose: leg at 45
        host.Step(2, Dt);
        Assert.Equal(45f, leg.LocalEulerAngles.X, 1);
        Assert.Equal(1f, BodyX, 4);
        player.FadeOut(1, 0.1f);
        host.Step(1, Dt);
        Assert.Equal(22.5f, leg.LocalEulerAngles.X, 1);
        host.Step(1, Dt);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        Assert.Null(player.GetCurrent(1));
    }

    [Fact]
    public void An_unknown_clip_or_part_is_logged_and_skipped()
    {
        var logged = new List<string>();
        void Listen(Hearth.Diagnostics.LogLevel _, string m) => logged.Add(m);
        // The log event is static, so the listener is removed in the finally block; otherwise it
        // would stay attached after a failed assertion.
        Hearth.Diagnostics.Log.Written += Listen;
        try
        {
            Assert.Null(player.Play("Nope"));
            player.AddClip(Hold("Tail", 1f, true, p => { p.Move("Tail", Vector3.One); p.Move("Body", Vector3.UnitY); }));
            player.Play("Tail");
            host.Step(3, Dt);
        }
        finally { Hearth.Diagnostics.Log.Written -= Listen; }
        Assert.Contains(logged, m => m.Contains("'Nope'"));
        // Three frames wrote to the missing part but only one message is allowed. The clip is also
        // called Tail, hence the second condition.
        Assert.Single(logged, m => m.Contains("'Tail'") && m.Contains("part"));
        // The body move that follows the bad write in the same clip still applies: rest height 1
        // plus 1.
        Assert.Equal(2f, body.LocalPosition.Y, 4);
    }
}
