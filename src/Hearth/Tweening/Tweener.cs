namespace Hearth.Tweening;

/// <summary>A tween that moves one value from a start to an end along an <see cref="Ease"/> (default <see cref="Easing.Default"/>).</summary>
public abstract class Tweener : Tween
{
    internal Ease ease = Easing.Default;

    private protected Tweener(float duration) : base(duration) { }

    internal sealed override void Evaluate(double prevLocal, double local)
    {
        float d = Duration;
        float progress = 1f;
        if (d > 0)
        {
            LoopAt(local, out long loop, out double inLoop);
            progress = (float)(inLoop / d);
            if (IsBackwardLoop(loop)) progress = 1f - progress;
        }
        Apply(Easing.Evaluate(ease, progress));
    }

    /// <summary>Sets the value at eased progress <paramref name="eased"/> (0 = start, 1 = end, may overshoot).</summary>
    internal abstract void Apply(float eased);
}
