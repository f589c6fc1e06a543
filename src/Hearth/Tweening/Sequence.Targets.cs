namespace Hearth.Tweening;

public sealed partial class Sequence
{
    /// <summary>Drops every child (at any depth) filed under <paramref name="target"/>; returns how many.</summary>
    internal int KillChildrenOf(object target)
    {
        int killed = 0;
        foreach (var item in items)
        {
            var child = item.Tween;
            if (child == null || child.finished) continue;
            if (TweenEngine.SameTarget(child.target, target)) { child.finished = true; killed++; }
            else if (child is Sequence s) killed += s.KillChildrenOf(target);
        }
        return killed;
    }

    /// <summary>True when an active child (at any depth) is filed under <paramref name="target"/>.</summary>
    internal bool HasChildOf(object target)
    {
        foreach (var item in items)
        {
            var child = item.Tween;
            if (child == null || child.finished) continue;
            if (TweenEngine.SameTarget(child.target, target)) return true;
            if (child is Sequence s && s.HasChildOf(target)) return true;
        }
        return false;
    }
}
