/*
 * Gives sound effects and music fixed keys, so callers name a clip through a checked field and not
 * a loose literal. EffectButton, for one, hands click_button to the audio manager's PlaySFX when
 * its button is clicked. Since each value equals its field name, renaming a field with a
 * refactoring tool leaves the string behind and breaks that match without a build error.
 */
namespace Game.Services;

/// <summary>The clip keys callers pass to the audio service; each value is its own name.</summary>
public static class KeysAudioClip
{
    public static readonly string balloon_pop = "balloon_pop";
    public static readonly string bg_music = "bg_music";
    public static readonly string booster_banana_peel = "booster_banana_peel";
    public static readonly string booster_electric_gun = "booster_electric_gun";
    public static readonly string booster_flame_sprayer = "booster_flame_sprayer";
    public static readonly string booster_ice_gun = "booster_ice_gun";
    public static readonly string booster_beehive = "booster_beehive";
    public static readonly string boss_angry = "boss_angry";
    public static readonly string boss_bitch = "boss_bitch";
    public static readonly string boss_hit = "boss_hit";
    public static readonly string boss_sad = "boss_sad";
    public static readonly string boss_was_electrocuted = "boss_was_electrocuted";
    public static readonly string broken_object = "broken_object";
    public static readonly string cat_meowing = "cat_meowing";
    public static readonly string catch_mouse = "catch_mouse";
    /// <summary>
    /// Read at the moment of each click by EffectButton.PlayClickSound, which is attached only to
    /// buttons that are interactable when they wake.
    /// </summary>
    public static readonly string click_button = "click_button";
    public static readonly string crocodile_teeth = "crocodile_teeth";
    public static readonly string flying_parrot = "flying_parrot";
    /// <summary>
    /// Differs from wall_ball only in its first word; both are separate keys.
    /// </summary>
    public static readonly string score_ball = "score_ball";
    public static readonly string swap_cup = "swap_cup";
    public static readonly string thief_beated = "thief_beated";
    public static readonly string thief_smiling = "thief_smiling";
    public static readonly string wall_ball = "wall_ball";
    public static readonly string water_sound = "water_sound";
    public static readonly string whack_mouse = "whack_mouse";
}
