using Hearth.Animation;
using Hearth.Core;

namespace Game.Services;

/// <summary>
/// Base of the animated characters: plays named clips with a 0.5 s fixed-speed cross-fade from their start,
/// optionally chaining a second clip, and sounds the angry cry whenever an "Angry" clip starts.
/// </summary>
public class AnimationManager : Component
{
    /// <summary>A clip of the character's list under the name callers pass.</summary>
    [Serializable]
    public class AnimationClipData
    {
        public string name = "";
        public AnimationClip? anim;
    }

    public const float FadeSeconds = 0.5f;

    public AnimationPlayer? clipPlayer;
    public List<AnimationClipData> listAnimation = new();
    private readonly Dictionary<string, AnimationClip> animationDictionary = new();

    protected override void Awake()
    {
        if (clipPlayer == null) clipPlayer = GetComponent<AnimationPlayer>();
        foreach (var entry in listAnimation)
        {
            if (entry.anim == null) continue;
            animationDictionary[entry.name] = entry.anim; // the last of a repeated name wins
        }
    }

    /// <summary>Plays the named clip from its start at the given speed; an unknown name does nothing.</summary>
    public void PlayAnimation(string nameAnim, float animSpeed)
    {
        if (Play(nameAnim, animSpeed, null) == null) return;
        SoundAngry(nameAnim);
    }

    /// <summary>Plays <paramref name="nameAnim"/>, then <paramref name="nameAnim2"/> when it ends, both at the given speed.</summary>
    public void PlaySequentialAnimation(string nameAnim, float animSpeed, string nameAnim2)
    {
        var state = Play(nameAnim, animSpeed, () =>
        {
            if (Play(nameAnim2, animSpeed, null) != null) SoundAngry(nameAnim2);
        });
        if (state != null) SoundAngry(nameAnim);
    }

    private AnimationState? Play(string name, float speed, Action? onEnd)
    {
        if (clipPlayer == null || !animationDictionary.TryGetValue(name, out var clip)) return null;
        // The player plays clips of its own table; each character's clips join it on first use under their own name.
        if (!clipPlayer.HasClip(clip.Name)) clipPlayer.AddClip(clip);
        return clipPlayer.CrossFade(clip.Name, FadeSeconds, fromTimeNormalized: 0f, speed: speed, onEnd: onEnd);
    }

    private static void SoundAngry(string nameAnim)
    {
        if (nameAnim == Keys.Anim_Angry && AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.boss_angry);
    }
}
