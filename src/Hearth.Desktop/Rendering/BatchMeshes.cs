using System.Numerics;
using Hearth.Rendering;
using Raylib_cs;
using static Hearth.Desktop.RaylibConvert;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// The merged GPU mesh of each <see cref="StaticBatch"/>: every part's triangles placed in Raylib's world, with its
/// colour in the vertices, so the batch draws with one call at the identity. Merged again when the batch's version
/// moves on; freed when the batch is retired.
/// </summary>
internal sealed unsafe class BatchMeshes : IDisposable
{
    private readonly PrimitiveMeshes primitives;
    private readonly Dictionary<StaticBatch, (Mesh Mesh, int Version)> built = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> retired = new();

    public BatchMeshes(PrimitiveMeshes primitives) => this.primitives = primitives;

    /// <summary>The mesh of <paramref name="batch"/> as it stands now.</summary>
    public Mesh Get(StaticBatch batch)
    {
        if (built.TryGetValue(batch, out var entry))
        {
            if (entry.Version == batch.Version) return entry.Mesh;
            Raylib.UnloadMesh(entry.Mesh);
        }
        var mesh = Merge(batch.Parts);
        built[batch] = (mesh, batch.Version);
        return mesh;
    }

    /// <summary>Frees the meshes of batches that were dropped.</summary>
    public void FreeRetired()
    {
        retired.Clear();
        foreach (var batch in built.Keys) if (batch.Retired) retired.Add(batch);
        foreach (var batch in retired)
        {
            Raylib.UnloadMesh(built[batch].Mesh);
            built.Remove(batch);
        }
    }

    private Mesh Merge(List<MeshDraw> parts)
    {
        int count = 0;
        foreach (var part in parts)
            foreach (var piece in primitives.Parts(part.Shape)) count += Corners(piece.Mesh);
        var mesh = new Mesh { VertexCount = count, TriangleCount = count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        int v = 0;
        foreach (var part in parts)
        {
            var color = ToRaylib(part.Color);
            foreach (var piece in primitives.Parts(part.Shape))
            {
                // The same placement Raylib gives a single draw: mirrored engine world, row-vector form.
                var place = MirrorX * (piece.Local * part.World) * MirrorX;
                Matrix4x4.Invert(place, out var inverse);
                var normalMatrix = Matrix4x4.Transpose(inverse);
                v = Append(ref mesh, v, piece.Mesh, place, normalMatrix, color);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static int Corners(in Mesh m) => m.Indices != null ? m.TriangleCount * 3 : m.VertexCount;

    private static int Append(ref Mesh into, int v, in Mesh from, in Matrix4x4 place, in Matrix4x4 normalMatrix, Raylib_cs.Color color)
    {
        int corners = Corners(from);
        for (int k = 0; k < corners; k++, v++)
        {
            int i = from.Indices != null ? from.Indices[k] : k;
            var p = Vector3.Transform(new Vector3(from.Vertices[i * 3], from.Vertices[i * 3 + 1], from.Vertices[i * 3 + 2]), place);
            var n = Vector3.TransformNormal(new Vector3(from.Normals[i * 3], from.Normals[i * 3 + 1], from.Normals[i * 3 + 2]), normalMatrix);
            float length = n.Length();
            if (length > 1e-8f) n /= length;
            into.Vertices[v * 3] = p.X; into.Vertices[v * 3 + 1] = p.Y; into.Vertices[v * 3 + 2] = p.Z;
            into.Normals[v * 3] = n.X; into.Normals[v * 3 + 1] = n.Y; into.Normals[v * 3 + 2] = n.Z;
            into.TexCoords[v * 2] = from.TexCoords != null ? from.TexCoords[i * 2] : 0f;
            into.TexCoords[v * 2 + 1] = from.TexCoords != null ? from.TexCoords[i * 2 + 1] : 0f;
            into.Colors[v * 4] = color.R; into.Colors[v * 4 + 1] = color.G; into.Colors[v * 4 + 2] = color.B; into.Colors[v * 4 + 3] = color.A;
        }
        return v;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in built.Values) Raylib.UnloadMesh(mesh);
        built.Clear();
    }
}
