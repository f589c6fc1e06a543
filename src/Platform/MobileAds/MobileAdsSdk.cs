using Platform.Common;

namespace Platform.MobileAds;

/// <summary>
/// Stand-in for the mobile-ads SDK: an asynchronous start-up and the app-state event. The desktop's app state is
/// the window's focus: losing it is going to the background, regaining it is coming back to the game.
/// Events arrive in a later frame on the main thread, as the phone SDK's do.
/// </summary>
public static class MobileAdsSdk
{
    private static bool initializing;

    /// <summary>True once the start-up has completed.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Raised when the game goes to the background or comes back to the foreground.</summary>
    public static event Action<AppState>? AppStateChanged;

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs after the configured delay. Later calls while
    /// starting or started only queue their completion.</summary>
    public static void Initialize(Action? onComplete)
    {
        if (IsInitialized) { PlatformPump.Post(0, () => onComplete?.Invoke()); return; }
        float seconds = PlatformSettings.Current.mobileAds.initSeconds;
        bool first = !initializing;
        initializing = true;
        PlatformPump.Post(seconds, () =>
        {
            if (first) PlatformLog.Append("mobile-ads", "sdk initialised");
            initializing = false;
            IsInitialized = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>Tells the listeners, in a later frame, that the app state changed.</summary>
    internal static void NotifyAppState(AppState state) => PlatformPump.Post(0, () => AppStateChanged?.Invoke(state));

    internal static void Reset()
    {
        initializing = false;
        IsInitialized = false;
        AppStateChanged = null;
    }
}
