using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Routines;

namespace Hearth.Tweening;

/// <summary>
/// A tween, sequence or delayed call in play. Made by the entry points (<see cref="To(Func{float}, Action{float}, float, float)"/>,
/// the <see cref="TransformTweens"/> verbs, <see cref="Delay"/>, <see cref="Sequence()"/>) and configured with the
/// chainable verbs of <see cref="TweenSettings"/>. All times are in seconds.
/// </summary>
/// <remarks>
/// A tween starts playing in the first tween phase of the frame loop after it was made (the same frame when
/// made before that phase, e.g. in an update; the next frame when made during the tween phase, e.g. in
/// another tween's callback). Its start value is read when it starts, after its delay.
/// It plays until it completes or is killed; after that <see cref="IsActive"/> is false for good and the handle
/// does nothing. A routine can yield a tween to wait until it is no longer active.
/// A tween whose target (see <see cref="TweenSettings.SetTarget"/>; a transform tween's transform) is a destroyed
/// engine object is dropped: nothing more runs for it, no setter, no update or completion callback.
/// </remarks>
public abstract partial class Tween : IWaitCondition
{
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool realTime;
    internal object? target;
    internal Action? onUpdate;
    internal Action? onComplete;

    /// <summary>Seconds played so far, delay included, within <see cref="FullDuration"/>.</summary>
    internal double position;
    internal bool started;
    /// <summary>Completed or killed: out of play for good.</summary>
    internal bool finished;
    /// <summary>Sits at its very end; cleared when moved back (a sequence rewinding it).</summary>
    internal bool reachedEnd;
    internal Sequence? owner;
    private bool completing;

    private protected Tween(float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Duration = duration;
        TweenEngine.Add(this);
    }

    /// <summary>Seconds of one loop, without the delay. A sequence's grows as it is built.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The object this tween is filed under (for <see cref="KillAll"/> and <see cref="IsTweening"/>), or null.</summary>
    public object? Target => target;

    /// <summary>True until the tween completes or is killed (inside a sequence: until the sequence ends or it is killed).</summary>
    public bool IsActive => !finished && (owner == null || owner.IsActive);

    /// <summary>True while active, past its delay and not yet at its end: its values are changing.</summary>
    public bool IsPlaying => IsActive && started && position < FullDuration;

    bool IWaitCondition.KeepWaiting => IsActive;

    /// <summary>Seconds from start to end: delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration =>
        loops >= 0 ? delay + (double)Duration * loops
        : Duration > 0 ? double.PositiveInfinity : delay; // an endless zero-length tween plays once

    /// <summary>
    /// Stops the tween now. With <paramref name="complete"/> true it first jumps to its end (the end value is
    /// set, a sequence runs its remaining callbacks) and runs its completion callback, unless its target has been
    /// destroyed. A tween inside a sequence is only dropped from it. Safe to call from any callback,
    /// and on a tween that has already ended (nothing happens). Default: no completion.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (finished) return;
        if (complete && owner == null) Complete();
        finished = true;
    }

    /// <summary>
    /// Jumps to the end now and runs the completion callback, then the tween is no longer active.
    /// An endless tween ends at the end value of the loop it is in. A tween with a destroyed target is only dropped.
    /// For a tween inside a sequence, complete the sequence instead.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || completing) return;
        if (owner != null)
        {
            Log.Warning("A tween inside a sequence ends with its sequence; call Complete on the sequence instead.");
            return;
        }
        if (TargetGone) { finished = true; return; }
        completing = true;
        try
        {
            double full = FullDuration;
            MoveTo(double.IsPositiveInfinity(full) ? EndOfCurrentLoop() : full);
            if (IsActive) Finish(); // endless: moving never reaches an end by itself
        }
        finally { completing = false; }
    }

    /// <summary>True when the target is an engine object that has been destroyed (or a transform of one).</summary>
    internal virtual bool TargetGone => target switch
    {
        Transform t => t.SceneObject == null,
        EngineObject e => e == null,
        _ => false,
    };

    /// <summary>Plays on by <paramref name="seconds"/> (the tween phase, for tweens at the top level).</summary>
    internal void Step(float seconds) => MoveTo(position + seconds);

    /// <summary>
    /// Sets the play position (seconds, delay included) and applies it: starts the tween once past its delay,
    /// evaluates, runs the update callback, and at the end the completion. Inside a sequence the position may
    /// also move backwards.
    /// </summary>
    internal void MoveTo(double pos)
    {
        double full = FullDuration;
        pos = Math.Clamp(pos, 0, full);
        double prev = position;
        position = pos;
        bool justStarted = false;
        if (!started)
        {
            if (pos < delay) return;
            started = justStarted = true;
            Begin();
            if (!IsActive) return;
        }
        Evaluate(justStarted ? 0 : Math.Max(0, prev - delay), Math.Max(0, pos - delay));
        if (!IsActive) return;
        onUpdate?.Invoke();
        if (!IsActive) return;
        if (pos < full) { reachedEnd = false; return; }
        if (!reachedEnd) Finish();
    }

    /// <summary>Marks the end reached (and, at the top level, the tween over), then runs the end work and the completion callback.</summary>
    private void Finish()
    {
        reachedEnd = true;
        if (owner == null) finished = true;
        ReachEnd();
        onComplete?.Invoke();
    }

    /// <summary>The loop a time after the delay falls in, and the seconds into it (at the very end: the last loop, at its duration).</summary>
    internal void LoopAt(double local, out long loop, out double inLoop)
    {
        double d = Duration;
        if (d <= 0) { loop = 0; inLoop = 0; return; }
        // A time exactly on a loop boundary belongs to the loop it ends, so that loop shows its end value.
        loop = local <= 0 ? 0 : (long)Math.Ceiling(local / d) - 1;
        if (loops >= 0 && loop > loops - 1) loop = loops - 1;
        if (loop < 0) loop = 0;
        inLoop = Math.Clamp(local - loop * d, 0, d);
    }

    /// <summary>True for the loops that play backwards (every other one with <see cref="LoopType.Yoyo"/>).</summary>
    internal bool IsBackwardLoop(long loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    private double EndOfCurrentLoop()
    {
        if (Duration <= 0) return delay;
        LoopAt(Math.Max(0, position - delay), out long loop, out _);
        if (IsBackwardLoop(loop)) loop++; // end on the end value, not on the way back
        return delay + (loop + 1) * (double)Duration;
    }

    /// <summary>Runs once when the tween starts, after its delay: reads start values.</summary>
    internal abstract void Begin();

    /// <summary>Applies the state at <paramref name="local"/> seconds after the delay, coming from <paramref name="prevLocal"/>.</summary>
    internal abstract void Evaluate(double prevLocal, double local);

    /// <summary>Work of the tween's own at its end, before the completion callback (a delayed call's action).</summary>
    internal virtual void ReachEnd() { }
}
