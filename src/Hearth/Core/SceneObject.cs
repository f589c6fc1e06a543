namespace Hearth.Core;

/// <summary>
/// An object in the scene: a name, a tag, a layer, an own active flag, a transform and ordered components.
/// Creating one places it as a root of the loaded scene, active.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an active root object in the loaded scene.</summary>
    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
        Engine.World.AddRoot(this);
    }

    /// <summary>Creates an object under <paramref name="parent"/> with identity local placement.</summary>
    public SceneObject(string name, Transform? parent) : this(name)
    {
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    /// <summary>Placement and parent of this object.</summary>
    public Transform Transform { get; }

    /// <summary>Free-form tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0..31 used by physics masks and cameras.</summary>
    public int Layer { get; set; }

    /// <summary>When set on a root object, scene loads do not destroy it.</summary>
    public bool SurvivesSceneLoads { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent) if (!t.SceneObject.activeSelf) return false;
            return true;
        }
    }

    /// <summary>The components in the order they were added.</summary>
    public ListView<Component> Components => new(components);

    /// <summary>True when the object has this tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Attaches a new component. On an active object its creation hook and enable hook run
    /// before this returns; its first-frame hook runs at the start of the next frame.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>
    /// Attaches a new component whose scene values are set by <paramref name="configure"/> before its
    /// creation hook runs, as a scene's settings are in place before the scene's objects are created.
    /// </summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        Attach(c, x => configure((T)x));
        return c;
    }

    private void Attach(Component c, Action<Component>? configure = null)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed object '{Name}'.");
        c.Bind(this);
        configure?.Invoke(c);
        components.Add(c);
        if (ActiveInHierarchy) Lifecycle.Activate(c);
    }

    /// <summary>First live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of type T, if there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or a descendant, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into <paramref name="into"/> (emptied first), so a caller
    /// that asks often keeps one list rather than making one each time.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Sets the own active flag. Activation runs pending creation hooks and enable hooks through the
    /// subtree; deactivation runs disable hooks and stops the routines of every component in it.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool parentActive = Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy;
        activeSelf = value;
        if (!parentActive) return;
        if (value) Lifecycle.ActivateTree(this); else Lifecycle.DeactivateTree(this);
    }

    internal void OnParentChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (Transform.Parent == null) Engine.World.AddRoot(this); else Engine.World.RemoveRoot(this);
        if (wasActive == now) return;
        if (now) Lifecycle.ActivateTree(this); else Lifecycle.DeactivateTree(this);
    }

    internal void RemoveComponentInternal(Component c) => components.Remove(c);

    /// <summary>The first active object with this name in the loaded scenes, or null.</summary>
    public static SceneObject? Find(string name) => Engine.World.FindObject(o => o.Name == name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.World.FindObject(o => o.Tag == tag);

    /// <summary>The first live component of type T on an active object, or null.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Engine.World.Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type T in the loaded scenes.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in Engine.World.Roots) root.CollectInChildren(list, includeInactive);
        return list;
    }
}
