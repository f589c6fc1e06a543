/*
 * Runs an Animator with idle, walk and jump states on a headless host and checks which state it
 * reaches. Parameters are set between frames and take effect on the next Step, where transitions
 * are evaluated. The entered list records state entries in order, so passing through a state is
 * visible even when it is left again before the test looks.
 */
using Hearth.Animation;
using Hearth.Core;
using Hearth.Testing;

namespace Hearth.Tests.Animation;

public class AnimatorTests : IDisposable
{
    private const float Dt = 0.05f;
    private readonly HeadlessHost host = new();
    private readonly Animator animator;
    private readonly List<string> entered = new();

    public AnimatorTests()
    {
        var cat = new SceneObject("Cat");
        new SceneObject("Body", cat.Transform);
        animator = cat.AddComponent<Animator>();
        var legs = ProceduralClips.Quadruped();
        animator.Player.AddClip(ProceduralClips.Idle(), ProceduralClips.Walk(legs), ProceduralClips.Jump(legs, length: 0.5f));
        // Jump can be entered from any state by its trigger and leaves for Idle when its clip
        // ends; Idle and Walk follow the moving flag in both directions.
        animator.AddState("Idle", "Idle").AddState("Walk", "Walk").AddState("Jump", "Jump")
            .AddTransition("Idle", "Walk", AnimatorCondition.Bool("moving"), 0.2f)
            .AddTransition("Walk", "Idle", AnimatorCondition.Bool("moving", false), 0.2f)
            .AddTransition(Animator.AnyState, "Jump", AnimatorCondition.Trigger("jump"), 0.1f)
            .AddTransition("Jump", "Idle", AnimatorCondition.End, 0.1f);
        // The listener is attached after the states are added, yet the list still begins with
        // Idle, so the start state is entered later than AddState.
        animator.OnStateEnter += entered.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Bools_and_triggers_move_the_state_machine_and_a_clip_end_returns_it()
    {
        host.Step(1, Dt);
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetBool("moving", true);
        host.Step(1, Dt);
        Assert.Equal("Walk", animator.CurrentState);
        Assert.Equal("Walk", animator.Player.CurrentClip!.Name);
        animator.SetTrigger("jump");
        host.Step(1, Dt);
        Assert.Equal("Jump", animator.CurrentState);
        // The 0.5 s jump ends within these 0.6 s, leaving time for both following transitions.
        host.StepSeconds(0.6f, Dt);
        // The trigger was used up; at the jump's end it went to Idle, and "moving" took it on to Walk.
        Assert.Equal(new[] { "Idle", "Walk", "Jump", "Idle", "Walk" }, entered);
        animator.SetBool("moving", false);
        host.Step(3, Dt);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(6, entered.Count);
    }

    [Fact]
    public void A_transition_cross_fades_over_its_fade_time()
    {
        host.Step(1, Dt);
        animator.SetBool("moving", true);
        host.Step(2, Dt);
        // The frame that takes the transition also advances its fade: two frames of 0.05 s are
        // half of 0.2 s.
        Assert.Equal(0.5f, animator.Player.GetWeight("Walk"), 3);
        Assert.Equal(0.5f, animator.Player.GetWeight("Idle"), 3);
    }

    [Fact]
    public void A_trigger_reset_before_the_frame_does_not_fire()
    {
        host.Step(1, Dt);
        animator.SetTrigger("jump");
        // Both calls happen before a step, so the state machine never sees the trigger set.
        animator.ResetTrigger("jump");
        host.Step(2, Dt);
        Assert.Equal("Idle", animator.CurrentState);
    }
}
