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
    /// <summary>The schedule of the toast on screen: its fade-in and its fade-out, each delayed from the call.</summary>
    public readonly List<Tween> sequence = new();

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
        // Only the schedule is dropped: a fade already begun runs on to its end.
        foreach (var fade in sequence)
            if (!fade.IsPlaying) fade.Kill();
        sequence.Clear();
        if (!canvasGroupContent.IsAlive()) return;
        var group = canvasGroupContent!;
        sequence.Add(Fade(group, 1f, at: 0f));
        sequence.Add(Fade(group, 0f, at: FadeOutAt));
    }

    private static Tween Fade(CanvasGroup group, float to, float at) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, to, FadeSeconds).SetEase(Ease.Linear).SetDelay(at).SetTarget(group);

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
