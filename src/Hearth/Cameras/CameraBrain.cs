using System.Numerics;
using Hearth.Core;
using Hearth.Time;

namespace Hearth.Cameras;

/// <summary>
/// Sits on the real camera and places it at the current <see cref="VirtualCamera"/>, blending from the pose it
/// had when the current camera changed, by <see cref="DefaultBlend"/>. Impulses shake it. Runs after the late
/// updates, so cameras placed by game code in late update are followed the same frame.
/// </summary>
public sealed class CameraBrain : Component
{
    private static readonly List<CameraBrain> live = new();
    private VirtualCamera? current;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFov;
    private float blendElapsed;
    private CameraBlend activeBlend = CameraBlend.Cut;

    /// <summary>The blend used when the current camera changes (default ease in and out over 2 s).</summary>
    public CameraBlend DefaultBlend { get; set; } = CameraBlend.Default;

    /// <summary>Blend in real time instead of game time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The virtual camera shown (or being blended to), or null.</summary>
    public VirtualCamera? ActiveCamera => current;

    /// <summary>True while a blend is under way.</summary>
    public bool IsBlending => current != null && activeBlend.Style != CameraBlendStyle.Cut && blendElapsed < activeBlend.Time;

    protected override void OnEnable() => live.Add(this);
    protected override void OnDisable() => live.Remove(this);

    /// <summary>Frame phase after the late updates: places every live brain's camera.</summary>
    internal static void UpdateAll()
    {
        for (int i = 0; i < live.Count; i++) live[i].Place();
    }

    private void Place()
    {
        var cam = GetComponent<Camera>();
        var next = VirtualCamera.Current;
        if (!ReferenceEquals(next, current))
        {
            // A change starts a blend from wherever the camera is now, also in the middle of another blend.
            fromPosition = Transform.Position;
            fromRotation = Transform.Rotation;
            fromFov = cam != null ? cam.FieldOfView : 60f;
            activeBlend = current == null ? CameraBlend.Cut : DefaultBlend;
            blendElapsed = 0;
            current = next;
        }
        if (current == null) return;
        blendElapsed += IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        float w = activeBlend.Style == CameraBlendStyle.Cut || activeBlend.Time <= 0 ? 1f : activeBlend.Evaluate(blendElapsed / activeBlend.Time);
        var t = current.Transform;
        Transform.Position = Vector3.Lerp(fromPosition, t.Position, w) + ImpulseSource.CurrentOffset();
        Transform.Rotation = Quaternion.Slerp(fromRotation, t.Rotation, w);
        if (cam != null) cam.FieldOfView = fromFov + (current.FieldOfView - fromFov) * w;
    }

    internal static void ResetAll() { live.Clear(); VirtualCamera.ResetAll(); ImpulseSource.ResetAll(); }
}
