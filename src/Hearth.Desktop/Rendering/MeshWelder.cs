using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// Turns a mesh that lists every triangle corner on its own (as Raylib's generated spheres and cylinders do) into
/// one that shares identical corners through indices. The triangles and their corners stay exactly the same, so
/// the picture does too; a software rasteriser then runs the vertex shader for each shared corner once instead of
/// up to six times.
/// </summary>
internal static unsafe class MeshWelder
{
    /// <summary>The indexed copy of <paramref name="mesh"/>, uploaded; the mesh itself when it is indexed already or
    /// has too many distinct corners for 16-bit indices. Frees the original when it returns a copy.</summary>
    public static Mesh Weld(Mesh mesh)
    {
        if (mesh.Indices != null || mesh.Vertices == null || mesh.Normals == null) return mesh;
        var index = new Dictionary<(Vector3, Vector3, Vector2), ushort>();
        var corners = new ushort[mesh.VertexCount];
        var order = new List<int>();
        for (int k = 0; k < mesh.VertexCount; k++)
        {
            var key = (Read3(mesh.Vertices, k), Read3(mesh.Normals, k), mesh.TexCoords != null ? Read2(mesh.TexCoords, k) : Vector2.Zero);
            if (!index.TryGetValue(key, out var i))
            {
                if (order.Count > ushort.MaxValue) return mesh;
                i = (ushort)order.Count;
                index.Add(key, i);
                order.Add(k);
            }
            corners[k] = i;
        }
        var welded = new Mesh { VertexCount = order.Count, TriangleCount = mesh.VertexCount / 3 };
        welded.Vertices = (float*)Raylib.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
        welded.Normals = (float*)Raylib.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
        welded.TexCoords = (float*)Raylib.MemAlloc((uint)(order.Count * 2 * sizeof(float)));
        welded.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.VertexCount * sizeof(ushort)));
        for (int i = 0; i < order.Count; i++)
        {
            int k = order[i];
            Write3(welded.Vertices, i, Read3(mesh.Vertices, k));
            Write3(welded.Normals, i, Read3(mesh.Normals, k));
            var uv = mesh.TexCoords != null ? Read2(mesh.TexCoords, k) : Vector2.Zero;
            welded.TexCoords[i * 2] = uv.X;
            welded.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (int k = 0; k < corners.Length; k++) welded.Indices[k] = corners[k];
        Raylib.UploadMesh(ref welded, false);
        Raylib.UnloadMesh(mesh);
        return welded;
    }

    private static Vector3 Read3(float* a, int i) => new(a[i * 3], a[i * 3 + 1], a[i * 3 + 2]);
    private static Vector2 Read2(float* a, int i) => new(a[i * 2], a[i * 2 + 1]);

    private static void Write3(float* a, int i, Vector3 v)
    {
        a[i * 3] = v.X;
        a[i * 3 + 1] = v.Y;
        a[i * 3 + 2] = v.Z;
    }
}
