using System.Collections;
using System.Numerics;
using Game.House.Animals;
using Game.House.Hud;
using Game.House.Interaction;
using Game.House.Tasks;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Navigation;
using Hearth.Time;
using Hearth.Tweening;

namespace Game.House.Characters;

/// <summary>
/// The hunter of the house. She walks her patrol, sits in the living room and lets the thief in from the work
/// room; a break sends her searching, an ambush or a booster makes her chase the cat, and within 2 units she
/// catches it: her attack view, control taken, a strike and the cat's nap. The chase flag is hers.
/// </summary>
public partial class GrandMotherController : BaseCharacterController, ITarget
{
    public static GrandMotherController? Instance { get => field.Alive(); private set; }

    public SceneObject? plan;
    public float timeChase = 12f;
    public float speedChase = 2.2f;
    public VirtualCamera? camAttack;
    public Outline? outline;
    public ImpulseSource? impulseSource;
    private TaskManager? taskManager;
    private bool thrown;
    // A catch and a stay in the ball run to their end: stopping them halfway would leave the cat without
    // control or her small inside the ball for good, so events from outside are refused meanwhile.
    private bool catching, inBall;

    /// <summary>True while a catch or a stay in the magic ball runs; breaks, ambushes and boosters are refused then.</summary>
    public bool IsBusy => catching || inBall;

    public const float CatchDistance = 2f;
    public const float SpotDistance = 4f;
    public const float BlackCatDistance = 3f;
    public const float SearchSeconds = 10f;
    public const float RecoverSeconds = 3f;
    /// <summary>She stands up this long before her rest in the living room ends.</summary>
    public const float StandUpLeadSeconds = 2f;
    public const float SitTurnSeconds = 0.5f;
    /// <summary>Angry on the spot at a break before she runs to it.</summary>
    public const float AlarmSeconds = 2f;
    /// <summary>How far from a broken object she looks for a walkable spot to run to.</summary>
    public const float BrokenReach = 2f;
    public const float ArriveDistance = 0.1f;
    /// <summary>Standing angry after she spots the cat, before the chase starts.</summary>
    public const float SpottedChaseDelay = 0.5f;
    /// <summary>How often the chase heads again for where the cat is now.</summary>
    public const float ReAimSeconds = 1f;
    public const float CatchStareSeconds = 1f;
    public const float StrikeWindupSeconds = 0.75f;
    public const float AfterStrikeSeconds = 1f;
    public const float StrikeShake = 1f;
    public const int StrikeVibrateMs = 100;
    /// <summary>How long the black cat she beats stays sitting.</summary>
    public const float BeatenBlackCatSeconds = 5f;
    private static readonly Vector3 SitFacing = new(0f, 90f, 0f);

    protected override void Awake()
    {
        base.Awake();
        if (!Instance.IsAlive()) Instance = this;
        if (impulseSource == null) impulseSource = GetComponent<ImpulseSource>();
    }

    protected override void Start()
    {
        StartMovingProcess();
        controllerManager = ControllerManager.Instance;
        taskManager = TaskManager.Instance;
    }

    protected override void RelaxingAction(string destinationName)
    {
        if (destinationName == Keys.Destination_LivingRoom) { SitDown(); return; }
        PlayAnimation(Keys.Anim_Idle, 1f);
        if (destinationName == Keys.Destination_WorkRoom && controllerManager != null && controllerManager.thief != null)
            controllerManager.thief.SetActive(true);
    }

    protected override IEnumerator RelaxAtDestination(float time)
    {
        yield return new WaitForSeconds(time);
        MoveToDestination(Keys.Anim_Walk);
    }

    private void SitDown()
    {
        tween = Transform.RotateTo(SitFacing, SitTurnSeconds)
            .OnComplete(() => PlaySequentialAnimation(Keys.Anim_SitDown, 1f, Keys.Anim_SitDownIdle));
        float relax = destinationDictionary.TryGetValue(Keys.Destination_LivingRoom, out var stop) ? stop.relaxingTime : 0f;
        StartRoutine(StandUp(relax - StandUpLeadSeconds));
    }

    private IEnumerator StandUp(float time)
    {
        yield return new WaitForSeconds(time);
        PlayAnimation(Keys.Anim_StandUp, 1f);
    }

    /// <summary>A breaking object at <paramref name="transCome"/> calls her over; the breakers call it only while no chase runs.</summary>
    public void MoveToBrokenObject(Transform transCome)
    {
        if (IsBusy) return;
        StopAllRoutines();
        StartRoutine(MoveToTarget(transCome));
    }

    /// <summary>The alarm run: angry for <see cref="AlarmSeconds"/>, then a run to the broken object and a search there.</summary>
    public IEnumerator MoveToTarget(Transform transCome)
    {
        StopActive();
        PlaySequentialAnimation(Keys.Anim_Angry, 1f, Keys.Anim_Run);
        var broken = transCome.Position; // the breaker may be gone by the time she sets out
        yield return new WaitForSeconds(AlarmSeconds);
        if (plan != null) plan.SetActive(true);
        if (agent == null || !NavMesh.SamplePosition(broken, out var hit, BrokenReach)) { StartRoutine(FindVandalCat()); yield break; }
        agent.SetDestination(hit.Position);
        agent.Speed = speedChase;
        agent.IsStopped = false;
        while (agent.PathPending || agent.RemainingDistance > ArriveDistance) yield return null;
        StartRoutine(FindVandalCat());
    }

    private IEnumerator FindVandalCat()
    {
        if (agent != null) agent.IsStopped = true;
        PlayAnimation(Keys.Anim_FindPlayer, 1f);
        float elapsed = 0f;
        bool first = true;
        while (true)
        {
            if (!first && elapsed >= SearchSeconds) { NotCatchThePlay(); yield break; }
            first = false;
            elapsed += GameTime.DeltaTime;
            if (DistancePlayer() <= SpotDistance) { Angry(SpottedChaseDelay); yield break; }
            if (BlackCatController.Instance.IsAlive() && SetValue.DistanceBlackCat(Transform) < BlackCatDistance) { BeatTheBlackCat(); yield break; }
            yield return null;
        }
    }

    /// <summary>Decides to chase: sets the chase flag and, after <paramref name="time"/> seconds standing, runs after the cat.</summary>
    private void Angry(float time)
    {
        if (CheckBool.isChasing) return;
        CheckBool.isChasing = true;
        StopActive();
        ReportMain(MainTasks.MakeGrannyChase);
        StopAllRoutines();
        StartRoutine(ChaseAndHitPlayer(time));
    }

    private IEnumerator ChaseAndHitPlayer(float time)
    {
        yield return new WaitForSeconds(time);
        ReportSide(SideTasks.MakeGrannyRunAfterYou);
        if (outline != null) outline.Enabled = false;
        PlayAnimation(Keys.Anim_Run, 1f);
        if (plan != null) plan.SetActive(true);
        float elapsed = 0f, reAim = 0f;
        if (agent != null) { agent.IsStopped = false; agent.Speed = speedChase; agent.SetDestination(PlayerPosition()); }
        while (true)
        {
            if (elapsed >= timeChase || !CheckBool.isChasing) { NotCatchThePlay(); yield break; }
            float dt = GameTime.DeltaTime;
            elapsed += dt;
            reAim += dt;
            if (reAim > ReAimSeconds) { if (agent != null) agent.SetDestination(PlayerPosition()); reAim = 0f; }
            if (DistancePlayer() <= CatchDistance) { yield return CatchThePlayer(); yield break; }
            yield return null;
        }
    }

    private IEnumerator CatchThePlayer()
    {
        catching = true;
        if (agent != null) agent.IsStopped = true;
        if (camAttack != null) camAttack.SceneObject.SetActive(true);
        if (controllerManager != null) { controllerManager.SetCameraBlend(0); controllerManager.PauseControl(); }
        FaceHorizontally(PlayerPosition());
        PlayAnimation(Keys.Anim_Idle, 1f);
        yield return new WaitForSeconds(CatchStareSeconds);
        PlayAnimation(Keys.Anim_Attack, 1f);
        yield return new WaitForSeconds(StrikeWindupSeconds);
        Strike();
        // The shake is the cat's own view taking the blow; beating the black cat leaves it still.
        if (impulseSource != null) impulseSource.GenerateImpulse(StrikeShake);
        StartRoutine(MoveAgain());
        yield return new WaitForSeconds(AfterStrikeSeconds);
        catching = false;
        if (controllerManager != null && controllerManager.playerController != null) controllerManager.playerController.Sleep();
    }

    private void Strike()
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(KeysAudioClip.boss_hit);
        Haptics.Vibrate(StrikeVibrateMs);
    }

    private void NotCatchThePlay()
    {
        PlaySequentialAnimation(Keys.Anim_Angry, 1f, Keys.Anim_Idle);
        StartRoutine(MoveAgain());
        if (agent != null) agent.IsStopped = true;
    }

    private IEnumerator MoveAgain()
    {
        yield return new WaitForSeconds(RecoverSeconds);
        if (plan != null) plan.SetActive(false);
        CheckBool.isChasing = false;
        if (camAttack != null) camAttack.SceneObject.SetActive(false);
        StartMovingProcess();
    }

    private void BeatTheBlackCat()
    {
        FaceHorizontally(SetValue.BlackCatPosition());
        PlayAnimation(Keys.Anim_Attack, 1f);
        ReportMain(MainTasks.GrannyBeatsBlackCat);
        Tween.Delay(StrikeWindupSeconds, () =>
        {
            if (!this.IsAlive()) return;
            Strike();
            if (BlackCatController.Instance.IsAlive()) BlackCatController.Instance.Scratched(BeatenBlackCatSeconds);
            StartRoutine(MoveAgain());
        });
    }

    /// <summary>The cat's position; her own when no cat is wired.</summary>
    private Vector3 PlayerPosition() =>
        controllerManager != null && controllerManager.playerController != null ? controllerManager.playerController.Transform.Position : Transform.Position;

    private float DistancePlayer() =>
        controllerManager != null && controllerManager.playerController != null ? Vector3.Distance(Transform.Position, PlayerPosition()) : float.PositiveInfinity;

    private void FaceHorizontally(Vector3 target)
    {
        var d = new Vector3(target.X, Transform.Position.Y, target.Z) - Transform.Position;
        if (d.LengthSquared() > 1e-8f) Transform.Rotation = MathUtil.LookRotation(d, Vector3.UnitY);
    }

    private void ReportMain(int number)
    {
        if (taskManager != null) taskManager.CompleteMainTask(number);
    }

    private void ReportSide(int number)
    {
        if (taskManager != null) taskManager.CompleteSideTask(number);
    }
}
