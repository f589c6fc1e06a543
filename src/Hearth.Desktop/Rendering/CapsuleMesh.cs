using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// Builds a capsule mesh (diameter 1, height 2, centred) as one seamless surface: a latitude-longitude sphere
/// split at its equator, the halves 1 apart. Raylib has no capsule mesh, and a cylinder between two spheres
/// flickers where they meet.
/// </summary>
internal static unsafe class CapsuleMesh
{
    public static Mesh Generate(int rings, int slices)
    {
        int half = rings / 2;
        int rows = rings + 2; // the equator row appears twice, once per half
        int cols = slices + 1;
        var mesh = new Mesh { VertexCount = rows * cols, TriangleCount = (rows - 1) * slices * 2 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.TriangleCount * 3 * sizeof(ushort)));
        int v = 0;
        for (int row = 0; row < rows; row++)
        {
            int ring = row <= half ? row : row - 1;
            float theta = MathF.PI * ring / rings;
            float offset = row <= half ? 0.5f : -0.5f;
            for (int col = 0; col < cols; col++, v++)
            {
                float phi = 2f * MathF.PI * col / slices;
                float nx = MathF.Sin(theta) * MathF.Cos(phi), ny = MathF.Cos(theta), nz = MathF.Sin(theta) * MathF.Sin(phi);
                Set3(mesh.Normals, v, nx, ny, nz);
                Set3(mesh.Vertices, v, nx * 0.5f, ny * 0.5f + offset, nz * 0.5f);
                mesh.TexCoords[v * 2] = (float)col / slices;
                mesh.TexCoords[v * 2 + 1] = (float)row / (rows - 1);
            }
        }
        int i = 0;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int col = 0; col < slices; col++)
            {
                // Counter-clockwise seen from outside, in Raylib's right-handed space.
                ushort a = (ushort)(row * cols + col), b = (ushort)(a + cols), c = (ushort)(b + 1), d = (ushort)(a + 1);
                mesh.Indices[i++] = a; mesh.Indices[i++] = c; mesh.Indices[i++] = b;
                mesh.Indices[i++] = a; mesh.Indices[i++] = d; mesh.Indices[i++] = c;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Set3(float* array, int index, float x, float y, float z)
    {
        array[index * 3] = x;
        array[index * 3 + 1] = y;
        array[index * 3 + 2] = z;
    }
}
