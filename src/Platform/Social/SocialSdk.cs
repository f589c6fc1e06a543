using Hearth.Diagnostics;
using Platform.Common;

namespace Platform.Social;

/// <summary>
/// Stand-in for the social SDK: an asynchronous initialisation that succeeds or fails per the settings, the
/// app-activation event and the automatic app-event logging switch. What it would send goes to the platform log.
/// </summary>
public static class SocialSdk
{
    private static bool autoLogAppEventsEnabled = true;

    /// <summary>True once initialisation has succeeded.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>Whether app events would be logged automatically; default true.</summary>
    public static bool AutoLogAppEventsEnabled
    {
        get => autoLogAppEventsEnabled;
        set { autoLogAppEventsEnabled = value; PlatformLog.Append("social", $"auto log app events {(value ? "on" : "off")}"); }
    }

    /// <summary>Starts initialisation; <paramref name="onInitComplete"/> is called in a later frame, after which
    /// <see cref="IsInitialized"/> tells how it went. <paramref name="onHideUnity"/> would be told when the SDK's own
    /// overlay covers the game (false) and uncovers it (true); the desktop has no such overlay.</summary>
    public static void Init(Action? onInitComplete, Action<bool>? onHideUnity)
    {
        var settings = PlatformSettings.Current.social;
        PlatformPump.Post(settings.initSeconds, () =>
        {
            IsInitialized = settings.initSucceeds;
            if (!IsInitialized) Log.Info("The social SDK stand-in failed to initialise, as its settings ask.");
            onInitComplete?.Invoke();
        });
    }

    /// <summary>Sends the app-activation event (logged to the platform log). Ignored before initialisation.</summary>
    public static void ActivateApp()
    {
        if (!IsInitialized) { Log.Warning("The social SDK is not initialised; app activation is not sent."); return; }
        PlatformLog.Append("social", "app activated");
    }

    /// <summary>Sends an app event: "app event NAME k1=v1 ..." in the platform log. Ignored before initialisation.</summary>
    public static void LogAppEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (!IsInitialized) { Log.Warning($"The social SDK is not initialised; the app event '{name}' is not sent."); return; }
        var extra = parameters == null || parameters.Count == 0 ? "" : " " + string.Join(" ", parameters.Select(p => p.Key + "=" + p.Value));
        PlatformLog.Append("social", "app event " + name + extra);
    }

    internal static void Reset() { IsInitialized = false; autoLogAppEventsEnabled = true; }
}
