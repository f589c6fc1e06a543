using System.Numerics;
using Hearth.Core;

namespace Hearth.Animation;

/// <summary>
/// Collects a clip's pose of named parts at one moment. Writes to the same part combine: moves add,
/// rotations compose, scales multiply, so simple generators can be stacked in one clip.
/// Parts a clip does not write keep the pose of the layers below (their rest pose on layer 0).
/// </summary>
public sealed class PoseWriter
{
    private readonly Dictionary<string, PartPose> parts = new();

    // The player walks the parts every frame; the concrete dictionary enumerates without allocating.
    internal Dictionary<string, PartPose>.KeyCollection PartNames => parts.Keys;

    /// <summary>The parts written so far and their offsets.</summary>
    public IReadOnlyDictionary<string, PartPose> Parts => parts;

    /// <summary>Moves <paramref name="part"/> by <paramref name="offset"/> scene units from its rest position (parent space).</summary>
    public void Move(string part, Vector3 offset)
    {
        var p = Get(part);
        parts[part] = p with { Position = p.Position + offset };
    }

    /// <summary>Turns <paramref name="part"/> by Euler degrees about its own axes, after its rest rotation.</summary>
    public void Rotate(string part, Vector3 eulerDegrees) => Rotate(part, MathUtil.FromEuler(eulerDegrees));

    /// <summary>Turns <paramref name="part"/> by <paramref name="rotation"/> about its own axes, after its rest rotation.</summary>
    public void Rotate(string part, Quaternion rotation)
    {
        var p = Get(part);
        parts[part] = p with { Rotation = Quaternion.Normalize(p.Rotation * rotation) };
    }

    /// <summary>Scales <paramref name="part"/> by <paramref name="factor"/> per axis (1 = rest size).</summary>
    public void Scale(string part, Vector3 factor)
    {
        var p = Get(part);
        parts[part] = p with { Scale = p.Scale * factor };
    }

    /// <summary>The offset written for <paramref name="part"/>, or false when the clip left it alone.</summary>
    public bool TryGet(string part, out PartPose pose) => parts.TryGetValue(part, out pose);

    internal void Clear() => parts.Clear();

    private PartPose Get(string part)
    {
        ArgumentNullException.ThrowIfNull(part);
        return parts.TryGetValue(part, out var p) ? p : PartPose.Rest;
    }
}
