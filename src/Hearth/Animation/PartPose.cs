using System.Numerics;

namespace Hearth.Animation;

/// <summary>A part's offset from its rest pose: added position (parent space), rotation applied after the rest
/// rotation (about the part's own axes), and a scale factor.</summary>
public readonly record struct PartPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>No offset: the rest pose.</summary>
    public static PartPose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);
}
