using System.Globalization;
using System.Numerics;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Time;
using Hearth.UI;

namespace Platform.Mediation;

/// <summary>
/// The desktop's full-screen advertisement: a canvas above everything with a countdown; its close button
/// ("AdClose") works once the close lock has run out, and the advertisement counts as watched once the countdown
/// has. It counts real time, since the game's clock stands still under it (<see cref="Application.IsCovered"/>).
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>Sort order of the overlay's canvas, above any game canvas.</summary>
    public const int SortOrder = 30000;
    public const string CloseButtonName = "AdClose";
    public const string CountdownName = "AdCountdown";
    public const string BodyName = "AdBody";

    private float remaining;
    private float locked;
    private bool rewards;
    private Text? countdown;
    private Button? close;
    /// <summary>
    /// Null once the overlay has closed, which keeps the callback to a single call.
    /// </summary>
    private Action<bool>? onClosed;

    /// <summary>Seconds left before the advertisement has been watched.</summary>
    public float Remaining => remaining;

    /// <summary>Seconds left before the close button works.</summary>
    public float Locked => locked;

    /// <summary>Opens the overlay for <paramref name="seconds"/> of play, closable after <paramref name="lockSeconds"/>;
    /// <paramref name="onClosed"/> is told whether it was watched to the end.</summary>
    internal static AdOverlay Open(string format, float seconds, float lockSeconds, Action onClicked, Action<bool> onClosed, bool rewards = false)
    {
        var root = new SceneObject("AdOverlay");
        DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var back = Rect(root.Transform, BodyName, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        back.SceneObject.AddComponent<Image>(i => i.Color = new Color(0.08f, 0.08f, 0.1f, 0.96f));
        back.SceneObject.AddComponent<Button>().OnClick.AddListener(onClicked);
        // Drawn in the player's language, as a phone's advertisement SDK draws its own frame.
        Label(root.Transform, "AdTitle", Localization.GetText("ad_title_" + format.Replace('-', '_'), $"Advertisement ({format})"), 72, new Vector2(0, 80));
        var count = Label(root.Transform, CountdownName, "", 48, new Vector2(0, -40));
        var closeRect = Rect(root.Transform, CloseButtonName, Vector2.One, Vector2.One, new Vector2(-40, -40), new Vector2(140, 140), new Vector2(1, 1));
        var closeImage = closeRect.SceneObject.AddComponent<Image>(i => i.Color = new Color(0.9f, 0.9f, 0.9f));
        var button = closeRect.SceneObject.AddComponent<Button>(b => b.TargetGraphic = closeImage);
        Label(closeRect.Transform, "AdCloseLabel", "X", 80, Vector2.Zero, new Color(0.1f, 0.1f, 0.1f));
        var overlay = root.AddComponent<AdOverlay>();
        overlay.remaining = Math.Max(0f, seconds);
        overlay.locked = Math.Clamp(lockSeconds, 0f, overlay.remaining);
        overlay.rewards = rewards;
        overlay.countdown = count;
        overlay.close = button;
        overlay.onClosed = onClosed;
        button.OnClick.AddListener(overlay.Close);
        overlay.Refresh();
        // A phone's full-screen advertisement is an activity over the game: the game pauses (and saves) under it.
        Application.SetCovered(true);
        return overlay;
    }

    protected override void Update()
    {
        if (remaining <= 0) return;
        remaining = Math.Max(0f, remaining - GameTime.UnscaledDeltaTime);
        locked = Math.Max(0f, locked - GameTime.UnscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        // Only a rewarded advertisement promises a reward; the others can just be closed.
        if (countdown != null)
            countdown.Content = remaining > 0
                ? string.Format(CultureInfo.InvariantCulture, rewards ? Localization.GetText("ad_reward_in", "Reward in {0} s") : Localization.GetText("ad_close_in", "Close in {0} s"), MathF.Ceiling(remaining))
                : rewards ? Localization.GetText("ad_thanks", "Thanks for watching") : Localization.GetText("ad_can_close", "You can close it now");
        if (close != null) close.Interactable = locked <= 0;
    }

    private void Close()
    {
        if (locked > 0 || onClosed == null) return;
        var closed = onClosed;
        onClosed = null;
        Destroy(SceneObject);
        Application.SetCovered(false);
        closed(remaining <= 0);
    }

    /// <summary>
    /// Without a pivot the rectangle is placed by its centre.
    /// </summary>
    private static UIRect Rect(Transform parent, string name, Vector2 min, Vector2 max, Vector2 offset, Vector2 size, Vector2? pivot = null) =>
        new SceneObject(name, parent).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = min; r.AnchorMax = max; r.Pivot = pivot ?? new Vector2(0.5f);
            r.SizeDelta = size; r.AnchoredPosition = offset;
        });

    private static Text Label(Transform parent, string name, string content, float size, Vector2 offset, Color? color = null)
    {
        var r = Rect(parent, name, new Vector2(0.5f), new Vector2(0.5f), offset, new Vector2(1400, size * 1.4f));
        return r.SceneObject.AddComponent<Text>(t => { t.Content = content; t.FontSize = size; t.Color = color ?? Color.White; t.Bold = true; });
    }
}
