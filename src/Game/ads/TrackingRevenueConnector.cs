using System.Globalization;
using Hearth.Diagnostics;
using Platform.Analytics;
using Platform.Attribution;
using Platform.MobileAds;

namespace Game.Ads;

/// <summary>Turns a paid impression of the mobile-ads SDK into an analytics "ad_impression" event and an attribution revenue record.</summary>
public static class TrackingRevenueConnector
{
    /// <summary>The unit of a revenue amount: millionths of a dollar, or dollars.</summary>
    public enum RevenueSource { Admob = 0, Any = 1 }

    public const string EventAdImpression = "ad_impression";
    public const string Currency = "USD";

    /// <summary>Revenues at or above this many dollars are logged as suspicious, and reported all the same.</summary>
    public const double SuspiciousRevenue = 1000;

    public static void SendRevenue_ToFirebase_Admob(AdValue? adValue)
    {
        if (adValue == null) return;
        double value = ConvertRevenue(adValue.Value, RevenueSource.Admob);
        AnalyticsSdk.LogEvent(EventAdImpression,
            new AnalyticsParameter("ad_platform", "Android"),
            new AnalyticsParameter("value", value),
            new AnalyticsParameter("currency", Currency));
    }

    public static void SendRevenue_ToAppflyer_Admob(AdValue? adValue)
    {
        if (adValue == null) return;
        double value = ConvertRevenue(adValue.Value, RevenueSource.Admob);
        LogAdRevenue(new AdRevenueData("admob", MediationNetwork.GoogleAdMob, Currency, value), new Dictionary<string, string>
        {
            [AnalyticsSdk.ParameterAdSource] = "admob",
            [AnalyticsSdk.ParameterAdFormat] = "unit",
        });
    }

    /// <summary>Sends a revenue record to the attribution service, only with the user's consent.</summary>
    public static void LogAdRevenue(AdRevenueData data, IReadOnlyDictionary<string, string> parameters)
    {
        if (!PrivacyConsent.Granted) return;
        AttributionSdk.LogAdRevenue(data, parameters);
    }

    private static double ConvertRevenue(double revenue, RevenueSource source)
    {
        double dollars = source == RevenueSource.Admob ? revenue / 1_000_000 : revenue;
        if (dollars >= SuspiciousRevenue)
            Log.Error("Impression Fail: " + dollars.ToString(CultureInfo.InvariantCulture)
                + "////////////////// Check /////////////////////////------------------------------------------");
        return dollars;
    }
}
