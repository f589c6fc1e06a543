/*
 * Turns the plays' clocks and weights into local placements of the character's parts. ApplyPose
 * first samples each play into its pose, while Track finds newly named parts and records their
 * rest; then Blend folds the layers from 0 upwards and the result is set relative to that rest.
 * Advance must move clocks and weights first, since nothing here does.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Animation;

public sealed partial class AnimationPlayer
{
    private readonly record struct PartRest(Transform Transform, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private readonly Dictionary<string, PartRest> rest = new();
    // Parts ever animated, in first-written order: they go back to rest when no play writes them.
    private readonly List<string> animated = new();
    private readonly HashSet<string> missing = new();

    private void ApplyPose()
    {
        foreach (var layer in layers)
            foreach (var s in layer.States)
            {
                s.Pose.Clear();
                s.Clip.Sample(s.Time, s.Pose);
                foreach (var part in s.Pose.PartNames) Track(part);
            }
        foreach (var part in animated)
        {
            if (!rest.TryGetValue(part, out var r)) continue;
            // The name stays in animated, so Track can later bind a new part and take a fresh
            // rest.
            if (r.Transform.SceneObject == null) { rest.Remove(part); continue; }
            var pose = Blend(part);
            r.Transform.LocalPosition = r.Position + pose.Position;
            r.Transform.LocalRotation = r.Rotation * pose.Rotation;
            r.Transform.LocalScale = r.Scale * pose.Scale;
        }
    }

    private void Track(string part)
    {
        // A missing name is not searched again, so its warning is logged once.
        if (rest.ContainsKey(part) || missing.Contains(part)) return;
        var t = FindPart(Transform, part);
        if (t == null)
        {
            missing.Add(part);
            Log.Warning($"AnimationPlayer on '{Name}': no part named '{part}' under it; that part is not animated.");
            return;
        }
        // Captured before the second loop of ApplyPose writes this part, so the rest holds no pose
        // offset.
        rest[part] = new PartRest(t, t.LocalPosition, t.LocalRotation, t.LocalScale);
        if (!animated.Contains(part)) animated.Add(part);
    }

    /// <summary>Layer by layer: what no play holds shows the pose below; a play that leaves the part alone does too.</summary>
    private PartPose Blend(string part)
    {
        var below = PartPose.Rest;
        foreach (var layer in layers)
        {
            if (layer.States.Count == 0) continue;
            // With one play at weight 0.25, through is 0.75: offset 0 below and 4 in the play give
            // 1.
            float through = layer.Through;
            var pos = below.Position * through;
            var scale = below.Scale * through;
            var rot = Scaled(below.Rotation, through);
            foreach (var s in layer.States)
            {
                // Standing in the pose below keeps the weights summing to 1 for a part this play
                // leaves alone.
                var p = s.Pose.TryGet(part, out var own) ? own : below;
                pos += p.Position * s.Weight;
                scale += p.Scale * s.Weight;
                // Same hemisphere as the pose below, so the blend takes the short way round.
                var q = Quaternion.Dot(p.Rotation, below.Rotation) < 0f ? Quaternion.Negate(p.Rotation) : p.Rotation;
                rot += Scaled(q, s.Weight);
            }
            // A weighted sum of quaternions is not unit length; one near zero has no usable
            // direction.
            below = new PartPose(pos, rot.LengthSquared() > 1e-12f ? Quaternion.Normalize(rot) : below.Rotation, scale);
        }
        return below;
    }

    private static Quaternion Scaled(Quaternion q, float k) => new(q.X * k, q.Y * k, q.Z * k, q.W * k);

    private static Transform? FindPart(Transform under, string name)
    {
        // Depth first: a match deep under an earlier child beats a later direct child.
        foreach (var c in under.Children)
        {
            if (c.SceneObject.Name == name) return c;
            var deeper = FindPart(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
