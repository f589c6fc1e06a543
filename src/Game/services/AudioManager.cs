using System.Collections;
using Game.Data;
using Hearth.Audio;
using Hearth.Core;
using Hearth.Routines;

namespace Game.Services;

/// <summary>
/// The one audio service of the run: music, overlapping one-shot effects and one stoppable custom effect,
/// by clip key, at the saved volumes. The first service created stays for the whole run; later ones remove themselves.
/// </summary>
public class AudioManager : Component
{
    /// <summary>A clip of the scene's list under its key.</summary>
    [Serializable]
    public class AudioClipData
    {
        public string clipName = "";
        public AudioClip? clip;
    }

    public static AudioManager? Instance { get => field.Alive(); private set; }

    public GamePlayPref? gamePlayPref;
    public List<AudioClipData> audioClipList = new();
    public readonly Dictionary<string, AudioClip> audioClips = new();
    public AudioSource? audioBGM;
    public AudioSource? audioSFX;
    public AudioSource? audioCustomSFX;


    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
            DontDestroyOnLoad(SceneObject);
        }
        else Destroy(SceneObject);
        foreach (var entry in audioClipList)
            if (entry.clip != null) audioClips.TryAdd(entry.clipName, entry.clip); // the first of a repeated key wins
    }

    protected override void Start()
    {
        gamePlayPref = DataManager.Instance.GamePlayPref;
        UpdateAudioSource();
    }

    /// <summary>Plays the clip once over whatever the effects source is playing.</summary>
    public void PlaySFX(string clipName)
    {
        if (audioClips.TryGetValue(clipName, out var clip) && audioSFX != null) audioSFX.PlayOneShot(clip);
    }

    /// <summary>Loops the clip as music from its beginning, also when it is already playing.</summary>
    public void PlayBGM(string clipName)
    {
        if (!audioClips.TryGetValue(clipName, out var clip) || audioBGM == null) return;
        audioBGM.Clip = clip;
        audioBGM.Loop = true;
        audioBGM.Play();
    }

    /// <summary>Plays the clip on the custom source from its beginning; with a duration, stops that source after it (game seconds).</summary>
    public void PlayCustomSFX(string clipName, float? duration = null)
    {
        if (!audioClips.TryGetValue(clipName, out var clip) || audioCustomSFX == null) return;
        audioCustomSFX.Clip = clip;
        audioCustomSFX.Play();
        // Each play's stop is its own: an earlier play's stop still silences the source when it comes.
        if (duration is { } d) StartRoutine(StopCustomSFX(d));
    }

    private IEnumerator StopCustomSFX(float delay)
    {
        yield return new WaitForSeconds(delay);
        audioCustomSFX.Alive()?.Stop();
    }

    /// <summary>Applies the saved volumes: music to the music source, effects to both effect sources.</summary>
    public void UpdateAudioSource()
    {
        if (gamePlayPref == null) return;
        if (audioBGM != null) audioBGM.Volume = gamePlayPref.volumeBGM;
        if (audioSFX != null) audioSFX.Volume = gamePlayPref.volumeSFX;
        if (audioCustomSFX != null) audioCustomSFX.Volume = gamePlayPref.volumeSFX;
    }

    static AudioManager() => Engine.AfterReset += Reset; // the service belongs to the run being dropped

    private static void Reset() => Instance = null;
}
