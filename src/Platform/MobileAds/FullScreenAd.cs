using Hearth.Diagnostics;
using Platform.Common;
using Platform.Mediation;

namespace Platform.MobileAds;

/// <summary>
/// One loaded full-screen advertisement of the mobile-ads stand-in (app-open or interstitial): shown once on the
/// desktop's advertisement overlay, then spent. Its events are raised in a later frame than the call that caused them.
/// </summary>
public abstract class FullScreenAd
{
    private readonly string format;
    private bool shown;
    private bool destroyed;

    private protected FullScreenAd(string format, string adUnitId) { this.format = format; AdUnitId = adUnitId; }

    /// <summary>The unit this advertisement was loaded for.</summary>
    public string AdUnitId { get; }

    /// <summary>An impression was paid.</summary>
    public event Action<AdValue>? OnAdPaid;
    /// <summary>The player clicked the advertisement.</summary>
    public event Action? OnAdClicked;
    /// <summary>The player closed the advertisement.</summary>
    public event Action? OnAdFullScreenContentClosed;
    /// <summary>A show could not put the advertisement on screen.</summary>
    public event Action<MobileAdError>? OnAdFullScreenContentFailed;

    /// <summary>True while the advertisement is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !shown && !destroyed && MobileAdsSdk.IsInitialized;

    /// <summary>What the network answered to the load, as text.</summary>
    public string GetResponseInfo() => $"{{ unit: {AdUnitId}, network: Desktop, format: {format} }}";

    /// <summary>Puts the advertisement on the full-screen overlay; a failed event follows when it cannot be shown.</summary>
    public void Show()
    {
        var settings = PlatformSettings.Current.mobileAds;
        if (!CanShowAd() || settings.failToShow)
        {
            Log.Warning($"The {format} advertisement of '{AdUnitId}' could not be shown.");
            PlatformPump.Post(0, () => OnAdFullScreenContentFailed?.Invoke(new MobileAdError(-3, "The advertisement could not be shown.")));
            return;
        }
        shown = true;
        AdOverlay.Open(format, settings.adSeconds, settings.adSeconds,
            () => PlatformPump.Post(0, () => OnAdClicked?.Invoke()),
            _ => PlatformPump.Post(0, () => OnAdFullScreenContentClosed?.Invoke()));
        var paid = new AdValue(Math.Max(0, settings.revenueMicros), "USD");
        PlatformLog.Append("mobile-ads", $"impression {format} unit={AdUnitId} value={paid.Value} micros {paid.CurrencyCode}");
        PlatformPump.Post(0, () => OnAdPaid?.Invoke(paid));
    }

    /// <summary>Frees the advertisement; it can no longer be shown and raises nothing more.</summary>
    public void Destroy()
    {
        destroyed = true;
        OnAdPaid = null; OnAdClicked = null; OnAdFullScreenContentClosed = null; OnAdFullScreenContentFailed = null;
    }

    /// <summary>Answers a load after the configured delay: the advertisement made by <paramref name="make"/>, or an error.</summary>
    private protected static void Load<T>(string format, string adUnitId, AdRequest request, bool fill, Func<T> make, Action<T?, MobileAdError?> callback)
        where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(callback);
        var settings = PlatformSettings.Current.mobileAds;
        PlatformLog.Append("mobile-ads", $"request {format} unit={adUnitId} {(request.NonPersonalizedAds ? "non-personalised" : "personalised")}");
        PlatformPump.Post(settings.loadSeconds, () =>
        {
            if (!MobileAdsSdk.IsInitialized) callback(null, new MobileAdError(-1, "The SDK is not initialised."));
            else if (string.IsNullOrWhiteSpace(adUnitId)) callback(null, new MobileAdError(1, "No unit id."));
            else if (!fill || settings.failingUnitIds.Contains(adUnitId)) callback(null, new MobileAdError(3, $"No fill for the {format} unit '{adUnitId}'."));
            else callback(make(), null);
        });
    }
}
