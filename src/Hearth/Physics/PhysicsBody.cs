using System.Numerics;
using Hearth.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Hearth.Physics;

/// <summary>
/// One Jitter2 body and the transform it follows: a <see cref="Rigidbody"/>'s, a character controller's, or an
/// implicit static body made for a collider with no rigid body above it. The body origin sits at the centre of
/// mass, <see cref="ComOffset"/> away from the transform's origin.
/// </summary>
internal sealed class PhysicsBody
{
    public readonly JBody Body;
    public readonly Transform Transform;
    /// <summary>The object whose components receive the contact hooks.</summary>
    public readonly SceneObject Owner;
    public readonly Rigidbody? Rigidbody;
    /// <summary>Set for an implicit static body: it goes when this collider leaves.</summary>
    public readonly Collider? ImplicitFor;
    public readonly List<Collider> Colliders = new();

    /// <summary>Body origin minus transform origin, in the transform's rotated (unscaled) frame.</summary>
    public Vector3 ComOffset;
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;
    public bool MassDirty;
    /// <summary>Velocity was set by the drive towards a target last step, so it is cleared when the drive stops.</summary>
    public bool Driven;

    private readonly Action<Arbiter> onBegin, onEnd;

    public PhysicsBody(JBody body, Transform transform, SceneObject owner, Rigidbody? rigidbody, Collider? implicitFor)
    {
        Body = body; Transform = transform; Owner = owner; Rigidbody = rigidbody; ImplicitFor = implicitFor;
        body.Tag = this;
        onBegin = a => { if (a.Body1 == Body) PhysicsWorld.OnBeginContact(a); };
        onEnd = a => { if (a.Body1 == Body) PhysicsWorld.OnEndContact(a); };
        body.BeginCollide += onBegin;
        body.EndCollide += onEnd;
        SyncFromTransform();
    }

    public MotionType MotionType => Body.MotionType;

    /// <summary>Places the body at the transform's pose (a teleport).</summary>
    public void SyncFromTransform()
    {
        Vector3 pos = Transform.Position;
        Quaternion rot = Transform.Rotation;
        Body.Position = pos + Vector3.Transform(ComOffset, rot);
        Body.Orientation = rot;
        SyncedPosition = pos; SyncedRotation = rot;
    }

    /// <summary>Writes the body's pose into the transform (after a step).</summary>
    public void CopyToTransform()
    {
        Quaternion rot = Body.Orientation;
        Vector3 pos = (Vector3)Body.Position - Vector3.Transform(ComOffset, rot);
        Transform.Rotation = rot;
        Transform.Position = pos;
        SyncedPosition = Transform.Position; SyncedRotation = Transform.Rotation;
    }

    /// <summary>True when game code moved the transform since the last sync.</summary>
    public bool TransformMoved(out Vector3 pos, out Quaternion rot)
    {
        pos = Transform.Position; rot = Transform.Rotation;
        return pos != SyncedPosition || rot != SyncedRotation;
    }

    /// <summary>Sets velocities that carry the body to the given pose in one step of <paramref name="dt"/> seconds.</summary>
    public void DriveTowards(Vector3 bodyPosition, Quaternion rotation, float dt)
    {
        Body.Velocity = ((Vector3)bodyPosition - (Vector3)Body.Position) / dt;
        Body.AngularVelocity = AngularVelocity(Body.Orientation, rotation, dt);
        if (!Body.IsActive) Body.SetActivationState(true);
        Driven = true;
    }

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }

    /// <summary>
    /// Puts the centre of mass at the volume-weighted centre of the solid colliders and sets mass and inertia
    /// from the shapes. Dynamic bodies only; runs before a step once shapes have changed.
    /// </summary>
    public void UpdateMass(float mass)
    {
        MassDirty = false;
        Vector3 sum = Vector3.Zero; float volume = 0;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger) continue;
            float v = MathF.Max(c.ShapeVolume, 1e-6f);
            sum += c.LocalCenter * v; volume += v;
        }
        if (volume <= 0) return;
        var com = sum / volume;
        if (com != ComOffset)
        {
            var rot = Transform.Rotation;
            ComOffset = com;
            foreach (var c in Colliders) if (c.Shape is TransformedShape ts) ts.Translation = c.LocalCenter - com;
            Body.Position = Transform.Position + Vector3.Transform(com, rot);
        }
        Body.SetMassInertia(mass);
    }

    public void Unhook()
    {
        Body.BeginCollide -= onBegin;
        Body.EndCollide -= onEnd;
        Body.Tag = null!;
    }
}
