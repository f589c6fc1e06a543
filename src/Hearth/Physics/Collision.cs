using System.Numerics;
using Hearth.Core;

namespace Hearth.Physics;

/// <summary>A contact as delivered to the collision hooks: the other collider and its object, a contact point and normal.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider; Point = point; Normal = normal; RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the other collider reports to, or null for static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A contact point in world space (on exits, the last one known).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal in world space, pointing from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; }

    /// <summary>Receiver's velocity minus the other body's, in metres per second, when the contact began.</summary>
    public Vector3 RelativeVelocity { get; }
}
