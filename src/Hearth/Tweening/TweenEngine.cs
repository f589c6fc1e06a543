using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Tweening;

/// <summary>
/// Advances every live tween, sequence and delayed call once per frame, in the order they were made, in the
/// frame loop's tween phase (after routines resume, before late updates). Tweens made during this phase
/// start advancing next frame. Advancing allocates nothing: ended tweens are compacted out of one list.
/// </summary>
public static class TweenEngine
{
    // The running engine world's tweens, in the order they were made.
    private static List<Tween> Live => Engine.World.Tweens;

    /// <summary>Active tweens, sequences and delayed calls at the top level, not counting those inside sequences (diagnostics, tests).</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in Live) if (t.owner == null && t.IsActive) n++;
            return n;
        }
    }

    internal static void Add(Tween tween) => Live.Add(tween);

    /// <summary>Frame phase: scaled and real seconds of this frame.</summary>
    internal static void Advance(float scaledDelta, float unscaledDelta)
    {
        var live = Live;
        int count = live.Count; // those made from here on wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var t = live[i];
            if (t.finished || t.owner != null) continue;
            if (t.TargetGone) { t.finished = true; continue; }
            float dt = t.realTime ? unscaledDelta : scaledDelta;
            if (dt <= 0f) continue;
            try { t.Step(dt); }
            catch (Exception e) when (!Engine.RethrowHookExceptions)
            {
                Log.Error($"Tween of '{t.target}' failed and was killed: {e}");
                t.finished = true;
            }
        }
        Compact(live);
    }

    private static void Compact(List<Tween> live)
    {
        int keep = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var t = live[i];
            if (t.finished || t.owner != null) continue;
            live[keep++] = t;
        }
        live.RemoveRange(keep, live.Count - keep);
    }

    internal static int KillAll(object? target, bool complete)
    {
        if (target == null) return 0;
        int killed = 0;
        var live = Live;
        int count = live.Count;
        for (int i = 0; i < count && i < live.Count; i++)
        {
            var t = live[i];
            if (t.finished || t.owner != null) continue;
            if (SameTarget(t.target, target)) { t.Kill(complete); killed++; }
            else if (t is Sequence s) killed += s.KillChildrenOf(target);
        }
        return killed;
    }

    internal static bool IsTweening(object? target)
    {
        if (target == null) return false;
        foreach (var t in Live)
        {
            if (t.owner != null || !t.IsActive) continue;
            if (SameTarget(t.target, target)) return true;
            if (t is Sequence s && s.HasChildOf(target)) return true;
        }
        return false;
    }

    /// <summary>
    /// Engine objects match by identity only (every destroyed one equals every other); other ids, such as
    /// strings or numbers, by value.
    /// </summary>
    internal static bool SameTarget(object? filed, object target) =>
        filed is EngineObject || target is EngineObject ? ReferenceEquals(filed, target) : Equals(filed, target);

    /// <summary>Ends every tween of a world being replaced, so a handle kept across a reset reads as finished.</summary>
    internal static void Retire(List<Tween> live)
    {
        foreach (var t in live) t.finished = true;
        live.Clear();
    }
}
