using System.Numerics;
using Hearth.Rendering;
using Raylib_cs;
using static Hearth.Desktop.RaylibConvert;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// The merged GPU meshes of each <see cref="StaticBatch"/>: every part's corners placed in Raylib's world, with its
/// colour in the vertices, shared through 16-bit indices as in the part's own mesh, so the batch draws with one call
/// at the identity (a batch of more corners than 16 bits reach is cut into several meshes). Flat parts and curved
/// ones go into separate meshes, as they are drawn by different shaders. Merged again when the batch's version
/// moves on; freed when the batch is retired.
/// </summary>
internal sealed unsafe class BatchMeshes : IDisposable
{
    private const int MaxCorners = ushort.MaxValue + 1;

    private readonly PrimitiveMeshes primitives;
    private readonly Dictionary<StaticBatch, Merged> built = new(ReferenceEqualityComparer.Instance);
    private readonly List<StaticBatch> retired = new();
    private readonly List<BatchMesh> merging = new();
    private readonly List<MeshDraw> flat = new(), curved = new();

    public BatchMeshes(PrimitiveMeshes primitives) => this.primitives = primitives;

    // A batch's meshes as merged at one version, and the same with its round parts from the middle or coarse meshes
    // once they have been seen that small; the radius of its largest round part, and where each round part is.
    private sealed class Merged
    {
        public BatchMesh[] Meshes = [];
        public BatchMesh[]?[] Coarser = new BatchMesh[]?[Enum.GetValues<RoundDetail>().Length]; // by detail; Full is Meshes
        public int Version;
        public float RoundRadius;
        public RoundPart[] Rounds = [];
    }

    /// <summary>A sphere or capsule of a batch: its centre, radius, and how far from its centre its surface reaches.</summary>
    public readonly record struct RoundPart(Vector3 Centre, float Radius, float Reach);

    /// <summary>The meshes of <paramref name="batch"/> as it stands now, its spheres and capsules at <paramref name="detail"/>
    /// (see <see cref="PrimitiveMeshes.DetailFor"/>).</summary>
    public BatchMesh[] Get(StaticBatch batch, RoundDetail detail = RoundDetail.Full)
    {
        var entry = Current(batch);
        if (detail == RoundDetail.Full || entry.RoundRadius <= 0f) return entry.Meshes;
        return entry.Coarser[(int)detail] ??= Merge(batch.Parts, detail);
    }

    /// <summary>The spheres and capsules of <paramref name="batch"/>.</summary>
    public ReadOnlySpan<RoundPart> RoundParts(StaticBatch batch) => Current(batch).Rounds;

    private Merged Current(StaticBatch batch)
    {
        if (built.TryGetValue(batch, out var entry))
        {
            if (entry.Version == batch.Version) return entry;
            Unload(entry);
        }
        entry = new Merged { Meshes = Merge(batch.Parts, RoundDetail.Full), Version = batch.Version, RoundRadius = LargestRound(batch.Parts), Rounds = Rounds(batch.Parts) };
        built[batch] = entry;
        return entry;
    }

    private static float LargestRound(List<MeshDraw> parts)
    {
        float radius = 0f;
        foreach (var part in parts)
            if (part.Shape is PrimitiveShape.Sphere or PrimitiveShape.Capsule) radius = MathF.Max(radius, PrimitiveMeshes.RoundRadius(part.World));
        return radius;
    }

    private static RoundPart[] Rounds(List<MeshDraw> parts)
    {
        var rounds = new List<RoundPart>();
        foreach (var part in parts)
        {
            if (part.Shape is not (PrimitiveShape.Sphere or PrimitiveShape.Capsule)) continue;
            float radius = PrimitiveMeshes.RoundRadius(part.World);
            rounds.Add(new RoundPart(part.World.Translation, radius, part.Shape == PrimitiveShape.Capsule ? 2f * radius : radius));
        }
        return rounds.ToArray();
    }

    /// <summary>Frees the meshes of batches that were dropped.</summary>
    public void FreeRetired()
    {
        retired.Clear();
        foreach (var batch in built.Keys) if (batch.Retired) retired.Add(batch);
        foreach (var batch in retired)
        {
            Unload(built[batch]);
            built.Remove(batch);
        }
    }

    private BatchMesh[] Merge(List<MeshDraw> parts, RoundDetail detail)
    {
        merging.Clear();
        flat.Clear();
        curved.Clear();
        foreach (var part in parts) (PrimitiveMeshes.IsFlat(part.Shape) ? flat : curved).Add(part);
        MergeAll(flat, true, detail);
        MergeAll(curved, false, detail);
        return merging.ToArray();
    }

    // Parts in order, a new mesh started whenever the next part's corners would not fit the current one.
    private void MergeAll(List<MeshDraw> parts, bool isFlat, RoundDetail detail)
    {
        int first = 0;
        while (first < parts.Count)
        {
            int vertices = 0, indices = 0, end = first;
            for (; end < parts.Count; end++)
            {
                int v = 0, i = 0;
                foreach (var piece in primitives.Parts(parts[end].Shape, detail)) { v += piece.Mesh.VertexCount; i += Indices(piece.Mesh); }
                if (end > first && vertices + v > MaxCorners) break;
                vertices += v;
                indices += i;
            }
            merging.Add(new BatchMesh(MergeRange(parts, first, end, vertices, indices, detail), isFlat));
            first = end;
        }
    }

    private Mesh MergeRange(List<MeshDraw> parts, int first, int end, int vertexCount, int indexCount, RoundDetail detail)
    {
        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = indexCount / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort)));
        int v = 0, i = 0;
        for (int p = first; p < end; p++)
        {
            var part = parts[p];
            var color = ToRaylib(part.Color);
            foreach (var piece in primitives.Parts(part.Shape, detail))
            {
                // The same placement Raylib gives a single draw: mirrored engine world, row-vector form.
                var place = MirrorX * (piece.Local * part.World) * MirrorX;
                Matrix4x4.Invert(place, out var inverse);
                var normalMatrix = Matrix4x4.Transpose(inverse);
                i = AppendIndices(ref mesh, i, v, piece.Mesh);
                v = AppendVertices(ref mesh, v, piece.Mesh, place, normalMatrix, color);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static int Indices(in Mesh m) => m.Indices != null ? m.TriangleCount * 3 : m.VertexCount;

    private static int AppendIndices(ref Mesh into, int i, int baseVertex, in Mesh from)
    {
        int count = Indices(from);
        for (int k = 0; k < count; k++, i++) into.Indices[i] = (ushort)(baseVertex + (from.Indices != null ? from.Indices[k] : k));
        return i;
    }

    private static int AppendVertices(ref Mesh into, int v, in Mesh from, in Matrix4x4 place, in Matrix4x4 normalMatrix, Raylib_cs.Color color)
    {
        for (int k = 0; k < from.VertexCount; k++, v++)
        {
            var p = Vector3.Transform(new Vector3(from.Vertices[k * 3], from.Vertices[k * 3 + 1], from.Vertices[k * 3 + 2]), place);
            var n = Vector3.TransformNormal(new Vector3(from.Normals[k * 3], from.Normals[k * 3 + 1], from.Normals[k * 3 + 2]), normalMatrix);
            float length = n.Length();
            if (length > 1e-8f) n /= length;
            into.Vertices[v * 3] = p.X; into.Vertices[v * 3 + 1] = p.Y; into.Vertices[v * 3 + 2] = p.Z;
            into.Normals[v * 3] = n.X; into.Normals[v * 3 + 1] = n.Y; into.Normals[v * 3 + 2] = n.Z;
            into.TexCoords[v * 2] = from.TexCoords != null ? from.TexCoords[k * 2] : 0f;
            into.TexCoords[v * 2 + 1] = from.TexCoords != null ? from.TexCoords[k * 2 + 1] : 0f;
            into.Colors[v * 4] = color.R; into.Colors[v * 4 + 1] = color.G; into.Colors[v * 4 + 2] = color.B; into.Colors[v * 4 + 3] = color.A;
        }
        return v;
    }

    private static void Unload(Merged entry)
    {
        foreach (var mesh in entry.Meshes) Raylib.UnloadMesh(mesh.Mesh);
        foreach (var coarser in entry.Coarser) if (coarser != null) foreach (var mesh in coarser) Raylib.UnloadMesh(mesh.Mesh);
    }

    public void Dispose()
    {
        foreach (var entry in built.Values) Unload(entry);
        built.Clear();
    }
}
