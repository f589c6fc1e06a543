namespace Hearth.Animation;

/// <summary>Advances every animator and animation player once per frame, after the tweens.</summary>
internal static class AnimationSystem
{
    private static List<AnimationPlayer> Players => Core.Engine.World.AnimationPlayers;
    private static List<Animator> Animators => Core.Engine.World.Animators;
    private static AnimationPlayer[] playerScratch = Array.Empty<AnimationPlayer>();
    private static Animator[] animatorScratch = Array.Empty<Animator>();

    internal static void Register(AnimationPlayer p) { if (!Players.Contains(p)) Players.Add(p); }
    internal static void Unregister(AnimationPlayer p) => Players.Remove(p);
    internal static void Register(Animator a) { if (!Animators.Contains(a)) Animators.Add(a); }
    internal static void Unregister(Animator a) => Animators.Remove(a);

    /// <summary>Animators first, so a transition taken this frame is blended this frame too.</summary>
    internal static void Advance(float scaledDelta)
    {
        // Snapshots: end events and state entries may add, remove or disable players.
        int n = Snapshot(Animators, ref animatorScratch);
        for (int i = 0; i < n; i++) if (animatorScratch[i].IsActiveAndEnabled) animatorScratch[i].Evaluate();
        n = Snapshot(Players, ref playerScratch);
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
}
