using System.Numerics;
using Game.House;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;

namespace Game.MiniGames.Duel;

/// <summary>The player's fork or hot dog: held still in the hand until thrown at the crosshair's aim point.</summary>
public class Weapon : Component
{
    public const string PlayerLayerName = "Player";
    /// <summary>The throw rises a little above the aim line, so it carries to the aim point.</summary>
    public const float Lift = 0.25f;
    private const float MinAimDistance = 1e-5f;

    public float finalForce = 10f;
    public SceneObject? fork;
    public SceneObject? hotDog;
    public Rigidbody? rb;
    public Camera? cameraPlay;
    public ThrowTaskManager? throwTask;

    // Every weapon the pool hands out is a new object, so this set-up runs once per weapon.
    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        cameraPlay = Camera.Main;
        throwTask = ThrowTaskManager.Instance.Alive();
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
        var aim = cameraPlay.IsAlive() ? SetValue.PosCome(cameraPlay, LayerMask.GetMask(PlayerLayerName)) : Vector3.Zero;
        var toAim = aim - Transform.Position;
        var d = toAim.Length() > MinAimDistance ? Vector3.Normalize(toAim) : Vector3.Zero;
        rb.AddForce((d + new Vector3(0, Lift, 0)) * finalForce, ForceMode.Impulse);
    }
}
