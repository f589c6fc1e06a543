using Hearth.Routines;
using Hearth.Scenes;

namespace Hearth.Core;

/// <summary>
/// The engine's live state: root objects in order, queued starts and destructions, the per-frame hook
/// lists, the routine scheduler, the scene state, and every module's state (World.Modules.cs). One instance
/// lives in <see cref="Engine.World"/>; a reset replaces it.
/// </summary>
internal sealed partial class World
{
    private readonly List<SceneObject> roots = new();
    private readonly List<EngineObject> destroyQueue = new();
    private List<Component> startQueue = new();
    private List<Component> startsRunning = new();
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    private readonly List<Component> fixedUpdaters = new();
    private readonly HashSet<Component> inFrameLists = new(ReferenceEqualityComparer.Instance);

    public RoutineScheduler Routines { get; } = new();
    public SceneManagerState Scenes { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    public void AddRoot(SceneObject so) { if (!roots.Contains(so)) roots.Add(so); }
    public void RemoveRoot(SceneObject so) => roots.Remove(so);
    public int RootIndex(Transform t) => roots.IndexOf(t.SceneObject);

    public void SetRootIndex(Transform t, int index)
    {
        roots.Remove(t.SceneObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), t.SceneObject);
    }

    public SceneObject? FindObject(Func<SceneObject, bool> match)
    {
        foreach (var r in roots)
        {
            var found = FindIn(r, match);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject so, Func<SceneObject, bool> match)
    {
        if (!so.ActiveInHierarchy) return null;
        if (match(so)) return so;
        foreach (var c in so.Transform.Children)
        {
            var found = FindIn(c.SceneObject, match);
            if (found != null) return found;
        }
        return null;
    }

    public void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);
    public void QueueStart(Component c) => startQueue.Add(c);

    public void AddToFrameLists(Component c)
    {
        if (!inFrameLists.Add(c)) return;
        if (c.Hooks.Update) updaters.Add(c);
        if (c.Hooks.LateUpdate) lateUpdaters.Add(c);
        if (c.Hooks.FixedUpdate) fixedUpdaters.Add(c);
    }

    /// <summary>Runs the first-frame hook of every component that became live before this point.</summary>
    public void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Swapped, not copied: a start that spawns objects queues theirs for the next pass.
        (startQueue, startsRunning) = (startsRunning, startQueue);
        foreach (var c in startsRunning)
        {
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started) continue;
            if (!c.Live) continue; // started again when it becomes live
            c.Started = true;
            Hook.Run(c, static x => x.InvokeStart());
            if (c.Live && !c.IsDestroyed) AddToFrameLists(c);
        }
        startsRunning.Clear();
    }

    public void RunUpdates() => RunList(updaters, static c => c.InvokeUpdate());
    public void RunLateUpdates() => RunList(lateUpdaters, static c => c.InvokeLateUpdate());
    public void RunFixedUpdates() => RunList(fixedUpdaters, static c => c.InvokeFixedUpdate());

    private static void RunList(List<Component> list, Action<Component> hook)
    {
        int n = list.Count; // those added during the pass run from the next one
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.Live && !c.IsDestroyed) Hook.Run(c, hook);
        }
    }

    /// <summary>Carries out queued destructions (repeating while hooks queue more), then drops dead entries from the hook lists.</summary>
    public void CarryOutDestructions()
    {
        for (int guard = 0; destroyQueue.Count > 0 && guard < 64; guard++)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch) Lifecycle.DestroyNow(obj);
        }
        CompactFrameLists();
    }

    private bool listsDirty;

    /// <summary>Notes that a component stopped being live, so the hook lists need compacting.</summary>
    public void MarkListsDirty() => listsDirty = true;

    public void CompactFrameLists()
    {
        if (!listsDirty) return;
        listsDirty = false;
        Compact(updaters); Compact(lateUpdaters); Compact(fixedUpdaters);
        inFrameLists.RemoveWhere(c => !c.Live || c.IsDestroyed);
    }

    private static void Compact(List<Component> list) => list.RemoveAll(c => !c.Live || c.IsDestroyed);

    /// <summary>Destroys every root object not marked to survive scene loads, at once.</summary>
    public void DestroySceneObjects()
    {
        foreach (var r in roots.ToArray())
            if (!r.SurvivesSceneLoads) { r.IsDestroyPending = true; Lifecycle.DestroyNow(r); }
        CompactFrameLists();
    }

    /// <summary>Every live component, for application-wide messages.</summary>
    public List<Component> AllLiveComponents()
    {
        var list = new List<Component>();
        foreach (var r in roots.ToArray()) Collect(r, list);
        return list;
    }

    private static void Collect(SceneObject so, List<Component> list)
    {
        if (so.IsDestroyed) return;
        foreach (var c in so.Components) if (!c.IsDestroyed && c.Live) list.Add(c);
        foreach (var child in so.Transform.Children) Collect(child.SceneObject, list);
    }
}
