using System.Collections;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Time;

namespace Hearth.Routines;

/// <summary>Runs the timed routines of all components: resumed once per frame after the updates, and at the end of the frame for end-of-frame waits.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private List<Routine> endOfFrame = new();
    private List<Routine> endOfFrameRunning = new();
    private bool anyFinished;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        running.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (r.IsFinished) return;
        r.IsFinished = true;
        r.Clear();
        anyFinished = true;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].Owner, owner)) Stop(running[i]);
    }

    /// <summary>Resumes every routine whose wait is over (the routine phase).</summary>
    public void ResumeDue()
    {
        int frame = GameTime.FrameCount;
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r.IsFinished || r.YieldFrame >= frame) continue;
            bool due = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledSeconds => GameTime.Time >= r.ResumeAt,
                WaitKind.RealSeconds => GameTime.UnscaledTime >= r.ResumeAt,
                WaitKind.Condition => r.Condition == null || !r.Condition.KeepWaiting,
                _ => false,
            };
            if (due) Advance(r);
        }
        Compact();
    }

    /// <summary>Resumes the routines waiting for the end of this frame.</summary>
    public void ResumeEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        // Swapped, not copied: a routine resumed here may wait for the next frame's end.
        (endOfFrame, endOfFrameRunning) = (endOfFrameRunning, endOfFrame);
        foreach (var r in endOfFrameRunning) if (!r.IsFinished && r.Kind == WaitKind.EndOfFrame) Advance(r);
        endOfFrameRunning.Clear();
        Compact();
    }

    private void Compact()
    {
        if (!anyFinished) return;
        running.RemoveAll(static r => r.IsFinished);
        anyFinished = false;
    }

    /// <summary>Steps the routine until it yields a wait that is not already over, or ends.</summary>
    private void Advance(Routine r)
    {
        r.Kind = WaitKind.None;
        r.Condition = null;
        while (!r.IsFinished && r.Top != null)
        {
            var top = r.Top;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e) when (!Engine.RethrowHookExceptions)
            {
                Log.Error($"Routine of {r.Owner.GetType().Name} on '{r.Owner.Name}' failed: {e}");
                Stop(r);
                return;
            }
            if (r.IsFinished) return; // stopped from inside its own step
            if (!more) { r.Unnest(); continue; }
            if (SetWait(r, top.Current)) return;
        }
        if (!r.IsFinished) Stop(r);
    }

    /// <summary>Records what the routine waits for; false when it need not wait at all.</summary>
    private bool SetWait(Routine r, object? yielded)
    {
        r.YieldFrame = GameTime.FrameCount;
        switch (yielded)
        {
            case null:
                r.Kind = WaitKind.NextFrame; return true;
            case WaitForSeconds s:
                r.Kind = WaitKind.ScaledSeconds; r.ResumeAt = GameTime.Time + s.Seconds; return true;
            case WaitForRealSeconds s:
                r.Kind = WaitKind.RealSeconds; r.ResumeAt = GameTime.UnscaledTime + s.Seconds; return true;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame; endOfFrame.Add(r); return true;
            case IWaitCondition c:
                if (!c.KeepWaiting) return false;
                r.Kind = WaitKind.Condition; r.Condition = c; return true;
            case IEnumerator nested:
                r.Nest(nested); return false;
            default:
                r.Kind = WaitKind.NextFrame; return true;
        }
    }
}
