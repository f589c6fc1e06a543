using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// The six planes of a perspective camera's view, to leave out what it cannot see. Boxes are grown by a small
/// margin, so a part whose outline or rounding just reaches the screen's edge is still drawn.
/// </summary>
public readonly struct ViewFrustum
{
    private const float Margin = 0.05f;

    // Inward normals (not unit length: the box test scales with them) and offsets: inside when dot(n, p) + d >= 0.
    private readonly Vector4 left, right, top, bottom, near, far;

    /// <summary>The view of a camera on a screen of the given width over height.</summary>
    public ViewFrustum(in CameraView view, float aspect)
    {
        var f = Vector3.Normalize(view.Forward);
        var r = Vector3.Normalize(Vector3.Cross(view.Up, f)); // left-handed: up x forward = right
        var u = Vector3.Cross(f, r);
        float tanV = MathF.Tan(view.FieldOfView * MathF.PI / 360f), tanH = tanV * Math.Max(aspect, 1e-3f);
        var p = view.Position;
        left = Plane(f * tanH + r, p);
        right = Plane(f * tanH - r, p);
        top = Plane(f * tanV - u, p);
        bottom = Plane(f * tanV + u, p);
        near = new Vector4(f, -Vector3.Dot(f, p) - view.Near);
        far = new Vector4(-f, Vector3.Dot(f, p) + view.Far);
    }

    private static Vector4 Plane(Vector3 normal, Vector3 through) => new(normal, -Vector3.Dot(normal, through));

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Sees(in WorldBox box)
    {
        var c = box.Centre;
        var e = box.Extents + new Vector3(Margin);
        return Inside(left, c, e) && Inside(right, c, e) && Inside(top, c, e) && Inside(bottom, c, e) && Inside(near, c, e) && Inside(far, c, e);
    }

    private static bool Inside(in Vector4 plane, Vector3 c, Vector3 e) =>
        plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W + MathF.Abs(plane.X) * e.X + MathF.Abs(plane.Y) * e.Y + MathF.Abs(plane.Z) * e.Z >= 0f;
}
