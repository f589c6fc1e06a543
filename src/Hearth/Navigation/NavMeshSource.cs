using System.Numerics;
using Hearth.Core;

namespace Hearth.Navigation;

/// <summary>What a navigation source box is to the bake.</summary>
public enum NavSourceKind
{
    /// <summary>The box's upward-facing surfaces are walked on (floors, stair ramps); its volume also blocks what lies under it.</summary>
    Walkable,
    /// <summary>The box's volume blocks walking (furniture, walls).</summary>
    Obstacle,
}

/// <summary>A box that the navigation bake reads: a floor to walk on or an obstacle. Sizes in scene units, in the object's local axes (scaled by its transform).</summary>
public sealed class NavMeshSource : Component
{
    /// <summary>Floor to walk on, or obstacle.</summary>
    public NavSourceKind Kind { get; set; } = NavSourceKind.Walkable;

    /// <summary>Full extents of the box in local units (default 1, 1, 1).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box in local units.</summary>
    public Vector3 Center { get; set; }
}
