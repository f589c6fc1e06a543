using System.Collections;
using System.Numerics;
using Game.House;
using Game.House.Tasks;
using Game.Services;
using Hearth.Animation;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Routines;
using Hearth.Time;
using Hearth.Tweening;

namespace Game.MiniGames.Duel;

/// <summary>
/// A duel enemy: walks its five-point lane in front of the player (centre, left, centre, right, centre), turns to
/// the player at each stop and throws after every 3 s of walking. A hit by the player's weapon stuns it for 2 s
/// and costs it a third of its bar; when the bar runs out it falls and the main-task index moves on.
/// </summary>
public class BaseAnimalAttack : Component
{
    public const float ArriveDistance = 0.05f;
    /// <summary>Units a second for each point of <see cref="moveSpeed"/>.</summary>
    public const float SpeedScale = 0.1f;
    public const float ThrowEvery = 3f;
    public const float StunSeconds = 2f;
    public const float TurnSeconds = 0.5f;
    public const float GrowSeconds = 0.25f;

    public Transform? leftPoint;
    public Transform? centerPoint;
    public Transform? rightPoint;
    public Animator? anim;
    public Transform? transPlay;
    public ParticleSystem? par_stunned;
    public SceneObject? objSample;
    public SceneObject? img_avatar;
    public float moveSpeed = 1f;
    public float timeRelax = 1f;

    protected List<Transform> movePoints = new();

    /// <summary>Index in the lane of the stop walked to now.</summary>
    public int currentIndex;
    /// <summary>Stunned, or fallen.</summary>
    public bool isStopped;
    /// <summary>Seconds walked since the last throw.</summary>
    public float timeThrow;

    /// <summary>The lane's stops in walking order.</summary>
    public IReadOnlyList<Transform> MovePoints => movePoints;

    protected override void Start()
    {
        if (img_avatar.IsAlive()) img_avatar.SetActive(true);
        movePoints = new List<Transform>();
        foreach (var p in new[] { centerPoint, leftPoint, centerPoint, rightPoint, centerPoint })
            if (p != null) movePoints.Add(p);
    }

    /// <summary>The endless walk, stop and throw; <paramref name="walkClips"/> plays walk and idle on the way.</summary>
    protected IEnumerator WalkTheLane(string strName, bool walkClips)
    {
        var relax = new WaitForSeconds(timeRelax);
        while (movePoints.Count > 0)
        {
            while (isStopped) yield return null;
            if (walkClips) anim.Alive()?.SetTrigger(Keys.Anim_Walk);
            yield return MoveToTarget(movePoints[currentIndex]);
            if (walkClips) anim.Alive()?.SetTrigger(Keys.Anim_Idle);
            ThrowWeapon(strName);
            yield return relax;
        }
    }

    /// <summary>Walks to one stop; a stun ends the walk early, as if it had arrived.</summary>
    protected IEnumerator MoveToTarget(Transform target)
    {
        var flat = target.Position - Transform.Position;
        flat.Y = 0;
        if (flat != Vector3.Zero) Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        while (Vector3.Distance(Transform.Position, target.Position) > ArriveDistance && !isStopped)
        {
            float dt = GameTime.DeltaTime;
            timeThrow += dt;
            Transform.Position = MoveTowards(Transform.Position, target.Position, moveSpeed * SpeedScale * dt);
            yield return null;
        }
    }

    /// <summary>After a stop: the next lane point, and a throw when one is due.</summary>
    public void ThrowWeapon(string strName)
    {
        if (movePoints.Count == 0) return;
        int next;
        if (currentIndex != 0)
        {
            LookAtPlayer();
            next = currentIndex + 1;
        }
        else next = 1;
        // The first centre is never walked to again: the loop is left, centre, right, centre.
        currentIndex = next % movePoints.Count;
        if (currentIndex == 0) currentIndex = 1;
        if (timeThrow < ThrowEvery) return;
        timeThrow = 0;
        anim.Alive()?.SetTrigger(Keys.Anim_Attack);
        Respawn(strName);
    }

    /// <summary>The reaction to a hit by the player's weapon; nothing in the base.</summary>
    public virtual void StopAndResume() { }

    protected void LookAtPlayer()
    {
        if (transPlay == null) return;
        var p = transPlay.Position;
        var flat = new Vector3(p.X, Transform.Position.Y, p.Z) - Transform.Position;
        if (flat.LengthSquared() < 1e-8f) return;
        Transform.RotateTo(MathUtil.LookRotation(flat, Vector3.UnitY), TurnSeconds);
    }

    /// <summary>The stun: a hit on the bar, 2 s stopped; after the deciding hit the enemy falls and stays down.</summary>
    protected IEnumerator StopForSeconds(float seconds)
    {
        var arena = ThrowTaskManager.Instance;
        bool hasArena = arena.IsAlive();
        bool wasOver = hasArena && arena!.endGame;
        if (hasArena) arena!.HitEnemy();
        isStopped = true;
        par_stunned.Alive()?.Play();
        LookAtPlayer();
        if (hasArena && !wasOver && arena!.endGame) FallDown();
        yield return new WaitForSeconds(seconds);
        if (!hasArena || !arena!.endGame) isStopped = false;
    }

    /// <summary>The defeat: every routine stops and the task chain moves on from the duel and pays it (unchanged
    /// only when no task list can be read, not even the shipped one).</summary>
    protected virtual void FallDown()
    {
        StopAllRoutines();
        TaskManager.WinDuel();
    }

    /// <summary>One projectile in the enemy's hand, growing in.</summary>
    public void Respawn(string strName)
    {
        var pool = PoolManager.Instance;
        if (!pool.IsAlive() || !objSample.IsAlive()) return;
        var shot = pool.Spawn(strName, Transform, objSample, ThrowTaskManager.AutoReturnSeconds);
        if (!shot.IsAlive()) return;
        shot.Transform.LocalScale = Vector3.Zero;
        shot.Transform.ScaleTo(Vector3.One, GrowSeconds).SetEase(Ease.OutBack);
    }

    // Only a weapon in flight: one lying on the lane is walked into, not thrown.
    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.Transform.SceneObject;
        if (!obj.CompareTag(Keys.Tag_Player)) return;
        var weapon = obj.GetComponent<Weapon>();
        if (weapon == null || weapon.InFlight) StopAndResume();
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float length = d.Length();
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }
}
