using System.Numerics;
using Hearth.Core;
using Jitter2.Dynamics;

namespace Hearth.Physics;

// Contact bookkeeping: Jitter2 reports begin/end per shape pair; hooks fire once per body pair, so pairs are
// counted per body pair (0 to 1 is an enter, 1 to 0 an exit). Exits Jitter2 does not raise (removed shapes and
// bodies, type switches) are made here.
internal sealed partial class PhysicsSpace
{
    private readonly record struct ShapePair(Collider A, Collider B, ulong BodyKeyA, ulong BodyKeyB);

    private readonly Dictionary<(ulong, ulong), ShapePair> shapePairs = new();
    private readonly Dictionary<(ulong, ulong), int> bodyPairs = new();
    private readonly List<(ulong, ulong)> endingKeys = new();

    // Jitter2 raises a step's begins and ends in the order its broad phase meets the pairs, which follows a hash
    // seeded anew in each process; taken in key order instead, the hooks (and what they draw) repeat run to run.
    private readonly record struct StepContact((ulong, ulong) Key, ulong BodyA, ulong BodyB);
    private readonly List<StepContact> stepBegins = new(), stepEnds = new();
    private static readonly Comparison<StepContact> byKey = static (x, y) => x.Key.CompareTo(y.Key);

    internal void OnBeginContact(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        var c = new StepContact((key.Key1, key.Key2), arbiter.Body1.RigidBodyId, arbiter.Body2.RigidBodyId);
        if (inStep) stepBegins.Add(c); else BeginPair(c);
    }

    internal void OnEndContact(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (inStep) stepEnds.Add(new StepContact((key.Key1, key.Key2), 0, 0)); else EndPair((key.Key1, key.Key2));
    }

    /// <summary>The contacts a step began and ended, begins first as Jitter2 raises them, each in key order.</summary>
    private void TakeStepContacts()
    {
        stepBegins.Sort(byKey);
        stepEnds.Sort(byKey);
        foreach (var c in stepBegins) BeginPair(c);
        foreach (var c in stepEnds) EndPair(c.Key);
        stepBegins.Clear();
        stepEnds.Clear();
    }

    private void BeginPair(in StepContact c)
    {
        var k = c.Key;
        if (shapePairs.ContainsKey(k)) return;
        if (!shapes.TryGetValue(k.Item1, out var a) || !shapes.TryGetValue(k.Item2, out var b)) return;
        var pair = new ShapePair(a, b, c.BodyA, c.BodyB);
        shapePairs[k] = pair;
        var bk = BodyKey(pair);
        int n = bodyPairs.GetValueOrDefault(bk) + 1;
        bodyPairs[bk] = n;
        if (n == 1) QueueCollision(EventKind.CollisionEnter, a, b, k);
    }

    private void EndPair((ulong, ulong) k)
    {
        if (!shapePairs.Remove(k, out var pair)) return;
        var bk = BodyKey(pair);
        int n = bodyPairs.GetValueOrDefault(bk) - 1;
        if (n > 0) { bodyPairs[bk] = n; return; }
        bodyPairs.Remove(bk);
        QueueCollision(EventKind.CollisionExit, pair.A, pair.B, k);
    }

    private static (ulong, ulong) BodyKey(in ShapePair p) => p.BodyKeyA < p.BodyKeyB ? (p.BodyKeyA, p.BodyKeyB) : (p.BodyKeyB, p.BodyKeyA);

    /// <summary>Ends every contact of one shape, with exit hooks where a body pair stops touching.</summary>
    private void EndContactsOf(ulong shapeId)
    {
        endingKeys.Clear();
        foreach (var k in shapePairs.Keys) if (k.Item1 == shapeId || k.Item2 == shapeId) endingKeys.Add(k);
        foreach (var k in endingKeys) EndPair(k);
    }

    /// <summary>Ends every contact of a body (Jitter2 drops them silently on a type switch); new ones begin on the next step.</summary>
    internal void EndContactsOf(PhysicsBody pb)
    {
        pb.Body.ClearContactCache();
        foreach (var c in pb.Colliders) if (c.Shape != null) EndContactsOf(c.Shape.ShapeId);
    }

    /// <summary>Builds the hook argument for <paramref name="receiver"/>: the other collider, a contact point, the normal towards the receiver.</summary>
    private Collision MakeCollision(Collider receiver, Collider other, (ulong, ulong) key, bool receiverIsFirst)
    {
        Vector3 point = other.Transform.Position, normal = Vector3.Zero;
        var rbA = receiver.Body; var rbB = other.Body;
        Vector3 vr = Vector3.Zero;
        if (rbA != null && rbB != null && rbA.Body.IsValid && rbB.Body.IsValid)
        {
            vr = (Vector3)rbA.Body.Velocity - (Vector3)rbB.Body.Velocity;
            normal = Vector3.Normalize((Vector3)rbA.Body.Position - (Vector3)rbB.Body.Position);
            if (world != null && world.GetArbiter(key.Item1, key.Item2, out var arbiter) && FirstContact(arbiter, out var p, out var n))
            {
                point = p;
                // Jitter2's normal points from the first body towards the second.
                normal = receiverIsFirst ? -n : n;
            }
        }
        if (!float.IsFinite(normal.X)) normal = Vector3.UnitY;
        return new Collision(other, point, normal, vr);
    }

    private static bool FirstContact(Arbiter arbiter, out Vector3 point, out Vector3 normal)
    {
        ref var d = ref arbiter.Handle.Data;
        ref var c = ref d.Contact0;
        if ((d.UsageMask & ContactData.MaskContact0) != 0) c = ref d.Contact0;
        else if ((d.UsageMask & ContactData.MaskContact1) != 0) c = ref d.Contact1;
        else if ((d.UsageMask & ContactData.MaskContact2) != 0) c = ref d.Contact2;
        else if ((d.UsageMask & ContactData.MaskContact3) != 0) c = ref d.Contact3;
        else { point = default; normal = default; return false; }
        point = (Vector3)arbiter.Body1.Position + (Vector3)c.RelativePosition1;
        normal = c.Normal;
        return true;
    }
}
