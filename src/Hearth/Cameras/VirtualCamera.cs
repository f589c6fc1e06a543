using Hearth.Core;

namespace Hearth.Cameras;

/// <summary>
/// A camera pose that the <see cref="CameraBrain"/> shows while this component is live: the one with the
/// highest <see cref="Priority"/> wins, ties going to the most recently enabled. Place it by its transform
/// (parent it to what it should follow).
/// </summary>
public sealed class VirtualCamera : Component
{
    private static CameraState State => Engine.World.Cameras;
    private int stamp;

    /// <summary>Higher wins (default 10).</summary>
    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees while shown (default 60).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <inheritdoc/>
    protected override void OnEnable() { stamp = ++State.VirtualStamp; State.VirtualCameras.Add(this); }
    /// <inheritdoc/>
    protected override void OnDisable() => State.VirtualCameras.Remove(this);

    /// <summary>The live camera with the highest priority (the latest enabled among equals), or null.</summary>
    public static VirtualCamera? Current
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in State.VirtualCameras)
                if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.stamp > best.stamp)) best = c;
            return best;
        }
    }
}
