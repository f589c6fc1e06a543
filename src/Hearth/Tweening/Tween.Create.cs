using System.Numerics;
using Hearth.Core;

namespace Hearth.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Tweens a float from its value at the start to <paramref name="endValue"/> over <paramref name="duration"/>
    /// seconds, through a getter (read once, when the tween starts) and a setter (every frame).
    /// Set a target for values that belong to an engine object, so the tween dies with it:
    /// <c>Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.3f).SetTarget(group)</c>.
    /// </summary>
    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a <see cref="Vector2"/> through a getter and setter; see the float overload.</summary>
    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a <see cref="Vector3"/> through a getter and setter; see the float overload.</summary>
    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a colour (all four channels, kept within 0..1) through a getter and setter; see the float overload.</summary>
    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(getter, setter, endValue, duration, static (a, b, t) => Color.Lerp(a, b, t));

    /// <summary>Tweens a rotation the shortest way through a getter and setter; see the float overload.</summary>
    public static Tweener To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new ValueTween<Quaternion>(getter, setter, endValue, duration, static (a, b, t) => Quaternion.Slerp(a, b, t));

    /// <summary>
    /// Tweens only the alpha (0..1) of a colour to <paramref name="endAlpha"/> over <paramref name="duration"/> seconds;
    /// red, green and blue are read fresh each frame and kept. For fading images and texts.
    /// </summary>
    public static Tweener ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        new AlphaTween(getter, setter, endAlpha, duration);

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/>. Counts real time by default, so it
    /// also fires at time scale 0; <c>.SetUpdate(realTime: false)</c> makes it count scaled time.
    /// Give it a target (<c>.SetTarget(this)</c>) so it is dropped if that object is destroyed first.
    /// </summary>
    public static Tween Delay(float seconds, Action action) => new DelayedCall(seconds, action);

    /// <summary>A new, empty sequence. Build it (append, join, insert) in the frame it is made, before it starts.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Kills every tween, sequence and delayed call filed under <paramref name="target"/>, including those inside
    /// sequences (which are dropped from them). With <paramref name="complete"/> true, top-level ones jump to their end
    /// and run their completion first. Returns how many were killed. Default: no completion.
    /// </summary>
    public static int KillAll(object target, bool complete = false) => TweenEngine.KillAll(target, complete);

    /// <summary>True when any active tween, sequence or delayed call is filed under <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => TweenEngine.IsTweening(target);
}
