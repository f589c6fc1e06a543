using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.Widgets;

/// <summary>A popup's entrance each time it is enabled: the dimming layer fades in and the body grows from nothing.</summary>
public class EffectPopup : Component
{
    public CanvasGroup? darkOverlay;
    public Transform? content;

    protected override void OnEnable()
    {
        if (darkOverlay != null) darkOverlay.Alpha = 0f;
        ShowPopup();
    }

    public void ShowPopup()
    {
        var overlay = darkOverlay;
        if (overlay != null)
            Tween.To(() => overlay.Alpha, a => overlay.Alpha = a, 1f, 0.25f).SetEase(Ease.Linear).SetTarget(overlay);
        if (content == null) return;
        content.LocalScale = Vector3.Zero;
        content.ScaleTo(1f, 0.5f).SetEase(Ease.InOutSine);
    }
}
