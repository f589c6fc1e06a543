using System.Collections;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Routines;
using Hearth.Time;
using Hearth.Tweening;

namespace Game.House.Animals;

/// <summary>
/// Base of the walking animals of the house: walk to a random reachable point, rest, repeat;
/// stop at once when grabbed, and walk again 3 seconds after being thrown.
/// </summary>
public abstract class BaseAnimalController : AnimationManager
{
    public const float ReleaseSeconds = 3f;
    public const float UprightSeconds = 0.5f;
    public const float ArriveDistance = 0.1f;

    public float speedMove = 1f;
    public float relaxingTime = 10f;
    /// <summary>Longest seconds one walk may take before the animal rests anyway; must be above 0 for a walk to begin.</summary>
    public float movingTime;
    public NavMeshAgent? agent;
    public float time;
    public float posY;
    public bool isArrested;
    public Rigidbody? rig;
    // Where the cat last picked it up off the mesh: a throw that lands it off the mesh (out of the house, up on
    // the furniture) would leave it standing there for good, so it walks on from here instead.
    private System.Numerics.Vector3? grabbedAt;

    protected override void Awake()
    {
        base.Awake();
        agent = GetComponent<NavMeshAgent>();
        if (agent != null) agent.Speed = speedMove;
    }

    protected override void Start() { }

    /// <summary>Stops walking at once: the cat grabbed it.</summary>
    public virtual void StopAgent()
    {
        isArrested = true;
        if (agent != null && agent.Enabled && agent.IsOnNavMesh) grabbedAt = Transform.Position;
        if (agent != null) agent.Enabled = false;
        PlayAnimation(Keys.Anim_Idle, 1f);
        if (SceneObject.ActiveInHierarchy) StopAllRoutines();
    }

    /// <summary>A timed routine: walks again a while after the cat let go of it.</summary>
    public IEnumerator ResetActivity()
    {
        yield return new WaitForSeconds(ReleaseSeconds);
        isArrested = false;
        Transform.RotateTo(System.Numerics.Vector3.Zero, UprightSeconds);
        if (rig != null) rig.IsKinematic = true;
        if (agent != null) agent.Enabled = true;
        if (agent != null && !agent.IsOnNavMesh && grabbedAt is { } back)
        {
            Log.Info($"'{Name}' landed off the walkable floor at {Transform.Position}; it walks on from where it was picked up.");
            agent.Warp(back);
        }
        MoveToRandomPoint();
    }

    /// <summary>Chooses and starts a new walk; nothing while the agent is off.</summary>
    public virtual void MoveToRandomPoint()
    {
        if (agent == null || !agent.Enabled) return;
        posY = Transform.Position.Y;
        agent.SetDestination(SetValue.GetRandomPointOnNavMesh(Transform, posY));
        agent.IsStopped = false;
        time = 0f;
    }

    /// <summary>Once per frame: ends the walk on arrival, after <see cref="movingTime"/>, or when held; then rests and walks again.</summary>
    protected IEnumerator CheckMovement(string? restClip)
    {
        while (true)
        {
            if (agent != null && !agent.PathPending
                && (agent.RemainingDistance <= ArriveDistance || time >= movingTime || isArrested))
            {
                if (agent.Enabled) agent.IsStopped = true;
                if (restClip != null) PlayAnimation(restClip, 1f);
                yield return new WaitForSeconds(relaxingTime);
                MoveToRandomPoint();
                yield break;
            }
            time += GameTime.DeltaTime;
            yield return null;
        }
    }
}
