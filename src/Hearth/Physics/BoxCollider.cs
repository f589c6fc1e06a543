using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hearth.Physics;

/// <summary>A box collider: full extents <see cref="Size"/> in local units about <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents along local X, Y, Z before scaling, in metres. Default (1, 1, 1).</summary>
    public Vector3 Size { get => size; set { if (size == value) return; size = value; Rebuild(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale, out float volume)
    {
        var s = size * scale;
        s = new Vector3(CheckSize(s.X, "Size.X"), CheckSize(s.Y, "Size.Y"), CheckSize(s.Z, "Size.Z"));
        volume = s.X * s.Y * s.Z;
        return new BoxShape(s);
    }
}
