namespace Hearth.Audio;

/// <summary>
/// One sounding clip in the <see cref="AudioMixer"/>: a source's main clip or one of its one-shots.
/// Its position advances in real seconds each frame; the backend renders it from its own cursor.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        IsOneShot = oneShot;
    }

    /// <summary>The source that plays it; its volume, pitch and mute apply live.</summary>
    public AudioSource Source { get; }

    /// <summary>The clip being played.</summary>
    public AudioClip Clip { get; }

    /// <summary>Play position in samples of the clip (wraps when looping).</summary>
    public double Position { get; internal set; }

    /// <summary>Position in seconds.</summary>
    public float Time => (float)(Position / Clip.SampleRate);

    /// <summary>Volume factor of this voice on top of the source's volume (one-shot scale; 1 for the main clip).</summary>
    public float VolumeScale { get; }

    /// <summary>True when the voice starts over at its end instead of finishing.</summary>
    public bool Loop { get; }

    /// <summary>True for a voice started by <see cref="AudioSource.PlayOneShot"/>.</summary>
    public bool IsOneShot { get; }

    /// <summary>Gain the mixer applies now: source volume times this voice's scale, 0 when muted.</summary>
    public float Gain => Source.Mute ? 0f : Source.Volume * VolumeScale;

    // Renderer state: where the backend's mix has got to, and the gain to fade from once stopped.
    internal double RenderPosition;
    internal int FadeLeft = -1;
    internal float FadeGain;
}
