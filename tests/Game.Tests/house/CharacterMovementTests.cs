/*
 * Pins down how the cat walks, falls, jumps and animates on a bare floor. CatFixture supplies the
 * cat and logs the clips played; StandingCat brings it to rest, and Keys sets the walking keys.
 * Most of the timing concerns the jump, which triples the scene's gravity for 0.2 s and must give
 * it back afterwards. Gravity, CheckBool and the touch state are shared statics, so what the cat
 * does to them is checked along with its own movement. Durations round up to whole frames of 1/60
 * s.
 */
using System.Numerics;
using Game.House;
using Hearth.Input;
using Hearth.Physics;
using Vorrel;

namespace Game.Tests.House;

public class CharacterMovementTests : GameTest
{
    /// <summary>
    /// The same frame length that CatFixture uses by default, so n * Dt steps exactly n frames.
    /// </summary>
    private const float Dt = 1f / 60f;
    /// <summary>
    /// The scene gravity expected where a test sets none of its own.
    /// </summary>
    private const float G = -9.81f;

    /// <summary>
    /// Starts 0.05 above the floor and lets the cat fall, because grounding is only known after a
    /// move. Fails at once if the floor is not reached within two seconds. Gravity that a test
    /// changes beforehand already applies here.
    /// </summary>
    private CatFixture StandingCat(float yaw = 0f, Action<CharacterMovement>? settings = null)
    {
        var cat = new CatFixture(new Vector3(0, 0.05f, 0), yaw, settings);
        Assert.True(cat.StepUntilGrounded(Host));
        cat.Step(Host, 0.1f); // settles onto the floor
        return cat;
    }

    /// <summary>
    /// Writes the state of all four keys, so a key that is not named is released and a call without
    /// arguments stops the walk.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D }) Host.Scripted.SetKey(k, keys.Contains(k));
    }

    [Theory]
    [InlineData(0f, new[] { Key.W }, 0f, 1f)]
    [InlineData(0f, new[] { Key.D }, 1f, 0f)]
    [InlineData(0f, new[] { Key.S, Key.A }, -1f, -1f)] // the diagonal is not normalised: both axes at full
    [InlineData(90f, new[] { Key.W }, 1f, 0f)]          // forward is the cat's own facing
    [InlineData(90f, new[] { Key.A }, 0f, 1f)]
    [InlineData(180f, new[] { Key.D }, -1f, 0f)]
    public void Walks_at_move_speed_along_the_joystick_axes_relative_to_its_facing(float yaw, Key[] keys, float x, float z)
    {
        // With a speed of 2 the S and A row expects (-2, -2), about 2.83 units a second. At yaw 90
        // forward turns from +Z to +X, so W expects (2, 0).
        var cat = StandingCat(yaw, m => m.moveSpeed = 2f);
        var start = cat.Transform.Position;
        Keys(keys);
        cat.Step(Host, 1f);

        Assert.Equal(x * 2f, cat.Movement.MoveDirection.X, 3);
        Assert.Equal(z * 2f, cat.Movement.MoveDirection.Z, 3);
        var moved = cat.Transform.Position - start;
        // Distance is compared to one decimal only, which leaves room for a frame lost at the
        // start: 2/60 is about 0.03.
        Assert.Equal(x * 2f, moved.X, 1);
        Assert.Equal(z * 2f, moved.Z, 1);
        Assert.Equal(0f, moved.Y, 2);
    }

    [Fact]
    public void Falls_under_the_scene_gravity_and_is_held_to_the_floor_once_grounded()
    {
        PhysicsWorld.Gravity = new Vector3(0, -5f, 0);
        var cat = new CatFixture(new Vector3(0, 3f, 0));
        Assert.True(CheckBool.isPlayerMoving); // set by the cat's creation
        cat.Step(Host, 10 * Dt);
        Assert.False(cat.Controller.IsGrounded);
        // Ten frames of a gravity of -5 add up to about -0.83.
        Assert.Equal(-5f * 10 * Dt, cat.Movement.MoveDirection.Y, 4);
        Assert.True(cat.Transform.Position.Y < 3f);

        Assert.True(cat.StepUntilGrounded(Host));
        cat.Step(Host, 0.5f);
        Assert.True(cat.Controller.IsGrounded);
        // On the floor the vertical speed is set back to -2 and then gets one frame of gravity,
        // giving about -2.08. Without the reset it would keep growing during the half second
        // stepped above.
        Assert.Equal(-2f - 5f * Dt, cat.Movement.MoveDirection.Y, 4);
        Assert.InRange(cat.Transform.Position.Y, 0f, 0.05f);
    }

    [Theory]
    [InlineData(10f, -9.81f)]
    [InlineData(4f, -20f)]
    public void A_jump_launches_at_the_root_of_force_times_gravity_under_a_tripled_gravity_for_0_2_s(float force, float g)
    {
        PhysicsWorld.Gravity = new Vector3(0.5f, g, 0.5f);
        var cat = StandingCat(settings: m => m.jumpForce = force);
        cat.Movement.Jump();

        // Force 10 under -9.81 gives the root of 98.1, about 9.90; force 4 under -20 gives about
        // 8.94. The launch uses the gravity from before the tripling.
        Assert.Equal(MathF.Sqrt(-force * g), cat.Movement.MoveDirection.Y, 4);
        Assert.Equal(new Vector3(0, 3 * g, 0), PhysicsWorld.Gravity); // x and z are dropped
        // Rounds up to 11 frames, or 0.183 s, still inside the boost. The two frames below make it
        // 0.217 s, just past its end, and only then does isJumping turn on.
        cat.Step(Host, 0.18f);
        Assert.Equal(3 * g, PhysicsWorld.Gravity.Y);
        Assert.False(cat.Movement.isJumping);
        cat.Step(Host, 0.03f);
        Assert.Equal(new Vector3(0, g, 0), PhysicsWorld.Gravity);
        Assert.True(cat.Movement.isJumping);
        Assert.True(cat.Transform.Position.Y > 0.3f);
    }

    [Fact]
    public void A_jump_in_the_air_does_nothing()
    {
        var cat = new CatFixture(new Vector3(0, 3f, 0));
        cat.Step(Host, 5 * Dt);
        // The speed after five frames of falling, which a refused jump must leave untouched.
        float vy = cat.Movement.MoveDirection.Y;
        cat.Movement.Jump();
        Assert.Equal(vy, cat.Movement.MoveDirection.Y);
        Assert.Equal(G, PhysicsWorld.Gravity.Y);
        Assert.DoesNotContain("Jump", cat.HandPlays);
    }

    [Fact]
    public void The_landing_after_a_jump_eases_into_a_small_upward_speed_and_ends_the_jump()
    {
        var cat = StandingCat();
        cat.Movement.Jump();
        // Goes past the 0.2 s boost so that isJumping is set; a landing before that would not
        // count as the end of a jump.
        cat.Step(Host, 0.3f);
        Assert.True(cat.Movement.isJumping);
        Assert.True(cat.StepUntilGrounded(Host));
        Assert.False(cat.Movement.isJumping);
        Assert.True(cat.Movement.isGroundedNow);

        // The speed builds up over several frames, so the peak of 0.3 s is compared: the root of
        // 0.981, about 0.99.
        float highest = float.MinValue;
        for (int i = 0; i < 18; i++)
        {
            cat.Step(Host, Dt);
            highest = MathF.Max(highest, cat.Movement.MoveDirection.Y);
        }
        Assert.Equal(MathF.Sqrt(-0.1f * G), highest, 3);
    }

    [Fact]
    public void A_landing_within_the_boost_is_not_a_landing_and_the_next_one_is()
    {
        var cat = StandingCat(settings: m => m.jumpForce = 0.5f); // a hop that is down again in about 0.15 s
        cat.Movement.Jump();
        cat.Step(Host, 5 * Dt);
        Assert.False(cat.Controller.IsGrounded);
        Assert.True(cat.StepUntilGrounded(Host));
        // Gravity below the scene's own value shows that the tripling is still on at touchdown,
        // which is the case under test.
        Assert.True(PhysicsWorld.Gravity.Y < G, "still inside the boost");

        cat.Step(Host, 0.2f);
        Assert.True(cat.Movement.isJumping); // set while the cat stands
        Assert.True(cat.Controller.IsGrounded);

        cat.Transform.Position += new Vector3(0, 1f, 0); // off a ledge
        // One frame in the air is needed first, since a landing is a change from airborne to
        // grounded.
        cat.Step(Host, Dt);
        Assert.False(cat.Controller.IsGrounded);
        Assert.True(cat.StepUntilGrounded(Host));
        Assert.False(cat.Movement.isJumping);
    }

    // Regression: a second jump inside the boost used to remember the tripled gravity, boost it to nine times
    // and then leave the whole scene at three times its gravity.
    [Fact]
    public void A_jump_inside_the_boost_keeps_the_scene_gravity_and_restores_it()
    {
        var cat = StandingCat(settings: m => m.jumpForce = 0.5f);
        cat.Movement.Jump();
        cat.Step(Host, 5 * Dt);
        Assert.True(cat.StepUntilGrounded(Host));
        Assert.Equal(3 * G, PhysicsWorld.Gravity.Y);

        // Comes about 0.15 s after the first jump, whose boost would end at 0.2 s. The check 0.1 s
        // later falls after that moment but inside the second boost, and the last one is more than
        // 0.2 s after the second launch.
        cat.Movement.Jump();
        Assert.Equal(3 * G, PhysicsWorld.Gravity.Y);
        // About 2.21 from the scene's gravity; the tripled one would have given about 3.84.
        Assert.Equal(MathF.Sqrt(-0.5f * G), cat.Movement.MoveDirection.Y, 4); // launched against the scene's gravity
        cat.Step(Host, 0.1f);
        Assert.Equal(3 * G, PhysicsWorld.Gravity.Y); // the first boost's end does not cut the second short
        cat.Step(Host, 0.12f);
        Assert.Equal(G, PhysicsWorld.Gravity.Y);
        Assert.True(cat.Movement.isJumping);
    }

    [Fact]
    public void Deactivating_the_cat_inside_the_boost_gives_the_scene_its_gravity_back()
    {
        var cat = StandingCat();
        cat.Movement.Jump();
        cat.Movement.AnimScratch();
        // No frame is stepped after this, so gravity and the one-shot flag must be restored by the
        // deactivation itself.
        cat.Movement.SceneObject.SetActive(false);
        Assert.Equal(G, PhysicsWorld.Gravity.Y);
        Assert.False(cat.Movement.animSpecial);
    }

    [Fact]
    public void Idle_and_walk_are_requested_once_each_on_both_models()
    {
        var cat = StandingCat();
        cat.Step(Host, 1f);
        Keys(Key.W);
        cat.Step(Host, 0.5f);
        // Changes direction without a pause between the keys. The cat keeps walking, so Walk must
        // not be logged a second time.
        Keys(Key.D);
        cat.Step(Host, 0.5f);
        Keys();
        cat.Step(Host, 0.5f);

        string[] expected = { "Idle", "Walk", "Idle" };
        Assert.Equal(expected, cat.HandPlays);
        Assert.Equal(expected, cat.BodyPlays);
        Assert.Equal("Idle", cat.Movement.CurrentAnimState);
    }

    [Fact]
    public void A_one_shot_holds_off_walk_and_idle_for_a_second_and_drops_a_second_one_shot()
    {
        var cat = StandingCat();
        Keys(Key.W);
        cat.Step(Host, 0.2f);
        cat.Movement.AnimScratch();
        Assert.True(cat.Movement.animSpecial);
        cat.Step(Host, 0.5f);
        cat.Movement.Jump(); // jumps, but plays no jump clip
        Assert.True(cat.Movement.MoveDirection.Y > 1f);
        // Brings the time since the scratch to 0.95 s, and the next step to 1.05 s, so the
        // one-shot ends between the two checks. The jump in between neither extends it nor appears
        // among the clips.
        cat.Step(Host, 0.45f);
        Assert.True(cat.Movement.animSpecial);
        cat.Step(Host, 0.1f);
        Assert.False(cat.Movement.animSpecial);

        Assert.Equal(new[] { "Idle", "Walk", "Attack", "Walk" }, cat.HandPlays);
        Assert.Equal(cat.HandPlays, cat.BodyPlays);
    }

    [Fact]
    public void The_jump_clip_runs_a_second_and_then_the_walk_is_requested_afresh()
    {
        var cat = StandingCat();
        Keys(Key.W);
        cat.Step(Host, 0.2f);
        cat.Movement.Jump();
        cat.Step(Host, 0.95f);
        // Looks at the last three plays only, 0.05 s before the jump clip's second is over.
        Assert.Equal(new[] { "Idle", "Walk", "Jump" }, cat.HandPlays.Skip(cat.HandPlays.Count - 3));
        cat.Step(Host, 0.1f);
        Assert.Equal("Walk", cat.HandPlays[^1]);
    }

    [Fact]
    public void The_step_offset_is_given_only_while_the_cat_moves()
    {
        var cat = StandingCat(settings: m => m.stepOffset = 0.25f);
        cat.Step(Host, 0.2f);
        Assert.Equal(0f, cat.Controller.StepOffset);
        Keys(Key.W);
        cat.Step(Host, 0.2f);
        Assert.Equal(0.25f, cat.Controller.StepOffset);
        Keys();
        cat.Step(Host, 0.2f);
        Assert.Equal(0f, cat.Controller.StepOffset);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void With_movement_off_or_the_tutorial_up_nothing_moves_the_cat_gravity_included(bool moving, bool tutorial)
    {
        var cat = new CatFixture(new Vector3(0, 2f, 0));
        // Creating the cat turns isPlayerMoving on, so both flags have to be set after the
        // fixture. The second row leaves movement on, to show that the tutorial alone is enough to
        // stop the cat.
        CheckBool.isPlayerMoving = moving;
        CheckBool.check_tut = tutorial;
        Keys(Key.W);
        cat.Step(Host, 0.5f);
        Assert.Equal(new Vector3(0, 2f, 0), cat.Transform.Position);
        Assert.Empty(cat.HandPlays);
    }

    [Fact]
    public void During_the_tutorial_the_jump_and_the_landing_detection_still_run()
    {
        var cat = StandingCat();
        // Raised only once the cat stands, because during the tutorial it would not fall to the
        // floor.
        CheckBool.check_tut = true;
        cat.Movement.Jump();
        Assert.Equal(MathF.Sqrt(-10f * G), cat.Movement.MoveDirection.Y, 4);
        Assert.Equal(3 * G, PhysicsWorld.Gravity.Y);
        Assert.Equal("Jump", cat.Movement.CurrentAnimState);
        // Past the boost, so isJumping is set even though the cat has not left the floor.
        cat.Step(Host, 0.25f);
        Assert.True(cat.Movement.isJumping);

        // The tutorial moves nothing, so lift and drop the cat by hand: the drop is seen as the landing.
        cat.Controller.Move(new Vector3(0, 0.5f, 0));
        cat.Step(Host, Dt);
        Assert.False(cat.Movement.isGroundedNow);
        // Moves down further than the cat was lifted, so the floor stops it and the next frame
        // finds it grounded.
        cat.Controller.Move(new Vector3(0, -1f, 0));
        cat.Step(Host, Dt);
        Assert.False(cat.Movement.isJumping);
    }

    [Fact]
    public void The_joystick_finger_is_kept_out_of_the_look_while_the_control_event_says_so()
    {
        var cat = StandingCat();
        // A leftover id that the event must replace with that of the pointer pressed below, which
        // is 0.
        Touch_Control_Manager.moveTouchID = 5;
        Host.Pointer(new Vector2(300, 300), true);
        Host.Step();
        GameEvent.ControlPlayer?.Invoke(true);
        Assert.True(Touch_Control_Manager.isMoving);
        Assert.Equal(0, Touch_Control_Manager.moveTouchID);
        GameEvent.ControlPlayer?.Invoke(false);
        Assert.False(Touch_Control_Manager.isMoving);

        // Once the component is disabled the event must have no effect, so the flag stays off.
        cat.Movement.Enabled = false;
        GameEvent.ControlPlayer?.Invoke(true);
        Assert.False(Touch_Control_Manager.isMoving);
    }
}
