using System.Numerics;
using Game.Services;
using Hearth.Audio;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;

namespace Game.Tests.House;

/// <summary>
/// What the characters' tests stand on: a flat 40 x 40 floor with its top at y = 0 and a baked navigation mesh,
/// and an audio service that knows the given sounds (long flat tones, so a sound still plays when asked about).
/// </summary>
internal static class CharacterStage
{
    public const float Size = 40f;

    /// <summary>The floor, baked; <paramref name="solid"/> gives it a collider for what falls or is thrown.</summary>
    public static SceneObject Floor(bool solid = false)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<NavMeshSource>(s => s.Size = new Vector3(Size, 0.2f, Size));
        if (solid) floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(Size, 0.2f, Size));
        NavMesh.Bake();
        return floor;
    }

    /// <summary>The audio service with one effects source and a clip for each sound key.</summary>
    public static AudioManager Audio(IEnumerable<string> sounds)
    {
        var audio = new SceneObject("Audio");
        var sfx = audio.AddComponent<AudioSource>();
        return audio.AddComponent<AudioManager>(a =>
        {
            a.audioSFX = sfx;
            a.audioClipList = sounds.Select(s => new AudioManager.AudioClipData { clipName = s, clip = ClipSynth.Tone(s, Waveform.Sine, 300, 30f, Envelope.Flat) }).ToList();
        });
    }

    /// <summary>How many voices of that sound play now.</summary>
    public static int Sounded(string key) => AudioMixer.Voices.Count(v => v.Clip.Name == key);
}
