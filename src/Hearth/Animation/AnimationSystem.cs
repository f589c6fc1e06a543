namespace Hearth.Animation;

/// <summary>Advances every animator and animation player once per frame, after the tweens.</summary>
internal static class AnimationSystem
{
    private static readonly List<AnimationPlayer> players = new();
    private static readonly List<Animator> animators = new();
    private static AnimationPlayer[] playerScratch = Array.Empty<AnimationPlayer>();
    private static Animator[] animatorScratch = Array.Empty<Animator>();

    internal static void Register(AnimationPlayer p) { if (!players.Contains(p)) players.Add(p); }
    internal static void Unregister(AnimationPlayer p) => players.Remove(p);
    internal static void Register(Animator a) { if (!animators.Contains(a)) animators.Add(a); }
    internal static void Unregister(Animator a) => animators.Remove(a);

    /// <summary>Animators first, so a transition taken this frame is blended this frame too.</summary>
    internal static void Advance(float scaledDelta)
    {
        // Snapshots: end events and state entries may add, remove or disable players.
        int n = Snapshot(animators, ref animatorScratch);
        for (int i = 0; i < n; i++) if (animatorScratch[i].IsActiveAndEnabled) animatorScratch[i].Evaluate();
        n = Snapshot(players, ref playerScratch);
        for (int i = 0; i < n; i++) if (playerScratch[i].IsActiveAndEnabled) playerScratch[i].Advance(scaledDelta);
        Array.Clear(animatorScratch);
        Array.Clear(playerScratch);
    }

    private static int Snapshot<T>(List<T> list, ref T[] scratch)
    {
        if (scratch.Length < list.Count) scratch = new T[list.Count * 2];
        list.CopyTo(scratch);
        return list.Count;
    }

    internal static void Reset()
    {
        players.Clear();
        animators.Clear();
    }
}
