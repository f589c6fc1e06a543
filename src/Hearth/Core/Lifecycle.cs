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
        var components = Snapshot(so.Components, spareComponents);
        try
        {
            foreach (var c in components)
            {
                if (!so.ActiveInHierarchy) return;
                if (!c.IsDestroyed) Activate(c);
            }
        }
        finally { Return(components, spareComponents); }
        var children = Snapshot(so.Transform.Children, spareChildren);
        try
        {
            foreach (var child in children)
                if (child.SceneObject.ActiveSelf) ActivateTree(child.SceneObject);
        }
        finally { Return(children, spareChildren); }
    }

    public static void DeactivateTree(SceneObject so)
    {
        var components = Snapshot(so.Components, spareComponents);
        try { foreach (var c in components) Deactivate(c, stopRoutines: true); }
        finally { Return(components, spareComponents); }
        var children = Snapshot(so.Transform.Children, spareChildren);
        try
        {
            foreach (var child in children)
                if (child.SceneObject.ActiveSelf) DeactivateTree(child.SceneObject);
        }
        finally { Return(children, spareChildren); }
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
        var components = Snapshot(so.Components, spareComponents);
        try { foreach (var c in components) DestroyComponent(c); }
        finally { Return(components, spareComponents); }
        var children = Snapshot(so.Transform.Children, spareChildren);
        try { foreach (var child in children) DestroyTree(child.SceneObject); }
        finally { Return(children, spareChildren); }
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

    // Hooks may add or remove components and children while a tree is walked, so each level walks a copy; the
    // copies are kept for the next walk (objects shown and hidden every few frames make no garbage).
    private static readonly Stack<List<Component>> spareComponents = new();
    private static readonly Stack<List<Transform>> spareChildren = new();

    private static List<T> Snapshot<T>(ListView<T> view, Stack<List<T>> spares)
    {
        var copy = spares.TryPop(out var kept) ? kept : new List<T>();
        view.CopyTo(copy);
        return copy;
    }

    private static void Return<T>(List<T> copy, Stack<List<T>> spares)
    {
        copy.Clear();
        spares.Push(copy);
    }
}
