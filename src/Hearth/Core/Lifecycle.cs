/*
 * Moves components between created, live and destroyed, running each hook through Hook.Run. The
 * tree methods walk a scene object's components first, then its children, and hand each component
 * to Activate or Deactivate. Destruction goes through Deactivate too, so a live component gets its
 * disable hook before its destroy hook. Hooks may change the scene while a walk runs, so loops use
 * snapshots and state flags are set before most hooks.
 */
namespace Hearth.Core;

/// <summary>Carries out activation, deactivation and destruction with their hooks, in one place.</summary>
internal static class Lifecycle
{
    /// <summary>Runs the pending creation hook, then the enable hook if the component is now live. The object must be active.</summary>
    public static void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Hook.Run(c, static x => x.InvokeAwake());
        }
        // Checked after Awake because that hook may disable, deactivate or already activate the
        // component. A disabled component therefore gets Awake but no OnEnable.
        if (c.Live || c.IsDestroyed || !c.Enabled || !c.SceneObject.ActiveInHierarchy) return;
        c.Live = true;
        var world = Engine.World;
        // StartQueued stops a component that is disabled and re-enabled before its Start from
        // being queued twice.
        if (c.Started) world.AddToFrameLists(c);
        else if (!c.StartQueued) { c.StartQueued = true; world.QueueStart(c); }
        Hook.Run(c, static x => x.InvokeOnEnable());
    }

    /// <summary>Runs the disable hook of a live component; deactivating its object also stops its routines.</summary>
    public static void Deactivate(Component c, bool stopRoutines)
    {
        // Comes before the Live check because a component disabled through Enabled keeps its
        // routines until its object is deactivated.
        if (stopRoutines) Engine.World.Routines.StopAll(c);
        if (!c.Live) return;
        c.Live = false;
        Engine.World.MarkListsDirty();
        Hook.Run(c, static x => x.InvokeOnDisable());
    }

    public static void ActivateTree(SceneObject so)
    {
        if (!so.ActiveInHierarchy) return;
        foreach (var c in Snapshot(so.Components))
        {
            // An earlier component's hook may have deactivated the object.
            if (!so.ActiveInHierarchy) return;
            if (!c.IsDestroyed) Activate(c);
        }
        foreach (var child in Snapshot(so.Transform.Children))
            if (child.SceneObject.ActiveSelf) ActivateTree(child.SceneObject);
    }

    public static void DeactivateTree(SceneObject so)
    {
        foreach (var c in Snapshot(so.Components)) Deactivate(c, stopRoutines: true);
        foreach (var child in Snapshot(so.Transform.Children))
            if (child.SceneObject.ActiveSelf) DeactivateTree(child.SceneObject);
    }

    /// <summary>Destroys now: disable hooks, destroy hooks, then detachment. Children go with their parent.</summary>
    public static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case Component c:
                DestroyComponent(c);
                c.SceneObject.RemoveComponentInternal(c);
                break;
            case SceneObject so:
                DestroyTree(so);
                var parent = so.Transform.Parent;
                // Only the top object is detached; its descendants keep their links.
                if (parent != null) parent.RemoveChildInternal(so.Transform); else Engine.World.RemoveRoot(so);
                break;
        }
    }

    private static void DestroyTree(SceneObject so)
    {
        foreach (var c in Snapshot(so.Components)) DestroyComponent(c);
        foreach (var child in Snapshot(so.Transform.Children)) DestroyTree(child.SceneObject);
        so.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c, stopRoutines: true);
        // A component whose object was never active skips OnDestroy. IsDestroyed is set
        // afterwards, so the component doesn't yet compare equal to null inside the hook.
        if (c.Awoken) Hook.Run(c, static x => x.InvokeOnDestroy());
        c.IsDestroyed = true;
        Engine.World.MarkListsDirty();
        // Catches routines started if a hook toggled Enabled and made the component live again.
        Engine.World.Routines.StopAll(c);
    }

    private static T[] Snapshot<T>(IReadOnlyList<T> list)
    {
        if (list.Count == 0) return Array.Empty<T>();
        var a = new T[list.Count];
        for (int i = 0; i < a.Length; i++) a[i] = list[i];
        return a;
    }
}
