using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Animation;

/// <summary>
/// Plays procedural clips on a character built from named parts (child objects found by name anywhere
/// under this object, e.g. "Body", "Head", "LegFL"). Clips are looked up by name in the player's table;
/// each play blends in at a fixed fade speed, and the blended pose is written to the parts' local
/// placement as an offset from their rest pose (captured the first time a part is animated).
/// Layers above 0 override only the parts their clips write. Advanced once per frame, in scaled time,
/// after the tweens (see <see cref="FrameLoop"/>).
/// </summary>
public sealed partial class AnimationPlayer : Component
{
    /// <summary>Number of layers, 0..MaxLayers-1.</summary>
    public const int MaxLayers = 4;

    private readonly Dictionary<string, AnimationClip> clips = new();
    private readonly AnimationLayer[] layers = new AnimationLayer[MaxLayers];
    private List<Action> endsDue = new();
    private List<Action> endsRunning = new();

    /// <summary>Makes a player with no clips; add them with <see cref="AddClip"/> or set them before it wakes.</summary>
    public AnimationPlayer()
    {
        for (int i = 0; i < layers.Length; i++) layers[i] = new AnimationLayer();
    }

    /// <summary>Speed factor of every play on this player (times each play's own speed). Default 1.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The clip table by name.</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips => clips;

    /// <summary>The clip playing on layer 0, or null.</summary>
    public AnimationClip? CurrentClip => GetCurrent(0)?.Clip;

    /// <summary>Normalised time of the play on layer 0 (see <see cref="AnimationState.NormalizedTime"/>); 0 when none.</summary>
    public float NormalizedTime => GetCurrent(0)?.NormalizedTime ?? 0f;

    /// <summary>Adds clips to the table; a clip replaces one of the same name (plays already running keep the old one).</summary>
    public void AddClip(params AnimationClip[] newClips)
    {
        ArgumentNullException.ThrowIfNull(newClips);
        foreach (var c in newClips) { ArgumentNullException.ThrowIfNull(c); clips[c.Name] = c; }
    }

    /// <summary>True when the table holds a clip named <paramref name="name"/>.</summary>
    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Starts <paramref name="name"/> at once (no fade) from its beginning. See <see cref="CrossFade"/>.</summary>
    public AnimationState? Play(string name, int layer = 0, float speed = 1f, Action? onEnd = null) =>
        Begin(name, 0f, 0f, normalized: true, layer, speed, onEnd);

    /// <summary>
    /// Blends to a new play of <paramref name="name"/> over <paramref name="fadeSeconds"/> (a full fade; weights move
    /// linearly from the current blend), starting at <paramref name="fromTimeNormalized"/> of its length, at
    /// <paramref name="speed"/>. <paramref name="onEnd"/> runs once when a non-looping clip reaches its end, and never
    /// if this play is replaced before then (also by another play of the same clip). Returns the play, or null
    /// (with a warning) when the table has no such clip.
    /// </summary>
    public AnimationState? CrossFade(string name, float fadeSeconds, float fromTimeNormalized = 0f, int layer = 0, float speed = 1f, Action? onEnd = null) =>
        Begin(name, fadeSeconds, fromTimeNormalized, normalized: true, layer, speed, onEnd);

    /// <summary>As <see cref="CrossFade"/>, starting <paramref name="fromTimeSeconds"/> seconds into the clip.</summary>
    public AnimationState? CrossFadeFromSeconds(string name, float fadeSeconds, float fromTimeSeconds, int layer = 0, float speed = 1f, Action? onEnd = null) =>
        Begin(name, fadeSeconds, fromTimeSeconds, normalized: false, layer, speed, onEnd);

    /// <summary>Fades everything on <paramref name="layer"/> out over <paramref name="fadeSeconds"/>, back to the layers
    /// below (the rest pose for layer 0). Pending end events of that layer are dropped.</summary>
    public void FadeOut(int layer, float fadeSeconds)
    {
        CheckLayer(layer);
        layers[layer].FadeOut(fadeSeconds);
    }

    /// <summary>Freezes every play, its time, its fade and the pose, until <see cref="Resume"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets the plays run on after <see cref="Pause"/>.</summary>
    public void Resume() => IsPaused = false;

    /// <summary>True when <paramref name="name"/> is the latest play of some layer and has not reached its end.</summary>
    public bool IsPlaying(string name)
    {
        foreach (var l in layers)
            if (l.Current != null && l.Current.Name == name && !l.Current.IsEnded) return true;
        return false;
    }

    /// <summary>The latest play of <paramref name="layer"/>, or null when none (or it was faded out).</summary>
    public AnimationState? GetCurrent(int layer = 0)
    {
        CheckLayer(layer);
        return layers[layer].Current;
    }

    /// <summary>Summed blend weight 0..1 of the plays of <paramref name="name"/> on <paramref name="layer"/>.</summary>
    public float GetWeight(string name, int layer = 0)
    {
        CheckLayer(layer);
        float w = 0f;
        foreach (var s in layers[layer].States) if (s.Name == name) w += s.Weight;
        return w;
    }

    private AnimationState? Begin(string name, float fadeSeconds, float from, bool normalized, int layer, float speed, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(name);
        CheckLayer(layer);
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"AnimationPlayer on '{Name}': no clip named '{name}'; add it with AddClip first.");
            return null;
        }
        float time = normalized ? from * clip.Length : from;
        if (!clip.Loop) time = Math.Clamp(time, 0f, clip.Length);
        var state = layers[layer].Take(clip, layer, time, speed, onEnd);
        layers[layer].Begin(state, fadeSeconds);
        return state;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= MaxLayers)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Layers run from 0 to {MaxLayers - 1}.");
    }

    /// <summary>Frame phase: runs the plays' clocks and fades by <paramref name="dt"/> scaled seconds, writes the pose,
    /// then raises the end events that fell due.</summary>
    internal void Advance(float dt)
    {
        if (IsPaused) return;
        foreach (var layer in layers)
        {
            foreach (var s in layer.States) Tick(layer, s, dt);
            layer.UpdateWeights(dt);
        }
        ApplyPose();
        if (endsDue.Count == 0) return;
        // Swapped, not copied: an end event may start a play whose end falls due in turn.
        (endsDue, endsRunning) = (endsRunning, endsDue);
        foreach (var end in endsRunning) Hook.Run(this, static (_, a) => a(), end);
        endsRunning.Clear();
    }

    private void Tick(AnimationLayer layer, AnimationState s, float dt)
    {
        s.Time += dt * Speed * s.Speed;
        if (s.Clip.Loop || s.IsEnded) return;
        float length = s.Clip.Length;
        bool forward = Speed * s.Speed >= 0f;
        if (forward ? s.Time < length : s.Time > 0f) return;
        s.Time = Math.Clamp(s.Time, 0f, length);
        s.IsEnded = true;
        if (s != layer.Current || s.OnEnd == null) return;
        endsDue.Add(s.OnEnd);
        s.OnEnd = null;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => AnimationSystem.Register(this);

    /// <inheritdoc/>
    protected override void OnDisable() => AnimationSystem.Unregister(this);
}
