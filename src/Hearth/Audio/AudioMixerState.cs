namespace Hearth.Audio;

/// <summary>The mixer's state in one engine world: live voices, the tails still being rendered, the master volume.</summary>
internal sealed class AudioMixerState
{
    public List<AudioVoice> Voices { get; } = new();

    /// <summary>Voices no longer live that the output has not finished rendering: ended clips' last samples, stop fades.</summary>
    public List<AudioVoice> Tails { get; } = new();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>True once a backend renders the mix (tails of ended voices are then kept until rendered).</summary>
    public bool OutputActive { get; set; }
}
