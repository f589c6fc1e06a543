using System.Numerics;
using Game.Services;
using Hearth.Animation;

namespace Game.MiniGames.Duel;

/// <summary>The enemies' throwing clips, on the named parts of the household animal models.</summary>
internal static class DuelClips
{
    public const float ParrotAttackSeconds = 0.5f;

    /// <summary>The parrot rears back with its wings up, then snaps its head and body forward as it lets go.</summary>
    public static AnimationClip ParrotAttack() => new(Keys.Anim_Attack, ParrotAttackSeconds, loop: false, (t, pose) =>
    {
        float u = t / ParrotAttackSeconds;
        float rear = u < 0.4f ? u / 0.4f : 1f - (u - 0.4f) / 0.6f;
        float snap = u < 0.4f ? 0f : MathF.Sin((u - 0.4f) / 0.6f * MathF.PI);
        pose.Rotate("WingL", new Vector3(0, 0, 70f * rear));
        pose.Rotate("WingR", new Vector3(0, 0, -70f * rear));
        pose.Rotate("Body", new Vector3(-15f * rear + 25f * snap, 0, 0));
        pose.Rotate("Head", new Vector3(30f * snap, 0, 0));
    });

    /// <summary>The black cat swipes with its front right paw.</summary>
    public static AnimationClip BlackCatAttack() => ProceduralClips.Swipe("LegFR", Keys.Anim_Attack, length: 0.5f, angle: 80f, lunge: 0.06f);
}
