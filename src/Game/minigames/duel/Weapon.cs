using System.Numerics;
using Game.House;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;

namespace Game.MiniGames.Duel;

/// <summary>
/// The player's fork or hot dog: held still in the hand until thrown at the crosshair's aim point. It hurts only in
/// flight, until it first touches the grass or comes to rest; one that leaves the arena goes back to its pool.
/// </summary>
public class Weapon : Component
{
    public const string PlayerLayerName = "Player";
    /// <summary>The throw rises a little above the aim line, so it carries to the aim point.</summary>
    public const float Lift = 0.25f;
    private const float MinAimDistance = 1e-5f;
    /// <summary>Below this height, or farther than <see cref="OutOfArenaReach"/> from the player, a weapon has left the arena.</summary>
    public const float OutOfArenaDepth = -2f;
    public const float OutOfArenaReach = 40f;
    private const float RestSpeed = 0.05f;

    public float finalForce = 10f;
    public SceneObject? fork;
    public SceneObject? hotDog;
    public Rigidbody? rb;
    public Camera? cameraPlay;
    public ThrowTaskManager? throwTask;

    private bool thrown, landed, pooledBack;

    /// <summary>Thrown and not yet down: only then does it hurt an enemy it touches.</summary>
    public bool InFlight => thrown && !landed;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        cameraPlay = Camera.Main;
        throwTask = ThrowTaskManager.Instance.Alive();
        SetUp();
    }

    // A weapon back from its pool has had its first frame: it is set up again each time it is handed out.
    protected override void OnEnable()
    {
        if (!pooledBack) return;
        pooledBack = false;
        SetUp();
    }

    private void SetUp()
    {
        if (!throwTask.IsAlive()) return;
        throwTask.RegisterWeapon(this);
        throwTask.ActiveHotdog(fork, hotDog);
    }

    /// <summary>Leaves the hand and flies towards what the crosshair rests on.</summary>
    public void Throw()
    {
        Transform.SetParent(null, keepWorld: true);
        if (!rb.IsAlive()) return;
        rb.IsKinematic = false;
        thrown = true;
        var toAim = AimPoint() - Transform.Position;
        var d = toAim.Length() > MinAimDistance ? Vector3.Normalize(toAim) : Vector3.Zero;
        rb.AddForce((d + new Vector3(0, Lift, 0)) * finalForce, ForceMode.Impulse);
    }

    // Where the crosshair's ray meets something; where it meets nothing (the view raised over the hedge), its far
    // end, so the throw still goes where the player looks rather than back at the origin.
    private Vector3 AimPoint()
    {
        if (!cameraPlay.IsAlive()) return Vector3.Zero;
        var ray = SetValue.GetCameraRay(cameraPlay);
        return Physics.Raycast(ray, out var hit, SetValue.AimRange, ~LayerMask.GetMask(PlayerLayerName)) ? hit.Point : ray.GetPoint(SetValue.AimRange);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (thrown && collision.Transform.SceneObject.CompareTag(Keys.Tag_Ground)) landed = true;
    }

    protected override void FixedUpdate()
    {
        if (!thrown || !rb.IsAlive()) return;
        // At rest wherever it lies, on the grass or not; a body just thrown still counts as asleep until the next step.
        if (rb.IsSleeping && rb.Velocity.LengthSquared() < RestSpeed * RestSpeed) landed = true;
        var p = Transform.Position;
        if (p.Y < OutOfArenaDepth || new Vector2(p.X, p.Z).Length() > OutOfArenaReach) BackToPool();
    }

    // Still and in the hand's shape again, for the next hand-out.
    private void BackToPool()
    {
        thrown = landed = false;
        rb!.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.IsKinematic = true;
        var pool = PoolManager.Instance;
        if (pool.IsAlive() && pool.Return(ThrowTaskManager.WeaponPool, SceneObject)) pooledBack = true;
        else SceneObject.SetActive(false);
    }
}
