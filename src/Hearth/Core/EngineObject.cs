namespace Hearth.Core;

/// <summary>
/// Identity and lifetime shared by scene objects and components.
/// </summary>
/// <remarks>
/// A destroyed object counts as absent: <c>obj == null</c> is true and <c>obj.IsAlive()</c> is false
/// once the engine has carried out its destruction (at the end of the frame in which
/// <see cref="Destroy"/> was called). The C# operators <c>?.</c>, <c>??</c> and <c>is null</c>
/// bypass the overloaded equality and see a destroyed object as present: never use them on engine objects
/// (the build refuses them). There is no conversion to bool: <see cref="EngineObjectExtensions.IsAlive"/> is the one test.
/// </remarks>
public abstract class EngineObject
{
    /// <summary>The object's display name; scene objects are found by it.</summary>
    public string Name { get; set; } = "";

    /// <summary>True once the destruction has been carried out.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call of <see cref="Destroy"/> until the destruction is carried out.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Queues the destruction of a scene object (with its children) or of a single component,
    /// carried out at the end of the current frame. Absent or already doomed objects are ignored.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!obj.IsAlive() || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        Engine.World.QueueDestroy(obj);
    }

    /// <summary>Marks a root scene object (or a component's root object) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var so = obj switch { SceneObject s => s, Component c => c.SceneObject, _ => null };
        if (!so.IsAlive()) return;
        so.Transform.Root.SceneObject.SurvivesSceneLoads = true;
    }

    /// <summary>Destroyed objects equal null; otherwise identity.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aAlive = a.IsAlive(), bAlive = b.IsAlive();
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    /// <summary>The opposite of ==: a destroyed object is != only to live ones.</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    /// <inheritdoc/>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
