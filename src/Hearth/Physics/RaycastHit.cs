using System.Numerics;
using Hearth.Core;

namespace Hearth.Physics;

/// <summary>What a ray cast hit: the collider, the world point and surface normal, and the distance along the ray in metres.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider; Point = point; Normal = normal; Distance = distance;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The hit point in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The unit surface normal at the hit point; zero when the ray started inside the collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray origin to the hit point, in metres.</summary>
    public float Distance { get; }

    /// <summary>The rigid body the collider reports to, or null for static geometry.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;
}
