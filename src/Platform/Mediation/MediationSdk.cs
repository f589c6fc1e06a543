using Hearth.Diagnostics;
using Platform.Common;

namespace Platform.Mediation;

/// <summary>
/// Stand-in for the ad-mediation SDK: an asynchronous start-up, the rewarded, app-open and medium rectangle
/// formats, and the screen density. Behaviour comes from <see cref="PlatformSettings"/>; events are raised in
/// later frames on the main thread.
/// </summary>
public static class MediationSdk
{
    private static bool initializing;

    /// <summary>Raised once, after <see cref="InitializeSdk"/>, when the SDK has started.</summary>
    public static event Action? OnSdkInitializedEvent;

    /// <summary>True once the SDK has started.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Rewarded advertisements.</summary>
    public static FullscreenAds Rewarded { get; private set; } = new("rewarded", "REWARDED", rewards: true);

    /// <summary>App-open advertisements.</summary>
    public static FullscreenAds AppOpen { get; private set; } = new("app-open", "APPOPEN", rewards: false);

    /// <summary>The medium rectangle.</summary>
    public static MrecAds Mrec { get; private set; } = new();

    /// <summary>Whether the user consented to personalised advertisements; false (non-personalised) until the game
    /// says otherwise. Every request carries it.</summary>
    public static bool HasUserConsent { get; private set; }

    /// <summary>Tells the SDK the user's consent; requests from then on carry it.</summary>
    public static void SetHasUserConsent(bool hasUserConsent)
    {
        if (HasUserConsent == hasUserConsent) return;
        HasUserConsent = hasUserConsent;
        PlatformLog.Append("mediation", hasUserConsent ? "user consent given: personalised requests" : "no user consent: non-personalised requests");
    }

    /// <summary>How a request's personalisation reads in the platform log.</summary>
    internal static string RequestKind => HasUserConsent ? "personalised" : "non-personalised";

    /// <summary>Pixels per density-independent unit (settings, default 1).</summary>
    public static float ScreenDensity => Math.Max(0.1f, PlatformSettings.Current.mediation.screenDensity);

    /// <summary>Starts the SDK with the key from the settings; <see cref="OnSdkInitializedEvent"/> follows after the
    /// configured delay. Later calls do nothing.</summary>
    public static void InitializeSdk()
    {
        if (initializing || IsInitialized) return;
        initializing = true;
        var settings = PlatformSettings.Current.mediation;
        // The key is a setting of the install, not of the code; never written to any log.
        if (string.IsNullOrWhiteSpace(settings.sdkKey)) Log.Info("The mediation SDK key is not set; the desktop stand-in starts anyway.");
        if (settings.initNeverAnswers)
        {
            PlatformLog.Append("mediation", "sdk start asked; set never to answer");
            return;
        }
        PlatformPump.Post(settings.initSeconds, () =>
        {
            initializing = false;
            IsInitialized = true;
            PlatformLog.Append("mediation", "sdk initialised");
            OnSdkInitializedEvent?.Invoke();
        });
    }

    internal static void Reset()
    {
        initializing = false;
        IsInitialized = false;
        HasUserConsent = false;
        OnSdkInitializedEvent = null;
        Rewarded = new FullscreenAds("rewarded", "REWARDED", rewards: true);
        AppOpen = new FullscreenAds("app-open", "APPOPEN", rewards: false);
        Mrec = new MrecAds();
    }
}
