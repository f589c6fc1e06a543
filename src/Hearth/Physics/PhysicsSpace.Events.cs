/*
 * Turns contact and overlap changes into hook calls on components. The contact and trigger code
 * calls QueueCollision or QueueTrigger, which append to one pending list, so events go out in the
 * order they were queued. DeliverEvents walks that list, Deliver finds the owner on each side, and
 * Send runs the hook on that owner's components.
 */
using Hearth.Core;

namespace Hearth.Physics;

// Hooks are queued while the world steps and delivered after poses are copied. Exits made outside a step
// (a collider disabled or destroyed by game code) are delivered at once, while the collider still exists.
internal sealed partial class PhysicsSpace
{
    private enum EventKind { CollisionEnter, CollisionExit, TriggerEnter, TriggerExit }

    private readonly record struct PendingEvent(EventKind Kind, Collider A, Collider B, (ulong, ulong) Key);

    private readonly List<PendingEvent> pending = new();
    private readonly List<Component> receivers = new();
    private bool delivering;

    private static readonly Action<Component, Collision> enterHook = static (c, col) => c.InvokeOnCollisionEnter(col);
    private static readonly Action<Component, Collision> exitHook = static (c, col) => c.InvokeOnCollisionExit(col);
    private static readonly Action<Component, Collider> triggerEnterHook = static (c, other) => c.InvokeOnTriggerEnter(other);
    private static readonly Action<Component, Collider> triggerExitHook = static (c, other) => c.InvokeOnTriggerExit(other);

    private void QueueCollision(EventKind kind, Collider a, Collider b, (ulong, ulong) key)
    {
        pending.Add(new PendingEvent(kind, a, b, key));
        if (!inStep) DeliverEvents();
    }

    private void QueueTrigger(EventKind kind, Collider trigger, Collider other)
    {
        pending.Add(new PendingEvent(kind, trigger, other, default));
        if (!inStep) DeliverEvents();
    }

    private void DeliverEvents()
    {
        if (delivering) return; // hooks that end contacts add to the queue being walked
        delivering = true;
        try
        {
            // Count is read again on each turn, so events that hooks add are delivered in this
            // same walk; a foreach would throw once the list grew.
            for (int i = 0; i < pending.Count; i++) Deliver(pending[i]);
        }
        finally
        {
            // Also runs when a delivery throws; a flag left set would block every later delivery.
            pending.Clear();
            delivering = false;
        }
    }

    private void Deliver(in PendingEvent e)
    {
        // Both owners are found before any hook runs, so a hook that detaches a collider does not
        // change who hears this event.
        SceneObject ownerA = OwnerOf(e.A), ownerB = OwnerOf(e.B);
        switch (e.Kind)
        {
            case EventKind.CollisionEnter:
            case EventKind.CollisionExit:
                var hook = e.Kind == EventKind.CollisionEnter ? enterHook : exitHook;
                // A is the shape named first in the key, so the flag turns the normal towards each
                // receiver. B's argument is built after A's hooks ran.
                Send(ownerA, hook, MakeCollision(e.A, e.B, e.Key, receiverIsFirst: true));
                Send(ownerB, hook, MakeCollision(e.B, e.A, e.Key, receiverIsFirst: false));
                break;
            default:
                var thook = e.Kind == EventKind.TriggerEnter ? triggerEnterHook : triggerExitHook;
                Send(ownerA, thook, e.B);
                Send(ownerB, thook, e.A);
                break;
        }
    }

    /// <summary>The object whose components hear about a collider: its body's owner, or its own object once detached.</summary>
    private static SceneObject OwnerOf(Collider c)
    {
        var pb = c.Body;
        if (pb != null) return pb.Owner;
        var rb = c.GetComponentInParent<Rigidbody>();
        return rb != null ? rb.SceneObject : c.SceneObject;
    }

    private void Send<T>(SceneObject owner, Action<Component, T> hook, T arg)
    {
        if (owner.IsDestroyed) return;
        // Hooks may add or remove components, so the list is copied before the first call.
        int start = receivers.Count;
        foreach (var c in owner.Components) receivers.Add(c);
        int end = receivers.Count;
        for (int i = start; i < end; i++)
        {
            var c = receivers[i];
            // Checked just before each call, since an earlier hook may have disabled this
            // component.
            if (c.IsActiveAndEnabled) Hook.Run(c, hook, arg);
        }
        receivers.RemoveRange(start, end - start);
    }
}
