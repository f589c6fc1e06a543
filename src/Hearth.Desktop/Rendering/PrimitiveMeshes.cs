using System.Numerics;
using Hearth.Rendering;
using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// The GPU meshes of each <see cref="PrimitiveShape"/>, generated once at the engine's unit sizes. A shape is
/// one or more parts, each a mesh with a local placement and its centre in mesh space (outlines grow from it) (engine row-vector matrices).
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 24;
    private const int Rings = 16;
    private const int MiddleSlices = 16;
    private const int MiddleRings = 12;
    private const int CoarseSlices = 12;
    private const int CoarseRings = 8;

    /// <summary>Radius on the screen, in pixels, below which spheres and capsules are drawn from the coarse meshes:
    /// their outline then strays at most half a pixel (15 px x (1 - cos 15°)), so they look the same.</summary>
    public const float CoarseBelowPixels = 15f;

    /// <summary>Radius on the screen, in pixels, below which spheres and capsules are drawn from the middle meshes,
    /// which stray as little (26 px x (1 - cos 11.25°)).</summary>
    public const float MiddleBelowPixels = 26f;

    private readonly Mesh box, sphere, cylinder, capsule, plane, middleSphere, middleCapsule, coarseSphere, coarseCapsule;
    private readonly (Mesh Mesh, Matrix4x4 Local, Vector3 Centre)[][] parts;
    private readonly (Mesh Mesh, Matrix4x4 Local, Vector3 Centre)[] middleSphereParts, middleCapsuleParts, coarseSphereParts, coarseCapsuleParts;

    public PrimitiveMeshes()
    {
        box = Raylib.GenMeshCube(1f, 1f, 1f);
        sphere = MeshWelder.Weld(Raylib.GenMeshSphere(0.5f, Rings, Slices));
        cylinder = MeshWelder.Weld(CylinderMesh.Generate(0.5f, 2f, Slices));    // base at y = 0
        capsule = CapsuleMesh.Generate(Rings, Slices);
        plane = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        middleSphere = MeshWelder.Weld(Raylib.GenMeshSphere(0.5f, MiddleRings, MiddleSlices));
        middleCapsule = CapsuleMesh.Generate(MiddleRings, MiddleSlices);
        middleSphereParts = [(middleSphere, Matrix4x4.Identity, Vector3.Zero)];
        middleCapsuleParts = [(middleCapsule, Matrix4x4.Identity, Vector3.Zero)];
        coarseSphere = MeshWelder.Weld(Raylib.GenMeshSphere(0.5f, CoarseRings, CoarseSlices));
        coarseCapsule = CapsuleMesh.Generate(CoarseRings, CoarseSlices);
        coarseSphereParts = [(coarseSphere, Matrix4x4.Identity, Vector3.Zero)];
        coarseCapsuleParts = [(coarseCapsule, Matrix4x4.Identity, Vector3.Zero)];
        var down = (float h) => Matrix4x4.CreateTranslation(0f, -h, 0f);
        parts = new (Mesh, Matrix4x4, Vector3)[Enum.GetValues<PrimitiveShape>().Length][];
        parts[(int)PrimitiveShape.Box] = [(box, Matrix4x4.Identity, Vector3.Zero)];
        parts[(int)PrimitiveShape.Sphere] = [(sphere, Matrix4x4.Identity, Vector3.Zero)];
        parts[(int)PrimitiveShape.Cylinder] = [(cylinder, down(1f), new Vector3(0f, 1f, 0f))];
        parts[(int)PrimitiveShape.Capsule] = [(capsule, Matrix4x4.Identity, Vector3.Zero)];
        parts[(int)PrimitiveShape.Plane] = [(plane, Matrix4x4.Identity, Vector3.Zero)];
    }

    /// <summary>True for shapes made of flat faces only, whose corners on a face share one normal.</summary>
    public static bool IsFlat(PrimitiveShape shape) => shape is PrimitiveShape.Box or PrimitiveShape.Plane;

    /// <summary>The radius of a sphere or capsule placed by <paramref name="world"/>, taken at its largest scale.</summary>
    public static float RoundRadius(in Matrix4x4 world) => 0.5f * MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));

    /// <summary>The detail a sphere or capsule of <paramref name="pixels"/> radius on the screen is drawn at.</summary>
    public static RoundDetail DetailFor(float pixels) =>
        pixels < CoarseBelowPixels ? RoundDetail.Coarse : pixels < MiddleBelowPixels ? RoundDetail.Middle : RoundDetail.Full;

    /// <summary>The parts that make up <paramref name="shape"/>; a round shape's at <paramref name="detail"/>.</summary>
    public ReadOnlySpan<(Mesh Mesh, Matrix4x4 Local, Vector3 Centre)> Parts(PrimitiveShape shape, RoundDetail detail = RoundDetail.Full) => shape switch
    {
        PrimitiveShape.Sphere when detail == RoundDetail.Coarse => coarseSphereParts,
        PrimitiveShape.Capsule when detail == RoundDetail.Coarse => coarseCapsuleParts,
        PrimitiveShape.Sphere when detail == RoundDetail.Middle => middleSphereParts,
        PrimitiveShape.Capsule when detail == RoundDetail.Middle => middleCapsuleParts,
        _ => (uint)shape < (uint)parts.Length ? parts[(int)shape] : parts[(int)PrimitiveShape.Box],
    };

    public void Dispose()
    {
        foreach (var m in new[] { box, sphere, cylinder, capsule, plane, middleSphere, middleCapsule, coarseSphere, coarseCapsule }) Raylib.UnloadMesh(m);
    }
}

/// <summary>How finely a sphere or capsule is drawn, by how big it is seen: each looks the same to half a pixel.</summary>
internal enum RoundDetail { Full, Middle, Coarse }
