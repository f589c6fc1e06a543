/*
 * Turns a transform by blending from the rotation it has when the tween starts to a fixed end, in
 * world or local space. Begin reads the start and must run before Apply, which writes the blended
 * rotation. The mode decides which start and end pair the two methods share: Euler angles for
 * FullAngle, quaternions otherwise.
 */
using System.Numerics;
using Hearth.Core;

namespace Hearth.Tweening;

/// <summary>Tweens a transform's local or world rotation, the shortest way or angle by angle.</summary>
internal sealed class RotateTween : Tweener
{
    private readonly Transform transform;
    private readonly bool world;
    private readonly RotateMode mode;
    private readonly Vector3 endEuler;
    private readonly Quaternion end;
    private Vector3 startEuler;
    private Quaternion start;

    public RotateTween(Transform transform, bool world, Vector3 endEuler, RotateMode mode, float duration) : base(duration)
    {
        this.transform = transform;
        this.world = world;
        this.mode = mode;
        this.endEuler = endEuler;
        end = MathUtil.FromEuler(endEuler);
        target = transform;
    }

    public RotateTween(Transform transform, bool world, Quaternion end, float duration) : base(duration)
    {
        this.transform = transform;
        this.world = world;
        mode = RotateMode.Fast;
        this.end = Quaternion.Normalize(end);
        target = transform;
    }

    internal override bool TargetGone => transform.SceneObject == null || base.TargetGone;

    internal override void Begin()
    {
        if (mode == RotateMode.FullAngle) startEuler = world ? transform.EulerAngles : transform.LocalEulerAngles;
        else start = world ? transform.Rotation : transform.LocalRotation;
    }

    internal override void Apply(float eased)
    {
        // From (0, 0, 0) to (0, 0, 720), eased 0.25 gives Z 180; a slerp would take start and end
        // as the same rotation and not turn.
        var q = mode == RotateMode.FullAngle
            ? MathUtil.FromEuler(startEuler + (endEuler - startEuler) * eased)
            : Quaternion.Slerp(start, end, eased);
        if (world) transform.Rotation = q; else transform.LocalRotation = q;
    }
}
