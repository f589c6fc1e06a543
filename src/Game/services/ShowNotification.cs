using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Localisation;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.Services;

/// <summary>
/// The toast: one line of text that fades in over 0.5 s, stays, and fades out from 3 s after it was asked for
/// (scaled time). A newer toast replaces the one on screen at once.
/// </summary>
public class ShowNotification : Component
{
    public const float FadeSeconds = 0.5f;
    public const float FadeOutAt = 3f;

    /// <summary>The scene's toast, or null when the scene has none.</summary>
    public static ShowNotification? Instance { get => field.Alive(); private set; }

    public Text? text_content;
    public LocalizedText? localizeComponent;
    public CanvasGroup? canvasGroupContent;
    public Sequence? sequence;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        canvasGroupContent = GetComponent<CanvasGroup>();
        if (canvasGroupContent == null) Log.Error($"Toast '{Name}' has no CanvasGroup on its object; it cannot fade.");
    }

    protected override void Start() => SetOpacity(0f);

    /// <summary>Shows <paramref name="str"/> as a toast, dropping the one on screen.</summary>
    public void SetTextNotification(string str)
    {
        SetOpacity(0f);
        if (text_content.IsAlive()) text_content.Content = str;
        // Killing the schedule kills the fades it holds, so an earlier fade cannot fight the new one.
        if (sequence != null && sequence.IsActive) sequence.Kill();
        if (!canvasGroupContent.IsAlive()) return;
        var group = canvasGroupContent!;
        sequence = Tween.Sequence()
            .Insert(0f, Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetEase(Ease.Linear))
            .Insert(FadeOutAt, Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetEase(Ease.Linear));
        sequence.SetTarget(group);
    }

    public void Ads_fail() => Show(KeysNotification.noti_fail_Ads);

    public void NotEnoughFish() => Show(KeysNotification.noti_not_enough_fish);

    /// <summary>"Ads not ready" on the scene's toast; logged and skipped when the scene has none.</summary>
    public static void ShowAdsFail()
    {
        var toast = Live(KeysNotification.noti_fail_Ads.text);
        if (toast != null) toast.Ads_fail();
    }

    /// <summary>"Not enough fish" on the scene's toast; logged and skipped when the scene has none.</summary>
    public static void ShowNotEnoughFish()
    {
        var toast = Live(KeysNotification.noti_not_enough_fish.text);
        if (toast != null) toast.NotEnoughFish();
    }

    private static ShowNotification? Live(string message)
    {
        var toast = Instance;
        if (toast == null) Log.Warning($"No toast in this scene; '{message}' is not shown.");
        return toast;
    }

    private void Show((string term, string text) message)
    {
        SetTextNotification(message.text);
        if (localizeComponent.IsAlive()) localizeComponent.Term = message.term;
    }

    private void SetOpacity(float alpha)
    {
        if (canvasGroupContent.IsAlive()) canvasGroupContent.Alpha = alpha;
    }
}
