using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hearth.Physics;

/// <summary>Skips shape pairs whose objects' layers do not collide (<see cref="PhysicsLayers.IgnoreLayerCollision"/>).</summary>
internal sealed class LayerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!PhysicsWorld.TryGetCollider(proxyA, out var a) || !PhysicsWorld.TryGetCollider(proxyB, out var b)) return true;
        return PhysicsLayers.Collide(a.SceneObject.Layer, b.SceneObject.Layer);
    }
}

/// <summary>Drops every contact that involves a trigger shape, so triggers overlap without response; chains to Jitter2's own filter.</summary>
internal sealed class TriggerContactFilter : INarrowPhaseFilter
{
    private readonly INarrowPhaseFilter? next;

    public TriggerContactFilter(INarrowPhaseFilter? next) => this.next = next;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (PhysicsWorld.TryGetCollider(shapeA, out var a) && a.IsTrigger) return false;
        if (PhysicsWorld.TryGetCollider(shapeB, out var b) && b.IsTrigger) return false;
        return next == null || next.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
