/*
 * Reports a paid impression twice, as an analytics event and as an attribution record. Rewarded
 * and app-open listeners share OnAdRevenuePaidEvent, while the medium rectangle has an empty
 * handler of its own.
 */
using Platform.Analytics;
using Platform.Attribution;
using Platform.Mediation;

namespace Game.Ads;

// Paid rewarded impressions, reported as received (already in dollars) to analytics and attribution.
public partial class MaxAdsManager
{
    private void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        OnAdRevenueSendToFirebase(adUnitId, adInfo);
        OnAdRevenueSendToAppflyer(adUnitId, adInfo);
    }

    /// <summary>
    /// The amount is passed unscaled, so 0.02 is logged as 0.02; the mobile-ads path in
    /// TrackingRevenueConnector divides by 1,000,000 first.
    /// </summary>
    private static void OnAdRevenueSendToFirebase(string adUnitId, AdInfo adInfo) =>
        AnalyticsSdk.LogEvent(TrackingRevenueConnector.EventAdImpression,
            new AnalyticsParameter("ad_platform", "AppLovin"),
            new AnalyticsParameter("ad_source", adInfo.NetworkName),
            new AnalyticsParameter("ad_unit_name", adUnitId),
            new AnalyticsParameter("ad_format", adInfo.AdFormat),
            new AnalyticsParameter("value", adInfo.Revenue),
            new AnalyticsParameter("currency", TrackingRevenueConnector.Currency));

    /// <summary>
    /// Goes through LogAdRevenue, which drops the record unless consent is granted at that moment.
    /// </summary>
    private static void OnAdRevenueSendToAppflyer(string adUnitId, AdInfo adInfo) =>
        TrackingRevenueConnector.LogAdRevenue(
            new AdRevenueData(adInfo.NetworkName, MediationNetwork.ApplovinMax, TrackingRevenueConnector.Currency, adInfo.Revenue),
            new Dictionary<string, string> { ["ad_unit"] = adUnitId, ["ad_type"] = adInfo.AdFormat });
}
