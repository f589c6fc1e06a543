using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Raylib_cs;
using static Hearth.Desktop.RaylibConvert;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a <see cref="RenderFrame"/>: lit primitive meshes (textured where their material has a
/// texture), their outlines, billboards; and the views the UI shows inside its rectangles.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader shader = new();
    private readonly PrimitiveMeshes meshes = new();
    private readonly TextureCache textures = new();
    private readonly Raylib_cs.Texture2D white;
    private Raylib_cs.Material material;

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Draws meshes and billboards through the frame's camera over the whole screen; draws nothing 3D without a camera.</summary>
    public void Draw(RenderFrame frame, int screenWidth, int screenHeight)
    {
        if (frame.Camera is not { } view) return;
        DrawScene(view, frame.Meshes, frame.Light, (float)screenWidth / Math.Max(1, screenHeight), screenHeight);
        DrawBillboards(frame, view);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Draws <paramref name="view"/> inside the screen rectangle <paramref name="rect"/> (pixels, top-left origin),
    /// cleared to its camera's background first, at the rectangle's own aspect. Leaves scissor and viewport off.
    /// </summary>
    public void DrawView(SubView view, LightSetup light, RectF rect)
    {
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        int x0 = Math.Max(0, (int)MathF.Floor(rect.X)), y0 = Math.Max(0, (int)MathF.Floor(rect.Y));
        int x1 = Math.Min(sw, (int)MathF.Ceiling(rect.Right)), y1 = Math.Min(sh, (int)MathF.Ceiling(rect.Bottom));
        if (x1 <= x0 || y1 <= y0) return;
        int w = x1 - x0, h = y1 - y0;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(x0, y0, w, h);
        var bg = ToRaylib(view.Camera.Background);
        Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
        Rlgl.ClearScreenBuffers();
        // The viewport is in framebuffer pixels with its origin at the bottom left.
        float sx = (float)Raylib.GetRenderWidth() / Math.Max(1, sw), sy = (float)Raylib.GetRenderHeight() / Math.Max(1, sh);
        Rlgl.Viewport((int)(x0 * sx), (int)((sh - y1) * sy), (int)(w * sx), (int)(h * sy));
        DrawScene(view.Camera, view.Meshes, light, (float)w / h, h);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndScissorMode();
    }

    /// <summary>Called once per drawn frame, after everything is drawn.</summary>
    public void EndFrame() => textures.EndFrame();

    // Begins 3D mode (the caller ends it) and draws the meshes.
    private void DrawScene(in CameraView view, List<MeshDraw> list, in LightSetup light, float aspect, int heightPixels)
    {
        var camera = new Camera3D(Mirror(view.Position), Mirror(view.Position + view.Forward), Mirror(view.Up),
            view.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(camera);
        // BeginMode3D takes the aspect of the whole window; a view inside a rectangle has its own.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfView * MathUtil.Deg2Rad, aspect, view.Near, view.Far));
        Rlgl.EnableBackfaceCulling();
        var lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        shader.SetLight(Mirror(light.Direction), lightColor, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B));
        float worldPerPixelAtUnit = 2f * MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad * 0.5f) / Math.Max(1, heightPixels);
        foreach (var mesh in list)
        {
            if (mesh.OutlineWidth > 0f)
            {
                float distance = Vector3.Distance(view.Position, mesh.World.Translation);
                DrawOutline(mesh, mesh.OutlineWidth * worldPerPixelAtUnit * distance);
            }
            DrawMesh(mesh.Shape, mesh.World, mesh.Color, mesh.Texture, mesh.Unlit, 0f);
        }
    }

    // The outline is the mesh grown outwards, drawn with only its back faces, so the body covers all but a rim.
    private void DrawOutline(in MeshDraw mesh, float inflate)
    {
        Rlgl.SetCullFace(CullFront);
        DrawMesh(mesh.Shape, mesh.World, mesh.OutlineColor, null, true, inflate);
        Rlgl.SetCullFace(CullBack);
    }

    private void DrawMesh(PrimitiveShape shape, in Matrix4x4 world, Hearth.Core.Color color, Hearth.Rendering.Texture2D? texture, bool unlit, float inflate)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture == null ? white : textures.Get(texture);
        shader.SetUnlit(unlit);
        foreach (var part in meshes.Parts(shape))
        {
            shader.SetInflate(inflate, part.Centre);
            Raylib.DrawMesh(part.Mesh, material, ToRaylibModel(part.Local * world));
        }
    }

    private static void DrawBillboards(RenderFrame frame, CameraView view)
    {
        if (frame.Billboards.Count == 0) return;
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
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        textures.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
