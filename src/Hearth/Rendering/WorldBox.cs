using System.Numerics;

namespace Hearth.Rendering;

/// <summary>An axis-aligned box in world space, as centre and half extents: what culling tests against the view.</summary>
public readonly record struct WorldBox(Vector3 Centre, Vector3 Extents)
{
    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector3 Min => Centre - Extents;
    /// <summary>The corner with the largest coordinates.</summary>
    public Vector3 Max => Centre + Extents;

    /// <summary>The box between two corners.</summary>
    public static WorldBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>The smallest box holding both.</summary>
    public WorldBox Union(in WorldBox other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The world box around a primitive of <paramref name="shape"/> placed by <paramref name="world"/> (engine row-vector matrix).</summary>
    public static WorldBox Of(PrimitiveShape shape, in Matrix4x4 world)
    {
        var e = LocalExtents(shape);
        var centre = new Vector3(world.M41, world.M42, world.M43);
        var extents = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        return new WorldBox(centre, extents);
    }

    // Each primitive is centred on its origin at the engine's unit sizes.
    private static Vector3 LocalExtents(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cylinder or PrimitiveShape.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveShape.Plane => new Vector3(5f, 0f, 5f),
        _ => new Vector3(0.5f),
    };
}
