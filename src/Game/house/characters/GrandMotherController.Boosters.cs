using System.Collections;
using Game.House.Tasks;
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
    /// <summary>From the cry of an ambush to the chase.</summary>
    public const float AmbushChaseDelay = 3f;
    /// <summary>From the end of a booster's effect to the chase.</summary>
    public const float BoosterChaseDelay = 1.5f;
    public const float ElectrocutedSeconds = 5f;
    public const float FrozenSeconds = 5f;
    /// <summary>From the slip on a banana peel to the chase; the fall's effect starts a second in and lasts five.</summary>
    public const float SlipSeconds = 9f;
    public const float SlipEffectDelay = 1f;
    public const float SlipEffectSeconds = 5f;
    /// <summary>The sting and burn wander runs this much slower than the chase.</summary>
    public const float WanderSlowdown = 0.5f;
    /// <summary>Close enough to a wander spot to pick the next one.</summary>
    public const float WanderArriveDistance = 0.5f;

    /// <summary>The cat ambushed her (a scratch, or a thrown thing): a cry, then a chase <see cref="AmbushChaseDelay"/> later.</summary>
    public void AttackedByAmbush()
    {
        if (IsBusy) return;
        PlaySequentialAnimation(Keys.Anim_Ambushed, 1f, Keys.Anim_Angry);
        PlaySfx(KeysAudioClip.boss_bitch);
        Angry(AmbushChaseDelay);
    }

    /// <summary>The end of every booster reaction: angry, and a chase <see cref="BoosterChaseDelay"/> later.</summary>
    public void AttackedByBooster()
    {
        PlayAnimation(Keys.Anim_Angry, 1f);
        Angry(BoosterChaseDelay);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!CheckBool.isThrow || thrown || IsBusy) return;
        var other = collision.SceneObject;
        if (!other.CompareTag(Keys.Tag_GraspableObject) && !other.CompareTag(Keys.Tag_Ball) && !other.CompareTag(Keys.Tag_Cockroach)) return;
        AttackedByAmbush();
        thrown = true;
        Tween.Delay(ThrownLockSeconds, () => thrown = false);
        ReportMain(MainTasks.HitGrannyWithToy);
        if (other.Name == "Shit") ReportSide(SideTasks.HitGrannyWithPoop);
        else if (other.Name == "Fork") ReportMain(MainTasks.HitGrannyWithFork);
        else if (other.Name == "Cockroach") ReportMain(MainTasks.HitGrannyWithCockroach);
    }

    public void BeeSting()
    {
        if (IsBusy) return;
        PlaySfx(KeysAudioClip.booster_beehive);
        ApplyBooster(m_BeeSting, e_beeColony, Movement());
        if (outline != null) outline.Enabled = true;
        ReportSide(SideTasks.SetBeesOnGranny);
    }

    public void Burned()
    {
        if (IsBusy) return;
        PlaySfx(KeysAudioClip.booster_flame_sprayer);
        ApplyBooster(m_Burned, e_burned, Movement());
        ReportSide(SideTasks.BurnGranny);
    }

    public void Electrocuted()
    {
        if (IsBusy) return;
        PlayAnimation(Keys.Anim_Electrocuted, 1f);
        ReportSide(SideTasks.ElectrocuteGranny);
        ApplyBooster(m_Burned, e_electrocuted, WaitingAngry(ElectrocutedSeconds, e_electrocuted));
        PlaySfx(KeysAudioClip.booster_electric_gun);
    }

    public void Frozen()
    {
        if (IsBusy) return;
        ActiveAnimation(false);
        PlaySfx(KeysAudioClip.booster_ice_gun);
        ApplyBooster(m_Frozen, null, WaitingAngry(FrozenSeconds, null));
        Tween.Delay(FrozenSeconds, () =>
        {
            if (!this.IsAlive()) return;
            ActiveAnimation(true);
            if (skinnedMesh != null) skinnedMesh.Materials = materialsDefault;
        });
        ReportSide(SideTasks.FreezeGranny);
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
        Tween.Delay(SlipEffectDelay, () => { if (this.IsAlive() && e_fallBanana != null) ActiveEffect(e_fallBanana, SlipEffectSeconds); });
        StartRoutine(WaitingAngry(SlipSeconds, null));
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
        ReportSide(SideTasks.ShrinkGrannyInMagicBall);
        return true;
    }

    private IEnumerator WaitingAngry(float time, ParticleSystem? effect)
    {
        yield return new WaitForSeconds(time);
        if (effect != null) effect.Stop();
        AttackedByBooster();
    }

    /// <summary>The sting or burn wander: <see cref="WanderSeconds"/> of running to random spots, then the chase.</summary>
    private IEnumerator Movement()
    {
        if (agent != null) { agent.IsStopped = false; agent.Speed = speedChase - WanderSlowdown; }
        PlayAnimation(Keys.Anim_BeeSting, 1f);
        float elapsed = 0f;
        float height = Transform.Position.Y;
        while (true)
        {
            if (elapsed >= WanderSeconds) { AttackedByBooster(); yield break; }
            if (agent != null && !agent.PathPending && agent.RemainingDistance < WanderArriveDistance)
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
