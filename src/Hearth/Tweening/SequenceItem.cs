namespace Hearth.Tweening;

/// <summary>One entry on a sequence's timeline: a tween or a callback, at a start time in seconds.</summary>
internal sealed class SequenceItem(double start, Tween? tween, Action? callback)
{
    public double Start = start;
    public readonly Tween? Tween = tween;
    public readonly Action? Callback = callback;
    /// <summary>The callback has run in the current loop.</summary>
    public bool Fired;
}
