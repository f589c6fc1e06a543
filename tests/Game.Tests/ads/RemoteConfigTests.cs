/*
 * Follows remote values from the fetch to where the game uses them: the saved lists of
 * advertisement ids and the ads_inter_no_video flag. RunFetch applies the settings, starts
 * FirebaseManager by touching its instance and steps long enough for the fetch to finish. Tests
 * that need a fetched value in force run it, relaunch and run again. The others check what stays
 * in place when a key, the cache file, the SDK or the unit ids are missing or unusable.
 */
using Game.Ads;
using Game.Data;
using Hearth.Diagnostics;
using Platform.Analytics;
using Platform.Common;

namespace Game.Tests.Ads;

public class RemoteConfigTests : AdsTest
{
    /// <summary>
    /// Ids("a") gives {"ads_ids":["a"]}, and Ids() gives {"ads_ids":[]}, a list that is present but
    /// holds no id.
    /// </summary>
    private static string Ids(params string[] ids) => "{\"ads_ids\":[" + string.Join(",", ids.Select(i => $"\"{i}\"")) + "]}";

    // The phone SDK reads the values an earlier run activated; this run's fetch is in force from the next launch.
    private void RunFetch(Dictionary<string, string> remote, Action<PlatformSettings>? change = null)
    {
        // The settings must be in place before the first touch of FirebaseManager.Instance. The
        // change runs last and can therefore override the values set here.
        PlatformSettings.Use(Fast(s => { s.analytics.remoteValues = remote; change?.Invoke(s); }));
        _ = FirebaseManager.Instance;
        Host.StepSeconds(2.5f, Dt);
    }

    [Fact]
    public void Remote_lists_replace_the_saved_ones_only_when_they_hold_an_id()
    {
        var remote = new Dictionary<string, string> { ["open_ads_ids"] = Ids("remote-open"), ["interstitial_no_video_ids"] = Ids() };
        RunFetch(remote);
        // The first run already has the fetched text in its dictionary; the saved lists are
        // checked after the second run.
        Assert.Equal(remote["open_ads_ids"], FirebaseManager.Instance.remoteConfigDic["open_ads_ids"]);
        Relaunch();
        RunFetch(remote);

        var saved = DataManager.Instance.RemotePrefs;
        Assert.Equal(new[] { "remote-open" }, saved.open_ads_ids);
        Assert.Equal(AdmobAdsIDDefault.interstitialNoVideoAdsID, saved.interstitial_no_video_ids);
        // Rules out that the comparison above passed on two empty lists.
        Assert.NotEmpty(saved.interstitial_no_video_ids);
    }

    [Fact]
    public void A_missing_inter_no_video_key_reads_false_after_the_fetch()
    {
        PlatformSettings.Use(Fast(s => s.analytics.remoteValues = new()));
        _ = FirebaseManager.Instance;
        // Read before the fetch to show that the default is true, so the false below comes from
        // the missing key.
        Assert.True(RemoteConfig.ads_inter_no_video);
        Host.StepSeconds(2.5f, Dt);
        Assert.False(RemoteConfig.ads_inter_no_video);
    }

    [Fact]
    public void A_corrupt_cache_of_values_in_force_is_logged_and_the_run_goes_on_with_none()
    {
        // JSON cut off after a key, written before the SDK starts so that it is what the first
        // read meets.
        File.WriteAllText(Path.Combine(Host.DataDir, RemoteConfigSdk.ActiveFileName), "{ \"open_ads_ids\": ");
        RunFetch(new() { ["ads_inter_no_video"] = "true" });
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.StartsWith(RemoteConfigSdk.ActiveFileName + " cannot be read"));
        Assert.False(RemoteConfig.ads_inter_no_video); // read before this run's activation: nothing was in force
        Relaunch();
        // This run fetches no values, so a true flag can come only from the cache that the
        // previous run wrote.
        RunFetch(new());
        Assert.True(RemoteConfig.ads_inter_no_video, "the activation did not write the cache over the corrupt one");
    }

    [Fact]
    public void Without_the_sdk_nothing_is_fetched_and_the_defaults_stay()
    {
        // The remote value is the opposite of the default, so a flag that stays true shows that it
        // was not taken over.
        RunFetch(new() { ["ads_inter_no_video"] = "false" }, s => s.analytics.available = false);
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Text == "fail init firebase");
        Assert.True(RemoteConfig.ads_inter_no_video);
        Assert.Equal(FetchStatus.None, RemoteConfigSdk.LastFetchStatus);
    }

    [Fact]
    public void With_no_unit_ids_configured_the_saved_lists_stay_empty_and_nothing_loads()
    {
        PlatformSettings.Use(Fast(s => { s.mobileAds.appOpenUnitId = ""; s.mobileAds.interstitialUnitId = ""; }));
        var admob = AdmobAdsManager.Instance;
        Host.StepSeconds(3, Dt);

        Assert.Empty(DataManager.Instance.RemotePrefs.open_ads_ids);
        Assert.Empty(DataManager.Instance.RemotePrefs.interstitial_no_video_ids);
        Assert.Null(admob.appOpenAd);
        Assert.Null(admob.interstitialNotVideo);
        // Two ids are missing, but a single line reports it.
        Assert.Single(Logs, l => l.Text.StartsWith("No ") && l.Text.Contains("unit id is configured"));
        Assert.DoesNotContain(PlatformLog.ReadLines(), l => l.Contains("impression"));
    }
}
