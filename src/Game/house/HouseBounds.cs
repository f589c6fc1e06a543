using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Navigation;
using Hearth.Physics;
using Vorrel;

namespace Game.House;

/// <summary>
/// The last guard of a closed house: the walls, the glass and the lawn keep everything in, but whatever still
/// ends up below the floor or outside the walls (a shove through a gap, a body tunnelling at speed), or sunk into
/// the ground floor or a wall, is put back, the cat on the last spot it stood safely, a prop or an animal where it
/// last lay still (where it was picked up). Each recovery is logged once.
/// </summary>
public class HouseBounds : Component
{
    /// <summary>Still enough to count as lying where it was put, in metres per second.</summary>
    public const float RestSpeed = 0.05f;
    /// <summary>How far under the ground floor's top a thing counts as fallen through.</summary>
    public const float BelowFloor = -1f;
    /// <summary>How far into the ground floor a prop or a thrown animal may lie still before it counts as sunk in (as
    /// does one that comes to rest with its middle inside a wall or a piece of furniture): a fork that slid down the
    /// stairs came to rest inside the floor, where no paw or crosshair reaches it.</summary>
    public const float SinkDepth = 0.03f;

    /// <summary>The inside of the house: wall centre lines, the ground floor's underside and the roof.</summary>
    public Vector3 min, max;
    /// <summary>The ground floor's top.</summary>
    public float floorTop;
    public CharacterController? cat;
    public CharacterMovement? movement;
    /// <summary>The props and animals to keep in.</summary>
    public List<Transform> things = new();

    private Vector3 catSafe;
    private readonly Dictionary<Transform, Vector3> homes = new();
    private readonly HashSet<Transform> settled = new();
    private const float EmbeddedProbe = 0.001f;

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
        bool still = body == null || body.IsKinematic || body.IsSleeping || body.Velocity.Length() < RestSpeed;
        bool dynamic = body != null && !body.IsKinematic;
        bool inside = Inside(p);
        bool sunk = inside && dynamic && still && (p.Y < floorTop - SinkDepth || CameToRestInside(t, p));
        if (!still) settled.Remove(t);
        if (inside && !sunk)
        {
            if (still) homes[t] = p;
            return;
        }
        if (!homes.TryGetValue(t, out var home)) return;
        Log.Warning(sunk ? $"'{t.SceneObject.Name}' sank into the floor or a wall at {p}; it is back where it last lay still, {home}."
            : $"'{t.SceneObject.Name}' got out of the house at {p}; it is back where it was picked up, {home}.");
        var agent = t.SceneObject.GetComponent<NavMeshAgent>();
        if (agent != null && agent.Enabled) agent.Warp(home);
        else t.Position = home;
        if (body != null && !body.IsKinematic)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    // Looked at once each time a thing comes to rest: its middle inside something solid of the house (a book pushed
    // into the wall by the door) leaves it where no paw or crosshair reaches it.
    private bool CameToRestInside(Transform t, Vector3 p)
    {
        if (!settled.Add(t)) return false;
        foreach (var c in Physics.OverlapSphere(p, EmbeddedProbe))
            if (!c.Transform.IsChildOf(t) && c.AttachedRigidbody == null) { settled.Remove(t); return true; }
        return false;
    }

    // In the paws it goes where the cat goes; the cat's own check covers it.
    private bool Held(Transform t) => cat.IsAlive() && t.IsChildOf(cat.Transform);
}
