/*
 * Sends the player away from the window and back, and checks which advertisement, if any, meets
 * the return. StartAdmob starts the ads and then AdmobAdsManager; ComeBack drops the focus, lets
 * time pass and restores it; OverlayTitle or CloseButton then tells what is up.
 * SetActiveForeground has to be called before a return can show anything. Since a loaded
 * interstitial would otherwise be shown, the app-open tests switch off the interstitial fill.
 */
using Game.Ads;
using Game.Data;
using Hearth.Core;
using Platform.Common;
using Platform.Consent;
using Platform.Mediation;

namespace Game.Tests.Ads;

public class ReturnAdsTests : AdsTest
{
    /// <summary>
    /// The change runs last, so a test can override the short times set here.
    /// </summary>
    private static PlatformSettings Admob(Action<PlatformSettings>? change = null) => Fast(s =>
    {
        s.mobileAds.initSeconds = 0.1f;
        s.mobileAds.loadSeconds = 0.2f;
        s.mobileAds.adSeconds = 1f;
        change?.Invoke(s);
    });

    /// <summary>
    /// A test uses beforeStart to change the saved ids or the language after StartAds but before
    /// the first touch of AdmobAdsManager.Instance, which sets the loads going. The 1.5 s leave
    /// room for 0.1 s of start-up and several loads of 0.2 s, as needed when a walk passes over
    /// failing ids.
    /// </summary>
    private AdmobAdsManager StartAdmob(PlatformSettings settings, Action? beforeStart = null)
    {
        StartAds(settings);
        beforeStart?.Invoke();
        var admob = AdmobAdsManager.Instance;
        Host.StepSeconds(1.5f, Dt);
        return admob;
    }

    /// <summary>
    /// The default absence of 1.1 s lies just above the one second from which an absence counts as
    /// a return.
    /// </summary>
    private void ComeBack(float awaySeconds = 1.1f)
    {
        Host.Focus(false);
        Host.StepSeconds(awaySeconds, Dt);
        Host.Focus(true);
        Host.Step(2, Dt);
    }

    /// <summary>
    /// Null when no overlay is up. The title tells the kinds of advertisement apart, which the
    /// presence of a close button does not.
    /// </summary>
    private static string? OverlayTitle => Hearth.UI.UIQuery.Find<Hearth.UI.Text>("AdTitle").Alive()?.Content;

    private void CloseOverlay()
    {
        Host.StepSeconds(PlatformSettings.Current.mobileAds.adSeconds + Dt, Dt);
        Assert.True(CloseButton!.Press());
        Host.Step(2, Dt);
    }

    [Fact]
    public void Nothing_shows_on_return_before_the_home_screen_switches_it_on()
    {
        var admob = StartAdmob(Admob());
        // An interstitial is ready, so the empty return below is due to the missing switch and not
        // to a missing load.
        Assert.NotNull(admob.interstitialNotVideo);
        ComeBack();
        Assert.Null(CloseButton);

        admob.SetActiveForeground();
        ComeBack();
        Assert.Equal("Advertisement (interstitial)", OverlayTitle);
    }

    [Fact]
    public void Nothing_shows_within_five_seconds_of_a_rewarded_close()
    {
        var admob = StartAdmob(Admob());
        admob.SetActiveForeground();
        StepUntilRewardedReady();
        AdsManager.Instance.ShowRewardAds(null);
        // A return while the rewarded advertisement is still up must leave it in place, with no
        // second one over it.
        ComeBack();
        Assert.Equal("Advertisement (rewarded)", OverlayTitle);
        WatchAndClose();
        Host.Step(2, Dt);
        Host.StepSeconds(3.3f, Dt);
        ComeBack(); // back 4.5 s after the close
        Assert.Null(CloseButton);

        // This return comes about 4.5 + 1 + 1.1 = 6.6 s after the close. It also shows that the
        // refused return did not start the five seconds again, as only 2.1 s have passed since
        // then.
        Host.StepSeconds(1f, Dt);
        ComeBack();
        Assert.Equal("Advertisement (interstitial)", OverlayTitle);
    }

    // The stand-ins draw their frames in the player's language, as a phone's advertisement SDKs do.
    [Fact]
    public void The_advertisements_are_framed_in_the_players_language()
    {
        var admob = StartAdmob(Admob(), () => Hearth.Localisation.Localization.SetLanguage("German"));
        admob.SetActiveForeground();
        StepUntilRewardedReady();
        AdsManager.Instance.ShowMrecAds();
        Host.StepSeconds(0.5f, Dt);
        string? Shown(string name) => Hearth.UI.UIQuery.Find<Hearth.UI.Text>(name).Alive()?.Content;
        Assert.Equal("Werbung 300 x 250", Shown("MrecLabel"));

        AdsManager.Instance.ShowRewardAds(null);
        Host.Step(2, Dt);
        Assert.Equal(("Werbung (mit Belohnung)", "Belohnung in 1 s"), (OverlayTitle, Shown(AdOverlay.CountdownName)));
        Host.StepSeconds(1f, Dt);
        Assert.Equal("Danke fürs Ansehen", Shown(AdOverlay.CountdownName));
        Assert.True(CloseButton!.Press());
        // Waits out the five seconds after the rewarded close; otherwise the return below would
        // show nothing.
        Host.StepSeconds(5.5f, Dt);
        ComeBack();
        Assert.Equal(("Werbung (Zwischenseite)", "Schließen in 1 s"), (OverlayTitle, Shown(AdOverlay.CountdownName)));
        CloseOverlay();

        Hearth.Localisation.Localization.SetLanguage("Korean"); // the rectangle lives for the run and follows
        Assert.Equal("광고 300 x 250", Shown("MrecLabel"));
    }

    [Theory]
    [InlineData(13, 59, 0, true)]
    [InlineData(14, 0, 5, false)] // the load lands a second or two after 10:00
    public void An_app_open_ad_loaded_at_ten_is_usable_for_four_hours(int hour, int minute, int second, bool shown)
    {
        // Set before the start, because the age of the advertisement counts from its load. At
        // 13:59:00 it is just under four hours old, at 14:00:05 just over, even if the load took
        // two seconds.
        Host.Clock.LocalNow = new DateTime(2026, 6, 15, 10, 0, 0, DateTimeKind.Local);
        var admob = StartAdmob(Admob(s => s.mobileAds.interstitialFill = false));
        // With the flag off and no interstitial filled, the app-open advertisement is the one left
        // to show, so its age alone decides the result.
        RemoteConfig.ads_inter_no_video = false;
        admob.SetActiveForeground();
        var loaded = admob.appOpenAd;
        Assert.NotNull(loaded);

        Host.Clock.LocalNow = new DateTime(2026, 6, 15, hour, minute, second, DateTimeKind.Local);
        ComeBack();
        Assert.Equal(shown, CloseButton != null);
        // An advertisement that is too old is passed over but stays in the field: no new one has
        // taken its place.
        if (!shown) Assert.Same(loaded, admob.appOpenAd);
    }

    [Fact]
    public void The_app_open_walk_uses_each_of_three_ids_once_then_loads_nothing()
    {
        var admob = StartAdmob(Admob(s => s.mobileAds.interstitialFill = false),
            () => DataManager.Instance.RemotePrefs.open_ads_ids = new() { "open-1", "open-2", "open-3" });
        RemoteConfig.ads_inter_no_video = false;
        admob.SetActiveForeground();
        var used = new List<string>();
        // One round more than there are ids: a walk that started over would add a fourth entry and
        // fail the comparison.
        for (int i = 0; i < 4; i++)
        {
            if (admob.appOpenAd == null) break;
            used.Add(admob.appOpenAd.AdUnitId);
            ComeBack();
            CloseOverlay();
            // Gives the next id's load, 0.2 s long, time to land before the following round looks
            // at the field.
            Host.StepSeconds(0.5f, Dt);
        }
        Assert.Equal(new[] { "open-1", "open-2", "open-3" }, used);
        Assert.Null(admob.appOpenAd);
    }

    [Fact]
    public void A_failing_interstitial_walk_moves_on_to_the_id_that_fills()
    {
        // The first load tries inter-1, then inter-2, and both fail; inter-3 fills, which ends the
        // walk and must leave the loading flag cleared.
        var admob = StartAdmob(Admob(s => s.mobileAds.failingUnitIds = new() { "inter-1", "inter-2" }),
            () => DataManager.Instance.RemotePrefs.interstitial_no_video_ids = new() { "inter-1", "inter-2", "inter-3" });
        Assert.NotNull(admob.interstitialNotVideo);
        Assert.Equal("inter-3", admob.interstitialNotVideo!.AdUnitId);
        Assert.False(admob.isLoading_Inter);
    }

    [Fact]
    public void With_inter_preferred_and_none_loaded_the_app_open_ad_shows_and_its_click_is_an_app_event()
    {
        // Consent comes first, because social events are sent only once the player has accepted.
        ConsentInformation.Answer(true);
        // ads_inter_no_video is left at its default of true, so the interstitial is preferred and
        // the app-open advertisement is the fallback.
        var admob = StartAdmob(Admob(s => s.mobileAds.interstitialFill = false));
        admob.SetActiveForeground();
        Assert.Null(admob.interstitialNotVideo);
        ComeBack();
        Assert.Equal("Advertisement (app-open)", OverlayTitle);
        Assert.True(Hearth.UI.UIQuery.Find<Hearth.UI.Button>(AdOverlay.BodyName)!.Press());
        Host.Step(2, Dt);
        Assert.Contains(PlatformLog.ReadLines(), l => l.EndsWith("social: app event EVENT_NAME_AD_CLICK Ad Type=OPEN_ADS_DEFAULT"));
    }

    // Each return is a return (the rule stays), but the window's focus flapping for under a second is none.
    [Fact]
    public void A_focus_flap_under_a_second_shows_nothing_and_a_real_return_shows_one()
    {
        var admob = StartAdmob(Admob());
        admob.SetActiveForeground();
        ComeBack(awaySeconds: 0.3f);
        Assert.Null(CloseButton);
        ComeBack(awaySeconds: 1.1f);
        Assert.Equal("Advertisement (interstitial)", OverlayTitle);
    }

    // The game's own advertisement covers it as an activity would: it pauses (and saves) under it, and its close is no return.
    [Fact]
    public void A_return_advertisement_pauses_the_game_under_it_and_its_close_brings_no_second_one()
    {
        var admob = StartAdmob(Admob());
        admob.SetActiveForeground();
        // Added before the return, so its list begins with that return's own focus loss and gain,
        // the two entries skipped below.
        var watcher = new SceneObject("Watcher").AddComponent<PauseWatcher>();
        ComeBack();
        Host.Step(2, Dt);
        Assert.True(Application.IsPaused);
        Assert.False(Application.IsFocused);
        // Game time is sampled under the advertisement: it must stand still for the next half
        // second and be larger again at the end.
        var frozen = Hearth.Time.GameTime.Time;
        Host.StepSeconds(0.5f, Dt);
        Assert.Equal(frozen, Hearth.Time.GameTime.Time);
        CloseOverlay();
        Assert.False(Application.IsPaused);
        Assert.True(Application.IsFocused);
        // The order is part of the check: focus goes before the pause begins, and the pause ends
        // before focus comes back.
        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True" }, watcher.Seen.Skip(2)); // after the return's own loss and gain
        // The close has just given the focus back; two seconds without a new overlay show that
        // this was not taken for a return.
        Host.StepSeconds(2f, Dt);
        Assert.Null(CloseButton);
        Assert.True(Hearth.Time.GameTime.Time > frozen);
    }

    /// <summary>
    /// Writes both kinds of event into one list, so that their order relative to each other can be
    /// compared.
    /// </summary>
    private sealed class PauseWatcher : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnApplicationPause(bool paused) => Seen.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => Seen.Add($"focus {focused}");
    }
}
