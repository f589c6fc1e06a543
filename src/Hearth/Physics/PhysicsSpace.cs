using System.Numerics;
using Hearth.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Hearth.Physics;

/// <summary>
/// The physics of one engine world, reached through the <see cref="PhysicsWorld"/> façade: owns the Jitter2 world
/// and steps it on the frame loop's fixed step, single-threaded so runs repeat exactly. Each step: bodies follow transforms moved by game code and take queued forces; the world steps;
/// moving bodies write their poses to their transforms; then trigger overlaps are found and contact and trigger
/// hooks are delivered. Units are metres, kilograms and seconds.
/// </summary>
internal sealed partial class PhysicsSpace
{
    private static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);
    private JWorld? world;
    private Vector3 gravity = DefaultGravity;
    private readonly List<PhysicsBody> bodies = new();
    private readonly Dictionary<ulong, Collider> shapes = new();
    private bool inStep;

    /// <summary>Bit b of row a: layers a and b do not collide (see <see cref="PhysicsLayers"/>; the names are kept apart, as registrations).</summary>
    internal readonly uint[] IgnoredLayers = new uint[PhysicsLayers.Count];

    /// <summary>Gravity in metres per second squared, for every body with gravity on. Default (0, -9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set { gravity = value; if (world != null) world.Gravity = value; }
    }

    /// <summary>Bodies in the world (rigid bodies, character controllers and implicit static bodies), for diagnostics.</summary>
    public int BodyCount => bodies.Count;

    internal JWorld Jitter => world ??= CreateWorld();

    private JWorld CreateWorld()
    {
        // The regular solver takes contacts in an order that varies from process to process; this one in a fixed order.
        var w = new JWorld { Gravity = gravity, SubstepCount = 1, SolveMode = Jitter2.SolveMode.Deterministic };
        w.NarrowPhaseFilter = new TriggerContactFilter(w.NarrowPhaseFilter);
        w.BroadPhaseFilter = new LayerPairFilter();
        return w;
    }

    /// <summary>The collider a shape (a tree proxy) in the world belongs to.</summary>
    internal bool TryGetCollider(object? proxy, out Collider collider)
    {
        if (proxy is RigidBodyShape s && shapes.TryGetValue(s.ShapeId, out collider!)) return true;
        collider = null!;
        return false;
    }

    /// <summary>Steps the world by <paramref name="dt"/> seconds; the frame loop calls it once per fixed step, after the fixed updates.</summary>
    internal void Step(float dt)
    {
        if (world == null || dt <= 0) return;
        inStep = true;
        try
        {
            foreach (var pb in bodies) PreStep(pb, dt);
            world.Step(dt, false);
            TakeStepContacts();
            foreach (var pb in bodies)
                if (pb.MotionType != MotionType.Static && pb.Body.IsActive) pb.CopyToTransform();
            UpdateTriggers();
        }
        finally { inStep = false; }
        DeliverEvents();
    }

    private static void PreStep(PhysicsBody pb, float dt)
    {
        var rb = pb.Rigidbody;
        bool moved = pb.TransformMoved(out var pos, out var rot);
        switch (pb.MotionType)
        {
            case MotionType.Static:
                if (moved) pb.SyncFromTransform();
                break;
            case MotionType.Kinematic:
                if (rb != null && rb.TakeTarget(out var tp, out var tr))
                    pb.DriveTowards(tp + Vector3.Transform(pb.ComOffset, tr), tr, dt);
                else if (moved) pb.DriveTowards(pos + Vector3.Transform(pb.ComOffset, rot), rot, dt);
                else if (pb.Driven) { pb.Body.Velocity = default; pb.Body.AngularVelocity = default; pb.Driven = false; }
                break;
            default:
                if (moved) { pb.SyncFromTransform(); pb.Body.SetActivationState(true); }
                if (rb != null) rb.ApplyBeforeStep(pb, dt);
                break;
        }
    }

    /// <summary>Adds a body at the transform's pose; the contact hooks go to <paramref name="owner"/>'s components.</summary>
    internal PhysicsBody CreateBody(Transform transform, SceneObject owner, Rigidbody? rigidbody, Collider? implicitFor, MotionType type)
    {
        JBody body = Jitter.CreateRigidBody();
        body.MotionType = type;
        var pb = new PhysicsBody(body, transform, owner, rigidbody, implicitFor);
        bodies.Add(pb);
        return pb;
    }

    /// <summary>Takes a body out of the world with its colliders, ending their contacts and overlaps.</summary>
    internal void RemoveBody(PhysicsBody pb)
    {
        for (int i = pb.Colliders.Count - 1; i >= 0; i--) RemoveShape(pb.Colliders[i]);
        bodies.Remove(pb);
        pb.Unhook();
        if (world != null && pb.Body.IsValid) world.Remove(pb.Body);
    }

    /// <summary>Puts a live collider into the world, on the body it resolves to.</summary>
    internal void Attach(Collider c)
    {
        if (c.Body != null) return;
        var pb = c.ResolveBody();
        var shape = c.BuildShape(pb);
        pb.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Body = pb; c.Shape = shape;
        shapes[shape.ShapeId] = c;
        pb.Colliders.Add(c);
        if (c.IsTrigger) triggers.Add(c);
        pb.MassDirty = true;
        if (pb.Body.MotionType != MotionType.Static) pb.Body.SetActivationState(true);
    }

    /// <summary>Takes a collider out of the world; an implicit static body goes with it.</summary>
    internal void Detach(Collider c)
    {
        var pb = c.Body;
        if (pb == null) return;
        RemoveShape(c);
        if (pb.ImplicitFor == c) RemoveBody(pb);
    }

    private void RemoveShape(Collider c)
    {
        var pb = c.Body!;
        var shape = c.Shape!;
        EndContactsOf(shape.ShapeId);
        EndOverlapsOf(c);
        if (pb.Body.IsValid) pb.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        shapes.Remove(shape.ShapeId);
        triggers.Remove(c);
        pb.Colliders.Remove(c);
        pb.MassDirty = true;
        c.Body = null; c.Shape = null;
    }

    /// <summary>Moves every live collider below <paramref name="root"/> onto the body it should report to now.</summary>
    internal void ReattachColliders(SceneObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            if (!c.IsActiveAndEnabled || IsGoing(c.SceneObject)) continue;
            Detach(c);
            Attach(c);
        }
    }

    private static bool IsGoing(SceneObject so)
    {
        for (var t = so.Transform; t != null; t = t.Parent) if (t.SceneObject.IsDestroyPending) return true;
        return false;
    }

    /// <summary>Frees the Jitter2 world when the engine world that owns this space is replaced.</summary>
    internal void Retire()
    {
        world?.Dispose();
        world = null;
    }
}
