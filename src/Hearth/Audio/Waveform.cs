namespace Hearth.Audio;

/// <summary>Oscillator shapes of <see cref="ClipSynth"/>.</summary>
public enum Waveform
{
    /// <summary>Pure and soft: chimes, pops.</summary>
    Sine,
    /// <summary>Hollow and bright: clicks, buzzers, retro tunes (duty cycle in <see cref="Tone.Duty"/>).</summary>
    Square,
    /// <summary>Between sine and square: flutes, bass lines.</summary>
    Triangle,
    /// <summary>Rich and raspy: voices, zaps.</summary>
    Saw,
    /// <summary>White noise through a low-pass (or band-pass) filter at the tone's frequency: crashes, whooshes, fire.</summary>
    Noise,
}
