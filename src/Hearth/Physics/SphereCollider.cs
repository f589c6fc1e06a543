using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hearth.Physics;

/// <summary>A sphere collider of <see cref="Radius"/> about <see cref="Collider.Center"/>; scaled by the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius before scaling, in metres. Default 0.5.</summary>
    public float Radius { get => radius; set { if (radius == value) return; radius = value; Rebuild(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale, out float volume)
    {
        float r = CheckSize(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), "Radius");
        volume = 4f / 3f * MathF.PI * r * r * r;
        return new SphereShape(r);
    }
}
