namespace Hearth.Tweening;

/// <summary>Calls an action once its time has run out; counts real time unless told otherwise.</summary>
internal sealed class DelayedCall : Tween
{
    private readonly Action action;

    public DelayedCall(float seconds, Action action) : base(seconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        this.action = action;
        realTime = true;
    }

    internal override void Begin() { }
    internal override void Evaluate(double prevLocal, double local) { }
    internal override void ReachEnd() => action();
}
