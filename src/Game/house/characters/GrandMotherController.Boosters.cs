using System.Collections;
using Game.Services;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Time;
using Hearth.Tweening;

namespace Game.House.Characters;

// Her ambushes, the hits of thrown things and her reactions to the six boosters; every reaction ends in a chase.
public partial class GrandMotherController
{
    public const float WanderSeconds = 4f;
    public const float ThrownLockSeconds = 3f;

    /// <summary>The cat ambushed her (a scratch, or a thrown thing): a cry, then a chase 3 s later.</summary>
    public void AttackedByAmbush()
    {
        if (IsBusy) return;
        PlaySequentialAnimation(Keys.Anim_Ambushed, 1f, Keys.Anim_Angry);
        PlaySfx(KeysAudioClip.boss_bitch);
        Angry(3f);
    }

    /// <summary>The end of every booster reaction: angry, and a chase 1.5 s later.</summary>
    public void AttackedByBooster()
    {
        PlayAnimation(Keys.Anim_Angry, 1f);
        Angry(1.5f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!CheckBool.isThrow || thrown || IsBusy) return;
        var other = collision.SceneObject;
        if (!other.CompareTag(Keys.Tag_GraspableObject) && !other.CompareTag(Keys.Tag_Ball) && !other.CompareTag(Keys.Tag_Cockroach)) return;
        AttackedByAmbush();
        thrown = true;
        Tween.Delay(ThrownLockSeconds, () => thrown = false);
        ReportMain(1);
        if (other.Name == "Shit") ReportSide(19, 1);
        else if (other.Name == "Fork") ReportMain(17);
        else if (other.Name == "Cockroach") ReportMain(23);
    }

    public void BeeSting()
    {
        if (IsBusy) return;
        PlaySfx(KeysAudioClip.booster_beehive);
        ApplyBooster(m_BeeSting, e_beeColony, Movement());
        if (outline != null) outline.Enabled = true;
        ReportSide(17, 2);
    }

    public void Burned()
    {
        if (IsBusy) return;
        PlaySfx(KeysAudioClip.booster_flame_sprayer);
        ApplyBooster(m_Burned, e_burned, Movement());
        ReportSide(15, 0);
    }

    public void Electrocuted()
    {
        if (IsBusy) return;
        PlayAnimation(Keys.Anim_Electrocuted, 1f);
        ReportSide(14, 2);
        ApplyBooster(m_Burned, e_electrocuted, WaitingAngry(5f, e_electrocuted));
        PlaySfx(KeysAudioClip.booster_electric_gun);
    }

    public void Frozen()
    {
        if (IsBusy) return;
        ActiveAnimation(false);
        PlaySfx(KeysAudioClip.booster_ice_gun);
        ApplyBooster(m_Frozen, null, WaitingAngry(5f, null));
        Tween.Delay(5f, () =>
        {
            if (!this.IsAlive()) return;
            ActiveAnimation(true);
            if (skinnedMesh != null) skinnedMesh.Materials = materialsDefault;
        });
        ReportSide(16, 1);
    }

    public void SlipBanana()
    {
        if (IsBusy) return;
        StopAllRoutines();
        CheckBool.isChasing = false;
        if (agent != null) agent.IsStopped = true;
        PlaySfx(KeysAudioClip.boss_sad);
        PlaySfx(KeysAudioClip.booster_banana_peel);
        PlaySequentialAnimation(Keys.Anim_SlipBanana, 1f, Keys.Anim_StandUp2);
        Tween.Delay(1f, () => { if (this.IsAlive() && e_fallBanana != null) ActiveEffect(e_fallBanana, 5f); });
        StartRoutine(WaitingAngry(9f, null));
    }

    public bool Shrunk(Transform transParent, float shrinkDuration, Rigidbody rigBall)
    {
        if (IsBusy) return false;
        StopAllRoutines();
        CheckBool.isChasing = false;
        BonesCollider(false);
        originalScale = Transform.LocalScale;
        originalPos = Transform.LocalPosition;
        originalRotation = Transform.Rotation;
        PlaySfx(KeysAudioClip.boss_sad);
        if (outline != null) outline.Enabled = true;
        inBall = true;
        StartRoutine(AbsorbObjIntoSphere(transParent, shrinkDuration, rigBall, () => { inBall = false; AttackedByBooster(); }));
        ReportSide(8, 2);
        return true;
    }

    private IEnumerator WaitingAngry(float time, ParticleSystem? effect)
    {
        yield return new WaitForSeconds(time);
        if (effect != null) effect.Stop();
        AttackedByBooster();
    }

    /// <summary>The sting or burn wander: 4 s of running to random spots, then the chase.</summary>
    private IEnumerator Movement()
    {
        if (agent != null) { agent.IsStopped = false; agent.Speed = speedChase - 0.5f; }
        PlayAnimation(Keys.Anim_BeeSting, 1f);
        float elapsed = 0f;
        float height = Transform.Position.Y;
        while (true)
        {
            if (elapsed >= WanderSeconds) { AttackedByBooster(); yield break; }
            if (agent != null && !agent.PathPending && agent.RemainingDistance < 0.5f)
                agent.SetDestination(SetValue.GetRandomPointOnNavMesh(Transform, height));
            elapsed += GameTime.DeltaTime;
            yield return null;
        }
    }

    private static void PlaySfx(string key)
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(key);
    }
}
