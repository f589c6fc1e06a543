using System.Numerics;
using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>One mesh to draw: a primitive placed by a world matrix (engine axes: +X right, +Y up, +Z forward).</summary>
public readonly record struct MeshDraw(PrimitiveShape Shape, Matrix4x4 World, Color Color, bool Unlit, float OutlineWidth, Color OutlineColor);

/// <summary>A camera-facing square of the given world size (particles, markers).</summary>
public readonly record struct BillboardDraw(Vector3 Position, float Size, Color Color);

/// <summary>The camera the frame is seen through.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far, Color Background);

/// <summary>The scene light.</summary>
public readonly record struct LightSetup(Vector3 Direction, Color Color, float Intensity, Color Ambient);

/// <summary>
/// Everything one frame draws, gathered by the engine after the frame's logic and handed to the backend:
/// the 3D view, then the UI in drawing order. Reused between frames to avoid garbage.
/// </summary>
public sealed class RenderFrame
{
    public CameraView? Camera;
    public LightSetup Light = new(Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)), Color.White, 1f, new Color(0.42f, 0.40f, 0.38f));
    public readonly List<MeshDraw> Meshes = new();
    public readonly List<BillboardDraw> Billboards = new();
    public readonly List<UIDraw> Ui = new();
    public Color ClearColor = new(0.1f, 0.1f, 0.12f);

    public void Clear()
    {
        Camera = null;
        Meshes.Clear();
        Billboards.Clear();
        Ui.Clear();
    }
}
