/*
 * Checks which contact and trigger events bodies and colliders receive, and in what order. A
 * recorder attached with Record turns each event into a string with its kind and the other
 * object's name, so whole histories can be compared as lists. Bodies are moved by velocity, by
 * gravity or through a parent's transform, and the host is stepped far enough for touching or
 * parting to take place. Exact lists also prove that no event came twice, which matters for
 * compound bodies and sleeping ones.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Testing;
using static Hearth.Tests.Physics.PhysicsScene;

namespace Hearth.Tests.Physics;

public class ContactTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>Moves its transform by <see cref="Speed"/> each frame, as game code holding an object would.</summary>
    private sealed class Mover : Component
    {
        public Vector3 Speed;
        /// <summary>
        /// Writes the transform directly and gives the physics no velocity, which is the case the
        /// kinematic test needs.
        /// </summary>
        protected override void Update() => Transform.Position += Speed * Hearth.Time.GameTime.DeltaTime;
    }

    [Fact]
    public void Dynamic_bodies_get_one_enter_and_one_exit_per_body_pair()
    {
        var a = Crate("a", new Vector3(-2, 0, 0), Vector3.One, gravity: false);
        var b = Crate("b", new Vector3(0, 0, 0), Vector3.One, gravity: false);
        var ra = a.Record(); var rb = b.Record();
        // Each unit box reaches 0.5 from its centre, so the gap is 1 and closes after a third of a
        // second, inside the 0.6 s below.
        a.Velocity = new Vector3(3, 0, 0);
        host.StepSeconds(0.6f);
        Assert.Equal(new[] { "enter:b" }, ra.Events);
        Assert.Equal(new[] { "enter:a" }, rb.Events);
        var hit = rb.Collisions[0];
        Assert.Same(a.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(1f, hit.Normal.X, 2); // from a towards the receiver b
        // The near face of b is at x -0.5 when a arrives, so the contact point lies there.
        Assert.InRange(hit.Point.X, -0.6f, -0.4f);
        // The normal points towards whoever receives the event, so the two sides get opposite
        // signs.
        Assert.Equal(-1f, ra.Collisions[0].Normal.X, 2);
        // Driven apart at a combined 40 units a second, so the pair is clearly separate within 0.2
        // s and the exit must come.
        b.Velocity = new Vector3(20, 0, 0);
        a.Velocity = new Vector3(-20, 0, 0);
        host.StepSeconds(0.2f);
        Assert.Equal(new[] { "enter:b", "exit:b" }, ra.Events);
        Assert.Equal(new[] { "enter:a", "exit:a" }, rb.Events);
    }

    [Fact]
    public void Child_colliders_report_to_their_body_once_however_many_shapes_touch()
    {
        var floor = Floor();
        var recorderFloor = floor.Record();
        var so = new SceneObject("bench");
        so.Transform.Position = new Vector3(0, 1, 0);
        var body = so.AddComponent<Rigidbody>();
        var recorderBody = body.Record();
        // The body has no collider of its own; both legs belong to it through the hierarchy, and
        // the pair with the floor is counted per body.
        foreach (var x in new[] { -1f, 1f })
        {
            var leg = new SceneObject("leg", so.Transform);
            leg.Transform.LocalPosition = new Vector3(x, 0, 0);
            leg.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1, 0.5f);
        }
        host.StepSeconds(1.5f);
        Assert.Equal(new[] { "enter:floor" }, recorderBody.Events);
        // The floor is given the name of the touching collider's object, a leg, while the body
        // itself is found through Rigidbody.
        Assert.Equal(new[] { "enter:leg" }, recorderFloor.Events);
        Assert.Same(body, recorderFloor.Collisions[0].Rigidbody);
        Assert.Equal(0.5f, so.Transform.Position.Y, 1);
        Assert.Equal(0f, so.Transform.Position.X, 2); // centre of mass between the legs, so it lands level
    }

    [Fact]
    public void Kinematic_body_moved_by_its_transform_touches_a_dynamic_body_and_both_hear_it()
    {
        Floor();
        // Held in the cat's paw: the paw moves, the held object is its child.
        var paw = new SceneObject("paw");
        paw.Transform.Position = new Vector3(-2, 0.6f, 0);
        paw.AddComponent<Mover>().Speed = new Vector3(2, 0, 0);
        var held = Crate("held", paw.Transform.Position, new Vector3(0.5f, 0.5f, 0.5f));
        // Reparenting keeps the world place, and both stand at the same point, so the local offset
        // is zero and the positions can be compared exactly at the end.
        held.Transform.SetParent(paw.Transform);
        held.IsKinematic = true;
        var target = Crate("target", new Vector3(0, 0.5f, 0), Vector3.One);
        var rHeld = held.Record(); var rTarget = target.Record();
        host.StepSeconds(1f);
        Assert.Contains("enter:target", rHeld.Events);
        Assert.Contains("enter:held", rTarget.Events);
        Assert.DoesNotContain("enter:floor", rHeld.Events); // kinematic and static bodies do not touch
        // The held box's front starts at -1.75 and meets the target's face at -0.5 after about 0.6
        // s, which leaves the rest of the second for pushing.
        Assert.True(target.Transform.Position.X > 0.2f, "the held object pushes what it hits");
        Assert.Equal(paw.Transform.Position, held.Transform.Position); // and stays in the paw
    }

    [Fact]
    public void Destroying_disabling_or_turning_kinematic_ends_contacts_with_exits()
    {
        var floor = Floor();
        var rFloor = floor.Record();
        var a = Ball("a", new Vector3(-3, 0.5f, 0));
        var b = Ball("b", new Vector3(0, 0.5f, 0));
        var c = Ball("c", new Vector3(3, 0.5f, 0));
        host.StepSeconds(0.5f);
        Assert.Equal(3, rFloor.Events.Count(e => e.StartsWith("enter:")));
        // Drops the three enters, so the next list holds only exits.
        rFloor.Events.Clear();

        EngineObject.Destroy(a.SceneObject);
        b.GetComponent<SphereCollider>()!.Enabled = false;
        c.IsKinematic = true;
        host.Step();
        // The exit of a comes last although it was destroyed first, because destruction waits for
        // the end of the frame, after b and c have been reported.
        Assert.Equal(new[] { "exit:b", "exit:c", "exit:a" }, rFloor.Events);

        rFloor.Events.Clear();
        b.GetComponent<SphereCollider>()!.Enabled = true;
        host.Step();
        // Enabling the collider counts as a new contact for b, while c, now kinematic, makes none
        // with the static floor.
        Assert.Equal(new[] { "enter:b" }, rFloor.Events);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other()
    {
        int ghost = PhysicsLayers.Register("Ghost");
        // Set in one order and read back in the other at the end, which shows that the pair has no
        // direction.
        PhysicsLayers.IgnoreLayerCollision(ghost, PhysicsLayers.Default);
        Floor();
        var ball = Ball("ball", new Vector3(0, 1, 0));
        ball.SceneObject.Layer = ghost;
        // A control on the default layer: it must come to rest at its radius, 0.5, so the floor is
        // known to work for others.
        var other = Ball("other", new Vector3(3, 1, 0));
        host.StepSeconds(1f);
        Assert.True(ball.Transform.Position.Y < -1f);
        Assert.Equal(0.5f, other.Transform.Position.Y, 1);
        Assert.True(PhysicsLayers.GetIgnoreLayerCollision(PhysicsLayers.Default, ghost));
    }

    [Fact]
    public void Trigger_reports_enter_and_exit_to_both_sides_as_a_body_passes_through()
    {
        var zone = Block("zone", Vector3.Zero, new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        var rZone = zone.Record();
        var ball = Ball("ball", new Vector3(-4, 0, 0), gravity: false);
        var rBall = ball.Record();
        ball.Velocity = new Vector3(4, 0, 0);
        // After 0.5 s the centre is at x -2 and the front of a ball of radius 0.5 at -1.5, still
        // outside the zone's face at -1.
        host.StepSeconds(0.5f);
        Assert.Empty(rZone.Events);
        host.StepSeconds(0.4f); // the ball's front reaches x = -1 at 0.5 s
        Assert.Equal(new[] { "trigger-enter:ball" }, rZone.Events);
        Assert.Equal(new[] { "trigger-enter:zone" }, rBall.Events);
        // By 2.4 s the centre would be near x 5.6, well past the far face at 1, so the exit must
        // have been sent.
        host.StepSeconds(1.5f);
        Assert.Equal(new[] { "trigger-enter:ball", "trigger-exit:ball" }, rZone.Events);
        Assert.Equal(new[] { "trigger-enter:zone", "trigger-exit:zone" }, rBall.Events);
        Assert.Equal(4f, ball.Velocity.X, 3); // no response
    }

    [Fact]
    public void Trigger_keeps_a_sleeping_body_inside_and_reports_exit_when_it_is_destroyed()
    {
        Floor();
        var zone = Block("zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3));
        zone.IsTrigger = true;
        var rZone = zone.Record();
        var crate = Crate("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        host.StepSeconds(3f);
        // Checked first, because the single enter below means little unless the crate really fell
        // asleep: a sleeping body must not be taken for one that has left.
        Assert.True(crate.IsSleeping);
        Assert.Equal(new[] { "trigger-enter:crate" }, rZone.Events); // the floor is static like the zone: no report
        // A destroyed body never moves out of the zone, so its exit has to come from the removal
        // itself.
        EngineObject.Destroy(crate.SceneObject);
        host.Step();
        Assert.Equal(new[] { "trigger-enter:crate", "trigger-exit:crate" }, rZone.Events);
    }
}
