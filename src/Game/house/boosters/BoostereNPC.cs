using System.Collections;
using System.Numerics;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Routines;
using Hearth.Tweening;

namespace Game.House.Boosters;

/// <summary>
/// A booster demonstration actor: half a second after its first frame it stages the booster its kind names, with
/// the booster's prop, its effect, the look it leaves on a person and the clip she plays, as the house shows them.
/// Nothing in play refers to it; the boosters' view scene shows one per kind.
/// </summary>
public class BoostereNPC : AnimationManager
{
    /// <summary>Seconds after the first frame before the booster is staged.</summary>
    public const float StageDelay = 0.5f;
    /// <summary>Seconds the magic ball takes to draw the actor in.</summary>
    public const float ShrinkSeconds = 1f;
    /// <summary>Scale the actor keeps inside the magic ball.</summary>
    public const float ShrunkScale = 0.25f;

    public TypeRecorder typeRecorder;
    public SkinnedMesh? skinnedMesh;
    public Color m_Frozen, m_Burned, m_BeeSting;
    /// <summary>One prop per booster kind, in the kinds' order; only the staged kind's is shown.</summary>
    public List<SceneObject> props = new();
    public ParticleSystem? e_electrocuted, e_burned, e_beeColony, e_fallBanana;

    /// <summary>True once the booster has been staged.</summary>
    public bool Staged { get; private set; }

    protected override void Start()
    {
        foreach (var prop in props) if (prop.IsAlive()) prop.SetActive(false);
        PlayAnimation(Keys.Anim_Idle, 1f);
        StartRoutine(StageLater());
    }

    private IEnumerator StageLater()
    {
        yield return new WaitForSeconds(StageDelay);
        Stage();
    }

    private void Stage()
    {
        Staged = true;
        int index = (int)typeRecorder;
        if (index < props.Count && props[index].IsAlive()) props[index].SetActive(true);
        switch (typeRecorder)
        {
            case TypeRecorder.GunIce:
                Recolour(m_Frozen);
                if (clipPlayer.IsAlive()) clipPlayer.Pause(); // frozen stiff where she stood
                break;
            case TypeRecorder.GunElectric:
                PlayAnimation(Keys.Anim_Electrocuted, 1f);
                Play(e_electrocuted);
                break;
            case TypeRecorder.FlameSprayer:
                Recolour(m_Burned);
                PlayAnimation(Keys.Anim_RunHurt, 1f);
                Play(e_burned);
                break;
            case TypeRecorder.BananaPeel:
                PlaySequentialAnimation(Keys.Anim_SlipBanana, 1f, Keys.Anim_StandUp2);
                Play(e_fallBanana);
                break;
            case TypeRecorder.HoneyComb:
                Recolour(m_BeeSting);
                PlayAnimation(Keys.Anim_BeeSting, 1f);
                Play(e_beeColony);
                break;
            case TypeRecorder.MagicBall:
                Transform.ScaleTo(Transform.LocalScale * ShrunkScale, ShrinkSeconds).SetTarget(this);
                break;
        }
    }

    private void Recolour(Color look)
    {
        if (!skinnedMesh.IsAlive()) return;
        skinnedMesh.Materials = skinnedMesh.slots.Select(_ => (Color?)look).ToArray();
    }

    private static void Play(ParticleSystem? effect)
    {
        if (!effect.IsAlive()) return;
        effect.SceneObject.SetActive(true);
        effect.Play();
    }
}
