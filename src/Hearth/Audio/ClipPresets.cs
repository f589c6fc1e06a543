namespace Hearth.Audio;

/// <summary>
/// Ready-tuned short sounds. Each takes a <c>pitch</c> factor (default 1; 1.5 is a fifth up) so one preset
/// gives several distinct keys, e.g. two button clicks.
/// </summary>
public static class ClipPresets
{
    /// <summary>A crisp 30 ms tick: buttons, toggles, UI taps.</summary>
    public static AudioClip Click(string name = "Click", float pitch = 1f) => ClipSynth.Build(name,
        new Tone { Wave = Waveform.Square, Frequency = 1800f * pitch, EndFrequency = 900f * pitch, Seconds = 0.03f, Envelope = Envelope.Pluck(0.03f), Duty = 0.3f },
        new Tone { Wave = Waveform.Noise, Frequency = 6000f, Seconds = 0.012f, Envelope = Envelope.Pluck(0.012f), Volume = 0.5f });

    /// <summary>A round 90 ms upward blip: bubbles, popups opening, items appearing.</summary>
    public static AudioClip Pop(string name = "Pop", float pitch = 1f) => ClipSynth.Build(name,
        new Tone { Wave = Waveform.Sine, Frequency = 320f * pitch, EndFrequency = 950f * pitch, Seconds = 0.09f, Envelope = Envelope.Pluck(0.09f) },
        new Tone { Wave = Waveform.Noise, Frequency = 2500f, Seconds = 0.01f, Envelope = Envelope.Pluck(0.01f), Volume = 0.25f });

    /// <summary>A cat-like "mew" of about half a second: a rising then falling nasal glide with a little vibrato.</summary>
    public static AudioClip Meow(string name = "Meow", float pitch = 1f)
    {
        var env = new Envelope(0.06f, 0.25f, 0.55f, 0.14f);
        Tone Voice(float octave, float volume, Waveform wave) => new()
        {
            Wave = wave, Frequency = 480f * pitch * octave, PeakFrequency = 820f * pitch * octave, PeakAt = 0.35f,
            EndFrequency = 420f * pitch * octave, Seconds = 0.55f, Envelope = env, Volume = volume,
            VibratoRate = 6f, VibratoDepth = 0.3f,
        };
        return ClipSynth.Build(name, Voice(1f, 1f, Waveform.Triangle), Voice(2f, 0.35f, Waveform.Sine), Voice(3f, 0.12f, Waveform.Saw));
    }

    /// <summary>A 0.6 s noise burst with glassy partials: breaking, crashing, knocking things over.</summary>
    public static AudioClip Crash(string name = "Crash", float pitch = 1f)
    {
        var layers = new List<Tone>
        {
            new() { Wave = Waveform.Noise, Frequency = 7000f * pitch, EndFrequency = 1200f * pitch, Seconds = 0.6f, Envelope = Envelope.Pluck(0.6f) },
            new() { Wave = Waveform.Noise, Frequency = 180f * pitch, Seconds = 0.25f, Envelope = Envelope.Pluck(0.25f), Volume = 1.5f, Seed = 7 },
        };
        // Inharmonic shards, slightly staggered, read as glass rather than a plain hiss.
        float[] shards = { 2630f, 3910f, 5170f, 3350f };
        for (int i = 0; i < shards.Length; i++)
            layers.Add(new Tone { Frequency = shards[i] * pitch, Delay = 0.03f * i, Seconds = 0.25f, Envelope = Envelope.Pluck(0.25f), Volume = 0.22f });
        return ClipSynth.Build(name, layers.ToArray());
    }

    /// <summary>A bright rising arpeggio with a ringing tail, about a second: coins, fish gained, rewards.</summary>
    public static AudioClip Chime(string name = "Chime", float pitch = 1f)
    {
        float[] notes = { 1046.5f, 1318.5f, 1568f, 2093f }; // C6 E6 G6 C7
        var layers = notes.Select((hz, i) => new Tone
        {
            Frequency = hz * pitch, Delay = 0.06f * i, Seconds = 0.9f - 0.06f * i, Envelope = Envelope.Pluck(0.8f), Volume = 1f - 0.12f * i,
        }).Concat(notes.Select((hz, i) => new Tone
        {
            Frequency = hz * 2.01f * pitch, Delay = 0.06f * i, Seconds = 0.3f, Envelope = Envelope.Pluck(0.3f), Volume = 0.2f,
        }));
        return ClipSynth.Build(name, layers.ToArray());
    }

    /// <summary>A harsh 0.4 s electric buzz with crackle: zaps, wrong answers, alarms (play looped for a siren).</summary>
    public static AudioClip Buzz(string name = "Buzz", float pitch = 1f) => ClipSynth.Build(name,
        new Tone { Wave = Waveform.Square, Frequency = 95f * pitch, Seconds = 0.4f, VibratoRate = 22f, VibratoDepth = 1f, Duty = 0.35f },
        new Tone { Wave = Waveform.Saw, Frequency = 190f * pitch, Seconds = 0.4f, VibratoRate = 22f, VibratoDepth = 1f, Volume = 0.6f },
        new Tone { Wave = Waveform.Noise, Frequency = 3200f, Seconds = 0.4f, BandPass = true, Volume = 0.7f, Seed = 3 });

    /// <summary>A half-second airy swoosh that swells and fades: swipes, jumps, fast movement.</summary>
    public static AudioClip Whoosh(string name = "Whoosh", float pitch = 1f) => ClipSynth.Build(name,
        new Tone
        {
            Wave = Waveform.Noise, BandPass = true, Frequency = 350f * pitch, PeakFrequency = 2400f * pitch, PeakAt = 0.45f,
            EndFrequency = 500f * pitch, Seconds = 0.5f, Envelope = Envelope.Swell(0.22f, 0.28f),
        });
}
