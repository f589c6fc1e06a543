using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Raylib_cs;
using static Hearth.Desktop.RaylibConvert;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a <see cref="RenderFrame"/>: the parts that have settled as merged static batches, the
/// others culled to the view and sorted by look (textured where their material has a texture), their outlines,
/// billboards; and the views the UI shows inside its rectangles. Uniforms and textures are set only when they change.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    // Triangles sent between flushes: the rasteriser's threads start on the first draws while the rest are sent
    // (measured on llvmpipe at 1280x720: 6000 beat 3000 and 10000, and no flush by about 1.5 ms a frame).
    private const int FlushTriangles = 6000;

    private readonly LitShader[] shaders = [new(LitShaderKind.Textured), new(LitShaderKind.Plain), new(LitShaderKind.VertexLit)];
    private readonly PrimitiveMeshes meshes = new();
    private readonly BatchMeshes batches;
    private readonly TextureCache textures = new();
    private readonly DrawList drawList = new();
    private readonly List<MeshDraw> viewVisible = new();
    private readonly Raylib_cs.Texture2D white;
    private Raylib_cs.Material material;
    private uint boundTexture;
    private int trianglesUnflushed;
    private Vector3 eye;
    private float pixelsPerUnit; // on the screen, of a length one unit from the eye

    public SceneRenderer()
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = shaders[0].Shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        batches = new BatchMeshes(meshes);
    }

    /// <summary>Mesh draw calls made since the last <see cref="EndFrame"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draw calls of the frame last ended.</summary>
    public int LastFrameDrawCalls { get; private set; }

    /// <summary>Draws meshes and billboards through the frame's camera over the whole screen, under <paramref name="fade"/>;
    /// draws nothing 3D without a camera. <paramref name="covered"/> (screen pixels; empty for none) is hidden by the
    /// UI drawn after: what lies wholly behind it is not sent, and its pixels are not shaded.</summary>
    public void Draw(RenderFrame frame, int screenWidth, int screenHeight, ScreenFade fade, RectF covered = default)
    {
        if (frame.Camera is not { } view) return;
        float aspect = (float)screenWidth / Math.Max(1, screenHeight);
        float sw = Math.Max(1, screenWidth), sh = Math.Max(1, screenHeight);
        drawList.Build(frame.Meshes, view, aspect, new RectF(covered.X / sw, covered.Y / sh, covered.Width / sw, covered.Height / sh));
        BeginScene(view, frame.Light, aspect, fade, screenHeight);
        HoldBack(covered);
        // The parts that move (the paws, what they hold, the characters) are mostly the nearest things and draw
        // first, so the depth test spares the house's pixels behind them; see-through ones still draw last.
        var parts = drawList.Visible;
        int opaque = 0;
        while (opaque < parts.Count && parts[opaque].Color.A >= 1f) opaque++;
        DrawParts(parts, 0, opaque);
        foreach (var batch in drawList.VisibleBatches)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
            foreach (var mesh in batches.Get(batch, Detail(batch)))
            {
                Bind(batch.Texture, batch.Unlit, mesh.Flat, 0f, Vector3.Zero);
                Raylib.DrawMesh(mesh.Mesh, material, Matrix4x4.Identity);
                DrawCalls++;
                Sent(mesh.Mesh.TriangleCount);
            }
        }
        DrawParts(parts, opaque, parts.Count);
        DrawOutlines(drawList.Outlines, view, screenHeight);
        DrawBillboards(frame, view, fade);
        Raylib.EndMode3D();
        batches.FreeRetired();
    }

    /// <summary>
    /// Draws <paramref name="view"/> inside the screen rectangle <paramref name="rect"/> (pixels, top-left origin),
    /// cleared to its camera's background first, at the rectangle's own aspect, under <paramref name="fade"/>. Leaves
    /// scissor and viewport off.
    /// </summary>
    public void DrawView(SubView view, LightSetup light, RectF rect, ScreenFade fade)
    {
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        int x0 = Math.Max(0, (int)MathF.Floor(rect.X)), y0 = Math.Max(0, (int)MathF.Floor(rect.Y));
        int x1 = Math.Min(sw, (int)MathF.Ceiling(rect.Right)), y1 = Math.Min(sh, (int)MathF.Ceiling(rect.Bottom));
        if (x1 <= x0 || y1 <= y0) return;
        int w = x1 - x0, h = y1 - y0;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(x0, y0, w, h);
        var bg = fade.Apply(ToRaylib(view.Camera.Background));
        Rlgl.ClearColor(bg.R, bg.G, bg.B, 255);
        Rlgl.ClearScreenBuffers();
        // The viewport is in framebuffer pixels with its origin at the bottom left.
        float sx = (float)Raylib.GetRenderWidth() / Math.Max(1, sw), sy = (float)Raylib.GetRenderHeight() / Math.Max(1, sh);
        Rlgl.Viewport((int)(x0 * sx), (int)((sh - y1) * sy), (int)(w * sx), (int)(h * sy));
        float aspect = (float)w / h;
        var frustum = new ViewFrustum(view.Camera, aspect);
        viewVisible.Clear();
        foreach (var mesh in view.Meshes)
            if (frustum.Sees(WorldBox.Of(mesh.Shape, mesh.World))) viewVisible.Add(mesh);
        BeginScene(view.Camera, light, aspect, fade, h);
        DrawParts(viewVisible, 0, viewVisible.Count);
        DrawOutlines(viewVisible, view.Camera, h);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.EndScissorMode();
    }

    // The pixels under an opaque panel take the nearest depth, so the rasteriser shades none of the scene there.
    private static void HoldBack(RectF covered)
    {
        int x0 = (int)MathF.Ceiling(covered.X), y0 = (int)MathF.Ceiling(covered.Y);
        int x1 = (int)MathF.Floor(covered.Right), y1 = (int)MathF.Floor(covered.Bottom);
        if (x1 <= x0 || y1 <= y0) return;
        Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        GlDepth.ClearToNearest();
        Raylib.EndScissorMode();
    }

    /// <summary>Called once per drawn frame, after everything is drawn.</summary>
    public void EndFrame()
    {
        textures.EndFrame();
        LastFrameDrawCalls = DrawCalls;
        DrawCalls = 0;
    }

    // Begins 3D mode (the caller ends it) and sets the light.
    private void BeginScene(in CameraView view, in LightSetup light, float aspect, ScreenFade fade, int heightPixels)
    {
        eye = view.Position;
        pixelsPerUnit = heightPixels * 0.5f / MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var camera = new Camera3D(Mirror(view.Position), Mirror(view.Position + view.Forward), Mirror(view.Up),
            view.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(view.Near, view.Far);
        Raylib.BeginMode3D(camera);
        // BeginMode3D takes the aspect of the whole window; a view inside a rectangle has its own.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(view.FieldOfView * MathUtil.Deg2Rad, aspect, view.Near, view.Far));
        Rlgl.EnableBackfaceCulling();
        var lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        foreach (var shader in shaders)
            shader.SetLight(Mirror(light.Direction), lightColor, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B), fade.Uniform);
        boundTexture = uint.MaxValue;
    }

    private void DrawParts(List<MeshDraw> list, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var mesh = list[i];
            DrawMesh(mesh.Shape, mesh.World, mesh.Color, mesh.Texture, mesh.Unlit, 0f);
        }
    }

    // The outline is the mesh grown outwards, drawn with only its back faces, so the body covers all but a rim.
    private void DrawOutlines(List<MeshDraw> list, in CameraView view, int heightPixels)
    {
        float worldPerPixelAtUnit = 2f * MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad * 0.5f) / Math.Max(1, heightPixels);
        bool any = false;
        foreach (var mesh in list)
        {
            if (mesh.OutlineWidth <= 0f) continue;
            if (!any) { Rlgl.DrawRenderBatchActive(); Rlgl.SetCullFace(CullFront); any = true; }
            float distance = Vector3.Distance(view.Position, mesh.World.Translation);
            DrawMesh(mesh.Shape, mesh.World, mesh.OutlineColor, null, true, mesh.OutlineWidth * worldPerPixelAtUnit * distance);
        }
        if (any) Rlgl.SetCullFace(CullBack);
    }

    private void DrawMesh(PrimitiveShape shape, in Matrix4x4 world, Hearth.Core.Color color, Hearth.Rendering.Texture2D? texture, bool unlit, float inflate)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
        foreach (var part in meshes.Parts(shape, Detail(shape, world)))
        {
            Bind(texture, unlit, PrimitiveMeshes.IsFlat(shape), inflate, part.Centre);
            Raylib.DrawMesh(part.Mesh, material, ToRaylibModel(part.Local * world));
            DrawCalls++;
            Sent(part.Mesh.TriangleCount);
        }
    }

    // How finely a sphere or capsule is drawn, by its radius on the screen taken at its nearest.
    private RoundDetail Detail(PrimitiveShape shape, in Matrix4x4 world)
    {
        if (shape is not (PrimitiveShape.Sphere or PrimitiveShape.Capsule)) return RoundDetail.Full;
        float radius = PrimitiveMeshes.RoundRadius(world);
        float distance = Vector3.Distance(eye, world.Translation) - radius * (shape == PrimitiveShape.Capsule ? 2f : 1f);
        return Detail(radius, distance);
    }

    // The finest detail any round part of a batch needs, each judged from where the eye is as a single part would be
    // (not at the batch's nearest point, which is no distance at all while the eye stands among its parts).
    private RoundDetail Detail(StaticBatch batch)
    {
        var rounds = batches.RoundParts(batch);
        if (rounds.IsEmpty) return RoundDetail.Full;
        var detail = RoundDetail.Coarse;
        foreach (var round in rounds)
        {
            var needed = Detail(round.Radius, Vector3.Distance(eye, round.Centre) - round.Reach);
            if (needed < detail) detail = needed;
            if (detail == RoundDetail.Full) break;
        }
        return detail;
    }

    private RoundDetail Detail(float radius, float distance) =>
        distance > 0f ? PrimitiveMeshes.DetailFor(radius * pixelsPerUnit / distance) : RoundDetail.Full;

    private void Sent(int triangles)
    {
        trianglesUnflushed += triangles;
        if (trianglesUnflushed < FlushTriangles) return;
        GlFlush.Now();
        trianglesUnflushed = 0;
    }

    // Picks the cheapest shader that draws the surface as the textured one would, and sets the texture and the
    // shader's switches, each only when it differs from what is set.
    private void Bind(Hearth.Rendering.Texture2D? texture, bool unlit, bool flat, float inflate, Vector3 centre)
    {
        var kind = texture != null ? LitShaderKind.Textured : unlit || flat ? LitShaderKind.VertexLit : LitShaderKind.Plain;
        var shader = shaders[(int)kind];
        material.Shader = shader.Shader;
        var tex = texture == null ? white : textures.Get(texture);
        if (tex.Id != boundTexture)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = tex;
            boundTexture = tex.Id;
        }
        shader.SetUnlit(unlit);
        shader.SetInflate(inflate, centre);
    }

    private static void DrawBillboards(RenderFrame frame, CameraView view, ScreenFade fade)
    {
        if (frame.Billboards.Count == 0) return;
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward)); // left-handed: up x forward = right
        var up = Vector3.Normalize(Vector3.Cross(view.Forward, right));
        Rlgl.DisableBackfaceCulling();
        foreach (var b in frame.Billboards)
        {
            var r = right * (b.Size * 0.5f);
            var u = up * (b.Size * 0.5f);
            var c = fade.Apply(ToRaylib(b.Color));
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
        batches.Dispose();
        meshes.Dispose();
        foreach (var shader in shaders) shader.Dispose();
    }
}
