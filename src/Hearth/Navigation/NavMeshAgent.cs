using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Time;

namespace Hearth.Navigation;

/// <summary>
/// Walks its object over the navigation mesh: <see cref="SetDestination"/> plans a path (ready from the next
/// frame; <see cref="PathPending"/> until then), the agent follows it at <see cref="Speed"/>, turning towards
/// where it goes, and stops <see cref="StoppingDistance"/> short of the end. An unreachable destination gives a
/// partial path to the nearest reachable point. When enabled, the agent snaps onto the mesh.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private readonly List<Vector3> corners = new();
    private int nextCorner;
    private Vector3? pendingDestination;

    /// <summary>Walking speed in units per second (default 3.5).</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second (default 360).</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>Distance from the end at which the agent stops (default 0).</summary>
    public float StoppingDistance { get; set; }

    /// <summary>A stopped agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Turn the object to face the way it walks (default true).</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Where the agent was last sent.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the path has been planned (the next frame).</summary>
    public bool PathPending => pendingDestination.HasValue;

    /// <summary>True while corners of a path remain ahead.</summary>
    public bool HasPath => corners.Count > 0 && nextCorner < corners.Count;

    /// <summary>True when the current path ends short of the destination.</summary>
    public bool IsPathPartial { get; private set; }

    /// <summary>Units left along the path; 0 without a path; infinity while pending.</summary>
    public float RemainingDistance
    {
        get
        {
            if (PathPending) return float.PositiveInfinity;
            if (!HasPath) return 0f;
            float d = Vector3.Distance(Transform.Position, corners[nextCorner]);
            for (int i = nextCorner + 1; i < corners.Count; i++) d += Vector3.Distance(corners[i - 1], corners[i]);
            return d;
        }
    }

    /// <summary>Movement of the last frame in units per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True when the agent stands on the mesh.</summary>
    public bool IsOnNavMesh => NavMesh.SamplePosition(Transform.Position, out _, 0.3f);

    /// <summary>Plans a path to <paramref name="target"/>; false (logged) when the agent is not live.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) { Log.Warning($"SetDestination on inactive agent '{Name}'."); return false; }
        Destination = target;
        pendingDestination = target;
        return true;
    }

    /// <summary>Drops the current path.</summary>
    public void ResetPath() { corners.Clear(); nextCorner = 0; pendingDestination = null; IsPathPartial = false; }

    /// <summary>Moves straight to a point on the mesh, dropping the path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (!NavMesh.SamplePosition(position, out var hit, 2f)) return false;
        Transform.Position = hit.Position;
        return true;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (NavMesh.SamplePosition(Transform.Position, out var hit, 2f)) Transform.Position = hit.Position;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (pendingDestination is { } dest) Plan(dest);
        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath) return;
        float step = Speed * GameTime.DeltaTime;
        var pos = Transform.Position;
        var start = pos;
        while (step > 0 && HasPath)
        {
            if (nextCorner == corners.Count - 1 && RemainingDistanceFrom(pos) <= StoppingDistance) break;
            var target = corners[nextCorner];
            float d = Vector3.Distance(pos, target);
            float limit = nextCorner == corners.Count - 1 ? Math.Max(0, d - StoppingDistance) : d;
            if (step >= limit)
            {
                pos = Vector3.Lerp(pos, target, d > 1e-6f ? limit / d : 1f);
                step -= limit;
                if (limit >= d - 1e-5f) nextCorner++; else break;
            }
            else { pos += (target - pos) / d * step; step = 0; }
        }
        if (nextCorner >= corners.Count) corners.Clear();
        Transform.Position = pos;
        float dt = GameTime.DeltaTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        if (UpdateRotation) Face(pos - start, dt);
    }

    private float RemainingDistanceFrom(Vector3 pos) => Vector3.Distance(pos, corners[^1]);

    private void Face(Vector3 move, float dt)
    {
        move.Y = 0;
        if (move.LengthSquared() < 1e-10f) return;
        var want = MathUtil.LookRotation(move, Vector3.UnitY);
        var have = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(have, want)), 0f, 1f)) * MathUtil.Rad2Deg;
        float max = AngularSpeed * dt;
        Transform.Rotation = angle <= max || angle < 1e-3f ? want : Quaternion.Slerp(have, want, max / angle);
    }

    private void Plan(Vector3 dest)
    {
        pendingDestination = null;
        corners.Clear();
        nextCorner = 0;
        var grid = NavMesh.Current;
        if (grid == null || !grid.FindPath(Transform.Position, dest, corners, out bool partial)) { IsPathPartial = false; corners.Clear(); return; }
        IsPathPartial = partial;
        nextCorner = corners.Count > 1 ? 1 : 0;
    }
}
