/*
 * Drives AnimationManager on a small scene character and checks which clip its player is on, how
 * strongly it is blended, and when sounds start. MakeCharacter builds the object from name and
 * clip pairs, and MakeAudio adds the service that the angry cry goes through. The tests then play
 * names, step the host clock and read the result from clipPlayer.
 */
using Game.Services;
using Hearth.Animation;
using Hearth.Audio;
using Hearth.Core;

namespace Game.Tests.Services;

public class AnimationManagerTests : GameTest
{
    /// <summary>
    /// The pose moves a part called "Body", so MakeCharacter has to create a child of that name.
    /// </summary>
    private static AnimationClip Clip(string name, float length = 1f) => new(name, length, false, (t, pose) => pose.Move("Body", new System.Numerics.Vector3(0, t, 0)));

    private AnimationManager MakeCharacter(params (string Name, AnimationClip Clip)[] clips)
    {
        var so = new SceneObject("Character");
        new SceneObject("Body", so.Transform);
        so.AddComponent<AnimationPlayer>();
        return so.AddComponent<AnimationManager>(a =>
            a.listAnimation = clips.Select(c => new AnimationManager.AnimationClipData { name = c.Name, anim = c.Clip }).ToList());
    }

    private AudioManager MakeAudio()
    {
        var so = new SceneObject("Audio");
        var sfx = so.AddComponent<AudioSource>();
        return so.AddComponent<AudioManager>(a =>
        {
            a.audioSFX = sfx;
            a.audioClipList = new() { new() { clipName = "boss_angry", clip = ClipSynth.Tone("angry", Waveform.Square, 200, 0.5f, Envelope.Flat) } };
        });
    }

    [Fact]
    public void Plays_from_the_start_with_a_half_second_fade_and_the_last_repeated_name_wins()
    {
        var walkB = Clip("WalkB");
        var cat = MakeCharacter(("Walk", Clip("WalkA")), ("Walk", walkB), ("Idle", Clip("Idle")));
        cat.PlayAnimation("Idle", 1f);
        Host.StepSeconds(1f);
        cat.PlayAnimation("Walk", 2f);
        var player = cat.clipPlayer!;
        var state = player.GetCurrent()!;
        Assert.Same(walkB, state.Clip);
        Assert.Equal(2f, state.Speed);
        // A quarter second is half of the fade, so the weight should be near 0.5; the next 0.3 s
        // takes the total to 0.55 s, past its end.
        Host.StepSeconds(0.25f);
        Assert.InRange(player.GetWeight("WalkB"), 0.4f, 0.6f);
        Host.StepSeconds(0.3f);
        Assert.Equal(1f, player.GetWeight("WalkB"), 2);
        // An unknown name must leave the current clip playing.
        cat.PlayAnimation("Missing", 1f);
        Assert.Same(walkB, player.GetCurrent()!.Clip);
    }

    [Fact]
    public void A_chained_clip_follows_the_first_and_angry_sounds_whenever_it_starts()
    {
        var audio = MakeAudio();
        var gran = MakeCharacter(("Ambushed", Clip("Ambushed", 0.5f)), ("Angry", Clip("Angry", 0.5f)), ("Idle", Clip("Idle")));
        // Counts live voices on the effects source, so a cry shows up only while its 0.5 s tone is
        // sounding.
        int Cries() => AudioMixer.Voices.Count(v => ReferenceEquals(v.Source, audio.audioSFX));

        gran.PlaySequentialAnimation("Ambushed", 1f, "Angry");
        Assert.Equal(0, Cries());
        // Ambushed lasts 0.5 s, so at 0.6 s Angry has begun and its cry is still audible.
        Host.StepSeconds(0.6f);
        Assert.Equal("Angry", gran.clipPlayer!.GetCurrent()!.Name);
        Assert.Equal(1, Cries());

        gran.PlaySequentialAnimation("Missing", 1f, "Idle");
        gran.PlaySequentialAnimation("Idle", 1f, "Missing");
        Host.StepSeconds(1.2f);
        Assert.Equal("Idle", gran.clipPlayer.GetCurrent()!.Name);
    }
}
