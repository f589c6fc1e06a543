namespace Hearth.Audio;

/// <summary>
/// A sound: mono float samples (nominally -1..1) at a sample rate. Clips are made in code
/// (<see cref="ClipSynth"/>, <see cref="Tune"/>) and shared freely between sources; they never change.
/// </summary>
public sealed class AudioClip
{
    internal readonly float[] Data;

    /// <summary>Wraps <paramref name="samples"/> (taken over, not copied) as a clip at <paramref name="sampleRate"/> samples per second.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Data = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, used in logs.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples.</summary>
    public int SampleCount => Data.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Data.Length / SampleRate;

    /// <summary>The samples, read-only.</summary>
    public ReadOnlySpan<float> Samples => Data;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
