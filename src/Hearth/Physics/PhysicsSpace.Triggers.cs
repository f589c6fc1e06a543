/*
 * Keeps the set of trigger overlaps and reports how it changes. UpdateTriggers has FindOverlaps
 * build a fresh set from the triggers, compares it with the last one to queue enters and exits,
 * then swaps the two dictionaries. EndOverlapsOf takes a single collider's pairs out without
 * waiting for that comparison.
 */
using Hearth.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hearth.Physics;

// Jitter2 has no triggers. Contacts of trigger shapes are dropped by the narrow-phase filter, and overlaps are
// found here after each step by geometry alone, so sleeping bodies and static geometry count as inside too.
internal sealed partial class PhysicsSpace
{
    private readonly record struct Overlap(Collider Trigger, Collider Other);

    private readonly List<Collider> triggers = new();
    private Dictionary<(int, int), Overlap> overlaps = new();
    private Dictionary<(int, int), Overlap> nextOverlaps = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<(int, int)> endingOverlaps = new();

    private void UpdateTriggers()
    {
        // Old overlaps count too: with the last trigger gone, their exits must still be queued.
        if (triggers.Count == 0 && overlaps.Count == 0) return;
        // After the swap this holds the set before last, so it must be emptied first.
        nextOverlaps.Clear();
        foreach (var t in triggers) FindOverlaps(t);
        foreach (var (k, o) in nextOverlaps)
            if (!overlaps.ContainsKey(k)) QueueTrigger(EventKind.TriggerEnter, o.Trigger, o.Other);
        foreach (var (k, o) in overlaps)
            if (!nextOverlaps.ContainsKey(k)) QueueTrigger(EventKind.TriggerExit, o.Trigger, o.Other);
        (overlaps, nextOverlaps) = (nextOverlaps, overlaps);
    }

    private void FindOverlaps(Collider trigger)
    {
        var shape = trigger.Shape!;
        var box = shape.WorldBoundingBox;
        Physics.QueryInOrder(candidates, in box);
        foreach (var proxy in candidates)
        {
            if (!TryGetCollider(proxy, out var other) || other.Body == trigger.Body) continue;
            // The smaller Id goes first, so ids 9 and 4 give (4, 9) from either side. Two
            // overlapping triggers thus make one entry, and the one listed first in triggers is
            // its Trigger.
            var key = trigger.Id < other.Id ? (trigger.Id, other.Id) : (other.Id, trigger.Id);
            if (nextOverlaps.ContainsKey(key)) continue;
            // At least one side must be non-static, so a static trigger does not report static
            // colliders.
            if (trigger.Body!.MotionType == MotionType.Static && other.Body!.MotionType == MotionType.Static) continue;
            if (!PhysicsLayers.Collide(trigger.SceneObject.Layer, other.SceneObject.Layer)) continue;
            // Overlapping boxes only make a candidate; the shapes themselves decide.
            if (ShapesOverlap(shape, other.Shape!)) nextOverlaps[key] = new Overlap(trigger, other);
        }
    }

    private static bool ShapesOverlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody; var bb = b.RigidBody;
        JQuaternion oa = ba.Orientation, ob = bb.Orientation;
        JVector pa = ba.Position, pb = bb.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    /// <summary>Ends every overlap the collider is part of, with exit hooks on both sides.</summary>
    private void EndOverlapsOf(Collider c)
    {
        endingOverlaps.Clear();
        foreach (var (k, _) in overlaps) if (k.Item1 == c.Id || k.Item2 == c.Id) endingOverlaps.Add(k);
        // Each pair leaves overlaps before its exit is queued, so the next UpdateTriggers does not
        // report that exit again.
        foreach (var k in endingOverlaps)
            if (overlaps.Remove(k, out var o)) QueueTrigger(EventKind.TriggerExit, o.Trigger, o.Other);
    }
}
