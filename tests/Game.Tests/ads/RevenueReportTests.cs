/*
 * Checks what a paid impression writes to the platform log for analytics and for attribution. One
 * test hands AdMob values straight to TrackingRevenueConnector; the others show mediation
 * advertisements through the ad managers and let the impression trigger the reports. Analytics
 * collection is turned on in each test before the revenue arises. The log is then read back
 * through Sent, which keeps one service's lines, and compared as text, so parameter order and
 * number format count.
 */
using Game.Ads;
using Hearth.Diagnostics;
using Platform.Analytics;
using Platform.Common;
using Platform.Consent;
using Platform.Mediation;
using Platform.MobileAds;

namespace Game.Tests.Ads;

public class RevenueReportTests : AdsTest
{
    /// <summary>
    /// Cuts each line after the service name, so one ending in "] analytics: event x" becomes
    /// "event x". The + 2 skips the colon and the space.
    /// </summary>
    private string[] Sent(string service) =>
        PlatformLog.ReadLines().Where(l => l.Contains($"] {service}: ")).Select(l => l[(l.IndexOf($"{service}: ", StringComparison.Ordinal) + service.Length + 2)..]).ToArray();

    /// <summary>
    /// Micros are millionths of a dollar: 2,500,000 / 1,000,000 gives 2.5 and 1,500,000,000 /
    /// 1,000,000 gives 1500. The larger amount must leave two Impression Fail errors and still be
    /// reported to both services.
    /// </summary>
    [Theory]
    [InlineData(2_500_000L, "2.5", 0)]
    [InlineData(1_500_000_000L, "1500", 2)]
    public void An_admob_paid_event_reports_dollars_to_analytics_and_attribution(long micros, string dollars, int suspiciousLines)
    {
        PlatformSettings.Use(Fast());
        ConsentInformation.Answer(true);
        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
        var paid = new AdValue(micros, "USD");

        TrackingRevenueConnector.SendRevenue_ToFirebase_Admob(paid);
        TrackingRevenueConnector.SendRevenue_ToAppflyer_Admob(paid);
        // A null value must add no event: the comparison with a one-element array below would fail
        // on a second one.
        TrackingRevenueConnector.SendRevenue_ToFirebase_Admob(null);

        Assert.Equal(new[] { $"event ad_impression ad_platform=Android value={dollars} currency=USD" }, Sent("analytics").Where(l => l.StartsWith("event")));
        Assert.Equal(new[] { $"revenue admob via GoogleAdMob {dollars} USD ad_source=admob ad_format=unit" }, Sent("attribution"));
        Assert.Equal(suspiciousLines, Logs.Count(l => l.Level == LogLevel.Error && l.Text.StartsWith("Impression Fail: " + dollars)));
    }

    [Fact]
    public void A_rewarded_impression_is_reported_as_received_with_six_parameters_in_order()
    {
        ConsentInformation.Answer(true);
        StartAds(Fast(s => s.mediation.revenuePerAd = 0.0123));
        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
        StepUntilRewardedReady();
        AdsManager.Instance.ShowRewardAds(null);
        Host.Step(2, Dt);

        Assert.Equal(new[] { $"event ad_impression ad_platform=AppLovin ad_source=Desktop ad_unit_name={MaxKeys.rewardedID} ad_format=REWARDED value=0.0123 currency=USD" },
            Sent("analytics").Where(l => l.StartsWith("event")));
        Assert.Equal(new[] { $"revenue Desktop via ApplovinMax 0.0123 USD ad_unit={MaxKeys.rewardedID} ad_type=REWARDED" }, Sent("attribution"));
        Assert.DoesNotContain(Logs, l => l.Text.StartsWith("Impression Fail"));
    }

    // The format is the advertisement's own, as its info gives it: the mediation's app-open path reports APPOPEN.
    [Fact]
    public void A_paid_mediation_impression_reports_the_format_its_info_gives()
    {
        ConsentInformation.Answer(true);
        StartAds(Fast());
        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
        MaxAdsManager.Instance.InitializeOpenAds("open-unit");
        MaxAdsManager.Instance.ShowOpenAds("open-unit"); // none ready: loads one
        Host.StepUntil(() => MediationSdk.AppOpen.IsReady("open-unit"), 2f, Dt);
        MaxAdsManager.Instance.ShowOpenAds("open-unit");
        Host.Step(2, Dt);
        Assert.Contains(Sent("analytics"), l => l.Contains("ad_unit_name=open-unit ad_format=APPOPEN"));
        Assert.Contains(Sent("attribution"), l => l.EndsWith("ad_unit=open-unit ad_type=APPOPEN"));
    }
}
