namespace Hearth.Audio;

/// <summary>
/// Makes clips in code from layered <see cref="Tone"/>s: oscillators and filtered noise with envelopes,
/// pitch glides and vibrato. Output is deterministic (seeded noise). Ready-made sounds are in <see cref="ClipPresets"/>.
/// </summary>
public static class ClipSynth
{
    /// <summary>Sample rate of synthesised clips unless told otherwise: 44100 per second.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Peak level clips are normalised to, leaving headroom for overlapping voices: 0.8.</summary>
    public const float DefaultPeak = 0.8f;

    /// <summary>Renders the layers into one clip as long as the last layer's end, normalised to <see cref="DefaultPeak"/>.</summary>
    public static AudioClip Build(string name, params Tone[] layers) => Build(name, DefaultPeak, DefaultSampleRate, layers);

    /// <summary>Renders the layers at <paramref name="sampleRate"/> and normalises the peak to <paramref name="peak"/> (0..1).</summary>
    public static AudioClip Build(string name, float peak, int sampleRate, params Tone[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (layers.Length == 0) throw new ArgumentException("Give at least one tone; for silence make an AudioClip of zeros.", nameof(layers));
        float length = 0f;
        foreach (var t in layers) length = MathF.Max(length, t.End);
        var data = new float[(int)MathF.Ceiling(length * sampleRate)];
        foreach (var t in layers) RenderInto(data, sampleRate, t, 1f);
        Normalise(data, peak);
        return new AudioClip(name, data, sampleRate);
    }

    /// <summary>A single tone, optionally gliding to <paramref name="endHz"/>.</summary>
    public static AudioClip Tone(string name, Waveform wave, float hz, float seconds, Envelope envelope, float endHz = 0f) =>
        Build(name, new Tone { Wave = wave, Frequency = hz, EndFrequency = endHz, Seconds = seconds, Envelope = envelope });

    /// <summary>Several pitches sounding together (a chord), each at equal loudness.</summary>
    public static AudioClip Chord(string name, Waveform wave, float seconds, Envelope envelope, params float[] hz) =>
        Build(name, hz.Select(f => new Tone { Wave = wave, Frequency = f, Seconds = seconds, Envelope = envelope }).ToArray());

    /// <summary>Filtered noise whose filter frequency glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static AudioClip Noise(string name, float seconds, Envelope envelope, float fromHz, float toHz = 0f, bool bandPass = false) =>
        Build(name, new Tone { Wave = Waveform.Noise, Frequency = fromHz, EndFrequency = toHz, Seconds = seconds, Envelope = envelope, BandPass = bandPass });

    /// <summary>Adds one tone into <paramref name="buffer"/> at its delay, scaled by <paramref name="gain"/>.</summary>
    internal static void RenderInto(float[] buffer, int sampleRate, Tone tone, float gain)
    {
        int start = (int)(tone.Delay * sampleRate);
        int count = Math.Min((int)(tone.Seconds * sampleRate), buffer.Length - start);
        if (count <= 0 || tone.Seconds <= 0f) return;
        double phase = 0;
        var noise = new NoiseFilter(tone.Seed, tone.BandPass);
        float duty = Math.Clamp(tone.Duty, 0.05f, 0.95f);
        float hz = tone.Frequency;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sampleRate;
            if ((i & 15) == 0) hz = FrequencyAt(tone, t); // pitch moves slowly; a third of a millisecond apart is smooth enough
            float s = tone.Wave switch
            {
                Waveform.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
                Waveform.Square => phase < duty ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs((float)phase - 0.5f) - 1f,
                Waveform.Saw => 2f * (float)phase - 1f,
                _ => noise.Next(hz, sampleRate),
            };
            phase += hz / sampleRate;
            phase -= Math.Floor(phase);
            buffer[start + i] += s * tone.Envelope.LevelAt(t, tone.Seconds) * tone.Volume * gain;
        }
    }

    private static float FrequencyAt(Tone tone, float t)
    {
        float u = t / tone.Seconds;
        float from = tone.Frequency, to = tone.EndFrequency > 0f ? tone.EndFrequency : tone.Frequency;
        float hz;
        if (tone.PeakFrequency > 0f)
        {
            float at = Math.Clamp(tone.PeakAt, 0.01f, 0.99f);
            hz = u < at ? Glide(from, tone.PeakFrequency, u / at) : Glide(tone.PeakFrequency, to, (u - at) / (1f - at));
        }
        else hz = Glide(from, to, u);
        if (tone.VibratoRate > 0f && tone.VibratoDepth != 0f)
            hz *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
        return hz;
    }

    private static float Glide(float a, float b, float u) =>
        a > 0f && b > 0f ? a * MathF.Pow(b / a, Math.Clamp(u, 0f, 1f)) : a + (b - a) * u;

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silent.</summary>
    internal static void Normalise(float[] data, float peak)
    {
        float max = 0f;
        foreach (var s in data) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-6f) return;
        float k = Math.Clamp(peak, 0f, 1f) / max;
        for (int i = 0; i < data.Length; i++) data[i] *= k;
    }

    /// <summary>White noise through a two-pole state-variable filter.</summary>
    private struct NoiseFilter(int seed, bool bandPass)
    {
        private uint state = (uint)seed * 2654435761u | 1u;
        private float low, band;

        public float Next(float cutoffHz, int sampleRate)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            // Above about a sixth of the rate this filter goes unstable, and the ear hears the raw noise anyway.
            if (!bandPass && cutoffHz >= sampleRate / 6f) return white;
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(cutoffHz, sampleRate / 6f) / sampleRate);
            low += f * band;
            float high = white - low - band;
            band += f * high;
            return bandPass ? band : low;
        }
    }
}
