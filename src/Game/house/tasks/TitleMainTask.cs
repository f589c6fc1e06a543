using System.Numerics;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>The banner that announces a new main task, then flies off towards the card.</summary>
public class TitleMainTask : Component
{
    public const float FadeInSeconds = 0.5f;
    public const float HoldSeconds = 3f;
    public const float FlySeconds = 0.5f;
    public const float FlyScale = 0.5f;

    public CanvasGroup? canvasGroup;
    public UIRect? content;
    public UIRect? transCome;
    public Text? text_title;
    public LocalizedText? localizeComponent;

    public void SetTextTitle(string str_name, string str_id)
    {
        if (text_title != null) text_title.Content = str_name;
        if (localizeComponent != null) localizeComponent.Term = str_id;
    }

    /// <summary>Fades the banner in at the centre; 3 s later it shrinks away to the card. An earlier run's fly-away still fires.</summary>
    public void ShowTitle()
    {
        if (canvasGroup == null || content == null) return;
        var group = canvasGroup;
        var moving = content;
        group.Alpha = 0f;
        moving.AnchoredPosition = Vector2.Zero;
        moving.Transform.LocalScale = Vector3.One;
        Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeInSeconds).SetEase(Ease.Linear).SetTarget(this);
        Tween.Delay(HoldSeconds, () =>
        {
            var to = transCome != null ? transCome.AnchoredPosition : Vector2.Zero;
            Tween.To(() => moving.AnchoredPosition, p => moving.AnchoredPosition = p, to, FlySeconds).SetEase(Ease.Linear).SetTarget(this);
            moving.Transform.ScaleTo(FlyScale, FlySeconds).SetEase(Ease.Linear).SetTarget(this);
            Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FlySeconds).SetEase(Ease.Linear).SetTarget(this);
        }).SetTarget(this);
    }
}
