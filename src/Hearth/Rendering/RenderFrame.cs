using System.Numerics;
using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>One mesh to draw: a primitive placed by a world matrix (engine axes: +X right, +Y up, +Z forward),
/// in a colour, with a texture when its material has one. <see cref="Source"/> is the renderer it came from, which
/// lets the backend keep what does not change (static batches) from frame to frame.</summary>
public readonly record struct MeshDraw(PrimitiveShape Shape, Matrix4x4 World, Color Color, bool Unlit, float OutlineWidth, Color OutlineColor,
    Texture2D? Texture = null, MeshRenderer? Source = null)
{
    /// <summary>True when both draw the same surface in the same place (the outline aside).</summary>
    public bool SameSurface(in MeshDraw other) =>
        Shape == other.Shape && World == other.World && Color == other.Color && Unlit == other.Unlit && ReferenceEquals(Texture, other.Texture);
}

/// <summary>A camera-facing square of the given world size (particles, markers).</summary>
public readonly record struct BillboardDraw(Vector3 Position, float Size, Color Color);

/// <summary>The camera the frame is seen through.</summary>
public readonly record struct CameraView(Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far, Color Background);

/// <summary>The scene light.</summary>
public readonly record struct LightSetup(Vector3 Direction, Color Color, float Intensity, Color Ambient);

/// <summary>A camera's view drawn inside a UI rectangle (a <see cref="UI.CameraImage"/>): its camera and the meshes it sees.</summary>
public sealed class SubView
{
    /// <summary>The camera of this view.</summary>
    public CameraView Camera;
    /// <summary>Meshes to draw, in scene order.</summary>
    public readonly List<MeshDraw> Meshes = new();
}

/// <summary>
/// Everything one frame draws, gathered by the engine after the frame's logic and handed to the backend:
/// the 3D view, then the UI in drawing order. Reused between frames to avoid garbage.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>The camera the frame is seen through; null when no camera is live.</summary>
    public CameraView? Camera;
    /// <summary>The scene light.</summary>
    public LightSetup Light = new(Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)), Color.White, 1f, new Color(0.42f, 0.40f, 0.38f));
    /// <summary>Meshes to draw, in scene order.</summary>
    public readonly List<MeshDraw> Meshes = new();
    /// <summary>Particles and markers facing the camera.</summary>
    public readonly List<BillboardDraw> Billboards = new();
    /// <summary>UI commands in drawing order.</summary>
    public readonly List<UIDraw> Ui = new();

    /// <summary>Views drawn inside the UI, by <see cref="UIDraw.ViewIndex"/>; only the first <see cref="ViewCount"/> are this frame's.</summary>
    public readonly List<SubView> Views = new();
    /// <summary>How many of <see cref="Views"/> this frame uses.</summary>
    public int ViewCount;
    /// <summary>Colour the frame is cleared to when no camera is live.</summary>
    public Color ClearColor = new(0.1f, 0.1f, 0.12f);

    /// <summary>Empties the frame for the next gathering, keeping its lists.</summary>
    public void Clear()
    {
        Camera = null;
        Meshes.Clear();
        Billboards.Clear();
        Ui.Clear();
        ViewCount = 0;
    }

    /// <summary>The next free view of this frame, reused from earlier frames.</summary>
    internal SubView NextView()
    {
        if (ViewCount == Views.Count) Views.Add(new SubView());
        var view = Views[ViewCount++];
        view.Meshes.Clear();
        return view;
    }
}
