using System.Globalization;

namespace Hearth.Audio;

/// <summary>
/// Builds a short looping tune from note names at a tempo: one or more tracks (melody, bass) that sound
/// together. Notes are written like <c>"C4 E4 G4:2 | F#4+A4:1.5 R:0.5 Bb3:1/2"</c>: a pitch (letter, optional
/// # or b, octave; <c>R</c> is a rest; <c>+</c> joins a chord), optionally <c>:beats</c> (default 1, decimals or a
/// fraction). Bar lines <c>|</c> are only for reading. Play the clip on a source with <c>Loop = true</c>.
/// </summary>
public sealed class Tune
{
    private readonly List<(string Notes, Waveform Wave, float Volume)> tracks = new();

    /// <summary>A tune at <paramref name="beatsPerMinute"/>, rendered at <paramref name="sampleRate"/> (default 22050, plenty for music).</summary>
    public Tune(string name, float beatsPerMinute, int sampleRate = 22050)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        BeatsPerMinute = beatsPerMinute;
        SampleRate = sampleRate;
    }

    /// <summary>Name of the built clip.</summary>
    public string Name { get; }

    /// <summary>Tempo in beats (quarter notes) per minute.</summary>
    public float BeatsPerMinute { get; }

    /// <summary>Samples per second of the built clip.</summary>
    public int SampleRate { get; }

    /// <summary>Adds a track played with <paramref name="wave"/> at relative <paramref name="volume"/> (default 1).
    /// Throws <see cref="FormatException"/> naming the first note it cannot read.</summary>
    public Tune Track(string notes, Waveform wave = Waveform.Triangle, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(notes);
        foreach (var _ in Parse(notes)) { } // fail here, where the bad text was written, not at Build
        tracks.Add((notes, wave, volume));
        return this;
    }

    /// <summary>Renders the tracks into one clip whose length is the longest track's beats, so it loops on the beat.</summary>
    public AudioClip Build()
    {
        if (tracks.Count == 0) throw new InvalidOperationException("Add at least one track with Track(...) before Build().");
        float beat = 60f / BeatsPerMinute;
        float beats = tracks.Max(t => Parse(t.Notes).Sum(n => n.Beats));
        var data = new float[(int)MathF.Ceiling(beats * beat * SampleRate)];
        foreach (var (notes, wave, volume) in tracks)
        {
            float at = 0f;
            foreach (var note in Parse(notes))
            {
                float seconds = note.Beats * beat;
                // Each note stops a little short of the next, and its release is short, so notes stay distinct.
                var env = new Envelope(0.006f, seconds * 0.6f, 0.55f, MathF.Min(0.04f, seconds * 0.3f));
                foreach (var hz in note.Pitches)
                    ClipSynth.RenderInto(data, SampleRate, new Tone { Wave = wave, Frequency = hz, Delay = at, Seconds = seconds * 0.92f, Envelope = env }, volume);
                at += seconds;
            }
        }
        ClipSynth.Normalise(data, 0.7f);
        return new AudioClip(Name, data, SampleRate);
    }

    /// <summary>Frequency in Hz of a note name such as "A4" (440), "C#5" or "Eb3" (equal temperament).</summary>
    public static float Frequency(string note)
    {
        if (!TryFrequency(note, out float hz)) throw new FormatException($"'{note}' is not a note; write a letter A-G, optional # or b, and an octave, e.g. C4 or F#3.");
        return hz;
    }

    private static bool TryFrequency(string note, out float hz)
    {
        hz = 0f;
        if (note.Length < 2) return false;
        int semitone = char.ToUpperInvariant(note[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1 };
        if (semitone < 0) return false;
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave) || octave < 0 || octave > 9) return false;
        int midi = (octave + 1) * 12 + semitone;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    private readonly record struct Note(float[] Pitches, float Beats);

    private static IEnumerable<Note> Parse(string notes)
    {
        foreach (var token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split(':');
            float beats = parts.Length == 2 ? ReadBeats(parts[1], token) : parts.Length == 1 ? 1f : throw Bad(token);
            if (parts[0] is "R" or "r" or "-") { yield return new Note(Array.Empty<float>(), beats); continue; }
            var pitches = parts[0].Split('+').Select(p => TryFrequency(p, out float hz) ? hz : throw Bad(token)).ToArray();
            yield return new Note(pitches, beats);
        }
    }

    private static float ReadBeats(string text, string token)
    {
        var ab = text.Split('/');
        var inv = CultureInfo.InvariantCulture;
        if (ab.Length == 1 && float.TryParse(ab[0], NumberStyles.Float, inv, out float b) && b > 0f) return b;
        if (ab.Length == 2 && float.TryParse(ab[0], NumberStyles.Float, inv, out float n) && float.TryParse(ab[1], NumberStyles.Float, inv, out float d) && n > 0f && d > 0f) return n / d;
        throw Bad(token);
    }

    private static FormatException Bad(string token) =>
        new($"Cannot read the note '{token}'; write e.g. C4, F#3:2, C4+E4+G4:1/2 or R:1 (a rest).");
}
