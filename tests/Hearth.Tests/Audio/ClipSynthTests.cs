/*
 * Checks generated sound by measuring samples, since nothing here listens to it. Presets are
 * tested for length, level and peak, then compared pairwise by a rough spectrum over time. Pitch
 * glides and tunes are measured by counting zero crossings, and loudness by root mean square. The
 * rest covers the note notation that Tune accepts, including its errors.
 */
using Hearth.Audio;

namespace Hearth.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Each row gives a preset's name and the shortest and longest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, float, float> Presets => new()
    {
        { "Click", 0.02f, 0.05f },
        { "Pop", 0.07f, 0.12f },
        { "Meow", 0.4f, 0.7f },
        { "Crash", 0.5f, 0.8f },
        { "Chime", 0.8f, 1.2f },
        { "Buzz", 0.3f, 0.5f },
        { "Whoosh", 0.4f, 0.6f },
    };

    /// <summary>
    /// Unlisted names produce Whoosh, so a new row in Presets needs its own arm or it would be
    /// measured as Whoosh.
    /// </summary>
    private static AudioClip Make(string preset, float pitch = 1f) => preset switch
    {
        "Click" => ClipPresets.Click(pitch: pitch),
        "Pop" => ClipPresets.Pop(pitch: pitch),
        "Meow" => ClipPresets.Meow(pitch: pitch),
        "Crash" => ClipPresets.Crash(pitch: pitch),
        "Chime" => ClipPresets.Chime(pitch: pitch),
        "Buzz" => ClipPresets.Buzz(pitch: pitch),
        _ => ClipPresets.Whoosh(pitch: pitch),
    };

    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        // The floor of 1 turns an empty span into 0 instead of a division by zero.
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_have_their_length_are_audible_and_do_not_clip(string preset, float min, float max)
    {
        var clip = Make(preset);
        Assert.InRange(clip.Length, min, max);
        Assert.True(Rms(clip.Samples) > 0.05f, $"{preset} is too quiet: rms {Rms(clip.Samples)}");
        float peak = 0f;
        foreach (var x in clip.Samples) peak = MathF.Max(peak, MathF.Abs(x));
        // Requires a peak of about 0.8 from each preset, which leaves headroom below full scale.
        Assert.InRange(peak, 0.79f, 0.81f);
        Assert.True(Math.Abs(clip.Samples[^1]) < 0.05f, $"{preset} ends with a click");
    }

    /// <summary>Energy per band and per quarter of the clip: its colour and how it moves.</summary>
    private static double[] Fingerprint(AudioClip clip)
    {
        const int n = 512;
        float[] bands = { 150, 300, 600, 1200, 2400, 4800, 9600 };
        var f = new List<double>();
        for (int q = 0; q < 4; q++)
        {
            // Centres a 512-sample window on each quarter. With 1000 samples the first centre is
            // 125, so the window starts at -131; indices outside the clip are read as silence
            // further down.
            int at = Math.Min(clip.SampleCount - 1, (int)(clip.SampleCount * (q + 0.5f) / 4)) - n / 2;
            foreach (var hz in bands)
            {
                double re = 0, im = 0;
                for (int i = 0; i < n; i++)
                {
                    int k = at + i;
                    float x = k >= 0 && k < clip.SampleCount ? clip.Samples[k] : 0f;
                    // Correlating with both a cosine and a sine gives a magnitude that does not
                    // depend on the wave's phase at the window start. Four quarters by seven bands
                    // make 28 values.
                    double w = 2 * Math.PI * hz * i / clip.SampleRate;
                    re += x * Math.Cos(w); im += x * Math.Sin(w);
                }
                f.Add(Math.Sqrt(re * re + im * im) / n);
            }
        }
        return f.ToArray();
    }

    /// <summary>
    /// Cosine similarity: 1 means the same proportions, and overall loudness cancels out. A silent
    /// clip would give NaN, which fails the comparisons in the caller.
    /// </summary>
    private static double Similarity(double[] a, double[] b) =>
        a.Zip(b, (x, y) => x * y).Sum() / Math.Sqrt(a.Sum(x => x * x) * b.Sum(x => x * x));

    [Fact]
    public void Presets_sound_distinct_from_each_other_and_pitch_changes_them()
    {
        var names = Presets.Select(row => (string)row[0]).ToArray();
        var prints = names.Select(n => Fingerprint(Make(n))).ToArray();
        var lengths = names.Select(n => Make(n).Length).ToArray();
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                // Different enough when the spectra over time differ, or one lasts half as long again as the other.
                double similar = Similarity(prints[i], prints[j]);
                bool apartInLength = Math.Max(lengths[i], lengths[j]) / Math.Min(lengths[i], lengths[j]) > 1.5f;
                Assert.True(similar < 0.9 || apartInLength, $"{names[i]} and {names[j]} sound alike: {similar:0.000}");
                // A difference in length excuses a similarity of 0.9 or more, but nothing excuses
                // 0.98 or more.
                Assert.True(similar < 0.98, $"{names[i]} and {names[j]} have the same colour: {similar:0.000}");
            }
        Assert.False(ClipPresets.Pop().Samples.SequenceEqual(ClipPresets.Pop(pitch: 1.5f).Samples));
    }

    private static float CrossingsPerSecond(AudioClip clip, float from, float to)
    {
        int a = (int)(from * clip.SampleRate), b = (int)(to * clip.SampleRate), n = 0;
        for (int i = a + 1; i < b; i++) if (clip.Samples[i - 1] < 0f != clip.Samples[i] < 0f) n++;
        // A wave crosses zero twice per cycle, hence the half. 32 crossings in 0.08 s give 16 /
        // 0.08 = 200 Hz.
        return n / 2f / (to - from);
    }

    [Fact]
    public void A_glide_moves_from_its_start_to_its_end_pitch()
    {
        var clip = ClipSynth.Tone("glide", Waveform.Sine, 200f, 1f, Envelope.Flat, endHz: 800f);
        Assert.Equal(44100, clip.SampleCount);
        // The pitch follows 200 x 4^t, which runs from about 206 to 230 Hz in this window; the
        // next window covers about 696 to 778.
        Assert.InRange(CrossingsPerSecond(clip, 0.02f, 0.1f), 200f, 230f);
        Assert.InRange(CrossingsPerSecond(clip, 0.9f, 0.98f), 700f, 800f);
        Assert.InRange(CrossingsPerSecond(clip, 0.45f, 0.55f), 380f, 420f); // exponential: halfway is 400 Hz, not 500
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb2", 116.54f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, Tune.Frequency(note), 0.05f);

    [Fact]
    public void A_tune_lasts_its_beats_at_its_tempo_and_plays_its_notes()
    {
        // Both tracks last four beats: 2 + 1 + 1/2 + 0.5, and 3 + 1, since a note without a length
        // counts as one beat.
        var clip = new Tune("theme", 120)
            .Track("A4:2 | R:1 C4+E4+G4:1/2 C5:0.5")
            .Track("A2:3 A2", Waveform.Square, 0.5f)
            .Build();
        Assert.Equal(2f, clip.Length, 0.001f); // four beats at 120 per minute
        Assert.InRange(CrossingsPerSecond(clip, 0.2f, 0.8f), 430f, 450f); // the A4 dominates the start
        // The first track rests from 1.0 to 1.5 s, so sound here must come from the second track's
        // held A2, which proves the tracks are mixed.
        Assert.True(Rms(clip.Samples[(int)(1.1f * clip.SampleRate)..(int)(1.4f * clip.SampleRate)]) > 0.05f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C4:0")]
    [InlineData("C4:x")]
    [InlineData("C")]
    [InlineData("C4+Q2")]
    public void A_bad_note_is_reported_where_the_track_is_written(string notes)
    {
        // Build is never called, so the error has to come from Track itself. The cases are an
        // unknown letter, a zero length, a length that is no number, a missing octave and a bad
        // note within a chord.
        var e = Assert.Throws<FormatException>(() => new Tune("t", 100).Track(notes));
        Assert.Contains(notes, e.Message);
    }
}
