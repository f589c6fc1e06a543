using Game.House.Interaction;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;

namespace Vorrel;

/// <summary>Strips components off a scene object, as a break does to the intact model.</summary>
public static class ComponentUtils
{
    /// <summary>Destroys the <typeparamref name="T"/> of <paramref name="obj"/> when it has one.</summary>
    public static void DestroyComponent<T>(SceneObject obj) where T : Component
    {
        var c = obj.GetComponent<T>();
        if (c != null) EngineObject.Destroy(c);
    }

    /// <summary>
    /// The intact model goes: its renderers, its colliders, its rigid body and its outline, in that order. Our
    /// models are drawn by their parts, so every renderer shown under it goes; the fragments still waiting
    /// inactive under it keep theirs.
    /// </summary>
    public static void DestroyComponentObject(SceneObject obj)
    {
        foreach (var r in obj.GetComponentsInChildren<MeshRenderer>()) EngineObject.Destroy(r);
        foreach (var c in obj.GetComponents<Collider>()) EngineObject.Destroy(c);
        DestroyComponent<Rigidbody>(obj);
        DestroyComponent<Outline>(obj);
    }
}
