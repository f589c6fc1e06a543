using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;

namespace Game.House;

/// <summary>The tutorial's arrow over the first thing to grab: it bobs and keeps its flat side to the camera.</summary>
public class EffectArrow : Component
{
    public Transform? cameraPlayer;

    protected override void Start()
    {
        cameraPlayer = Camera.Main.Alive()?.Transform;
        SetValue.CreateBounce(Transform, 0.3f, 0.6f);
    }

    protected override void Update()
    {
        if (cameraPlayer == null) return;
        float dx = cameraPlayer.Position.X - Transform.Position.X;
        float dz = cameraPlayer.Position.Z - Transform.Position.Z;
        if (dx * dx + dz * dz <= 0.001f) return;
        float yaw = MathF.Atan2(dx, dz) * 180f / MathF.PI;
        Transform.EulerAngles = new Vector3(0, yaw + 90f, 0);
    }
}
