namespace Hearth.Rendering;

/// <summary>Meshes the renderer knows. Unit sizes: box 1x1x1, sphere diameter 1, cylinder diameter 1 and
/// height 2 (like a capsule), capsule diameter 1 and height 2, plane 10x10 facing +Y. All centred on the origin.</summary>
public enum PrimitiveShape
{
    /// <summary>A unit cube.</summary>
    Box,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 2.</summary>
    Cylinder,
    /// <summary>A capsule of diameter 1 and height 2.</summary>
    Capsule,
    /// <summary>A flat 10 x 10 square facing +Y.</summary>
    Plane,
}
