/*
 * Checks how a character controller walks, slides, climbs, falls, pushes and is pushed. Character
 * builds a capsule with a Walker that calls Move once per frame, and the tests place blocks around
 * it, step for a set time and check where it ended. Expected distances come from the walking speed
 * of 2 units per second, the radius of 0.3 and the blocks' faces. The last test turns this round:
 * the character stands still and a kinematic body moves into it.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Testing;
using Hearth.Time;
using static Hearth.Tests.Physics.PhysicsScene;

namespace Hearth.Tests.Physics;

public class CharacterControllerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>Walks at <see cref="Speed"/> along <see cref="Direction"/> under gravity, as the player code would.</summary>
    private sealed class Walker : Component
    {
        public Vector3 Direction;
        public float Speed = 2f;
        public float FallSpeed;
        public bool EverAirborne;
        protected override void Update()
        {
            var cc = GetComponent<CharacterController>()!;
            float dt = GameTime.DeltaTime;
            // On the ground a small fall speed of 1 is kept rather than zero, so each move presses
            // down and finds the floor again. In the air the speed grows by gravity, from that 1
            // when walking off an edge.
            FallSpeed = cc.IsGrounded ? 1f : FallSpeed + 9.81f * dt;
            cc.Move(Direction * Speed * dt - Vector3.UnitY * FallSpeed * dt);
            // Read after Move, which is what brings the grounded state up to date.
            if (!cc.IsGrounded) EverAirborne = true;
        }
    }

    private static (CharacterController cc, Walker walker) Character(Vector3 feet, Vector3 direction)
    {
        var so = new SceneObject("cat");
        so.Transform.Position = feet;
        var cc = so.AddComponent<CharacterController>();
        // A height of 1 centred at 0.5 puts the capsule's bottom at the object's own position, so
        // "feet" and position.Y mean the same.
        cc.Radius = 0.3f; cc.Height = 1f; cc.Center = new Vector3(0, 0.5f, 0);
        var walker = so.AddComponent<Walker>();
        walker.Direction = direction;
        return (cc, walker);
    }

    [Fact]
    public void Walks_on_a_flat_floor_and_stays_grounded()
    {
        Floor();
        var (cc, _) = Character(new Vector3(0, 0.1f, 0), Vector3.UnitZ);
        host.StepSeconds(2f);
        var p = cc.Transform.Position;
        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        Assert.InRange(p.Y, 0f, 0.05f);
        // Two seconds at speed 2 make 4 units, with room for the first moments and for rounding.
        Assert.InRange(p.Z, 3.8f, 4.05f);
        Assert.Equal(2f, cc.Velocity.Z, 1);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        Floor();
        Block("wall", new Vector3(1.5f, 1, 0), new Vector3(1, 2, 40));
        var (cc, _) = Character(Vector3.Zero, Vector3.Normalize(new Vector3(1, 0, 1)));
        host.StepSeconds(2f);
        var p = cc.Transform.Position;
        Assert.InRange(p.X, 0.6f, 0.7f); // radius and skin short of the wall face at x = 1
        // The direction is normalised, so the part along the wall is about 1.41 per second, or 2.8
        // in two seconds; 1.8 leaves room for some loss.
        Assert.True(p.Z > 1.8f, $"keeps sliding along the wall, z = {p.Z}");
        Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.29f, true)]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, false)]
    public void Climbs_steps_up_to_the_step_offset_only(float stepHeight, bool climbs)
    {
        Floor();
        Block("step", new Vector3(0, stepHeight / 2, 4), new Vector3(4, stepHeight, 4)); // front face at z = 2
        var (cc, _) = Character(Vector3.Zero, Vector3.UnitZ);
        // The cases lie on both sides of this default: 0.29 is just within it and 0.4 is over it.
        Assert.Equal(0.3f, cc.StepOffset);
        host.StepSeconds(2.5f);
        var p = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3f, $"on the step, z = {p.Z}");
            Assert.InRange(p.Y, stepHeight, stepHeight + 0.05f);
        }
        else
        {
            // A step that is too high acts as a wall: its face at z = 2 less the radius of 0.3
            // stops the centre near 1.7.
            Assert.InRange(p.Z, 1.6f, 1.72f);
            Assert.InRange(p.Y, 0f, 0.05f);
        }
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(35f, true)]
    [InlineData(60f, false)]
    public void Walks_up_ramps_under_the_slope_limit(float degrees, bool climbs)
    {
        Floor();
        // A long thin slab tilted about X, its lower edge near z = 2 on the floor.
        var ramp = Block("ramp", Vector3.Zero, new Vector3(4, 0.2f, 8));
        float a = degrees * MathF.PI / 180f;
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        // Places the centre so that the slab's near upper edge lies exactly at y = 0, z = 2 for
        // any angle: half the length (4) and half the thickness (0.1) are carried through the
        // tilt. At 20 degrees the centre is at about y = 1.27, z = 5.79.
        ramp.Transform.Position = new Vector3(0, 4 * MathF.Sin(a) - 0.1f * MathF.Cos(a), 2 + 4 * MathF.Cos(a) + 0.1f * MathF.Sin(a));
        host.Step();
        var (cc, _) = Character(Vector3.Zero, Vector3.UnitZ);
        host.StepSeconds(2.5f);
        var p = cc.Transform.Position;
        // The foot is reached after about 1 s, which leaves 1.5 s or 3 units of ramp; at 20
        // degrees that is a rise of about 1, so 0.8 is passed even on the gentlest ramp.
        if (climbs) Assert.True(p.Y > 0.8f, $"up the ramp, at {p}");
        else Assert.True(p.Y < 0.35f && p.Z < 2.2f, $"held at the foot of a steep ramp, at {p}");
    }

    [Fact]
    public void Falls_off_a_ledge_and_lands_below()
    {
        Block("ledge", new Vector3(0, -0.5f, -3), new Vector3(4, 1, 8)); // ends at z = 1
        Block("ground", new Vector3(0, -3.5f, 0), new Vector3(40, 1, 40)); // top at y = -3
        var (cc, walker) = Character(Vector3.Zero, Vector3.UnitZ);
        // 0.3 s covers 0.6 units, so the character is still on the ledge, which ends at z = 1.
        host.StepSeconds(0.3f);
        Assert.True(cc.IsGrounded);
        host.StepSeconds(2.5f);
        // Needed beside the final grounded check, which alone would not show that the character
        // had left the ground in between.
        Assert.True(walker.EverAirborne);
        Assert.True(cc.IsGrounded);
        Assert.InRange(cc.Transform.Position.Y, -3f, -2.95f);
        Assert.True(cc.Transform.Position.Z > 2f);
    }

    [Fact]
    public void Pushes_dynamic_bodies_instead_of_stopping_at_them()
    {
        Floor();
        var crate = Crate("crate", new Vector3(0, 0.5f, 2f), Vector3.One);
        var (cc, _) = Character(Vector3.Zero, Vector3.UnitZ);
        // Recording starts before the steps, so the first touch is among the events.
        var record = cc.Record();
        host.StepSeconds(2f);
        // The crate starts at z = 2, so passing 3 means it was carried along and not just nudged.
        Assert.True(crate.Transform.Position.Z > 3f, $"crate at {crate.Transform.Position}");
        Assert.Contains("enter:crate", record.Events);
    }

    /// <summary>Walks its transform along <see cref="Velocity"/>, as a navigation agent moves a kinematic walker.</summary>
    private sealed class Shover : Component
    {
        public Vector3 Velocity;
        /// <summary>
        /// Writes the position directly, so nothing in the way slows the shover and the character
        /// has to give way.
        /// </summary>
        protected override void Update() => Transform.Position += Velocity * GameTime.DeltaTime;
    }

    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(0.6f, 0.2f)]
    [InlineData(12f, 0f)]
    [InlineData(12f, 0.2f)]
    public void A_kinematic_walker_shoving_it_against_a_wall_never_pushes_it_through(float speed, float offCentre)
    {
        Floor();
        Block("wall", new Vector3(0, 1, 1f), new Vector3(40, 2, 0.2f)); // its near face at z = 0.9
        // With a radius of 0.3 the front is at z = 0.85, just 0.05 from the wall. The zero
        // direction leaves only the downward move, so sideways motion comes from the shove. The
        // off-centre cases let it slip aside.
        var (cc, _) = Character(new Vector3(offCentre, 0, 0.55f), Vector3.Zero);
        var shover = new SceneObject("shover");
        shover.Transform.Position = new Vector3(0, 0, -0.6f);
        shover.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        shover.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.6f, 0.5f, 0.3f); b.Center = new Vector3(0, 0.3f, 0); });
        shover.AddComponent<Shover>().Velocity = new Vector3(0, 0, speed);
        for (int i = 0; i < 180; i++)
        {
            host.Step();
            var p = cc.Transform.Position;
            // Checked on each frame, so a brief push through the wall or floor counts even if the
            // character comes back later. The message gives both positions at that moment.
            Assert.True(p.Z < 0.9f && p.Y > -0.1f, $"frame {i}: pushed to {p}, the walker at {shover.Transform.Position}");
        }
    }
}
