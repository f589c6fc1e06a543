using System.Numerics;
using Hearth.Core;

namespace Hearth.Cameras;

/// <summary>
/// A perspective camera looking along its forward axis. The first live camera tagged "MainCamera" (or else
/// the first live camera) is <see cref="Main"/>, the one the window draws.
/// </summary>
public sealed class Camera : Component
{
    private static List<Camera> LiveCameras => Engine.World.Cameras.Cameras;

    /// <summary>Vertical field of view in degrees (default 60).</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Distance in scene units to the near clipping plane (default 0.05).</summary>
    public float NearClip { get; set; } = 0.05f;
    /// <summary>Distance in scene units to the far clipping plane (default 200).</summary>
    public float FarClip { get; set; } = 200f;
    /// <summary>Colour the frame is cleared to behind the scene.</summary>
    public Color Background { get; set; } = new(0.55f, 0.75f, 0.92f);

    /// <summary>Layers drawn, as a bit mask (default all).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>False for a camera seen only through a <see cref="UI.CameraImage"/> (a preview inside a panel): it
    /// is never <see cref="Main"/>. Default true.</summary>
    public bool DrawsToScreen { get; set; } = true;

    /// <summary>The camera the window draws through, or null when none is live.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in LiveCameras)
            {
                if (!c.IsActiveAndEnabled || !c.DrawsToScreen) continue;
                if (c.SceneObject.Tag == "MainCamera") return c;
                if (first == null) first = c;
            }
            return first;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => LiveCameras.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => LiveCameras.Remove(this);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>World to view (right-handed view space looking down -Z, as projections expect).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var p = Transform.Position;
            return Matrix4x4.CreateLookAtLeftHanded(p, p + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>View to clip space, from the field of view, the aspect and the clip planes.</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathUtil.Deg2Rad, Aspect, NearClip, FarClip);

    /// <summary>Screen pixel (origin top-left) and depth in front of the camera of a world point; depth below 0 is behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        float depth = clip.W;
        if (MathF.Abs(clip.W) < 1e-6f) clip.W = 1e-6f;
        float x = (clip.X / clip.W * 0.5f + 0.5f) * Screen.Width;
        float y = (1f - (clip.Y / clip.W * 0.5f + 0.5f)) * Screen.Height;
        return new Vector3(x, y, depth);
    }

    /// <summary>The ray from the camera through a screen pixel (origin top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = screen.X / Screen.Width * 2f - 1f;
        float ny = 1f - screen.Y / Screen.Height * 2f;
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var dirLocal = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(dirLocal)));
    }

    /// <summary>The ray through the centre of the screen (the crosshair).</summary>
    public Ray CentreRay() => new(Transform.Position, Transform.Forward);
}
