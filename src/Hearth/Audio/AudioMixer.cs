namespace Hearth.Audio;

/// <summary>
/// The live voices of every <see cref="AudioSource"/>. The frame loop advances them by the frame's real
/// seconds (this decides when a clip has ended); a backend mixes them into its output with
/// <see cref="Render"/>. Without a backend nothing is rendered and the game plays silently.
/// </summary>
public static class AudioMixer
{
    /// <summary>Samples over which a stopped voice fades out in the output, so a cut does not click.</summary>
    internal const int StopFadeSamples = 256;

    private const int MaxTails = 64;

    private static AudioMixerState State => Core.Engine.World.Audio;

    /// <summary>The voices playing now, in start order.</summary>
    public static IReadOnlyList<AudioVoice> Voices => State.Voices;

    /// <summary>Volume 0..1 (clamped) applied to the whole mix. Default 1.</summary>
    public static float MasterVolume { get => State.MasterVolume; set => State.MasterVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>True once a backend renders the mix (tails of ended voices are then kept until rendered).</summary>
    internal static bool OutputActive { get => State.OutputActive; set => State.OutputActive = value; }

    internal static bool HasVoices(AudioSource source)
    {
        foreach (var v in State.Voices) if (ReferenceEquals(v.Source, source)) return true;
        return false;
    }

    internal static void Start(AudioVoice voice) => State.Voices.Add(voice);

    internal static void StopMain(AudioSource source) => RemoveWhere(v => ReferenceEquals(v.Source, source) && !v.IsOneShot);

    internal static void StopAll(AudioSource source) => RemoveWhere(v => ReferenceEquals(v.Source, source));

    private static void RemoveWhere(Predicate<AudioVoice> match)
    {
        for (int i = State.Voices.Count - 1; i >= 0; i--)
        {
            var v = State.Voices[i];
            if (!match(v)) continue;
            State.Voices.RemoveAt(i);
            if (OutputActive) Fade(v);
        }
    }

    private static void Fade(AudioVoice v)
    {
        if (State.Tails.Count >= MaxTails) return;
        v.FadeGain = v.Gain;
        v.FadeLeft = StopFadeSamples;
        State.Tails.Add(v);
    }

    /// <summary>Frame phase: advances every voice by <paramref name="realDelta"/> seconds; non-looping voices past
    /// their end finish, and voices of destroyed or inactive sources stop.</summary>
    internal static void Advance(float realDelta)
    {
        for (int i = State.Voices.Count - 1; i >= 0; i--)
        {
            var v = State.Voices[i];
            if (!v.Source.IsActiveAndEnabled) { State.Voices.RemoveAt(i); continue; }
            int count = v.Clip.SampleCount;
            v.Position += realDelta * v.Clip.SampleRate * v.Source.Pitch;
            if (v.Loop) { if (count > 0) v.Position %= count; continue; }
            if (v.Position < count) continue;
            State.Voices.RemoveAt(i);
            if (OutputActive && v.RenderPosition < count && State.Tails.Count < MaxTails) State.Tails.Add(v);
        }
    }

    /// <summary>
    /// Mixes the next <paramref name="output"/>.Length samples of every voice, at <paramref name="outputRate"/>
    /// samples per second, into <paramref name="output"/> (overwritten), limited to -1..1. The backend calls it
    /// whenever its stream wants more; each voice keeps its own render cursor, so the sound stays continuous
    /// whatever the frame rate.
    /// </summary>
    internal static void Render(Span<float> output, int outputRate)
    {
        OutputActive = true;
        output.Clear();
        foreach (var v in State.Voices) RenderVoice(v, output, outputRate);
        for (int i = State.Tails.Count - 1; i >= 0; i--)
            if (!RenderVoice(State.Tails[i], output, outputRate)) State.Tails.RemoveAt(i);
        float master = State.MasterVolume;
        for (int i = 0; i < output.Length; i++) output[i] = SoftLimit(output[i] * master);
    }

    /// <summary>Adds one voice into the buffer; false once it has nothing more to render.</summary>
    private static bool RenderVoice(AudioVoice v, Span<float> output, int outputRate)
    {
        var data = v.Clip.Data;
        int count = data.Length;
        if (count == 0) return false;
        double step = (double)v.Clip.SampleRate * v.Source.Pitch / outputRate;
        bool fading = v.FadeLeft >= 0;
        float gain = fading ? v.FadeGain : v.Gain;
        double pos = v.RenderPosition;
        for (int i = 0; i < output.Length; i++)
        {
            if (pos >= count)
            {
                if (!v.Loop) { v.RenderPosition = pos; return false; }
                pos %= count;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            float s1 = i0 + 1 < count ? data[i0 + 1] : v.Loop ? data[0] : 0f;
            float g = gain;
            if (fading)
            {
                if (v.FadeLeft <= 0) { v.RenderPosition = pos; return false; }
                g *= (float)v.FadeLeft-- / StopFadeSamples;
            }
            output[i] += (data[i0] + (s1 - data[i0]) * frac) * g;
            pos += step;
        }
        v.RenderPosition = pos;
        return true;
    }

    // Transparent below 0.75, then eases into ±1, so many overlapping voices do not clip harshly.
    private static float SoftLimit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.75f) return x;
        float over = (a - 0.75f) / 0.25f;
        return MathF.CopySign(0.75f + 0.25f * over / (1f + over), x);
    }
}
