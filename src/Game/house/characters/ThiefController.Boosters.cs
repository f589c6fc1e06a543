/*
 * Gives each booster hit a look or an animation, then sends the thief running. Stings and burns
 * call StartEscape at once; freezing, shock and the slip book ForceRunOut through Tween.Delay, and
 * the ball calls it when its absorbing routine ends. The shared inBall flag makes them all refuse
 * a hit while he is in the ball.
 */
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Tweening;

namespace Game.House.Characters;

// His reactions to the six boosters: every one ends in the escape, running as "BeeSting".
public partial class ThiefController
{
    public const float FrozenSeconds = 5f;
    public const float ElectricSeconds = 5f;
    public const float BananaEffectDelay = 1f;
    /// <summary>
    /// Counted from the slip, not from the effect: that starts at 1 s and is given 5 s, leaving
    /// about 3 s before he runs.
    /// </summary>
    public const float BananaSeconds = 9f;

    // Inside the magic ball he answers nothing: its end sends him out.

    public void BeeSting()
    {
        if (inBall) return;
        ApplyBooster(m_BeeSting, e_beeColony, null);
        StartEscape(Keys.Anim_BeeSting);
    }

    public void Burned()
    {
        if (inBall) return;
        ApplyBooster(m_Burned, e_burned, null);
        StartEscape(Keys.Anim_BeeSting);
    }

    public void Frozen()
    {
        if (inBall) return;
        ActiveAnimation(false);
        ApplyBooster(m_Frozen, null, null);
        Tween.Delay(FrozenSeconds, () =>
        {
            // The delay is a tween, not one of his routines, so he may be gone when it fires.
            if (!this.IsAlive()) return;
            if (skinnedMesh != null) skinnedMesh.Materials = materialsDefault;
            ActiveAnimation(true);
            ForceRunOut(Keys.Anim_BeeSting);
        });
    }

    public void Electrocuted()
    {
        if (inBall) return;
        DropPiggyBankFromHand();
        PlayAnimation(Keys.Anim_Electrocuted, 1f);
        ApplyBooster(m_Burned, null, null);
        Tween.Delay(ElectricSeconds, () => { if (this.IsAlive()) ForceRunOut(Keys.Anim_BeeSting); });
    }

    public void SlipBanana()
    {
        if (inBall) return;
        StopAllRoutines();
        if (agent != null) agent.IsStopped = true;
        PlaySequentialAnimation(Keys.Anim_SlipBanana, 1f, Keys.Anim_StandUp2);
        Tween.Delay(BananaEffectDelay, () => { if (this.IsAlive() && e_fallBanana != null) ActiveEffect(e_fallBanana, 5f); });
        Tween.Delay(BananaSeconds, () => { if (this.IsAlive()) ForceRunOut(Keys.Anim_BeeSting); });
    }

    public bool Shrunk(Transform transParent, float shrinkDuration, Rigidbody rigBall)
    {
        if (inBall) return false;
        StopAllRoutines();
        BonesCollider(false);
        // Taken before the absorbing routine starts, so they hold his size and place from outside
        // the ball.
        originalScale = Transform.LocalScale;
        originalPos = Transform.LocalPosition;
        originalRotation = Transform.Rotation;
        inBall = true;
        // The callback clears inBall before the run, so boosters can hit him again as he flees.
        StartRoutine(AbsorbObjIntoSphere(transParent, shrinkDuration, rigBall, () => { inBall = false; ForceRunOut(Keys.Anim_BeeSting); }));
        return true;
    }
}
