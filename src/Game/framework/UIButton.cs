using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;
using Hearth.UI;

namespace Tavrix.Framework;

/// <summary>
/// The standard button with press feedback: it shrinks while pressed and bounces back on release, in real time,
/// so it still answers while the game is paused. <see cref="onButtonDown"/> runs on every press.
/// </summary>
public class UIButton : Button
{
    public const float PressedFactor = 0.92f;
    public const float ReleaseSeconds = 0.5f;
    public static readonly Color PressedTint = new(0.57f, 0.57f, 0.57f, 1f);

    public bool isScale = true;
    public bool isAudio = true;
    public Vector3 vec3Default;
    public Vector3 vec3Scale;
    public float duration = 0.1f;
    public Tween? tweenScaleToDefault;
    public UIEvent onButtonDown = new();

    protected override void Awake()
    {
        base.Awake();
        vec3Default = Transform.LocalScale;
        vec3Scale = new Vector3(vec3Default.X * PressedFactor, vec3Default.Y * PressedFactor, 1f);
        PressedColor = PressedTint;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (isScale && IsInteractable()) ScaleTowards(vec3Scale, duration, Easing.Default);
        onButtonDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (isScale && IsInteractable()) ScaleTowards(vec3Default, ReleaseSeconds, Ease.OutBounce);
    }

    // Killed where it stands, so a quick release bounces back from the scale the press had reached.
    private void ScaleTowards(Vector3 target, float seconds, Ease ease)
    {
        tweenScaleToDefault?.Kill();
        tweenScaleToDefault = Transform.ScaleTo(target, seconds).SetEase(ease).SetUpdate(realTime: true);
    }
}
