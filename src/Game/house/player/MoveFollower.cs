using System.Numerics;
using Hearth.Core;
using Hearth.Time;

namespace Vorrel;

/// <summary>
/// Makes a camera rig trail its target after the frame's updates: straight under it in x and z, smoothed in
/// height, easing toward its yaw, and easing the camera toward its pitch.
/// </summary>
public class MoveFollower : Component
{
    private const float MinDirection = 0.00001f;

    public Transform? target;
    public float smoothSpeed = 1f;
    public float smoothRotation = 1f;
    public Transform? transCamera;
    public Vector3 velocity;

    protected override void LateUpdate()
    {
        if (target == null) return;
        float dt = GameTime.DeltaTime;
        float ease = Math.Clamp(smoothRotation * dt, 0f, 1f);

        var goal = target.Position;
        float y = SmoothDamp(Transform.Position, goal, ref velocity, smoothSpeed, dt).Y;
        Transform.Position = new Vector3(goal.X, y, goal.Z);

        var flat = target.Forward;
        flat.Y = 0f;
        flat = flat.Length() > MinDirection ? Vector3.Normalize(flat) : Vector3.Zero;
        Transform.Forward = Vector3.Lerp(Transform.Forward, flat, ease);

        if (transCamera == null) return;
        var own = transCamera.EulerAngles;
        float d = MathUtil.Wrap360(target.EulerAngles.X - own.X);
        if (d > 180f) d -= 360f;
        transCamera.Rotation = MathUtil.FromEuler(own.X + d * ease, own.Y, own.Z);
    }

    /// <summary>Critically damped approach of <paramref name="target"/> over about <paramref name="smoothTime"/> seconds, never overshooting.</summary>
    internal static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (currentVelocity + omega * change) * dt;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            currentVelocity = Vector3.Zero;
        }
        return output;
    }
}
