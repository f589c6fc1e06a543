using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// Raylib's cylinder with its side in one band instead of eight. The side is straight from base to top, so the
/// seven inner rings only add triangles, each of which costs a software rasteriser its setup: the bottom band's
/// triangles are stretched to the top ring and the caps stay as they are. Every side corner takes the normal of
/// the inner rings (Raylib's base and top rings lean theirs slightly towards the caps' seam).
/// </summary>
internal static unsafe class CylinderMesh
{
    private const float Epsilon = 1e-4f;

    /// <summary>A cylinder of <paramref name="radius"/> and <paramref name="height"/> standing on y = 0, its corners listed one by one (as Raylib's).</summary>
    public static Mesh Generate(float radius, float height, int slices)
    {
        var source = Raylib.GenMeshCylinder(radius, height, slices);
        float band = float.MaxValue; // the height of the lowest inner ring
        for (int k = 0; k < source.VertexCount; k++)
        {
            float y = source.Vertices[k * 3 + 1];
            if (!IsCap(source, k) && y > Epsilon && y < band) band = y;
        }
        var corners = new List<int>();
        for (int t = 0; t < source.VertexCount; t += 3)
        {
            bool cap = IsCap(source, t) && IsCap(source, t + 1) && IsCap(source, t + 2);
            bool bottomBand = !cap && MaxY(source, t) <= band + Epsilon;
            if (cap || bottomBand) { corners.Add(t); corners.Add(t + 1); corners.Add(t + 2); }
        }
        var mesh = new Mesh { VertexCount = corners.Count, TriangleCount = corners.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(corners.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(corners.Count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(corners.Count * 2 * sizeof(float)));
        for (int v = 0; v < corners.Count; v++)
        {
            int k = corners[v], place = k, normal = k;
            if (!IsCap(source, k))
            {
                bool raise = source.Vertices[k * 3 + 1] > Epsilon;
                place = raise ? SideCorner(source, k, height) : k;
                normal = raise ? k : SideCorner(source, k, band);
            }
            for (int c = 0; c < 3; c++)
            {
                mesh.Vertices[v * 3 + c] = source.Vertices[place * 3 + c];
                mesh.Normals[v * 3 + c] = source.Normals[normal * 3 + c];
            }
            mesh.TexCoords[v * 2] = source.TexCoords[place * 2];
            mesh.TexCoords[v * 2 + 1] = source.TexCoords[place * 2 + 1];
        }
        Raylib.UnloadMesh(source);
        return mesh;
    }

    private static bool IsCap(in Mesh m, int k) => MathF.Abs(m.Normals[k * 3 + 1]) > 0.5f;

    private static float MaxY(in Mesh m, int t) => MathF.Max(m.Vertices[t * 3 + 1], MathF.Max(m.Vertices[t * 3 + 4], m.Vertices[t * 3 + 7]));

    // The side corner at height y in line with corner k (same angle, same side of the texture's seam).
    private static int SideCorner(in Mesh m, int k, float y)
    {
        float x = m.Vertices[k * 3], z = m.Vertices[k * 3 + 2], around = m.TexCoords[k * 2 + 1];
        for (int j = 0; j < m.VertexCount; j++)
        {
            if (IsCap(m, j) || MathF.Abs(m.Vertices[j * 3 + 1] - y) > Epsilon) continue;
            if (MathF.Abs(m.Vertices[j * 3] - x) < Epsilon && MathF.Abs(m.Vertices[j * 3 + 2] - z) < Epsilon
                && MathF.Abs(m.TexCoords[j * 2 + 1] - around) < Epsilon) return j;
        }
        return k;
    }
}
