/*
 * Turns the engine's frame into Raylib 3D calls, mirroring positions and directions on the way
 * into Raylib's right-handed world. Draw sets the camera and light first, then draws each mesh,
 * preceded by its outline if it has one, and finishes with the billboards. One material and one
 * shader serve all the meshes, so colour, unlit switch and inflation are rewritten for each draw.
 * Back-face culling is the resting state, and the steps that change it put it back.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Raylib_cs;
using static Hearth.Desktop.RaylibConvert;

namespace Hearth.Desktop.Rendering;

/// <summary>Draws the 3D part of a <see cref="RenderFrame"/>: lit primitive meshes, their outlines, billboards.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// Face numbers as rlgl's SetCullFace expects them.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader shader = new();
    private readonly PrimitiveMeshes meshes = new();
    private Material material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Draws meshes and billboards through the frame's camera; draws nothing 3D without a camera.</summary>
    public void Draw(RenderFrame frame, int screenHeight)
    {
        if (frame.Camera is not { } view) return;
        var camera = new Camera3D(Mirror(view.Position), Mirror(view.Position + view.Forward), Mirror(view.Up),
            view.FieldOfView, CameraProjection.Perspective);
        // Must come before BeginMode3D, which builds the projection from these planes.
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(camera);
        Rlgl.EnableBackfaceCulling();
        var light = frame.Light;
        var lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        shader.SetLight(Mirror(light.Direction), lightColor, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B));
        // World size of one pixel at distance 1, which grows linearly with distance. With a 60
        // degree vertical field of view and 720 pixels it is about 0.0016, so a 3 pixel outline at
        // distance 10 inflates by about 0.048 units. The Max avoids dividing by a zero height.
        float worldPerPixelAtUnit = 2f * MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad * 0.5f) / Math.Max(1, screenHeight);
        foreach (var mesh in frame.Meshes)
        {
            if (mesh.OutlineWidth > 0f)
            {
                float distance = Vector3.Distance(view.Position, mesh.World.Translation);
                DrawOutline(mesh, mesh.OutlineWidth * worldPerPixelAtUnit * distance);
            }
            DrawMesh(mesh.Shape, mesh.World, mesh.Color, mesh.Unlit, 0f);
        }
        DrawBillboards(frame, view);
        Raylib.EndMode3D();
    }

    // The outline is the mesh grown outwards, drawn with only its back faces, so the body covers all but a rim.
    private void DrawOutline(in MeshDraw mesh, float inflate)
    {
        Rlgl.SetCullFace(CullFront);
        DrawMesh(mesh.Shape, mesh.World, mesh.OutlineColor, true, inflate);
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawMesh(PrimitiveShape shape, in Matrix4x4 world, Hearth.Core.Color color, bool unlit, float inflate)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        shader.SetUnlit(unlit);
        foreach (var part in meshes.Parts(shape))
        {
            shader.SetInflate(inflate, part.Centre);
            // Row vectors apply the left matrix first, so the part is placed within its shape
            // before the shape is placed in the world.
            Raylib.DrawMesh(part.Mesh, material, ToRaylibModel(part.Local * world));
        }
    }

    private static void DrawBillboards(RenderFrame frame, CameraView view)
    {
        if (frame.Billboards.Count == 0) return;
        // For up (0, 1, 0) and forward (0, 0, 1) this gives (1, 0, 0). The two must not be
        // parallel, or there is no right to normalise.
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward)); // left-handed: up x forward = right
        var up = Vector3.Normalize(Vector3.Cross(view.Forward, right));
        Rlgl.DisableBackfaceCulling();
        foreach (var b in frame.Billboards)
        {
            var r = right * (b.Size * 0.5f);
            var u = up * (b.Size * 0.5f);
            var c = ToRaylib(b.Color);
            Vector3 p0 = Mirror(b.Position - r - u), p1 = Mirror(b.Position + r - u);
            Vector3 p2 = Mirror(b.Position + r + u), p3 = Mirror(b.Position - r + u);
            Raylib.DrawTriangle3D(p0, p1, p2, c);
            Raylib.DrawTriangle3D(p0, p2, p3, c);
        }
        // The triangles are only queued until here, so they must be flushed while culling is still
        // off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Must run before the window closes, because the meshes and the shader belong to its GL
    /// context; RaylibHost.Close keeps that order.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
    }
}
