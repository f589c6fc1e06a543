using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hearth.Physics;

/// <summary>
/// A capsule collider along local Y: total <see cref="Height"/> (caps included) and <see cref="Radius"/> about
/// <see cref="Collider.Center"/>. The radius scales with the larger of X and Z, the height with Y.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    /// <summary>Radius before scaling, in metres. Default 0.5.</summary>
    public float Radius { get => radius; set { if (radius == value) return; radius = value; Rebuild(); } }

    /// <summary>Total height including both caps, before scaling, in metres. Default 2. Below twice the radius it is a sphere.</summary>
    public float Height { get => height; set { if (height == value) return; height = value; Rebuild(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale, out float volume)
    {
        float r = CheckSize(radius * MathF.Max(scale.X, scale.Z), "Radius");
        return Make(r, height * scale.Y, out volume);
    }

    /// <summary>A Jitter2 capsule (its length is the cylinder part only) for a total height.</summary>
    internal static CapsuleShape Make(float radius, float height, out float volume)
    {
        float length = MathF.Max(0, height - 2 * radius);
        volume = MathF.PI * radius * radius * (length + 4f / 3f * radius);
        return new CapsuleShape(radius, MathF.Max(length, 1e-4f));
    }
}
