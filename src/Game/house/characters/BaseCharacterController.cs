using System.Collections;
using System.Numerics;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Navigation;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Game.House.Characters;

/// <summary>
/// What the two people of the house share: a looping patrol of named stops on the navigation agent, the common
/// start of a booster reaction, and being drawn into the magic ball and restored. Each person decides what
/// happens on arrival, after a relax and in each reaction.
/// </summary>
public abstract class BaseCharacterController : AnimationManager
{
    /// <summary>One stop of a patrol.</summary>
    [Serializable]
    public class Destination
    {
        public string name = "";
        public Transform? transCome;
        public float relaxingTime;
    }

    public List<Destination> listDestination = new();
    public float speedNormal = 1.2f;
    public SkinnedMesh? skinnedMesh;
    public Color? m_BeeSting, m_Burned, m_Frozen;
    public ParticleSystem? e_beeColony, e_burned, e_electrocuted, e_fallBanana;
    public SceneObject? objBones;
    protected NavMeshAgent? agent;
    protected readonly Dictionary<string, Destination> destinationDictionary = new();
    protected int idCurrent;
    protected Color?[] materialsDefault = Array.Empty<Color?>();
    protected Tween? tween;
    protected Vector3 originalScale;
    protected Vector3 originalPos;
    protected Quaternion originalRotation;
    protected Rigidbody? rig;
    protected ControllerManager? controllerManager;
    // Our bodies are kinematic while the agent walks them; the ball gives back what the body was.
    private bool rigKinematic;

    private const float ArrivalDistance = 0.1f;
    private const float EffectSeconds = 5f;

    protected override void Awake()
    {
        base.Awake();
        agent = GetComponent<NavMeshAgent>();
        rig = GetComponent<Rigidbody>();
        foreach (var d in listDestination) destinationDictionary[d.name] = d; // the later of a repeated name wins
        if (skinnedMesh != null) materialsDefault = skinnedMesh.Materials;
    }

    protected override void Start() { }

    /// <summary>Begins the patrol from its first stop, in the body's own look.</summary>
    public void StartMovingProcess()
    {
        idCurrent = 0;
        if (skinnedMesh != null) skinnedMesh.Materials = materialsDefault;
        MoveToDestination(Keys.Anim_Walk);
    }

    /// <summary>One patrol step: walks to the stop at <see cref="idCurrent"/> playing <paramref name="animName"/>.</summary>
    public void MoveToDestination(string animName)
    {
        if (listDestination.Count == 0) return;
        if (idCurrent >= listDestination.Count) idCurrent = 0;
        var stop = listDestination[idCurrent];
        PlayAnimation(animName, 1f);
        var target = stop.transCome != null ? stop.transCome.Position : Transform.Position;
        StartRoutine(MoveToTarget(target, () =>
        {
            StartRoutine(RelaxAtDestination(stop.relaxingTime));
            RelaxingAction(stop.name);
        }));
        idCurrent++;
    }

    /// <summary>Walks the agent to <paramref name="position"/> at <see cref="speedNormal"/>, then runs <paramref name="onComplete"/>.</summary>
    public IEnumerator MoveToTarget(Vector3 position, Action onComplete)
    {
        if (agent != null)
        {
            agent.IsStopped = false;
            agent.Speed = speedNormal;
            agent.SetDestination(position);
            while (agent.PathPending || agent.RemainingDistance > ArrivalDistance) yield return null;
        }
        onComplete();
    }

    /// <summary>After an arrival: waits <paramref name="time"/> seconds; each person walks on afterwards.</summary>
    protected virtual IEnumerator RelaxAtDestination(float time)
    {
        yield return new WaitForSeconds(time);
    }

    /// <summary>The arrival action of the stop named <paramref name="destinationName"/>.</summary>
    protected abstract void RelaxingAction(string destinationName);

    /// <summary>The common start of a booster reaction; each of the three may be absent.</summary>
    public void ApplyBooster(Color? mat, ParticleSystem? effect, IEnumerator? action)
    {
        StopAllRoutines();
        StopActive();
        if (mat is { } m) ChangeMaterial(m);
        if (effect != null) ActiveEffect(effect, EffectSeconds);
        if (action != null) StartRoutine(action);
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.boss_sad);
        CheckBool.isChasing = false;
    }

    /// <summary>The booster look in the first slot, the other slots empty.</summary>
    public void ChangeMaterial(Color mat)
    {
        if (skinnedMesh == null) return;
        var mats = new Color?[materialsDefault.Length];
        if (mats.Length > 0) mats[0] = mat;
        skinnedMesh.Materials = mats;
    }

    /// <summary>Plays <paramref name="effect"/>, grown in over 0.5 s, and stops it <paramref name="time"/> seconds of real time later.</summary>
    public void ActiveEffect(ParticleSystem effect, float time)
    {
        effect.Play();
        effect.Transform.LocalScale = Vector3.Zero;
        effect.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.Linear);
        Tween.Delay(time, () => { if (effect.IsAlive()) effect.Stop(); });
    }

    /// <summary>Switches the clip player on or off; off freezes the pose.</summary>
    public void ActiveAnimation(bool isActive)
    {
        if (clipPlayer != null) clipPlayer.Enabled = isActive;
    }

    public void AgentIsStop(bool isActive)
    {
        if (agent != null) agent.IsStopped = isActive;
    }

    /// <summary>Kills the current tween and stops the agent.</summary>
    public void StopActive()
    {
        if (tween != null) { tween.Kill(); tween = null; }
        if (agent != null) agent.IsStopped = true;
    }

    /// <summary>Shows or hides the bone colliders.</summary>
    public void BonesCollider(bool isActive)
    {
        if (objBones != null) objBones.SetActive(isActive);
    }

    /// <summary>Draws the character into the magic ball, keeps it there 5 s, restores it and then runs <paramref name="action"/>.</summary>
    public IEnumerator AbsorbObjIntoSphere(Transform transParent, float shrinkDuration, Rigidbody rigBall, Action? action)
    {
        if (agent != null) agent.Enabled = false;
        if (rig != null) { rigKinematic = rig.IsKinematic; rig.IsKinematic = true; }
        Transform.SetParent(transParent, keepWorld: true);
        Tween.Sequence()
            .Append(Transform.MoveTo(transParent.Position - 0.15f * Vector3.UnitY, shrinkDuration))
            .Join(Transform.ScaleTo(0.3f, shrinkDuration))
            .OnComplete(() =>
            {
                if (!rigBall.IsAlive()) return;
                rigBall.IsKinematic = false;
                rigBall.Constraints = RigidbodyConstraints.None;
            });
        yield return new WaitForSeconds(5f);
        RestoreOriginalShape(transParent, () => action?.Invoke());
    }

    /// <summary>Takes the character out of the ball back to its stored placement and grows it back over 0.5 s.</summary>
    public void RestoreOriginalShape(Transform transParent, Action? action)
    {
        BonesCollider(true);
        Transform.SetParent(null, keepWorld: true);
        Transform.LocalPosition = originalPos;
        Transform.Rotation = originalRotation;
        var ballMesh = transParent.SceneObject.GetComponent<MeshRenderer>();
        if (ballMesh != null) ballMesh.Enabled = false;
        Transform.ScaleTo(originalScale, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (transParent.SceneObject.IsAlive()) transParent.SceneObject.SetActive(false);
            if (agent != null) agent.Enabled = true;
            if (rig != null) rig.IsKinematic = rigKinematic;
            action?.Invoke();
        });
    }
}
