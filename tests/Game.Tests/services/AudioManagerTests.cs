/*
 * Checks the audio service against the engine's real mixer, using short synthesised tones instead
 * of shipped sounds. MakeService builds a scene object with three audio sources and the manager on
 * top, and VoicesOf reads back what each source is sounding. The tests then drive time by stepping
 * the host and look at voices, playing state, loop flag and volumes. Singleton behaviour is
 * covered by adding a second manager while the first still lives.
 */
using Game.Data;
using Game.Services;
using Hearth.Audio;
using Hearth.Core;

namespace Game.Tests.Services;

public class AudioManagerTests : GameTest
{
    private static AudioClip Clip(string name, float seconds) => ClipSynth.Tone(name, Waveform.Sine, 440, seconds, Envelope.Flat);

    private AudioManager MakeService(params (string Key, AudioClip Clip)[] clips)
    {
        var so = new SceneObject("Audio");
        var bgm = so.AddComponent<AudioSource>();
        var sfx = so.AddComponent<AudioSource>();
        var custom = so.AddComponent<AudioSource>();
        return so.AddComponent<AudioManager>(a =>
        {
            a.audioBGM = bgm; a.audioSFX = sfx; a.audioCustomSFX = custom;
            a.audioClipList = clips.Select(c => new AudioManager.AudioClipData { clipName = c.Key, clip = c.Clip }).ToList();
        });
    }

    /// <summary>
    /// The mixer's voice list is shared by the sources, so voices are picked out by reference to
    /// the one source asked about.
    /// </summary>
    private static IEnumerable<AudioVoice> VoicesOf(AudioSource? s) => AudioMixer.Voices.Where(v => ReferenceEquals(v.Source, s));

    [Fact]
    public void Effects_overlap_music_restarts_and_the_first_of_a_repeated_key_wins()
    {
        var first = Clip("first", 0.5f);
        var audio = MakeService(("click_button", first), ("click_button", Clip("second", 0.5f)), ("bg_music", Clip("music", 4f)));
        audio.PlaySFX(KeysAudioClip.click_button);
        audio.PlaySFX(KeysAudioClip.click_button);
        audio.PlaySFX("not_there");
        Assert.Equal(2, VoicesOf(audio.audioSFX).Count());
        Assert.All(VoicesOf(audio.audioSFX), v => Assert.Same(first, v.Clip));

        audio.PlayBGM(KeysAudioClip.bg_music);
        // One second of playback makes a restart visible: a track that had simply carried on would
        // stand near 1 s, well over the 0.1 s allowed below.
        Host.StepSeconds(1f);
        audio.PlayBGM(KeysAudioClip.bg_music);
        var music = Assert.Single(VoicesOf(audio.audioBGM));
        Assert.True(music.Time < 0.1f);
        Assert.True(audio.audioBGM!.Loop);
    }

    [Fact]
    public void The_first_custom_plays_stop_still_silences_a_second_play_two_seconds_in()
    {
        var audio = MakeService(("water_sound", Clip("water", 20f)));
        audio.PlayCustomSFX(KeysAudioClip.water_sound, 5f);
        Host.StepSeconds(3f);
        audio.PlayCustomSFX(KeysAudioClip.water_sound, 5f);
        // Time is now 4.5 s: the first call's stop is due at 5 s, the second's at 8 s.
        Host.StepSeconds(1.5f); // the second play runs from its start
        Assert.True(audio.audioCustomSFX!.IsPlaying);
        Host.StepSeconds(1f);   // past the first call's 5 s
        Assert.False(audio.audioCustomSFX.IsPlaying);
        Host.StepSeconds(3f);   // the second call's stop finds a silent source
        Assert.False(audio.audioCustomSFX.IsPlaying);
    }

    [Fact]
    public void Volumes_come_from_the_saved_settings_on_the_first_frame()
    {
        var prefs = DataManager.Instance.GamePlayPref;
        prefs.SetVolumeBGM(0.3f);
        prefs.SetVolumeSFX(0.6f);
        var audio = MakeService();
        Host.Step();
        Assert.Equal((0.3f, 0.6f, 0.6f), (audio.audioBGM!.Volume, audio.audioSFX!.Volume, audio.audioCustomSFX!.Volume));
        prefs.SetVolumeSFX(0.1f);
        // No frame is stepped after the preference changes, so this call alone has to bring the
        // new value to both effect sources.
        audio.UpdateAudioSource();
        Assert.Equal((0.3f, 0.1f, 0.1f), (audio.audioBGM.Volume, audio.audioSFX.Volume, audio.audioCustomSFX.Volume));
    }

    [Fact]
    public void A_later_service_removes_itself_and_the_first_survives_scene_loads()
    {
        var first = MakeService();
        var so = new SceneObject("Audio2");
        so.AddComponent<AudioManager>();
        Host.Step();
        // The variable still holds a reference; engine equality reports a destroyed object as
        // equal to null.
        Assert.True(so == null);
        Assert.Same(first, AudioManager.Instance);
        Assert.True(first.SceneObject.SurvivesSceneLoads);
    }
}
