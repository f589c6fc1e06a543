using System.Numerics;

namespace Hearth.Core;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent, and an
/// ordered list of children. Axes: +X right, +Y up, +Z forward; angles in degrees.
/// World values are cached and recomputed lazily when a local value up the chain changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The scene object this transform places.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform Root { get { var t = this; while (t.Parent != null) t = t.Parent; return t; } }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The children in sibling order (drawing and input order for UI). A <c>foreach</c> over it allocates nothing.</summary>
    public ListView<Transform> Children => new(children);

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    /// <summary>Rotation relative to the parent (kept normalised).</summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Local rotation as Euler angles in degrees (applied Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles { get => MathUtil.ToEuler(localRotation); set => LocalRotation = MathUtil.FromEuler(value); }

    /// <summary>World position in scene units.</summary>
    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles { get => MathUtil.ToEuler(Rotation); set => Rotation = MathUtil.FromEuler(value); }

    /// <summary>Approximate world scale (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Local to world space.</summary>
    public Matrix4x4 LocalToWorld { get { Refresh(); return world; } }
    /// <summary>World to local space.</summary>
    public Matrix4x4 WorldToLocal { get { Matrix4x4.Invert(LocalToWorld, out var inv); return inv; } }

    /// <summary>The local +Z axis in world space; setting it turns the object to face that way, up kept up.</summary>
    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY); }
    /// <summary>The local +X axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The local +Y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { Position = position; Rotation = rotation; }

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);
    /// <summary>Turns the object so its forward points at <paramref name="worldPoint"/>, with its up towards <paramref name="up"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        var dir = worldPoint - Position;
        if (dir.LengthSquared() > 1e-12f) Rotation = MathUtil.LookRotation(dir, up);
    }

    /// <summary>Moves in world space, or in local axes when <paramref name="local"/> is true.</summary>
    public void Translate(Vector3 delta, bool local = false) => Position += local ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees about the local axes (or world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool world = false)
    {
        var q = MathUtil.FromEuler(eulerDegrees);
        if (world) Rotation = q * Rotation; else LocalRotation = localRotation * q;
    }

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the world placement is kept, otherwise the local values are.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become a child of its own descendant; detach the descendant first.");
        Vector3 pos = Position, scale = LossyScale; Quaternion rot = Rotation;
        bool wasActive = SceneObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = pos; Rotation = rot;
            var ps = parent == null ? Vector3.One : parent.LossyScale;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        SceneObject.OnParentChanged(wasActive);
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Position among the parent's children (or among the root objects); later siblings draw on top in the UI.</summary>
    public int GetSiblingIndex() => Parent == null ? Engine.World.RootIndex(this) : Parent.children.IndexOf(this);

    /// <summary>Moves this transform to a new index among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) { Engine.World.SetRootIndex(this, index); return; }
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this first among its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>Moves this last among its siblings (on top in the UI).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a name path such as "Body/Head"; null when absent.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Split over a span: scripts look parts up by path every frame, so this must not allocate.
        var span = path.AsSpan();
        foreach (var range in span.Split('/'))
        {
            var part = span[range];
            Transform? next = null;
            foreach (var c in t.children) if (part.SequenceEqual(c.SceneObject.Name)) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>True when this is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent) if (t == other) return true;
        return false;
    }

    internal void RemoveChildInternal(Transform child) => children.Remove(child);

    private void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent == null) { world = local; worldRotation = localRotation; }
        else { world = local * Parent.LocalToWorld; worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation); }
        dirty = false;
    }
}
