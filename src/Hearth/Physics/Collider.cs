using System.Numerics;
using Hearth.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hearth.Physics;

/// <summary>
/// Base of the box, sphere and capsule colliders. While live, a collider is a shape of the nearest enabled
/// <see cref="Rigidbody"/> on its object or an ancestor (contacts are then reported to that body's object),
/// or else of an implicit static body of its own. The transform's scale is applied to the size when the shape is
/// made, and again whenever a size, the centre or <see cref="IsTrigger"/> is set.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;
    private bool isTrigger;
    private Vector3 center;

    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal PhysicsBody? Body;
    internal RigidBodyShape? Shape;
    /// <summary>Shape centre relative to the body's transform, in its rotated (unscaled) frame.</summary>
    internal Vector3 LocalCenter;
    internal float ShapeVolume;

    /// <summary>A trigger reports overlaps (<see cref="Component"/>'s trigger hooks) and does not collide. Default false.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger == value) return; isTrigger = value; Rebuild(); } }

    /// <summary>Centre of the shape in the object's local space (scaled by the transform). Default zero.</summary>
    public Vector3 Center { get => center; set { if (center == value) return; center = value; Rebuild(); } }

    /// <summary>The rigid body this collider reports to, or null for static geometry and character controllers.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Rigidbody;

    /// <summary>True while the collider takes part in the physics world.</summary>
    public bool IsInWorld => Body != null;

    /// <summary>Makes the unscaled-frame shape from the sizes and the transform's world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, out float volume);

    /// <summary>The body this collider should join now; the character controller brings its own.</summary>
    internal virtual PhysicsBody ResolveBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is Rigidbody rb && rb.IsActiveAndEnabled && rb.Body != null) return rb.Body;
        return PhysicsWorld.CreateBody(Transform, SceneObject, null, this, Jitter2.Dynamics.MotionType.Static);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Attach(this);

    /// <inheritdoc/>
    protected override void OnDisable() => PhysicsWorld.Detach(this);

    /// <summary>Re-makes the shape after a size change, if the collider is in the world.</summary>
    protected void Rebuild()
    {
        if (Body == null) return;
        PhysicsWorld.Detach(this);
        PhysicsWorld.Attach(this);
    }

    /// <summary>Builds the shape placed relative to <paramref name="body"/>'s transform and centre of mass.</summary>
    internal RigidBodyShape BuildShape(PhysicsBody body)
    {
        var bt = body.Transform;
        var inv = Quaternion.Inverse(bt.Rotation);
        var relRot = inv * Transform.Rotation;
        LocalCenter = Vector3.Transform(Transform.TransformPoint(center) - bt.Position, inv);
        var inner = CreateShape(AbsScale(Transform.LossyScale), out ShapeVolume);
        JVector offset = LocalCenter - body.ComOffset;
        JMatrix rotation = JMatrix.CreateFromQuaternion(relRot);
        return new TransformedShape(inner, offset, rotation);
    }

    private static Vector3 AbsScale(Vector3 s) => new(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));

    /// <summary>Guards a size: positive and finite, or the fallback with a logged warning.</summary>
    internal float CheckSize(float value, string what)
    {
        if (value > 0 && float.IsFinite(value)) return value;
        Hearth.Diagnostics.Log.Warning($"{GetType().Name} on '{Name}': {what} must be positive; using 0.01.");
        return 0.01f;
    }
}
