namespace Hearth.Animation;

/// <summary>
/// One play of a clip on an <see cref="AnimationPlayer"/> layer, returned by Play and CrossFade. It keeps its
/// own time, speed and blend weight; once another play replaces it, it fades out and its end event is dropped.
/// A play that has faded out all the way is over, and its layer reuses the state for a later play (so starting a
/// clip allocates nothing): keep a state only while it is current or fading.
/// </summary>
public sealed class AnimationState
{
    internal Action? OnEnd;
    internal readonly PoseWriter Pose = new();

    internal AnimationState(AnimationClip clip, int layer) { Clip = clip; Layer = layer; }

    /// <summary>Makes this state a new play from <paramref name="time"/>, with no weight yet and an empty pose.</summary>
    internal void Begin(AnimationClip clip, int layer, float time, float speed, Action? onEnd)
    {
        Pose.Clear();
        Clip = clip;
        Layer = layer;
        Time = time;
        Speed = speed;
        OnEnd = onEnd;
        Weight = 0f;
        IsEnded = false;
        IsCurrent = false;
    }

    /// <summary>The clip being played.</summary>
    public AnimationClip Clip { get; private set; }

    /// <summary>The clip's name.</summary>
    public string Name => Clip.Name;

    /// <summary>The layer it plays on.</summary>
    public int Layer { get; private set; }

    /// <summary>Seconds into the clip; grows past the length on a looping clip, clamps to 0..Length otherwise.</summary>
    public float Time { get; internal set; }

    /// <summary>Speed factor of this play, multiplied by <see cref="AnimationPlayer.Speed"/>; negative plays backwards.</summary>
    public float Speed { get; set; }

    /// <summary>Blend weight 0..1 within its layer.</summary>
    public float Weight { get; internal set; }

    /// <summary>Time as a fraction of the clip's length: the integer part counts loops of a looping clip;
    /// a non-looping clip stops at 1.</summary>
    public float NormalizedTime => Time / Clip.Length;

    /// <summary>True once a non-looping clip has reached its end (looping clips never end).</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>True while this is the latest play of its layer (not replaced, not faded out).</summary>
    public bool IsCurrent { get; internal set; }
}
