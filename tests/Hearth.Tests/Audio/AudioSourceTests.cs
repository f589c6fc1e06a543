/*
 * Tests AudioSource together with the static AudioMixer that holds the playing voices. Two kinds
 * of progress are exercised: stepping the host advances a voice's Position and decides IsPlaying,
 * while AudioMixer.Render fills a buffer from a cursor of its own. Most checks look up voices
 * through the mixer after a few steps, and the later ones read rendered samples. Clips have simple
 * constant or ramp contents, so a sample value shows its gain or source position.
 */
using Hearth.Audio;
using Hearth.Core;
using Hearth.Testing;
using Hearth.Time;

namespace Hearth.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    private const int Rate = 1000; // samples per second: positions read as milliseconds
    private const float Dt = 0.01f;
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// A constant level makes each rendered sample equal to level times gain; at this rate a 1 s
    /// clip has 1000 samples.
    /// </summary>
    private static AudioClip Clip(float seconds, float level = 0.5f, string name = "clip") =>
        new(name, Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray(), Rate);

    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new SceneObject("speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    /// <summary>
    /// Keeps the mixer's order, which the overlap test relies on to find the older one-shot first.
    /// </summary>
    private static AudioVoice[] VoicesOf(AudioSource s) => AudioMixer.Voices.Where(v => v.Source == s).ToArray();

    [Fact]
    public void Overlapping_one_shots_are_separate_voices_that_all_advance()
    {
        var s = Source();
        var shot = Clip(1f);
        s.PlayOneShot(shot);
        host.Step(5, Dt);
        s.PlayOneShot(shot, 0.5f);
        host.Step(5, Dt);
        var v = VoicesOf(s);
        Assert.Equal(2, v.Length);
        Assert.All(v, x => Assert.True(x.IsOneShot));
        // Ten frames of 0.01 s at 1000 samples per second give 100; the second shot missed the
        // first five frames and stands at 50.
        Assert.Equal(100, v[0].Position, 3);
        Assert.Equal(50, v[1].Position, 3);
        Assert.Equal(0.5f, v[1].Gain, 5);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_leaves_one_shots_alone()
    {
        var s = Source(Clip(1f));
        s.Play();
        s.PlayOneShot(Clip(1f, name: "shot"));
        host.Step(30, Dt);
        s.Play();
        var main = VoicesOf(s).Where(v => !v.IsOneShot).ToArray();
        Assert.Single(main);
        // No frame has run since the second Play, so a restarted clip is still at 0 while the
        // untouched one-shot has reached 300.
        Assert.Equal(0, main[0].Position);
        Assert.Equal(300, VoicesOf(s).Single(v => v.IsOneShot).Position, 3);
    }

    [Fact]
    public void Stop_ends_the_main_clip_and_every_one_shot()
    {
        var s = Source(Clip(1f), loop: true);
        s.Play();
        s.PlayOneShot(Clip(1f));
        s.PlayOneShot(Clip(1f));
        // A second source shows that Stop ends the voices of its own source and leaves the rest of
        // the mixer playing.
        var other = Source(Clip(1f));
        other.Play();
        host.Step(1, Dt);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Empty(VoicesOf(s));
        Assert.True(other.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)] // twice the speed, half the time
    public void A_non_looping_clip_stops_playing_after_its_length(float pitch, float endsAt)
    {
        var s = Source(Clip(0.5f));
        s.Pitch = pitch;
        s.Play();
        // Stops two frames short of the end, then runs three, so rounding in the summed frame
        // times cannot decide the result: at pitch 1 that is 0.48 s, then 0.51 s.
        host.StepSeconds(endsAt - 2 * Dt, Dt);
        Assert.True(s.IsPlaying);
        host.Step(3, Dt);
        Assert.False(s.IsPlaying);
        Assert.Empty(AudioMixer.Voices);
    }

    [Fact]
    public void Audio_runs_in_real_time_even_when_game_time_is_frozen()
    {
        var s = Source(Clip(0.2f));
        s.Play();
        GameTime.TimeScale = 0f;
        // With a TimeScale of 0 scaled time stands still, so the 0.2 s clip can only finish if
        // voices advance by unscaled time.
        host.StepSeconds(0.3f, Dt);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps()
    {
        var s = Source(Clip(0.2f), loop: true);
        s.Play();
        host.StepSeconds(2.05f, Dt);
        Assert.True(s.IsPlaying);
        var v = Assert.Single(AudioMixer.Voices);
        Assert.InRange(v.Position, 49.9, 50.1); // 2.05 s into a 0.2 s loop
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_or_deactivating_the_source_stops_its_voices(bool destroy)
    {
        var s = Source(Clip(1f), loop: true);
        s.Play();
        s.PlayOneShot(Clip(1f));
        host.Step(1, Dt);
        if (destroy) EngineObject.Destroy(s.SceneObject); else s.SceneObject.SetActive(false);
        // The check comes after a further frame, so the voices may be dropped during that frame
        // rather than inside the call.
        host.Step(1, Dt);
        Assert.Empty(AudioMixer.Voices);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_source_does_nothing()
    {
        var s = Source();
        s.Play();
        s.PlayOneShot(null);
        s.Clip = Clip(1f);
        // A clip is assigned by now, so the disabled state is the sole reason left for the last
        // Play to add no voice.
        s.Enabled = false;
        s.Play();
        Assert.Empty(AudioMixer.Voices);
    }

    [Fact]
    public void Render_mixes_voices_at_their_volume_and_mute_silences_them()
    {
        var a = Source(Clip(1f, 0.4f));
        var b = Source(Clip(1f, 0.2f));
        a.Play();
        b.Play();
        b.Volume = 0.5f;
        var buf = new float[64];
        AudioMixer.Render(buf, Rate);
        // The voices add up: 0.4 + 0.2 x 0.5 = 0.5. Muting a leaves b's 0.1.
        Assert.All(buf, x => Assert.Equal(0.5f, x, 5));
        a.Mute = true;
        AudioMixer.Render(buf, Rate);
        Assert.All(buf, x => Assert.Equal(0.1f, x, 5));
    }

    [Fact]
    public void Render_keeps_its_own_cursor_resamples_and_finishes_a_clip_that_ended_between_renders()
    {
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 100).Select(i => i / 200f).ToArray(), Rate);
        var s = Source(ramp);
        s.Play();
        var buf = new float[20];
        AudioMixer.Render(buf, 2 * Rate); // output at twice the clip's rate: half a sample per output sample
        // Output sample 1 lies halfway between source samples 0 and 1, worth 0 and 0.005, so
        // linear interpolation gives 0.0025.
        Assert.Equal(0.0025f, buf[1], 5);
        host.StepSeconds(0.2f, Dt); // the engine has played it to its end
        Assert.False(s.IsPlaying);
        var rest = new float[400];
        AudioMixer.Render(rest, 2 * Rate);
        // Twenty output samples used ten source samples, so this render resumes at sample 10 even
        // though the source no longer reports playing. The 90 left fill 180 of the 400 outputs and
        // the tail is silence.
        Assert.Equal(10 / 200f, rest[0], 4); // carries on where the last render stopped
        Assert.Equal(0f, rest[^1]);
    }

    [Fact]
    public void A_looping_clip_streams_on_across_its_loop_point()
    {
        var ramp = new AudioClip("music", Enumerable.Range(0, 10).Select(i => i / 20f).ToArray(), Rate);
        var s = Source(ramp, loop: true);
        s.Play();
        var buf = new float[7];
        AudioMixer.Render(buf, Rate);
        AudioMixer.Render(buf, Rate); // samples 7..13: the end of the clip, then its start again
        // Rounding to four places removes float noise from the interpolation before the exact
        // sequence comparison.
        Assert.Equal(new[] { 7, 8, 9, 0, 1, 2, 3 }.Select(i => i / 20f), buf.Select(x => MathF.Round(x, 4)));
    }

    [Fact]
    public void A_stopped_voice_fades_out_instead_of_cutting()
    {
        var s = Source(Clip(1f, 0.5f), loop: true);
        s.Play();
        var buf = new float[16];
        AudioMixer.Render(buf, Rate);
        s.Stop();
        // Eight samples beyond the fade length leave room to see that the output ends at zero. The
        // fade begins near the full 0.5 and is about half of it midway, so Stop must leave the
        // mixer something to render.
        var fade = new float[AudioMixer.StopFadeSamples + 8];
        AudioMixer.Render(fade, Rate);
        Assert.InRange(fade[0], 0.45f, 0.5f);
        Assert.True(fade[AudioMixer.StopFadeSamples / 2] is > 0.2f and < 0.3f);
        Assert.Equal(0f, fade[^1]);
    }
}
