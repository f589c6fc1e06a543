using System.Numerics;
using Hearth.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hearth.Physics;

/// <summary>
/// Puts its object under physics. Colliders on the object and its descendants (down to another rigid body) become
/// its shapes, and their contacts are reported to this object's components. A dynamic body writes its pose to the
/// transform after each fixed step; a kinematic or static one follows its transform when game code moves it.
/// Values set while the component is not live are kept and applied when it becomes live.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyType bodyType = BodyType.Dynamic;
    private float mass = 1f;
    private bool useGravity = true;
    private bool continuous;
    private RigidbodyConstraints constraints;
    private float drag, angularDrag = 0.05f;
    private Vector3 pendingForce, pendingTorque;
    private bool hasTarget;
    private Vector3 targetPosition;
    private Quaternion targetRotation;
    private float dampingStep; // the step length the body's damping was last set for; 0 means set it again

    internal PhysicsBody? Body;

    /// <summary>Dynamic, kinematic or static. Switching at run time zeroes both velocities and ends the body's contacts
    /// (with exit hooks; those that go on begin again on the next step). Default <see cref="BodyType.Dynamic"/>.</summary>
    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body == null) return;
            PhysicsWorld.EndContactsOf(Body);
            Body.Body.MotionType = ToMotion(value);
            if (value != BodyType.Static) { Body.Body.Velocity = default; Body.Body.AngularVelocity = default; Body.Body.SetActivationState(true); }
            Body.Driven = false;
            hasTarget = false;
            pendingForce = pendingTorque = Vector3.Zero;
            if (value == BodyType.Dynamic) { Body.MassDirty = true; Body.SyncFromTransform(); }
        }
    }

    /// <summary>Shortcut: true for <see cref="BodyType.Kinematic"/>; false makes the body dynamic.</summary>
    public bool IsKinematic { get => bodyType == BodyType.Kinematic; set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic; }

    /// <summary>Mass in kilograms, spread over the solid colliders by volume. Default 1.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) { Diagnostics.Log.Warning($"Rigidbody on '{Name}': mass must be positive; kept {mass}."); return; }
            mass = value;
            if (Body != null) Body.MassDirty = true;
        }
    }

    /// <summary>Whether <see cref="PhysicsWorld.Gravity"/> pulls this body (dynamic bodies only). Default true.</summary>
    public bool UseGravity { get => useGravity; set { useGravity = value; if (Body != null) Body.Body.AffectedByGravity = value; } }

    /// <summary>
    /// Whether the body's motion is swept each step, so a fast one (a throw) does not pass through a thin floor or
    /// wall between two steps. Default false: it costs collision work, so only things that fly fast turn it on.
    /// </summary>
    public bool ContinuousCollision { get => continuous; set { continuous = value; if (Body != null) Body.Body.EnableCcd = value; } }

    /// <summary>World axes this body may not move along or turn about. Default none.</summary>
    public RigidbodyConstraints Constraints { get => constraints; set { constraints = value; if (Body != null) Body.Body.AllowedMotion = ToAxes(value); } }

    /// <summary>Linear damping per second: each step keeps 1 - Drag * step of the velocity. Default 0.</summary>
    public float Drag { get => drag; set { drag = MathF.Max(0, value); dampingStep = 0; } }

    /// <summary>Angular damping per second, like <see cref="Drag"/>. Default 0.05.</summary>
    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(0, value); dampingStep = 0; } }

    /// <summary>Velocity of the centre of mass in metres per second; zero while not in the world or static.</summary>
    public Vector3 Velocity
    {
        get => Body == null ? Vector3.Zero : Body.Body.Velocity;
        set { if (Movable()) { Body!.Body.Velocity = value; Wake(); } }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body == null ? Vector3.Zero : Body.Body.AngularVelocity;
        set { if (Movable()) { Body!.Body.AngularVelocity = value; Wake(); } }
    }

    /// <summary>World position of the centre of mass, in metres.</summary>
    public Vector3 WorldCenterOfMass => Body == null ? Transform.Position : Body.Body.Position;

    /// <summary>True while the body sleeps (at rest long enough; it wakes when touched, pushed or moved).</summary>
    public bool IsSleeping => Body != null && !Body.Body.IsActive;

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void WakeUp() => Wake();

    /// <summary>
    /// Pushes a dynamic body. <see cref="ForceMode.Force"/> acts over the next fixed step; the other modes change the
    /// velocity at once. Kinematic and static bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || bodyType != BodyType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; Wake(); break;
            case ForceMode.Impulse: ApplyImpulse(force); break;
            case ForceMode.VelocityChange: ApplyImpulse(force * mass); break;
        }
    }

    /// <summary>Turns a dynamic body: a torque in newton metres over the next step, or at once as an angular impulse or velocity change.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || bodyType != BodyType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; Wake(); break;
            case ForceMode.Impulse:
                if (Body.MassDirty) Body.UpdateMass(mass);
                AddAngular(InverseInertiaTimes(torque));
                break;
            case ForceMode.VelocityChange: AddAngular(torque); break;
        }
    }

    /// <summary>Moves a kinematic body to a world position on the next step, by velocity, so it pushes what is in the way.
    /// On a dynamic or static body it teleports.</summary>
    public void MovePosition(Vector3 position)
    {
        if (bodyType == BodyType.Kinematic && Body != null)
        {
            if (!hasTarget) targetRotation = Transform.Rotation;
            targetPosition = position; hasTarget = true;
        }
        else Transform.Position = position;
    }

    /// <summary>Turns a kinematic body to a world rotation on the next step, by angular velocity; others are set at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (bodyType == BodyType.Kinematic && Body != null)
        {
            if (!hasTarget) targetPosition = Transform.Position;
            targetRotation = Quaternion.Normalize(rotation); hasTarget = true;
        }
        else Transform.Rotation = rotation;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Body = PhysicsWorld.CreateBody(Transform, SceneObject, this, null, ToMotion(bodyType));
        var b = Body.Body;
        b.AffectedByGravity = useGravity;
        b.AllowedMotion = ToAxes(constraints);
        b.EnableCcd = continuous;
        dampingStep = 0;
        PhysicsWorld.ReattachColliders(SceneObject);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        var pb = Body;
        if (pb == null) return;
        Body = null;
        PhysicsWorld.RemoveBody(pb);
        PhysicsWorld.ReattachColliders(SceneObject); // colliders still live fall back to static bodies
        hasTarget = false;
    }

    internal bool TakeTarget(out Vector3 position, out Quaternion rotation)
    {
        position = targetPosition; rotation = targetRotation;
        if (!hasTarget) return false;
        hasTarget = false;
        return true;
    }

    /// <summary>Mass, queued forces and drag, just before a step.</summary>
    internal void ApplyBeforeStep(PhysicsBody pb, float dt)
    {
        if (pb.MassDirty) pb.UpdateMass(mass);
        var b = pb.Body;
        if (pendingForce != Vector3.Zero) { ApplyImpulse(pendingForce * dt); pendingForce = Vector3.Zero; }
        if (pendingTorque != Vector3.Zero) { AddAngular(InverseInertiaTimes(pendingTorque * dt)); pendingTorque = Vector3.Zero; }
        // Jitter2 damps per step; setting velocities here instead would keep the body from ever sleeping.
        if (dampingStep != dt)
        {
            b.Damping = (Math.Clamp(drag * dt, 0, 1), Math.Clamp(angularDrag * dt, 0, 1));
            dampingStep = dt;
        }
    }

    private void ApplyImpulse(Vector3 impulse)
    {
        if (Body!.MassDirty) Body.UpdateMass(mass); // a body made this frame gets its mass before the first push
        JVector j = impulse;
        Body!.Body.ApplyImpulse(j, true);
    }

    private void AddAngular(Vector3 delta)
    {
        var b = Body!.Body;
        b.AngularVelocity = (Vector3)b.AngularVelocity + delta;
        Wake();
    }

    private Vector3 InverseInertiaTimes(Vector3 v)
    {
        ref var data = ref Body!.Body.Data;
        JVector j = v;
        return JVector.Transform(j, data.InverseInertiaWorld);
    }

    private bool Movable() => Body != null && bodyType != BodyType.Static;

    private void Wake() { if (Body != null && bodyType != BodyType.Static) Body.Body.SetActivationState(true); }

    private static MotionType ToMotion(BodyType t) => t switch
    {
        BodyType.Kinematic => MotionType.Kinematic,
        BodyType.Static => MotionType.Static,
        _ => MotionType.Dynamic,
    };

    private static MotionAxes ToAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
