using System.Collections;
using System.Numerics;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Routines;
using Hearth.Tweening;

namespace Game.House.Animals;

/// <summary>
/// The parrot flying its round of waypoints in order; grabbed it stops, thrown into its cage it reports main
/// task 9, sits at its first-frame spot and flies on 13 seconds later.
/// </summary>
public class ParrotController : AnimationManager
{
    public const float TurnSeconds = 0.5f;
    public const float ReleaseSeconds = 3f;
    public const float CagedSeconds = 10f;
    public const float FlyClipSpeed = 2f;

    public List<Transform> listPoint = new();
    /// <summary>Seconds of flight per two units of distance.</summary>
    public float speedFly;
    /// <summary>Seconds of rest on each waypoint.</summary>
    public float timeIdle;
    public float timeFly;
    public int idDestination;
    public bool isArrested;
    public Tween? tween;
    public Rigidbody? rig;
    public bool isCage;
    public Vector3 originalPos;

    protected override void Start()
    {
        originalPos = Transform.Position;
        StartRoutine(FlyDestination());
        rig = GetComponent<Rigidbody>();
    }

    private IEnumerator FlyDestination()
    {
        if (idDestination >= listPoint.Count) idDestination = 0;
        PlayAnimation(Keys.Anim_Idle, 1f);
        Transform.RotateTo(Vector3.Zero, TurnSeconds);
        yield return new WaitForSeconds(timeIdle);
        NextLeg();
    }

    private void NextLeg()
    {
        if (isArrested || listPoint.Count == 0) return;
        var target = listPoint[idDestination];
        var to = target.Position - Transform.Position;
        float distance = to.Length();
        timeFly = distance * speedFly * 0.5f;
        var dir = distance > 0.00001f ? to / distance : Vector3.Zero;
        tween = Transform.RotateTo(LookRotation(dir), TurnSeconds).OnComplete(() =>
        {
            PlayAnimation(Keys.Anim_Fly, FlyClipSpeed);
            tween = Transform.MoveTo(target.Position, timeFly).SetEase(Ease.Linear).OnComplete(() =>
            {
                idDestination++;
                if (SceneObject.ActiveInHierarchy) StartRoutine(FlyDestination());
            });
        });
    }

    // Facing along dir with world up; a zero direction looks along +Z.
    private static Quaternion LookRotation(Vector3 dir) =>
        dir == Vector3.Zero ? Quaternion.Identity : MathUtil.LookRotation(dir, Vector3.UnitY);

    /// <summary>Stops flying at once: the cat grabbed it.</summary>
    public void Arrested()
    {
        tween?.Kill();
        tween = null;
        SceneObject.Layer = Math.Max(0, PhysicsLayers.Register(Keys.Tag_GraspableObject));
        isArrested = true;
        // Taken out of its cage it is no longer caged: the routine that would have let it out is stopped
        // here, and the release that follows the throw must find it free to fly.
        isCage = false;
        StopAllRoutines();
        PlayAnimation(Keys.Anim_Idle, 1f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name != Keys.Name_Cage || isCage || !isArrested) return;
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.DropParrotInCage);
        isCage = true;
        Caged();
    }

    private void Caged()
    {
        Transform.RotateTo(Vector3.Zero, TurnSeconds);
        Transform.Position = originalPos;
        if (rig != null) rig.IsKinematic = true;
        PlayAnimation(Keys.Anim_Idle, 1f);
        StartRoutine(FlyAgain());
    }

    /// <summary>A timed routine: 10 seconds after caging, lets the parrot out and releases it.</summary>
    public IEnumerator FlyAgain()
    {
        yield return new WaitForSeconds(CagedSeconds);
        isCage = false;
        StartRoutine(ResetActivity());
    }

    /// <summary>A timed routine: flies again a while after the cat let go of it, unless it sits caged.</summary>
    public IEnumerator ResetActivity()
    {
        yield return new WaitForSeconds(ReleaseSeconds);
        isArrested = false;
        if (isCage) yield break;
        if (rig != null) rig.IsKinematic = true;
        SceneObject.Layer = Math.Max(0, PhysicsLayers.Register(Keys.Tag_GrandMother));
        if (SceneObject.ActiveInHierarchy) StartRoutine(FlyDestination());
    }
}
