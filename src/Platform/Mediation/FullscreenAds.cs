using Hearth.Diagnostics;
using Platform.Common;

namespace Platform.Mediation;

/// <summary>
/// One full-screen format of the mediation stand-in (rewarded or app-open): loads that fill or fail after the
/// configured delay, a ready query, and a show that puts an <see cref="AdOverlay"/> on screen. Every event is
/// raised through <see cref="PlatformPump"/>, in a later frame than the call that caused it.
/// </summary>
public sealed class FullscreenAds
{
    private readonly string format;
    private readonly string adFormat;
    private readonly bool rewards;
    private readonly HashSet<string> loaded = new();
    private readonly HashSet<string> loading = new();
    private AdOverlay? showing;

    internal FullscreenAds(string format, string adFormat, bool rewards) { this.format = format; this.adFormat = adFormat; this.rewards = rewards; }

    /// <summary>A load filled: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    /// <summary>A load found nothing or could not run: (unit id, error).</summary>
    public event Action<string, AdError>? OnAdLoadFailedEvent;
    /// <summary>The advertisement is on screen: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    /// <summary>The player clicked the advertisement: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdClickedEvent;
    /// <summary>The player closed the advertisement: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    /// <summary>A show could not put the advertisement on screen: (unit id, error, info).</summary>
    public event Action<string, AdError, AdInfo>? OnAdDisplayFailedEvent;
    /// <summary>Raised for rewarded advertisements only, before the hidden event.</summary>
    public event Action<string, AdReward, AdInfo>? OnAdReceivedRewardEvent;
    /// <summary>An impression was paid: (unit id, info with the revenue in US dollars).</summary>
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    /// <summary>True while an advertisement of this format is on screen.</summary>
    public bool IsShowing => showing != null;

    /// <summary>Whether an advertisement for <paramref name="adUnitId"/> has loaded and not been shown yet.</summary>
    public bool IsReady(string adUnitId) => MediationSdk.IsInitialized && loaded.Contains(adUnitId);

    /// <summary>Starts a load; its result arrives as a loaded or load-failed event after the configured delay.
    /// A load while one is running or one is ready does nothing.</summary>
    public void Load(string adUnitId)
    {
        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            PlatformPump.Post(0, () => OnAdLoadFailedEvent?.Invoke(adUnitId ?? "", new AdError(-2, "No unit id is configured.")));
            return;
        }
        if (loading.Contains(adUnitId) || loaded.Contains(adUnitId)) return;
        var settings = PlatformSettings.Current.mediation;
        loading.Add(adUnitId);
        PlatformLog.Append("mediation", $"request {format} unit={adUnitId} {MediationSdk.RequestKind}");
        PlatformPump.Post(settings.loadSeconds, () =>
        {
            loading.Remove(adUnitId);
            if (!MediationSdk.IsInitialized) { OnAdLoadFailedEvent?.Invoke(adUnitId, new AdError(-1, "The SDK is not initialised.")); return; }
            if (!settings.fill) { OnAdLoadFailedEvent?.Invoke(adUnitId, new AdError(204, "No fill.")); return; }
            loaded.Add(adUnitId);
            OnAdLoadedEvent?.Invoke(adUnitId, Info(adUnitId, 0));
        });
    }

    /// <summary>Shows the loaded advertisement of <paramref name="adUnitId"/> on a full-screen overlay. Without one,
    /// or when the settings say so, a display-failed event follows instead.</summary>
    public void Show(string adUnitId)
    {
        var settings = PlatformSettings.Current.mediation;
        var info = Info(adUnitId, 0);
        if (showing != null || !loaded.Remove(adUnitId) || settings.failToDisplay)
        {
            Log.Warning($"The {format} advertisement of '{adUnitId}' could not be shown.");
            PlatformPump.Post(0, () => OnAdDisplayFailedEvent?.Invoke(adUnitId, new AdError(-23, "Failed to display."), info));
            return;
        }
        // A rewarded advertisement can be closed after a short lock, as real ones can; closed early, it grants nothing.
        float lockSeconds = rewards ? Math.Min(settings.closeLockSeconds, settings.adSeconds) : settings.adSeconds;
        showing = AdOverlay.Open(format, settings.adSeconds, lockSeconds,
            () => PlatformPump.Post(0, () => OnAdClickedEvent?.Invoke(adUnitId, info)),
            watched => Closed(adUnitId, info, watched), rewards);
        var paid = Info(adUnitId, settings.revenuePerAd);
        PlatformLog.Append("mediation", $"impression {format} unit={adUnitId} network={paid.NetworkName} revenue={paid.Revenue:0.######} USD");
        PlatformPump.Post(0, () =>
        {
            OnAdDisplayedEvent?.Invoke(adUnitId, info);
            OnAdRevenuePaidEvent?.Invoke(adUnitId, paid);
        });
    }

    private void Closed(string adUnitId, AdInfo info, bool watched)
    {
        showing = null;
        PlatformPump.Post(0, () =>
        {
            if (rewards && watched)
            {
                PlatformLog.Append("mediation", $"reward {format} unit={adUnitId} granted");
                OnAdReceivedRewardEvent?.Invoke(adUnitId, new AdReward("reward", 1), info);
            }
            else if (rewards) PlatformLog.Append("mediation", $"reward {format} unit={adUnitId} not granted: closed before the end");
            OnAdHiddenEvent?.Invoke(adUnitId, info);
        });
    }

    private AdInfo Info(string adUnitId, double revenue) => new(adUnitId, adFormat, "Desktop", revenue);
}
