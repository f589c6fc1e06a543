using System.Numerics;
using Hearth.Core;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Hearth.Physics;

/// <summary>
/// The physics world of the running engine world: gravity and diagnostics for game code, and the engine's own
/// entry points. It forwards to the <see cref="PhysicsSpace"/> that <see cref="Engine"/>'s world owns, so an
/// engine reset starts with empty physics. Units are metres, kilograms and seconds.
/// </summary>
public static class PhysicsWorld
{
    private static PhysicsSpace Space => Engine.World.Physics;

    /// <summary>Gravity in metres per second squared, for every body with gravity on. Default (0, -9.81, 0).</summary>
    public static Vector3 Gravity { get => Space.Gravity; set => Space.Gravity = value; }

    /// <summary>Bodies in the world (rigid bodies, character controllers and implicit static bodies), for diagnostics.</summary>
    public static int BodyCount => Space.BodyCount;

    internal static JWorld Jitter => Space.Jitter;

    internal static bool TryGetCollider(object? proxy, out Collider collider) => Space.TryGetCollider(proxy, out collider);

    internal static void Step(float dt) => Space.Step(dt);

    internal static PhysicsBody CreateBody(Transform transform, SceneObject owner, Rigidbody? rigidbody, Collider? implicitFor, MotionType type) =>
        Space.CreateBody(transform, owner, rigidbody, implicitFor, type);

    internal static void RemoveBody(PhysicsBody pb) => Space.RemoveBody(pb);
    internal static void Attach(Collider c) => Space.Attach(c);
    internal static void Detach(Collider c) => Space.Detach(c);
    internal static void ReattachColliders(SceneObject root) => Space.ReattachColliders(root);
    internal static void EndContactsOf(PhysicsBody pb) => Space.EndContactsOf(pb);
    internal static void OnBeginContact(Arbiter arbiter) => Space.OnBeginContact(arbiter);
    internal static void OnEndContact(Arbiter arbiter) => Space.OnEndContact(arbiter);
}
