namespace Hearth.Cameras;

/// <summary>The cameras of one engine world: the live cameras, brains and virtual cameras, and the running shakes.</summary>
internal sealed class CameraState
{
    public List<Camera> Cameras { get; } = new();
    public List<CameraBrain> Brains { get; } = new();
    public List<VirtualCamera> VirtualCameras { get; } = new();

    /// <summary>Counts enables of virtual cameras, so the latest enabled wins a tie.</summary>
    public int VirtualStamp { get; set; }

    public List<ImpulseSource.Impulse> Impulses { get; } = new();
}
