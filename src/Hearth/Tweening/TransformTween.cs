/*
 * Moves or scales a transform along a straight line from the value it has when the tween starts to
 * a fixed end. The channel picks the property: Begin reads it into start, which Apply needs for
 * its blend. The single-axis channels write one component and leave the others as they are.
 */
using System.Numerics;
using Hearth.Core;

namespace Hearth.Tweening;

/// <summary>Tweens a position or scale of a transform directly, with no delegates in between.</summary>
internal sealed class TransformTween : Tweener
{
    private readonly Transform transform;
    private readonly TransformChannel channel;
    private readonly Vector3 end;
    private Vector3 start;

    public TransformTween(Transform transform, TransformChannel channel, Vector3 end, float duration) : base(duration)
    {
        this.transform = transform;
        this.channel = channel;
        this.end = end;
        target = transform;
    }

    // Whatever it is filed under, it must never write to a destroyed object's transform.
    internal override bool TargetGone => transform.SceneObject == null || base.TargetGone;

    internal override void Begin() => start = channel switch
    {
        TransformChannel.Position => transform.Position,
        TransformChannel.LocalScale => transform.LocalScale,
        _ => transform.LocalPosition,
    };

    internal override void Apply(float eased)
    {
        var v = start + (end - start) * eased;
        switch (channel)
        {
            case TransformChannel.Position: transform.Position = v; break;
            case TransformChannel.LocalScale: transform.LocalScale = v; break;
            case TransformChannel.LocalPosition: transform.LocalPosition = v; break;
            // Reads the position afresh, so Y and Z set elsewhere since Begin survive, and those
            // parts of v go unused. From X 2 to 10, eased 0.25 writes 4.
            case TransformChannel.LocalX: transform.LocalPosition = transform.LocalPosition with { X = v.X }; break;
            case TransformChannel.LocalY: transform.LocalPosition = transform.LocalPosition with { Y = v.Y }; break;
        }
    }
}
