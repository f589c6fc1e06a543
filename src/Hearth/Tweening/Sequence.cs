using Hearth.Diagnostics;

namespace Hearth.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline (seconds), played as one tween with linear time: it can
/// loop, be delayed, count real time, be waited on and killed (which kills what it holds). Build it in the
/// frame it is made, before it starts; tweens added to it stop playing on their own and follow its playhead.
/// Each tween reads its start value when the playhead first reaches it. Callbacks run when the playhead passes
/// them going forward (every loop with <see cref="LoopType.Restart"/>, every other loop with <see cref="LoopType.Yoyo"/>).
/// </summary>
public sealed partial class Sequence : Tween
{
    // A frame may cross many loops of a very short sequence; play at most this many in full.
    private const int MaxLoopsPerStep = 64;

    private readonly List<SequenceItem> items = new();
    private double head;
    private long currentLoop;
    private double lastStart;

    internal Sequence() : base(0f) { }

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween, anchor: true);

    /// <summary>Adds <paramref name="tween"/> to start together with the tween appended or inserted last (at 0 if none).</summary>
    public Sequence Join(Tween tween) => Add(lastStart, tween, anchor: false);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="atSeconds"/> after the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atSeconds);
        return Add(atSeconds, tween, anchor: true);
    }

    /// <summary>Adds a callback at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback <paramref name="atSeconds"/> after the sequence's start.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(atSeconds);
        EnsureBuilding();
        Place(new SequenceItem(atSeconds, null, callback));
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureBuilding();
        Duration += seconds;
        return this;
    }

    /// <summary>Adds <paramref name="seconds"/> of nothing at the start, moving everything added so far later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureBuilding();
        foreach (var item in items) item.Start += seconds;
        lastStart += seconds;
        Duration += seconds;
        return this;
    }

    private Sequence Add(double at, Tween tween, bool anchor)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuilding();
        for (Tween? s = this; s != null; s = s.owner)
            if (ReferenceEquals(s, tween)) throw new InvalidOperationException("A sequence cannot hold itself or a sequence that holds it.");
        if (tween.owner != null) throw new InvalidOperationException("The tween already belongs to a sequence; make a new tween for this one.");
        if (tween.started || tween.finished)
            throw new InvalidOperationException("The tween has already started or ended; add tweens to a sequence right after making them.");
        if (tween.loops < 0)
        {
            Log.Warning("An endless tween cannot play inside a sequence; it plays once. Loop the sequence instead.");
            tween.loops = 1;
        }
        tween.owner = this;
        Place(new SequenceItem(at, tween, null));
        if (anchor) lastStart = at;
        Duration = (float)Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    // Items stay sorted by start; equal starts keep the order they were added in.
    private void Place(SequenceItem item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].Start > item.Start) i--;
        items.Insert(i, item);
    }

    private void EnsureBuilding()
    {
        if (started || finished || position > 0)
            throw new InvalidOperationException("This sequence has already started or ended; build a sequence completely in the frame it is made.");
    }

    internal override void Begin() { }

    internal override void Evaluate(double prevLocal, double local)
    {
        if (Duration <= 0) { PlayHead(0, callbacks: true); return; }
        LoopAt(local, out long last, out double lastIn);
        if (local < prevLocal)
        {
            // Moved back by an enclosing sequence: set the children as they stand at that point, no callbacks.
            currentLoop = last;
            double h = IsBackwardLoop(last) ? Duration - lastIn : lastIn;
            foreach (var item in items) if (item.Start > h) item.Fired = false;
            PlayHead(h, callbacks: false);
            return;
        }
        long first = Math.Max(currentLoop, last - MaxLoopsPerStep);
        for (long k = first; k <= last; k++)
        {
            if (k > currentLoop) BeginLoop(k);
            double inLoop = k == last ? lastIn : Duration;
            bool backward = IsBackwardLoop(k);
            PlayHead(backward ? Duration - inLoop : inLoop, callbacks: !backward);
            if (!IsActive) return;
        }
    }

    private void BeginLoop(long loop)
    {
        currentLoop = loop;
        foreach (var item in items)
        {
            item.Fired = false;
            if (item.Tween != null) item.Tween.reachedEnd = false;
        }
        if (loopType == LoopType.Restart) PlayHead(0, callbacks: false);
    }

    /// <summary>
    /// Moves the playhead within a loop to <paramref name="to"/> seconds: going forward, children in start order
    /// (callbacks run in between); going back, children in reverse order, so earlier tweens of the same value win.
    /// </summary>
    private void PlayHead(double to, bool callbacks)
    {
        double from = head;
        head = to;
        if (to >= from) PlayForward(to, callbacks);
        else PlayBackward(to);
    }

    private void PlayForward(double to, bool callbacks)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Start > to) break;
            if (item.Tween == null)
            {
                if (!callbacks || item.Fired) continue;
                item.Fired = true;
                item.Callback!();
                if (!IsActive) return;
                continue;
            }
            var child = item.Tween;
            if (!Playable(child)) continue;
            double full = child.FullDuration;
            double local = Math.Min(to - item.Start, full);
            if (child.started && local == child.position && (local < full || child.reachedEnd)) continue;
            child.MoveTo(local);
            if (!IsActive) return;
        }
    }

    private void PlayBackward(double to)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var child = items[i].Tween;
            if (child == null || !child.started || !Playable(child)) continue;
            double local = Math.Clamp(to - items[i].Start, 0, child.FullDuration);
            if (local == child.position) continue;
            child.MoveTo(local);
            if (!IsActive) return;
        }
    }

    /// <summary>False for a child killed on its own; drops one whose target has been destroyed.</summary>
    private static bool Playable(Tween child)
    {
        if (child.finished) return false;
        if (!child.TargetGone) return true;
        child.finished = true;
        return false;
    }
}
