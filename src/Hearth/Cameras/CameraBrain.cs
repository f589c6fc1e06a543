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
    private static List<CameraBrain> LiveBrains => Engine.World.Cameras.Brains;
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
    public bool IsBlending => activeBlend.Style != CameraBlendStyle.Cut && blendElapsed < activeBlend.Time;

    private Vector3 homeLocalPosition;
    private Quaternion homeLocalRotation = Quaternion.Identity;
    private float homeFov = 60f;
    private bool placedOnce;
    private bool away; // the camera stands somewhere other than its own place under its parent

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        LiveBrains.Add(this);
        placedOnce = false;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => LiveBrains.Remove(this);

    /// <summary>Frame phase after the late updates: places every live brain's camera.</summary>
    internal static void UpdateAll()
    {
        for (int i = 0; i < LiveBrains.Count; i++) LiveBrains[i].Place();
    }

    private void Place()
    {
        var cam = GetComponent<Camera>();
        var next = VirtualCamera.Current;
        if (!placedOnce)
        {
            // With no virtual camera live, the camera goes back to where the scene put it (a first-person rig, say).
            homeLocalPosition = Transform.LocalPosition;
            homeLocalRotation = Transform.LocalRotation;
            if (cam != null) homeFov = cam.FieldOfView;
        }
        if (!ReferenceEquals(next, current) || !placedOnce)
        {
            // A change starts a blend from wherever the camera is now, also in the middle of another blend.
            fromPosition = Transform.Position;
            fromRotation = Transform.Rotation;
            fromFov = cam != null ? cam.FieldOfView : 60f;
            activeBlend = placedOnce ? DefaultBlend : CameraBlend.Cut;
            blendElapsed = 0;
            current = next;
            placedOnce = true;
        }
        blendElapsed += IgnoreTimeScale ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        float w = activeBlend.Style == CameraBlendStyle.Cut || activeBlend.Time <= 0 ? 1f : activeBlend.Evaluate(blendElapsed / activeBlend.Time);
        Vector3 toPosition; Quaternion toRotation; float toFov;
        if (current != null)
        {
            toPosition = current.Transform.Position; toRotation = current.Transform.Rotation; toFov = current.FieldOfView;
        }
        else
        {
            if (!away && !ImpulseSource.AnyActive) return; // at home: the scene places the camera
            var parent = Transform.Parent;
            toPosition = parent == null ? homeLocalPosition : parent.TransformPoint(homeLocalPosition);
            toRotation = parent == null ? homeLocalRotation : parent.Rotation * homeLocalRotation;
            toFov = homeFov;
        }
        Transform.Position = Vector3.Lerp(fromPosition, toPosition, w) + ImpulseSource.CurrentOffset();
        Transform.Rotation = Quaternion.Slerp(fromRotation, toRotation, w);
        if (cam != null) cam.FieldOfView = fromFov + (toFov - fromFov) * w;
        away = current != null || w < 1f || ImpulseSource.AnyActive;
        if (!away)
        {
            Transform.LocalPosition = homeLocalPosition;
            Transform.LocalRotation = homeLocalRotation;
        }
    }

}
