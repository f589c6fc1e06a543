using Platform.Common;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the analytics SDK: the dependency check, the collection switch and events with parameters. Events
/// are written to the platform log, one line each, parameters in the order given.
/// </summary>
public static class AnalyticsSdk
{
    /// <summary>The SDK's standard parameter name for the network that filled an advertisement.</summary>
    public const string ParameterAdSource = "ad_source";
    /// <summary>The SDK's standard parameter name for the advertisement's format.</summary>
    public const string ParameterAdFormat = "ad_format";

    /// <summary>Whether events are collected; off until switched on.</summary>
    public static bool CollectionEnabled { get; private set; }

    /// <summary>Checks the SDK's dependencies; <paramref name="then"/> gets the status in a later frame.</summary>
    public static void CheckAndFixDependencies(Action<DependencyStatus> then)
    {
        ArgumentNullException.ThrowIfNull(then);
        var settings = PlatformSettings.Current.analytics;
        PlatformPump.Post(settings.checkSeconds, () => then(settings.available ? DependencyStatus.Available : DependencyStatus.UnavailableOther));
    }

    /// <summary>Switches event collection on or off.</summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        PlatformLog.Append("analytics", $"collection {(enabled ? "on" : "off")}");
    }

    /// <summary>Sends an event: "event NAME p1=v1 p2=v2 ..." in the platform log. Dropped while collection is off.</summary>
    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled) return;
        PlatformLog.Append("analytics", "event " + name + (parameters.Length == 0 ? "" : " " + string.Join(" ", parameters)));
    }

    internal static void Reset() => CollectionEnabled = false;
}
