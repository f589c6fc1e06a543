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
    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int YieldFrame;
    internal IWaitCondition? Condition;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The component that started it; its deactivation or destruction stops the routine.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    bool IWaitCondition.KeepWaiting => !IsFinished;
}

internal enum WaitKind { None, NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, Condition }
