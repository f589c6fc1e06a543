using Hearth.Core;
using Hearth.Diagnostics;
using Platform.Common;
using Platform.Mediation;

namespace Game.Tests.Ads;

public class PlatformSettingsTests : AdsTest
{
    [Fact]
    public void Hand_edited_delays_and_ids_that_cannot_be_used_are_repaired_with_a_warning()
    {
        File.WriteAllText(PlatformSettings.FilePath,
            "{\"mediation\":{\"initSeconds\":1e30,\"loadSeconds\":-3,\"adSeconds\":\"NaN\",\"rewardedUnitId\":null,\"revenuePerAd\":\"Infinity\"}," +
            "\"consent\":{\"updateSeconds\":1e30},\"analytics\":{\"remoteValues\":null}}");
        PlatformSettings.Reload();
        var s = PlatformSettings.Current;
        var defaults = new PlatformSettings();

        Assert.Equal(60f, s.mediation.initSeconds);
        Assert.Equal(defaults.mediation.loadSeconds, s.mediation.loadSeconds);
        Assert.Equal(defaults.mediation.adSeconds, s.mediation.adSeconds);
        Assert.Equal(defaults.mediation.revenuePerAd, s.mediation.revenuePerAd);
        Assert.Equal("", s.mediation.rewardedUnitId);
        Assert.Equal(60f, s.consent.updateSeconds);
        Assert.Empty(s.analytics.remoteValues);
        Assert.Equal(7, Logs.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith(PlatformSettings.FileName)));
    }

    [Fact]
    public void A_rewarded_unit_that_is_none_fails_its_load_instead_of_throwing()
    {
        StartAds(Fast(s => s.mediation.rewardedUnitId = ""));
        string? failed = null;
        MediationSdk.Rewarded.OnAdLoadFailedEvent += (_, e) => failed = e.Message;
        MediationSdk.Rewarded.Load("");
        Host.Step(2, Dt);
        Assert.Equal("No unit id is configured.", failed);
    }

    [Fact]
    public void A_callback_that_throws_does_not_cost_the_others_due_in_the_same_frame()
    {
        Engine.RethrowHookExceptions = false;
        var ran = new List<int>();
        PlatformPump.Post(0, () => ran.Add(1));
        PlatformPump.Post(0, () => throw new InvalidOperationException("listener fault"));
        PlatformPump.Post(0, () => ran.Add(3));
        Host.Step(2, Dt);
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Single(Logs, l => l.Level == LogLevel.Error && l.Text.Contains("listener fault"));
    }
}
