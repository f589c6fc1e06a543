using System.Collections;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Routines;

namespace Game.House.Animals;

/// <summary>The black cat that wanders the house and sits down when scratched, startled or beaten.</summary>
public class BlackCatController : BaseAnimalController
{

    public ParticleSystem? effectScratched;
    public bool isScratched;

    public static BlackCatController? Instance { get => field.Alive(); private set; }

    protected override void Awake()
    {
        base.Awake();
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start() => StartRoutine(MoveToTarget());

    /// <summary>The cat scratched it (or the grandmother beat it, or a break startled it): it sits for <paramref name="time"/> seconds.</summary>
    public void Scratched(float time)
    {
        if (isScratched) return;
        isScratched = true;
        StopAllRoutines();
        StartRoutine(ReactScratched(time));
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.ScratchBlackCat);
    }

    /// <summary>The sit routine: stops, sits <paramref name="time"/> seconds, then walks again.</summary>
    public IEnumerator ReactScratched(float time)
    {
        if (agent != null) agent.IsStopped = true;
        effectScratched.Alive()?.Play();
        PlayAnimation(Keys.Anim_Sit, 1f);
        yield return new WaitForSeconds(time);
        if (agent != null) agent.IsStopped = false;
        isScratched = false;
        StartRoutine(MoveToTarget());
    }

    private IEnumerator MoveToTarget()
    {
        while (true)
        {
            PlayAnimation(Keys.Anim_Walk, 1f);
            if (agent != null)
            {
                agent.IsStopped = false;
                agent.SetDestination(SetValue.GetRandomPointOnNavMesh(Transform));
                var a = agent;
                yield return new WaitUntil(() => !a.PathPending && a.RemainingDistance <= ArriveDistance);
            }
            PlayAnimation(Keys.Anim_Idle, 1f);
            yield return new WaitForSeconds(relaxingTime);
        }
    }
}
