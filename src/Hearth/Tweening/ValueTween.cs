/*
 * Reads its start value in Begin, then each Apply passes the blend of start and end to the setter,
 * so Begin must run first.
 */
namespace Hearth.Tweening;

/// <summary>Tweens any value through a getter, a setter and an interpolation.</summary>
internal sealed class ValueTween<T> : Tweener
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly T end;
    private T start = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.end = end;
    }

    /// <summary>
    /// Reading here, not in the constructor, lets changes made before Begin count.
    /// </summary>
    internal override void Begin() => start = getter();
    /// <summary>
    /// Eased is not clamped: with a linear lerp from 0 to 10, 1.1 sets 11.
    /// </summary>
    internal override void Apply(float eased) => setter(lerp(start, end, eased));
}
