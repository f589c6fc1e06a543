using System.Numerics;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Player;

/// <summary>
/// Keeps the eye, the paws and what they hold out of walls: after the look has turned the view, the view pivot
/// slides back along its own forward when something stands nearer than the paws reach, never further back than
/// the cat's body keeps clear behind it. With the body shown instead of the paws, the eye stands behind and above
/// the cat, swung up as the view looks down, and is kept off walls the same way: it comes no nearer than
/// <see cref="BackClearance"/> to whatever stands between the cat's head and its place.
/// </summary>
public class ViewClearance : Component
{
    /// <summary>How far in front of the eye the paws and held things reach.</summary>
    public const float Reach = 0.6f;
    /// <summary>The most the eye slides back behind its place at the head.</summary>
    public const float MaxPullBack = 0.4f;
    /// <summary>Room kept between the eye and anything behind it.</summary>
    public const float BackClearance = 0.08f;
    /// <summary>The eye's place behind and above the cat's head while its body is shown: far enough that the cat
    /// takes the bottom of the picture and leaves the crosshair clear.</summary>
    public const float BodyViewDistance = 1.6f, BodyViewRise = 0.4f;
    // The rays leave from around the eye so a thin post or an edge beside it is seen too.
    private const float Spread = 0.07f;

    public Transform? pivot;
    public SceneObject? objBody;
    /// <summary>Layers the rays pass through (the cat and what it holds).</summary>
    public int ignoreLayers;

    private Vector3 home;
    private bool placed;

    protected override void Start()
    {
        int player = PhysicsLayers.Register(Game.House.Interaction.ObjectInteractionHandler.PlayerLayerName);
        if (player >= 0) ignoreLayers |= LayerMask.Of(player);
        if (pivot != null) { home = pivot.LocalPosition; placed = true; }
    }

    protected override void LateUpdate()
    {
        if (!placed || pivot == null) return;
        var axis = Transform.TransformPoint(new Vector3(0, home.Y, 0)); // the eye's height on the body's axis
        if (objBody.IsAlive() && objBody.ActiveSelf) { BehindTheCat(pivot, axis); return; }
        var forward = pivot.Forward;
        float along = MathF.Min(home.Z, Nearest(axis, forward, Reach + home.Z) - Reach);
        float back = Nearest(axis, -forward, MaxPullBack + BackClearance) - BackClearance;
        // Something already closer behind than the clearance leaves no room to slide back at all.
        float lowest = MathF.Min(-MathF.Max(0f, MathF.Min(back, MaxPullBack)), home.Z);
        along = Math.Clamp(along, lowest, home.Z);
        pivot.LocalPosition = new Vector3(home.X, home.Y, along);
    }

    private void BehindTheCat(Transform pivot, Vector3 head)
    {
        var to = -pivot.Forward * BodyViewDistance + Vector3.UnitY * BodyViewRise;
        float distance = to.Length();
        var dir = to / distance;
        float clear = MathF.Max(0f, Nearest(head, dir, distance + BackClearance) - BackClearance);
        pivot.Position = head + dir * MathF.Min(distance, clear);
    }

    // The nearest hit of a few parallel rays from around the point, or the distance itself when none hits.
    private float Nearest(Vector3 from, Vector3 dir, float distance)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir) is var r && r.LengthSquared() > 1e-6f ? r : Vector3.UnitX);
        var up = Vector3.Cross(dir, right);
        float nearest = distance;
        foreach (var o in Offsets)
        {
            var start = from + (right * o.X + up * o.Y) * Spread;
            if (Hearth.Physics.Physics.Raycast(start, dir, out var hit, distance, ~ignoreLayers) && hit.Distance < nearest) nearest = hit.Distance;
        }
        return nearest;
    }

    private static readonly Vector2[] Offsets = { Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY };
}
