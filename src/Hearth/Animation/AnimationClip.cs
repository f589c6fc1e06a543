namespace Hearth.Animation;

/// <summary>
/// A named procedural animation of a character's parts: a pose function over time, a length and a
/// looping flag. Clips hold no per-character state, so one clip serves every character whose parts carry
/// the names it writes. Ready-made clips are in <see cref="ProceduralClips"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly PoseFunction pose;

    /// <summary>A clip <paramref name="length"/> seconds long (more than 0) whose pose at time t is written by <paramref name="pose"/>.</summary>
    public AnimationClip(string name, float length, bool loop, PoseFunction pose)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(pose);
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip needs a length above 0 seconds; for a still pose use a short looping clip.");
        Name = name;
        Length = length;
        Loop = loop;
        this.pose = pose;
    }

    /// <summary>The name players and animators look it up by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>True when the clip starts over at its end; otherwise it holds its last pose and raises its end event.</summary>
    public bool Loop { get; }

    /// <summary>Writes the pose at <paramref name="time"/> seconds; looping clips wrap it, others clamp it to 0..Length.</summary>
    public void Sample(float time, PoseWriter into)
    {
        float t = Loop ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0f, Length);
        pose(t, into);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.##} s{(Loop ? ", loop" : "")})";
}
