namespace Hearth.Rendering;

/// <summary>Meshes the renderer knows. Unit sizes: box 1x1x1, sphere diameter 1, cylinder diameter 1 and
/// height 2 (like a capsule), capsule diameter 1 and height 2, plane 10x10 facing +Y. All centred on the origin.</summary>
public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane }
