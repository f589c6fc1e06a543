/*
 * Begin records the alpha found at that moment, and Apply blends from it towards the end value.
 */
using Hearth.Core;

namespace Hearth.Tweening;

/// <summary>Tweens the alpha of a colour, leaving its other channels to whoever else sets them.</summary>
internal sealed class AlphaTween : Tweener
{
    private readonly Func<Color> getter;
    private readonly Action<Color> setter;
    private readonly float end;
    private float start;

    public AlphaTween(Func<Color> getter, Action<Color> setter, float end, float duration) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        this.end = end;
    }

    internal override void Begin() => start = getter().A;
    /// <summary>
    /// Rereads the colour so changes made meanwhile to other channels survive; the clamp catches
    /// overshooting eases, so 0 to 1 at 1.1 gives 1.
    /// </summary>
    internal override void Apply(float eased) => setter(getter().WithAlpha(Math.Clamp(start + (end - start) * eased, 0f, 1f)));
}
