using System.Numerics;
using Hearth.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hearth.Physics;

/// <summary>
/// Scene queries against the physics world: ray casts and sphere overlaps, filtered by a layer mask (bit n is
/// layer n, see <see cref="LayerMask"/>) and by whether triggers count. Queries see bodies where the last fixed
/// step left them, and static colliders where they were created or last moved. Inside the Hearth namespaces,
/// name it <c>Hearth.Physics.Physics</c> (the bare name is the namespace there).
/// </summary>
public static class Physics
{
    private const int MaxHitsPerRay = 64;

    // Filter state for the cached delegates below, so a query makes no closure.
    private static int filterMask;
    private static bool filterTriggers;
    private static PhysicsBody? filterSkipBody;
    private static bool filterSkipDynamic;
    private static readonly HashSet<ulong> filterSkipShapes = new();
    private static readonly DynamicTree.RayCastFilterPre rayPre = Accept;
    private static readonly DynamicTree.SweepCastFilterPre sweepPre = Accept;
    private static readonly List<IDynamicTreeProxy> found = new();
    private static readonly List<RaycastHit> hitList = new();
    private static readonly SphereShape sphereProbe = new(0.5f); // never added to a body; resized per query

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> metres on the masked layers.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
        => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>True when the ray from <paramref name="origin"/> along <paramref name="direction"/> hits a collider within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
        => Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>
    /// The nearest collider along the ray (any length of <paramref name="direction"/>; zero finds nothing) within
    /// <paramref name="maxDistance"/> metres on the masked layers. A ray that starts inside a collider hits it at
    /// distance 0 with a zero normal.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        SetFilter(layerMask, triggers);
        return CastRay(origin, direction, maxDistance, out hit);
    }

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/> metres, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        SetFilter(layerMask, triggers);
        hitList.Clear();
        // Jitter2 returns the nearest hit only, so cast again past each one.
        while (hitList.Count < MaxHitsPerRay && CastRay(ray.Origin, ray.Direction, maxDistance, out var hit))
        {
            hitList.Add(hit);
            filterSkipShapes.Add(hit.Collider.Shape!.ShapeId);
        }
        filterSkipShapes.Clear();
        var result = hitList.ToArray();
        hitList.Clear();
        return result;
    }

    /// <summary>Every collider on the masked layers that overlaps the sphere (centre in world space, radius in metres).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (!(radius > 0)) return Array.Empty<Collider>();
        var probe = sphereProbe;
        probe.Radius = radius;
        JBoundingBox box = new(center - new Vector3(radius), center + new Vector3(radius));
        QueryInOrder(found, in box);
        var list = new List<Collider>();
        JQuaternion identity = JQuaternion.Identity;
        JVector c = center;
        SetFilter(layerMask, triggers);
        foreach (var proxy in found)
        {
            if (!Accept(proxy) || !PhysicsWorld.TryGetCollider(proxy, out var col)) continue;
            RigidBodyShape shape = col.Shape!;
            var body = shape.RigidBody;
            JQuaternion o = body.Orientation; JVector p = body.Position;
            if (NarrowPhase.Overlap(in probe, in shape, in identity, in o, in c, in p)) list.Add(col);
        }
        found.Clear();
        return list.ToArray();
    }

    /// <summary>
    /// The proxies whose boxes overlap <paramref name="box"/>, by shape id. The tree's own order follows the order in which
    /// bodies woke and slept, which Jitter2's broad phase sets by a hash seeded anew in each process; pushes out of
    /// overlaps taken one after another, and hooks, would differ from run to run.
    /// </summary>
    internal static void QueryInOrder(List<IDynamicTreeProxy> into, in JBoundingBox box)
    {
        into.Clear();
        PhysicsWorld.Jitter.DynamicTree.Query(into, in box);
        into.Sort(byShapeId);
    }

    private static readonly Comparison<IDynamicTreeProxy> byShapeId = static (a, b) => IdOf(a).CompareTo(IdOf(b));
    private static ulong IdOf(IDynamicTreeProxy p) => p is RigidBodyShape s ? s.ShapeId : ulong.MaxValue;

    private static bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0)) return false;
        JVector dir = direction / len;
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!PhysicsWorld.Jitter.DynamicTree.RayCast(origin, dir, max, rayPre, null, out var proxy, out var normal, out float lambda)) return false;
        if (!PhysicsWorld.TryGetCollider(proxy, out var collider)) return false;
        hit = new RaycastHit(collider, origin + (Vector3)dir * lambda, normal, lambda);
        return true;
    }

    /// <summary>
    /// Sweeps a Y-axis capsule (centre, radius, total height) along <paramref name="direction"/> (unit) up to
    /// <paramref name="distance"/>, skipping one body, triggers, dynamic bodies and layers that do not collide
    /// with <paramref name="layer"/>. The normal returned faces the capsule (the surface normal).
    /// </summary>
    internal static bool SweepCapsule(Vector3 center, float radius, float height, Vector3 direction, float distance, PhysicsBody skip, int layer,
        out Vector3 normal, out float hitDistance, out Vector3 point)
    {
        filterMask = PhysicsLayers.GetCollisionMask(layer);
        filterTriggers = false;
        filterSkipBody = skip;
        filterSkipDynamic = true;
        normal = Vector3.Zero; hitDistance = distance; point = default;
        float half = MathF.Max(0, height * 0.5f - radius);
        JQuaternion o = JQuaternion.Identity;
        JVector pos = center, dir = direction;
        try
        {
            for (int attempt = 0; attempt < 4; attempt++)
            {
                if (!PhysicsWorld.Jitter.DynamicTree.SweepCastCapsule(radius, half, in o, in pos, in dir, distance, sweepPre, null,
                        out var proxy, out _, out var pointB, out var n, out float lambda)) return false;
                if (((Vector3)n).LengthSquared() < 1e-12f && proxy is RigidBodyShape s)
                {
                    // Started inside it: let the controller move out rather than stick.
                    filterSkipShapes.Add(s.ShapeId);
                    continue;
                }
                point = pointB;
                normal = -Vector3.Normalize(n);
                hitDistance = lambda;
                return true;
            }
            return false;
        }
        finally
        {
            filterSkipBody = null;
            filterSkipDynamic = false;
            filterSkipShapes.Clear();
        }
    }

    /// <summary>A short ray straight down, seen as <see cref="SweepCapsule"/> sees the world; gives the surface normal.</summary>
    internal static bool GroundRay(Vector3 origin, float length, PhysicsBody skip, int layer, out Vector3 normal)
    {
        filterMask = PhysicsLayers.GetCollisionMask(layer);
        filterTriggers = false;
        filterSkipBody = skip;
        filterSkipDynamic = true;
        try
        {
            bool hit = CastRay(origin, -Vector3.UnitY, length, out var h);
            normal = hit ? h.Normal : Vector3.Zero;
            return hit;
        }
        finally
        {
            filterSkipBody = null;
            filterSkipDynamic = false;
        }
    }

    /// <summary>
    /// Pushes a capsule (as <see cref="SweepCapsule"/> sees the world) out of what it overlaps, plus
    /// <paramref name="skin"/>. Returns true when it moved.
    /// </summary>
    internal static bool Depenetrate(ref Vector3 center, CapsuleShape capsule, float skin, PhysicsBody skip, int layer)
    {
        filterMask = PhysicsLayers.GetCollisionMask(layer);
        filterTriggers = false;
        filterSkipBody = skip;
        filterSkipDynamic = true;
        bool movedAny = false;
        try
        {
            JQuaternion identity = JQuaternion.Identity;
            for (int pass = 0; pass < 4; pass++)
            {
                float reach = capsule.Radius + capsule.Length * 0.5f;
                var ext = new Vector3(capsule.Radius, reach, capsule.Radius);
                JBoundingBox box = new(center - ext, center + ext);
                QueryInOrder(found, in box);
                bool moved = false;
                foreach (var proxy in found)
                {
                    if (!Accept(proxy) || proxy is not RigidBodyShape shape) continue;
                    var body = shape.RigidBody;
                    JQuaternion o = body.Orientation; JVector p = body.Position, c = center;
                    if (!NarrowPhase.MprEpa(in shape, in capsule, in o, in identity, in p, in c, out _, out _, out var n, out float depth, 0.01f)) continue;
                    if (depth <= -skin * 0.5f) continue;
                    // The normal moves the capsule (shape B) out of the obstacle.
                    center += (Vector3)n * (depth + skin);
                    moved = true;
                }
                found.Clear();
                if (!moved) break;
                movedAny = true;
            }
        }
        finally
        {
            filterSkipBody = null;
            filterSkipDynamic = false;
        }
        return movedAny;
    }

    private static void SetFilter(int mask, QueryTriggers triggers)
    {
        filterMask = mask;
        filterTriggers = triggers == QueryTriggers.Include;
    }

    private static bool Accept(IDynamicTreeProxy proxy)
    {
        if (!PhysicsWorld.TryGetCollider(proxy, out var c)) return false;
        if (c.IsTrigger && !filterTriggers) return false;
        if (!LayerMask.Contains(filterMask, c.SceneObject.Layer)) return false;
        if (filterSkipShapes.Count > 0 && filterSkipShapes.Contains(c.Shape!.ShapeId)) return false;
        var pb = c.Body!;
        if (pb == filterSkipBody) return false;
        return !filterSkipDynamic || pb.MotionType != MotionType.Dynamic;
    }
}
