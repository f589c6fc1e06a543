using System.Collections;
using Hearth.Core;

namespace Hearth.Routines;

/// <summary>
/// Handle of a running timed routine. Yield it from another routine to wait until it finishes.
/// A routine yields <c>null</c> (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForRealSeconds"/>,
/// <see cref="WaitForEndOfFrame"/>, an <see cref="IWaitCondition"/> (including another <see cref="Routine"/>
/// or a tween), or a nested <see cref="IEnumerator"/>, which runs at once as part of this routine.
/// </summary>
public sealed class Routine : IWaitCondition
{
    // The enumerator running now; those it nested into wait below it. Most routines never nest, so the stack is
    // made only when one does: starting a routine then costs the handle alone.
    internal IEnumerator? Top;
    private Stack<IEnumerator>? outer;
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int YieldFrame;
    internal IWaitCondition? Condition;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    /// <summary>Runs <paramref name="nested"/> now, this one's current enumerator resuming when it ends.</summary>
    internal void Nest(IEnumerator nested)
    {
        (outer ??= new Stack<IEnumerator>()).Push(Top!);
        Top = nested;
    }

    /// <summary>Drops the finished current enumerator for the one it was nested in (null when none).</summary>
    internal void Unnest() => Top = outer != null && outer.TryPop(out var e) ? e : null;

    /// <summary>Forgets every enumerator, so a stopped routine keeps nothing alive.</summary>
    internal void Clear()
    {
        Top = null;
        outer?.Clear();
    }

    /// <summary>The component that started it; its deactivation or destruction stops the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    bool IWaitCondition.KeepWaiting => !IsFinished;
}

internal enum WaitKind { None, NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, Condition }
