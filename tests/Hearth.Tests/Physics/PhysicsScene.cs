/*
 * Builds the objects that physics tests place in a scene and records the hooks those objects
 * receive. Block and Floor give an object only a collider, while Ball and Crate add a Rigidbody
 * first and its collider after it. Record attaches a Recorder to the object of the component it is
 * called on, and the Recorder appends hooks in the order they arrive, so a test can step the host
 * and then compare the list.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Physics;

namespace Hearth.Tests.Physics;

/// <summary>Small builders for physics fixtures, and a component that records the hooks it receives.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Seconds in one step at 60 steps a second. Moving a body by 2f * Step per host step for 60
    /// steps carries it 2 units.
    /// </summary>
    public const float Step = 1f / 60f;

    /// <summary>A static box (no rigid body) centred at <paramref name="center"/>.</summary>
    public static BoxCollider Block(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var so = new SceneObject(name) { Layer = layer };
        so.Transform.Position = center;
        var box = so.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A static floor whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider Floor(float top = 0f, float size = 40f) => Block("floor", new Vector3(0, top - 0.5f, 0), new Vector3(size, 1, size));

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true)
    {
        var so = new SceneObject(name);
        so.Transform.Position = position;
        var rb = so.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        so.AddComponent<SphereCollider>().Radius = radius;
        return rb;
    }

    public static Rigidbody Crate(string name, Vector3 position, Vector3 size, bool gravity = true)
    {
        var so = new SceneObject(name);
        so.Transform.Position = position;
        var rb = so.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        so.AddComponent<BoxCollider>().Size = size;
        return rb;
    }

    /// <summary>
    /// Reuses the object's recorder, so a second call does not record each hook twice; one is added
    /// only when Alive() yields null.
    /// </summary>
    public static Recorder Record(this Component c) => c.SceneObject.GetComponent<Recorder>().Alive() ?? c.SceneObject.AddComponent<Recorder>();
}

/// <summary>Records contact and trigger hooks as "enter:other", "exit:other", "trigger-enter:other", "trigger-exit:other".</summary>
internal sealed class Recorder : Component
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled on enter only, at the same moment as the "enter:" event, so contact details can be
    /// read beyond the name.
    /// </summary>
    public readonly List<Collision> Collisions = new();

    protected override void OnCollisionEnter(Collision collision) { Events.Add("enter:" + collision.SceneObject.Name); Collisions.Add(collision); }
    protected override void OnCollisionExit(Collision collision) => Events.Add("exit:" + collision.SceneObject.Name);
    protected override void OnTriggerEnter(Collider other) => Events.Add("trigger-enter:" + other.SceneObject.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add("trigger-exit:" + other.SceneObject.Name);
}
