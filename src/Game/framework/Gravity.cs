using System.Collections;
using System.Numerics;
using Hearth.Core;
using Hearth.Physics;

namespace Tavrix.Framework;

/// <summary>Pulls bodies towards a point: <see cref="AddGravity"/> aims a body's velocity at it on the next frame.</summary>
public class Gravity : Component
{
    private const float MinDirectionLength = 0.00001f;

    public float GRAVITY_PULL = 0.78f;
    public float gravityRadius = 1f;
    public SphereCollider? sphere;
    public Vector3 tempVelocity;
    private bool stop = false;

    /// <summary>The stop flag; false, and not read by the pull.</summary>
    public bool Stop => stop;

    protected override void Awake()
    {
        sphere = GetComponent<SphereCollider>();
        if (sphere != null) gravityRadius = sphere.Radius;
    }

    /// <summary>Switches the sphere collider off.</summary>
    public void DisableSphere() { if (sphere != null) sphere.Enabled = false; }

    /// <summary>Switches the sphere collider on.</summary>
    public void EnableSphere() { if (sphere != null) sphere.Enabled = true; }

    /// <summary>
    /// If <paramref name="other"/> has a rigid body, one frame later sets its velocity towards <paramref name="target"/>
    /// at <paramref name="speed"/> (metres per second), from where <paramref name="other"/> is then.
    /// </summary>
    public void AddGravity(Collider other, Vector3 target, float speed)
    {
        if (!other.IsAlive()) return;
        var body = other.AttachedRigidbody;
        if (!body.IsAlive()) return;
        StartRoutine(PullNextFrame(other, body!, target, speed));
    }

    private IEnumerator PullNextFrame(Collider other, Rigidbody body, Vector3 target, float speed)
    {
        yield return null;
        if (!other.IsAlive() || !body.IsAlive()) yield break;
        var offset = target - other.Transform.Position;
        var direction = offset.Length() <= MinDirectionLength ? Vector3.Zero : Vector3.Normalize(offset);
        body.Velocity = direction * speed;
        tempVelocity = body.Velocity;
    }
}
