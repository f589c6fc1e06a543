/*
 * Synthesises the game's sounds and hands them to the audio service as a list of named clips.
 * PlaceService creates the service object and reads ClipList, whose first reading runs Build;
 * later readings return the same list. Build combines ready-made presets with the small recipes
 * below it, each of which layers one or two tones, and with a two-track tune for the music. Being
 * static, the bank outlives any single scene.
 */
using Game.Services;
using Hearth.Audio;
using Hearth.Core;

namespace Game.Content.Audio;

/// <summary>
/// The game's sounds, made in code: one distinct clip for each clip key, and the looping house tune.
/// Built once and shared by every scene's audio service.
/// </summary>
public static class GameSounds
{
    /// <summary>
    /// Null until ClipList is first read. Services then receive this very list, not a copy, so
    /// adding or removing an entry through one of them changes it for all.
    /// </summary>
    private static List<AudioManager.AudioClipData>? bank;

    /// <summary>The clip list of the audio service, one entry per key of <see cref="KeysAudioClip"/>.</summary>
    public static List<AudioManager.AudioClipData> ClipList => bank ??= Build();

    /// <summary>Places the audio service with its three sources (music, effects, custom effect) and the clip list.</summary>
    public static AudioManager PlaceService(string name = "AudioManager")
    {
        // The three sources are added before the service so that they exist when its setup
        // callback assigns them. All four components share this one object.
        var so = new SceneObject(name);
        var bgm = so.AddComponent<AudioSource>();
        var sfx = so.AddComponent<AudioSource>();
        var custom = so.AddComponent<AudioSource>();
        return so.AddComponent<AudioManager>(a =>
        {
            a.audioBGM = bgm; a.audioSFX = sfx; a.audioCustomSFX = custom;
            a.audioClipList = ClipList;
        });
    }

    /// <summary>
    /// Makes every clip in one go, so whoever reads ClipList first pays the whole cost. In the tune
    /// both tracks have eight bars of four beats, 32 in all; an edit to one must keep that total,
    /// or melody and bass will no longer end together when the music loops.
    /// </summary>
    private static List<AudioManager.AudioClipData> Build()
    {
        // The Voice numbers are start, peak and end frequency, then seconds: "boss_angry" goes
        // from 180 to 260 about 0.18 seconds in, then falls to 150 by 0.6, with a second layer at
        // twice those frequencies. "boss_sad" has a peak of 240 below its start of 260, so it only
        // sinks.
        var clips = new (string Key, AudioClip Clip)[]
        {
            (KeysAudioClip.balloon_pop, ClipPresets.Pop("balloon_pop", 0.7f)),
            (KeysAudioClip.bg_music, Music()),
            (KeysAudioClip.booster_banana_peel, Slide("booster_banana_peel")),
            (KeysAudioClip.booster_electric_gun, ClipPresets.Buzz("booster_electric_gun", 1.6f)),
            (KeysAudioClip.booster_flame_sprayer, ClipSynth.Noise("booster_flame_sprayer", 0.9f, Envelope.Swell(0.15f, 0.6f), 900f, 300f)),
            (KeysAudioClip.booster_ice_gun, ClipPresets.Chime("booster_ice_gun", 1.8f)),
            (KeysAudioClip.booster_beehive, ClipPresets.Buzz("booster_beehive", 2.6f)),
            (KeysAudioClip.boss_angry, Voice("boss_angry", 180f, 260f, 150f, 0.6f)),
            (KeysAudioClip.boss_bitch, Voice("boss_bitch", 300f, 420f, 200f, 0.35f)),
            (KeysAudioClip.boss_hit, Thump("boss_hit")),
            (KeysAudioClip.boss_sad, Voice("boss_sad", 260f, 240f, 140f, 0.8f)),
            (KeysAudioClip.boss_was_electrocuted, ClipPresets.Buzz("boss_was_electrocuted", 0.8f)),
            (KeysAudioClip.broken_object, ClipPresets.Crash("broken_object")),
            (KeysAudioClip.cat_meowing, ClipPresets.Meow("cat_meowing")),
            (KeysAudioClip.catch_mouse, Squeak("catch_mouse")),
            (KeysAudioClip.click_button, ClipPresets.Click("click_button")),
            (KeysAudioClip.crocodile_teeth, Snap("crocodile_teeth")),
            (KeysAudioClip.flying_parrot, ClipPresets.Whoosh("flying_parrot", 1.4f)),
            (KeysAudioClip.score_ball, ClipPresets.Chime("score_ball")),
            (KeysAudioClip.swap_cup, ClipPresets.Whoosh("swap_cup", 0.8f)),
            (KeysAudioClip.thief_beated, Thump("thief_beated", 0.7f)),
            (KeysAudioClip.thief_smiling, Voice("thief_smiling", 220f, 330f, 260f, 0.5f)),
            (KeysAudioClip.wall_ball, Thump("wall_ball", 1.6f)),
            (KeysAudioClip.water_sound, ClipSynth.Noise("water_sound", 5f, Envelope.Flat, 2600f, 1800f, bandPass: true)),
            (KeysAudioClip.whack_mouse, ClipPresets.Pop("whack_mouse", 1.8f)),
        };
        // The service's clipName comes from the key constant, not from the name given to the clip
        // itself, so a sound is requested by its key, as BootScreen does for the music.
        return clips.Select(c => new AudioManager.AudioClipData { clipName = c.Key, clip = c.Clip }).ToList();
    }

    // A person's exclamation: a voiced glide up then down.
    private static AudioClip Voice(string name, float from, float peak, float to, float seconds) => ClipSynth.Build(name,
        new Tone { Wave = Waveform.Saw, Frequency = from, PeakFrequency = peak, PeakAt = 0.3f, EndFrequency = to, Seconds = seconds, Envelope = new Envelope(0.03f, seconds * 0.5f, 0.5f, 0.1f), Volume = 0.6f, VibratoRate = 5f, VibratoDepth = 0.4f },
        new Tone { Wave = Waveform.Triangle, Frequency = from * 2, PeakFrequency = peak * 2, PeakAt = 0.3f, EndFrequency = to * 2, Seconds = seconds, Envelope = new Envelope(0.03f, seconds * 0.5f, 0.5f, 0.1f), Volume = 0.4f });

    /// <summary>
    /// A falling low tone gives the weight and a 0.06 second burst of noise gives the impact. The
    /// pitch factor scales the frequencies but not the lengths: 1.6 makes the tone fall from 224 to
    /// 80, while 0.7 makes it fall from 98 to 35.
    /// </summary>
    private static AudioClip Thump(string name, float pitch = 1f) => ClipSynth.Build(name,
        new Tone { Frequency = 140f * pitch, EndFrequency = 50f * pitch, Seconds = 0.25f, Envelope = Envelope.Pluck(0.25f), Volume = 1.2f },
        new Tone { Wave = Waveform.Noise, Frequency = 900f * pitch, Seconds = 0.06f, Envelope = Envelope.Pluck(0.06f), Volume = 0.6f });

    /// <summary>
    /// Rises from 2200 to 3100 and drops to 2000 within 0.18 seconds. PeakAt is a fraction of the
    /// length, so 0.5 puts the top at 0.09 seconds. The fast vibrato fits about five wobbles into
    /// that time.
    /// </summary>
    private static AudioClip Squeak(string name) => ClipSynth.Build(name,
        new Tone { Wave = Waveform.Sine, Frequency = 2200f, PeakFrequency = 3100f, PeakAt = 0.5f, EndFrequency = 2000f, Seconds = 0.18f, Envelope = Envelope.Pluck(0.18f), VibratoRate = 30f, VibratoDepth = 0.8f });

    /// <summary>
    /// A quick drop from 420 to 120 makes the jaw's clack, and noise lasting only the first 0.04 of
    /// its 0.12 seconds sharpens the start.
    /// </summary>
    private static AudioClip Snap(string name) => ClipSynth.Build(name,
        new Tone { Wave = Waveform.Square, Frequency = 420f, EndFrequency = 120f, Seconds = 0.12f, Envelope = Envelope.Pluck(0.12f), Duty = 0.2f },
        new Tone { Wave = Waveform.Noise, Frequency = 4000f, Seconds = 0.04f, Envelope = Envelope.Pluck(0.04f), Volume = 0.7f });

    /// <summary>
    /// One tone sliding down more than two octaves, from 700 to 160, in 0.6 seconds; the vibrato
    /// adds about five wobbles on the way, which gives the slip its comic sound.
    /// </summary>
    private static AudioClip Slide(string name) => ClipSynth.Build(name,
        new Tone { Wave = Waveform.Triangle, Frequency = 700f, EndFrequency = 160f, Seconds = 0.6f, Envelope = new Envelope(0.01f, 0.5f, 0.2f, 0.1f), VibratoRate = 9f, VibratoDepth = 0.5f });

    // A light, looping house tune in C: melody over a walking bass.
    private static AudioClip Music() => new Tune("bg_music", 112f)
        .Track("E5 G5 A5 G5 | E5 D5 C5:2 | D5 E5 G5 E5 | D5:3 R | E5 G5 A5 C6 | B5 A5 G5:2 | A5 G5 E5 D5 | C5:3 R", Waveform.Triangle, 0.5f)
        .Track("C3:2 G3:2 | A2:2 E3:2 | F2:2 C3:2 | G2:2 D3:2 | C3:2 G3:2 | E3:2 B2:2 | F2:2 G2:2 | C3:4", Waveform.Sine, 0.45f)
        .Build();
}
