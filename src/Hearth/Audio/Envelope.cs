namespace Hearth.Audio;

/// <summary>
/// Loudness over a tone's life, in seconds: rise to full over <see cref="Attack"/>, fall to
/// <see cref="Sustain"/> (0..1) over <see cref="Decay"/>, hold, and fade to silence over the last
/// <see cref="Release"/> seconds of the tone.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Steady level with short ramps so the ends do not click.</summary>
    public static Envelope Flat => new(0.005f, 0f, 1f, 0.02f);

    /// <summary>Struck sound: instant rise, then dies away over <paramref name="decaySeconds"/>.</summary>
    public static Envelope Pluck(float decaySeconds) => new(0.002f, decaySeconds, 0f, 0.005f);

    /// <summary>Swell in over <paramref name="attackSeconds"/>, then die away over <paramref name="decaySeconds"/>.</summary>
    public static Envelope Swell(float attackSeconds, float decaySeconds) => new(attackSeconds, decaySeconds, 0f, 0.005f);

    /// <summary>Level 0..1 at <paramref name="t"/> seconds into a tone <paramref name="length"/> seconds long.</summary>
    public float LevelAt(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (t < Attack + Decay)
        {
            float x = 1f - (t - Attack) / Decay;
            level = Sustain + (1f - Sustain) * x * x; // quadratic fall sounds more natural than a straight line
        }
        else level = Sustain;
        float left = length - t;
        if (left < Release) level *= left / Release;
        return level;
    }
}
