using System.Collections;
using System.Numerics;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Routines;
using Hearth.Time;
using Hearth.Tweening;

namespace Game.MiniGames;

/// <summary>
/// A mouse of catch the mice: slides out of its house, then runs about on the navigation mesh, resting between
/// runs. A catch puts it back at its start, out of play. Its collider carries the tag "Mouse".
/// </summary>
public class Mouse : Component
{
    public const float SlideDistance = 1f;
    public const float SlideSeconds = 1f;
    public const float ArrivedDistance = 0.1f;
    public const int CatchesToWin = 3;

    public float speedRun, moveTime, relaxingTime;
    public float time;
    public float posY;
    public NavMeshAgent? agent;
    public MouseGame? mouseGame;
    public bool isArrested;
    public Vector3 initialPosition;
    public Quaternion initialRotation;

    private Tween? slide;

    protected override void Awake()
    {
        agent = GetComponent<NavMeshAgent>();
        posY = Transform.Position.Y;
    }

    protected override void Start()
    {
        // The game of this mouse's own station copy, not whichever copy registered last.
        mouseGame = GetComponentInParent<MouseGame>();
        if (mouseGame.IsAlive())
        {
            speedRun = mouseGame.speedRun;
            moveTime = mouseGame.moveTime;
            relaxingTime = mouseGame.relaxingTime;
        }
        initialPosition = Transform.Position;
        initialRotation = Transform.Rotation;
    }

    /// <summary>The slide out of the house, then the running.</summary>
    public void StartRun()
    {
        var p = Transform.Position;
        slide = Transform.MoveTo(new Vector3(p.X + SlideDistance, p.Y, p.Z), SlideSeconds).SetEase(Ease.Linear).OnComplete(RunAway);
    }

    /// <summary>One run to a random point of the floor the mouse is on.</summary>
    public void RunAway()
    {
        slide = null;
        if (!agent.IsAlive()) return;
        agent.Enabled = true;
        isArrested = false;
        agent.IsStopped = false;
        agent.Speed = speedRun;
        agent.SetDestination(SetValue.GetRandomPointOnNavMesh(Transform, posY));
        time = 0;
        StartRoutine(CheckMovement());
    }

    private IEnumerator CheckMovement()
    {
        while (Running())
        {
            time += GameTime.DeltaTime;
            yield return null;
        }
        if (!agent.IsAlive() || !agent.IsActiveAndEnabled) yield break;
        agent.IsStopped = true;
        yield return new WaitForSeconds(relaxingTime);
        RunAway();
    }

    private bool Running() => agent.IsAlive() && agent.IsActiveAndEnabled
        && (agent.PathPending || agent.RemainingDistance > ArrivedDistance) && time < moveTime && !isArrested;

    /// <summary>A catch: the mouse goes back to its start, and the third catch of the game wins it.</summary>
    public void Arrested()
    {
        if (isArrested) return;
        ResetTransform();
        SetValue.numberMiceCatch++;
        if (SetValue.numberMiceCatch == CatchesToWin && mouseGame.IsAlive()) mouseGame.FinishGame(Keys.Win);
    }

    /// <summary>Out of play and back to the start. A mouse caught while it still slides out stays there too.</summary>
    public void ResetTransform()
    {
        if (!agent.IsAlive()) return;
        isArrested = true;
        // The slide's tween would go on pulling the mouse, and its end would send it running again.
        slide?.Kill();
        slide = null;
        if (agent.Enabled)
        {
            agent.IsStopped = true;
            agent.ResetPath();
        }
        agent.Enabled = false;
        StopAllRoutines();
        Transform.Position = initialPosition;
        Transform.Rotation = initialRotation;
    }

    protected override void OnDestroy()
    {
        if (agent.IsAlive()) agent.Enabled = false;
        StopAllRoutines();
        agent = null;
    }
}
