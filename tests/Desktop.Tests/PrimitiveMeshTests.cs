using System.Numerics;
using Hearth.Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The meshes the renderer makes cheaper to draw must keep the surfaces Raylib generates.</summary>
[Collection(InProcessWindow.Name)]
public sealed unsafe class PrimitiveMeshTests
{
    [SkippableFact]
    public void Welded_and_single_band_meshes_keep_their_surfaces()
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "meshes");
        Assert.True(Raylib.IsWindowReady(), GameWindow.CouldNotOpen);
        try
        {
            // Welding shares corners through indices; corner by corner, the triangles are Raylib's own.
            var sphere = Raylib.GenMeshSphere(0.5f, 16, 24);
            var expected = Corners(sphere);
            var welded = MeshWelder.Weld(Raylib.GenMeshSphere(0.5f, 16, 24));
            Assert.True(welded.Indices != null && welded.VertexCount < expected.Count / 4, $"{welded.VertexCount} corners kept of {expected.Count}");
            Assert.Equal(expected, Corners(welded));
            Raylib.UnloadMesh(sphere);
            Raylib.UnloadMesh(welded);

            // The single-band cylinder covers the same side and caps: its area is Raylib's, with far fewer triangles.
            var raylib = Raylib.GenMeshCylinder(0.5f, 2f, 24);
            var band = CylinderMesh.Generate(0.5f, 2f, 24);
            Assert.True(band.TriangleCount * 4 < raylib.TriangleCount, $"{band.TriangleCount} triangles of {raylib.TriangleCount}");
            var (sideA, capsA) = Areas(raylib);
            var (sideB, capsB) = Areas(band);
            Assert.Equal(sideA, sideB, 3);
            Assert.Equal(capsA, capsB, 3);
            Assert.All(Corners(band), c => Assert.True(c.Y is > -1e-4f and < 2.0001f));
            Raylib.UnloadMesh(raylib);
            Raylib.UnloadMesh(band);
        }
        finally { Raylib.CloseWindow(); }
    }

    private static List<Vector3> Corners(in Mesh m)
    {
        var list = new List<Vector3>();
        int n = m.Indices != null ? m.TriangleCount * 3 : m.VertexCount;
        for (int k = 0; k < n; k++)
        {
            int i = m.Indices != null ? m.Indices[k] : k;
            list.Add(new Vector3(m.Vertices[i * 3], m.Vertices[i * 3 + 1], m.Vertices[i * 3 + 2]));
        }
        return list;
    }

    // Areas of the triangles facing sideways and of those facing up or down.
    private static (float Side, float Caps) Areas(in Mesh m)
    {
        var c = Corners(m);
        float side = 0f, caps = 0f;
        for (int t = 0; t < c.Count; t += 3)
        {
            var cross = Vector3.Cross(c[t + 1] - c[t], c[t + 2] - c[t]);
            float area = cross.Length() / 2f;
            if (MathF.Abs(cross.Y) > 0.5f * cross.Length()) caps += area;
            else side += area;
        }
        return (side, caps);
    }
}
