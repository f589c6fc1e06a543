using System.Numerics;
using Hearth.Core;

namespace Hearth.Tweening;

/// <summary>
/// Tween verbs on transforms. Each starts from the transform's value when the tween starts, takes
/// <c>duration</c> in seconds, uses <see cref="Easing.Default"/> unless told otherwise, and is filed under the
/// transform (so <c>Tween.KillAll(transform)</c> stops it). It is dropped once the transform's object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/> (scene units) over <paramref name="duration"/> seconds.</summary>
    public static Tweener MoveTo(this Transform transform, Vector3 end, float duration) =>
        Move(transform, TransformChannel.Position, end, duration);

    /// <summary>Moves the local position to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Move(transform, TransformChannel.LocalPosition, end, duration);

    /// <summary>Moves only the local X to <paramref name="x"/> over <paramref name="duration"/> seconds; Y and Z stay free for others.</summary>
    public static Tweener LocalMoveX(this Transform transform, float x, float duration) =>
        Move(transform, TransformChannel.LocalX, new Vector3(x, 0, 0), duration);

    /// <summary>Moves only the local Y to <paramref name="y"/> over <paramref name="duration"/> seconds; X and Z stay free for others.</summary>
    public static Tweener LocalMoveY(this Transform transform, float y, float duration) =>
        Move(transform, TransformChannel.LocalY, new Vector3(0, y, 0), duration);

    /// <summary>Scales the local scale to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Move(transform, TransformChannel.LocalScale, end, duration);

    /// <summary>Scales the local scale to <paramref name="end"/> on all three axes over <paramref name="duration"/> seconds.</summary>
    public static Tweener ScaleTo(this Transform transform, float end, float duration) =>
        Move(transform, TransformChannel.LocalScale, new Vector3(end), duration);

    /// <summary>
    /// Turns the world rotation to Euler angles <paramref name="euler"/> (degrees, applied Z, X, Y) over
    /// <paramref name="duration"/> seconds; <paramref name="mode"/> picks the shortest way (default) or angle by angle past 360.
    /// </summary>
    public static Tweener RotateTo(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new RotateTween(transform, world: true, euler, mode, duration);
    }

    /// <summary>Turns the world rotation the shortest way to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener RotateTo(this Transform transform, Quaternion end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new RotateTween(transform, world: true, end, duration);
    }

    /// <summary>
    /// Turns the local rotation to Euler angles <paramref name="euler"/> (degrees, applied Z, X, Y) over
    /// <paramref name="duration"/> seconds. <see cref="RotateMode.Fast"/> (default) takes the shortest way;
    /// <see cref="RotateMode.FullAngle"/> counts each angle from the current one, so (0, 0, 720) spins twice from rest.
    /// </summary>
    public static Tweener LocalRotateTo(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new RotateTween(transform, world: false, euler, mode, duration);
    }

    /// <summary>Turns the local rotation the shortest way to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tweener LocalRotateTo(this Transform transform, Quaternion end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new RotateTween(transform, world: false, end, duration);
    }

    private static TransformTween Move(Transform transform, TransformChannel channel, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new TransformTween(transform, channel, end, duration);
    }
}
