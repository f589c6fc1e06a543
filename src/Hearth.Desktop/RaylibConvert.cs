using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Hearth.Desktop;

/// <summary>
/// Conversions between the engine's types and Raylib's. The engine is left-handed (+Z forward) and Raylib is
/// right-handed, so every world position goes through a mirror of X.
/// </summary>
public static class RaylibConvert
{
    /// <summary>The mirror of X, diag(-1, 1, 1). It is its own inverse.</summary>
    public static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>An engine colour (0..1 floats) as Raylib bytes, clamped.</summary>
    public static RlColor ToRaylib(Hearth.Core.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>An engine world point or direction in Raylib's world.</summary>
    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// An engine world matrix (row-vector convention) as Raylib's model matrix: mirrored on both sides so the
    /// triangle winding survives, then transposed into Raylib's column-vector layout.
    /// </summary>
    public static Matrix4x4 ToRaylibModel(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(MirrorX * engineWorld * MirrorX);
}
