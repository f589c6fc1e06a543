namespace Hearth.Audio;

/// <summary>
/// One layer of a synthesised clip (see <see cref="ClipSynth.Build(string, Tone[])"/>): a waveform whose pitch
/// glides from <see cref="Frequency"/> (through <see cref="PeakFrequency"/>) to <see cref="EndFrequency"/>,
/// shaped by an <see cref="Envelope"/>, starting <see cref="Delay"/> seconds into the clip.
/// </summary>
public sealed record Tone
{
    /// <summary>Oscillator shape. Default <see cref="Waveform.Sine"/>.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Starting pitch in Hz (for noise: the filter frequency). Default 440.</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch in Hz at the end; 0 keeps <see cref="Frequency"/>. Glides are exponential, as the ear hears pitch.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Pitch in Hz reached at <see cref="PeakAt"/> on the way; 0 for a straight glide.</summary>
    public float PeakFrequency { get; init; }

    /// <summary>Where the peak pitch falls, 0..1 of the tone's length. Default 0.5.</summary>
    public float PeakAt { get; init; } = 0.5f;

    /// <summary>Length in seconds. Default 0.2.</summary>
    public float Seconds { get; init; } = 0.2f;

    /// <summary>Start within the clip, in seconds. Default 0.</summary>
    public float Delay { get; init; }

    /// <summary>Relative loudness of this layer. Default 1.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Loudness over time. Default <see cref="Envelope.Flat"/>.</summary>
    public Envelope Envelope { get; init; } = Envelope.Flat;

    /// <summary>Pitch wobble rate in Hz; 0 for none.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Pitch wobble depth in semitones. Default 0.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Fraction of a square wave's cycle spent high, 0.05..0.95. Default 0.5.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Noise only: band-pass (airy, hollow) instead of low-pass (full, rumbling). Default false.</summary>
    public bool BandPass { get; init; }

    /// <summary>Noise only: seed of the generator, so a clip is the same on every run. Default 1.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The end time of this layer within its clip, in seconds.</summary>
    public float End => Delay + Seconds;
}
