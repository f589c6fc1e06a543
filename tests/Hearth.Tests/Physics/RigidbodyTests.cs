/*
 * Checks how rigid bodies respond to gravity, forces, constraints, contacts and changes of body
 * type. Each test builds its bodies with the PhysicsScene helpers, sets their state, advances the
 * host and then reads back transforms, velocities or raycast hits. xUnit creates a new instance of
 * the class for each test case, so the host field is ready before the test body runs and Dispose
 * ends it afterwards. Expected numbers are worked out from simple motion, with margins for the
 * solver.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Testing;
using static Hearth.Tests.Physics.PhysicsScene;

namespace Hearth.Tests.Physics;

public class RigidbodyTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Fact]
    public void Ball_dropped_on_a_floor_lands_and_rests_on_it()
    {
        Floor();
        var ball = Ball("ball", new Vector3(0, 3, 0));
        host.StepSeconds(0.3f);
        // Free fall for 0.3 s covers 0.5 * 9.81 * 0.09 = 0.44, so the ball should be near 2.56,
        // below the 2.7 asked for.
        Assert.True(ball.Transform.Position.Y < 3f - 0.3f, "the ball falls under gravity");
        host.StepSeconds(3f);
        // The floor's top is at 0 and the radius is 0.5, so a ball just touching it would have its
        // centre at 0.5.
        var p = ball.Transform.Position;
        Assert.InRange(p.Y, 0.47f, 0.51f); // resting bodies sink about 0.01 into what they stand on
        Assert.InRange(MathF.Abs(p.X) + MathF.Abs(p.Z), 0f, 0.01f);
        Assert.True(ball.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_fast_small_body_passes_a_thin_slab_unless_it_is_swept(bool continuous, bool passes)
    {
        Block("slab", new Vector3(0, 0, 0), new Vector3(4, 0.05f, 4));
        var crate = Crate("fast", new Vector3(0, 1f, 0), new Vector3(0.03f), gravity: false);
        crate.ContinuousCollision = continuous;
        host.Step();
        crate.Velocity = new Vector3(0, -20f, 0); // a third of a metre a step, against a slab of five centimetres
        host.StepSeconds(0.3f);
        // Unhindered, the crate would travel 6 units in 0.3 s from its start at y 1, so ending
        // above -0.1 means the slab stopped it.
        Assert.Equal(passes, crate.Transform.Position.Y < -0.1f);
    }

    [Fact]
    public void Gravity_can_be_read_and_changed()
    {
        Assert.Equal(new Vector3(0, -9.81f, 0), PhysicsWorld.Gravity);
        PhysicsWorld.Gravity = new Vector3(0, 9.81f, 0);
        var ball = Ball("ball", Vector3.Zero);
        host.StepSeconds(0.5f);
        // With gravity turned upwards, half a second from rest gives about 0.5 * 9.81 * 0.25 = 1.2
        // of rise.
        Assert.True(ball.Transform.Position.Y > 0.5f);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]        // 2 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 2f, 2f)] // whatever the mass
    public void Impulses_change_velocity_at_once(ForceMode mode, float amount, float expected)
    {
        var ball = Ball("ball", Vector3.Zero, gravity: false);
        ball.Mass = 2f;
        ball.AddForce(new Vector3(amount, 0, 0), mode);
        // No step runs between AddForce and this read, so these two modes must change the velocity
        // inside the call itself.
        Assert.Equal(expected, ball.Velocity.X, 3);
    }

    [Fact]
    public void A_force_acts_over_the_next_step()
    {
        var ball = Ball("ball", Vector3.Zero, gravity: false);
        ball.Mass = 2f;
        ball.AddForce(new Vector3(120, 0, 0));
        // With no mode given, the force only waits for the next step, so the velocity is still
        // exactly zero here.
        Assert.Equal(0f, ball.Velocity.X);
        host.Step();
        Assert.Equal(1f, ball.Velocity.X, 3); // 120 N / 2 kg * 1/60 s
        host.Step();
        // The force was used up by the first step. A lasting push has to be added again before
        // every step.
        Assert.Equal(1f, ball.Velocity.X, 3);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 2)]
    public void Frozen_position_axes_do_not_move(RigidbodyConstraints freeze, int axis)
    {
        var ball = Ball("ball", Vector3.Zero, gravity: false);
        ball.Constraints = freeze;
        ball.AddForce(new Vector3(3, 1, 3), ForceMode.VelocityChange);
        host.StepSeconds(1f);
        var p = ball.Transform.Position;
        // axis is the index of the frozen coordinate: 0 checks X and leaves Z free, while 2 checks
        // Z and leaves X free.
        Assert.Equal(0f, axis == 0 ? p.X : p.Z, 4);
        // One second at 3 units a second covers about 3, and Y at 1 covers about 1; the limits of
        // 2.5 and 0.8 leave some slack.
        Assert.True((axis == 0 ? p.Z : p.X) > 2.5f, "the free axis still moves");
        Assert.True(p.Y > 0.8f);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_struck_crate_upright()
    {
        var free = Crate("free", new Vector3(-3, 0, 0), Vector3.One, gravity: false);
        var frozen = Crate("frozen", new Vector3(3, 0, 0), Vector3.One, gravity: false);
        frozen.Constraints = RigidbodyConstraints.FreezeRotation;
        free.AddTorque(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        frozen.AddTorque(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        host.StepSeconds(0.5f);
        // About 1 rad/s for 0.5 s turns the crate 0.5 rad, and the dot product is the cosine of
        // half that angle: cos 0.25 = 0.97.
        Assert.True(Quaternion.Dot(free.Transform.Rotation, Quaternion.Identity) < 0.99f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(frozen.Transform.Rotation, Quaternion.Identity)), 4);
    }

    [Fact]
    public void Kinematic_body_moved_by_position_pushes_a_dynamic_one()
    {
        Floor();
        // The crate's near face is at x 0.7 and the pusher's at 0.5, so they start 0.2 apart.
        // After 2 units of travel the pusher's face is at 2.5, which puts the crate's centre at
        // about 3.
        var crate = Crate("crate", new Vector3(1.2f, 0.5f, 0), Vector3.One);
        var pusher = Crate("pusher", new Vector3(0, 0.5f, 0), Vector3.One);
        pusher.BodyType = BodyType.Kinematic;
        host.StepSeconds(0.2f);
        for (int i = 0; i < 60; i++)
        {
            // Each call sets the target for one step only, so it is repeated before every Step and
            // built from the position reached so far.
            pusher.MovePosition(pusher.Transform.Position + new Vector3(2f * Step, 0, 0));
            host.Step();
        }
        Assert.Equal(2f, pusher.Transform.Position.X, 1);
        Assert.True(crate.Transform.Position.X > 2.8f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Switching_type_zeroes_velocity_and_static_bodies_follow_their_transform()
    {
        var ball = Ball("ball", Vector3.Zero, gravity: false);
        ball.Velocity = new Vector3(5, 0, 0);
        ball.BodyType = BodyType.Kinematic;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.True(ball.IsKinematic);
        ball.BodyType = BodyType.Static;
        // The transform is written directly, with no call to the body. The ray at z 10 can hit
        // only if the step carried the collider there too.
        ball.Transform.Position = new Vector3(0, 0, 10);
        host.Step();
        // The full name is needed: inside this namespace, plain Physics would mean the namespace
        // Hearth.Tests.Physics.
        Assert.True(Hearth.Physics.Physics.Raycast(new Vector3(0, 5, 10), -Vector3.UnitY, out var hit));
        Assert.Same(ball, hit.Rigidbody);
    }

    [Fact]
    public void A_body_at_rest_falls_asleep_and_wakes_when_pushed()
    {
        Floor();
        var crate = Crate("crate", new Vector3(0, 1.5f, 0), Vector3.One);
        crate.AddTorque(new Vector3(0.5f, 2, 0), ForceMode.VelocityChange); // lands tumbling, then settles
        host.StepSeconds(4f);
        Assert.True(crate.IsSleeping);
        crate.AddForce(new Vector3(0, 3, 0), ForceMode.VelocityChange);
        host.Step();
        Assert.False(crate.IsSleeping);
        // A resting unit crate has its centre near 0.5, and one step at almost 3 units a second
        // lifts it by about 0.05.
        Assert.True(crate.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void A_body_turns_about_the_centre_of_its_colliders_not_its_transform_origin()
    {
        var so = new SceneObject("offset");
        var rb = so.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var box = so.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 2, 0);
        rb.AddTorque(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        host.StepSeconds(0.5f);
        Assert.True(Quaternion.Dot(so.Transform.Rotation, Quaternion.Identity) < 0.95f, "it turns");
        // Turning about the transform origin would swing this point far away: 3 rad/s for 0.5 s is
        // 1.5 rad, which at a distance of 2 moves it about 2.7. Staying within 0.01 shows the
        // pivot is the collider's centre.
        var centre = so.Transform.TransformPoint(box.Center);
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), centre) < 0.01f, $"centre drifted to {centre}");
        Assert.Equal(new Vector3(0, 2, 0), rb.WorldCenterOfMass);
    }

    [Fact]
    public void Colliders_made_before_the_rigid_body_join_it()
    {
        Floor();
        var so = new SceneObject("late");
        so.Transform.Position = new Vector3(0, 2, 0);
        // Without a rigid body the collider gets an implicit static body, which BodyCount already
        // includes when it is read below.
        so.AddComponent<SphereCollider>();
        int before = PhysicsWorld.BodyCount;
        var rb = so.AddComponent<Rigidbody>();
        Assert.Equal(before, PhysicsWorld.BodyCount); // the implicit static body gave way
        host.StepSeconds(2f);
        Assert.Equal(0.5f, so.Transform.Position.Y, 1);
        rb.Enabled = false; // the collider stays, as static geometry
        Assert.True(Hearth.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Null(hit.Rigidbody);
        // The sphere rests with its centre near 0.5 and its top near 1, which is where a ray from
        // above meets it.
        Assert.Equal(1f, hit.Point.Y, 1);
    }
}
