using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Audio;

/// <summary>
/// Plays clips from a scene object: a main <see cref="Clip"/> (optionally looping, e.g. music) and any
/// number of overlapping one-shots. Sound runs in real time, so pausing the game's time scale does not
/// stop it. Disabling or destroying the source stops all of its voices.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>Clip played by <see cref="Play"/>. Default none.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>When true, <see cref="Play"/> loops the main clip until stopped. Default false.
    /// Read when the clip starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume 0..1 (clamped), applied live to every voice of this source. Default 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed factor, 0.05..4 (clamped); 2 plays an octave up and twice as fast. Default 1.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0.05f, 4f); }

    /// <summary>Silences the source while its voices keep running. Default false.</summary>
    public bool Mute { get; set; }

    /// <summary>True while the main clip or any one-shot of this source is sounding.</summary>
    public bool IsPlaying => AudioMixer.HasVoices(this);

    /// <summary>Starts the main clip from its beginning, replacing a main clip already playing
    /// (one-shots go on). Without a clip, or on an inactive source, logs a warning and does nothing.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play))) return;
        AudioMixer.StopMain(this);
        AudioMixer.Start(new AudioVoice(this, Clip!, 1f, Loop, oneShot: false));
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source plays, at
    /// <paramref name="volumeScale"/> (0..1, default 1) times <see cref="Volume"/>. Overlapping one-shots are all heard.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOneShot))) return;
        AudioMixer.Start(new AudioVoice(this, clip!, Math.Clamp(volumeScale, 0f, 1f), loop: false, oneShot: true));
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop() => AudioMixer.StopAll(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected override void OnDestroy() => Stop();

    private bool CanPlay(AudioClip? clip, string what)
    {
        if (clip == null)
        {
            Log.Warning($"AudioSource on '{Name}': {what} without a clip; set Clip or pass one.");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Name}': cannot play '{clip.Name}' while the source is inactive.");
            return false;
        }
        return true;
    }
}
