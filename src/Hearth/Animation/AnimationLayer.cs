namespace Hearth.Animation;

/// <summary>
/// The plays of one layer and their weights. The current play's weight moves to 1 at a fixed speed
/// (a full fade takes the fade time); the others share what is left in proportion, and whatever weight
/// no play holds shows the layers below (the rest pose on layer 0).
/// </summary>
internal sealed class AnimationLayer
{
    public readonly List<AnimationState> States = new();
    // Plays that faded out, with their pose tables, handed to the next play: a character starting a clip allocates nothing.
    private readonly Stack<AnimationState> spares = new();
    public AnimationState? Current;
    private float fadeRate = float.PositiveInfinity; // weight per second

    /// <summary>Weight of the layers below, 0..1.</summary>
    public float Through
    {
        get
        {
            float sum = 0f;
            foreach (var s in States) sum += s.Weight;
            return Math.Clamp(1f - sum, 0f, 1f);
        }
    }

    /// <summary>A state for a new play: one a faded play left, or a new one.</summary>
    public AnimationState Take(AnimationClip clip, int layer, float time, float speed, Action? onEnd)
    {
        var state = spares.TryPop(out var spare) ? spare : new AnimationState(clip, layer);
        state.Begin(clip, layer, time, speed, onEnd);
        return state;
    }

    public void Begin(AnimationState state, float fadeSeconds)
    {
        Retire();
        Current = state;
        state.IsCurrent = true;
        States.Add(state);
        SetFade(fadeSeconds);
    }

    /// <summary>Fades every play out, back to the layers below.</summary>
    public void FadeOut(float fadeSeconds)
    {
        Retire();
        Current = null;
        SetFade(fadeSeconds);
    }

    private void SetFade(float fadeSeconds)
    {
        fadeRate = fadeSeconds > 0f ? 1f / fadeSeconds : float.PositiveInfinity;
        if (float.IsPositiveInfinity(fadeRate)) UpdateWeights(0f);
    }

    private void Retire()
    {
        if (Current == null) return;
        Current.IsCurrent = false;
        Current.OnEnd = null; // replaced before its end: its end event never fires
        Current = null;
    }

    /// <summary>Moves the weights by <paramref name="dt"/> seconds of fade and drops plays that reached 0.</summary>
    public void UpdateWeights(float dt)
    {
        float step = float.IsPositiveInfinity(fadeRate) ? 1f : fadeRate * dt;
        float target = Current == null ? 0f : Math.Min(1f, Current.Weight + step);
        if (Current != null) Current.Weight = target;
        float othersNow = 0f;
        foreach (var s in States) if (s != Current) othersNow += s.Weight;
        // The others give way to the current play; with none current they fade at the fade speed.
        float othersNext = Current != null ? Math.Min(othersNow, 1f - target) : Math.Max(0f, othersNow - step);
        float k = othersNow > 0f ? othersNext / othersNow : 0f;
        for (int i = States.Count - 1; i >= 0; i--)
        {
            var s = States[i];
            if (s == Current) continue;
            s.Weight *= k;
            if (s.Weight <= 1e-4f)
            {
                States.RemoveAt(i);
                s.Pose.Clear();
                spares.Push(s);
            }
        }
    }
}
