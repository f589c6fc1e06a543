using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Navigation;
using Hearth.Physics;
using Vorrel;

namespace Game.House;

/// <summary>
/// The last guard of a closed house: the walls, the glass and the lawn keep everything in, but whatever still
/// ends up below the floor or outside the walls (a shove through a gap, a body tunnelling at speed) is put back,
/// the cat on the last spot it stood safely, a prop or an animal where it last lay still (where it was picked up).
/// Each recovery is logged once.
/// </summary>
public class HouseBounds : Component
{
    /// <summary>Still enough to count as lying where it was put, in metres per second.</summary>
    public const float RestSpeed = 0.05f;
    /// <summary>How far under the ground floor's top a thing counts as fallen through.</summary>
    public const float BelowFloor = -1f;

    /// <summary>The inside of the house: wall centre lines, the ground floor's underside and the roof.</summary>
    public Vector3 min, max;
    public CharacterController? cat;
    public CharacterMovement? movement;
    /// <summary>The props and animals to keep in.</summary>
    public List<Transform> things = new();

    private Vector3 catSafe;
    private readonly Dictionary<Transform, Vector3> homes = new();

    protected override void Start()
    {
        if (cat.IsAlive()) catSafe = cat.Transform.Position;
        foreach (var t in things)
            if (t.SceneObject.IsAlive()) homes[t] = t.Position;
    }

    public bool Inside(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    protected override void LateUpdate()
    {
        KeepCat();
        foreach (var t in things) Keep(t);
    }

    private void KeepCat()
    {
        if (!cat.IsAlive()) return;
        var p = cat.Transform.Position;
        if (Inside(p))
        {
            if (cat.IsGrounded) catSafe = p;
            return;
        }
        Log.Warning($"The cat got out of the house at {p}; it is back where it last stood, {catSafe}.");
        cat.Transform.Position = catSafe;
        if (movement.IsAlive()) movement.StopFalling();
    }

    private void Keep(Transform t)
    {
        if (!t.SceneObject.IsAlive() || !t.SceneObject.ActiveInHierarchy || Held(t)) return;
        var p = t.Position;
        var body = t.SceneObject.GetComponent<Rigidbody>();
        if (Inside(p))
        {
            if (body == null || body.IsKinematic || body.IsSleeping || body.Velocity.Length() < RestSpeed) homes[t] = p;
            return;
        }
        if (!homes.TryGetValue(t, out var home)) return;
        Log.Warning($"'{t.SceneObject.Name}' got out of the house at {p}; it is back where it was picked up, {home}.");
        var agent = t.SceneObject.GetComponent<NavMeshAgent>();
        if (agent != null && agent.Enabled) agent.Warp(home);
        else t.Position = home;
        if (body != null && !body.IsKinematic)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    // In the paws it goes where the cat goes; the cat's own check covers it.
    private bool Held(Transform t) => cat.IsAlive() && t.IsChildOf(cat.Transform);
}
