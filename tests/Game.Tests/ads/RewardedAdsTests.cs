/*
 * Drives rewarded advertisements through AdsManager.ShowRewardAds and follows the caller's action,
 * the adsIsShowing hold, the toast and the next load. Each test passes its own fast settings to
 * StartAds, usually steps until an advertisement is ready, shows it and closes it, then moves
 * simulated time on with Host. Results are read from MaxAdsManager, from the mediation's events
 * and from the platform log. A show requested before an advertisement is ready is refused, so the
 * wait for readiness has to come first.
 */
using Game.Ads;
using Hearth.Core;
using Hearth.Time;
using Platform.Common;
using Platform.Mediation;

namespace Game.Tests.Ads;

public class RewardedAdsTests : AdsTest
{
    // The reward event comes only for an advertisement watched to its end; the caller's action runs on every close.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_early_close_after_the_lock_grants_no_reward_event_and_the_close_still_runs_the_action(bool watched)
    {
        StartAds(Fast(s => { s.mediation.adSeconds = 5f; s.mediation.closeLockSeconds = 2f; }));
        StepUntilRewardedReady();
        int runs = 0, rewards = 0;
        MediationSdk.Rewarded.OnAdReceivedRewardEvent += (_, _, _) => rewards++;
        AdsManager.Instance.ShowRewardAds(() => runs++);
        // 1.9 s is just inside the 2 s lock. Another 0.2 s makes 2.1 s, past the lock but short of
        // the 5 s advertisement; another 3.2 s makes 5.1 s, past its end.
        Host.StepSeconds(1.9f, Dt);
        Assert.False(CloseButton!.Press(), "the close worked during its lock");
        Host.StepSeconds(watched ? 3.2f : 0.2f, Dt);
        Assert.True(CloseButton!.Press());
        Host.Step(2, Dt);
        Assert.Equal((1, watched ? 1 : 0), (runs, rewards));
        Assert.Contains(PlatformLog.ReadLines(), l => l.EndsWith(watched ? "granted" : "not granted: closed before the end"));
    }

    [Fact]
    public void Not_ready_shows_the_toast_and_never_runs_the_action()
    {
        StartAds(Fast(s => s.mediation.fill = false));
        int runs = 0;
        AdsManager.Instance.ShowRewardAds(() => runs++);
        Assert.Equal("Ads not ready", ToastText);
        Host.StepSeconds(2, Dt);
        Assert.Equal(0, runs);
        Assert.False(MaxAdsManager.Instance.adsIsShowing);
        Assert.Null(CloseButton);
    }

    [Fact]
    public void The_action_runs_once_at_the_end_of_the_frame_the_ad_closes_in_and_app_open_stays_held_five_seconds()
    {
        StartAds(Fast());
        StepUntilRewardedReady();
        int runs = 0, runFrame = -1;
        AdsManager.Instance.ShowRewardAds(() => { runs++; runFrame = GameTime.FrameCount; });
        Assert.True(MaxAdsManager.Instance.adsIsShowing);
        Assert.Equal("", ToastText);

        int hiddenFrame = -1;
        bool ranBeforeLateUpdate = false;
        // Notes the frame of the close; the action must still be pending while the event's
        // handlers run.
        MediationSdk.Rewarded.OnAdHiddenEvent += (_, _) => { hiddenFrame = GameTime.FrameCount; Assert.Equal(0, runs); };
        // The probe looks at the run count during the late updates of the closing frame. A count
        // above zero there would mean the action ran too early in the frame.
        new SceneObject("Probe").AddComponent<LateProbe>(p => p.OnLate = () => { if (GameTime.FrameCount == hiddenFrame) ranBeforeLateUpdate = runs > 0; });

        WatchAndClose();
        // The close leaves the action waiting; the next step runs it, with the same frame count as
        // the hidden event.
        Assert.Equal(0, runs);
        Host.Step(1, Dt);
        Assert.Equal(1, runs);
        Assert.Equal(hiddenFrame, runFrame);
        Assert.False(ranBeforeLateUpdate, "the action ran before that frame's late updates");
        Assert.Null(MaxAdsManager.Instance.onComplete);

        var closedAt = GameTime.Time;
        // The hold outlives the close by five seconds of game time: it is still set after 4.9 s
        // and gone after 5.1 s. The range up to 5.2 leaves room for whole frames.
        Host.StepSeconds(4.9f, Dt);
        Assert.True(MaxAdsManager.Instance.adsIsShowing);
        Host.StepSeconds(0.2f, Dt);
        Assert.False(MaxAdsManager.Instance.adsIsShowing);
        Assert.InRange(GameTime.Time - closedAt, 5.0, 5.2);
        Assert.Equal(1, runs);
        Assert.True(MediationSdk.Rewarded.IsReady(MaxKeys.rewardedID), "the close did not load the next advertisement");
    }

    [Fact]
    public void With_time_stopped_the_hold_lasts_until_time_runs_again()
    {
        StartAds(Fast());
        StepUntilRewardedReady();
        AdsManager.Instance.ShowRewardAds(null);
        WatchAndClose();
        Host.Step(2, Dt);
        // The hold counts scaled time, so ten seconds of steps at TimeScale 0 use up none of it
        // and it can end only once time runs again.
        GameTime.TimeScale = 0;
        Host.StepSeconds(10, Dt);
        Assert.True(MaxAdsManager.Instance.adsIsShowing);
        GameTime.TimeScale = 1;
        Host.StepSeconds(5.1f, Dt);
        Assert.False(MaxAdsManager.Instance.adsIsShowing);
    }

    [Fact]
    public void A_refused_request_followed_by_a_shown_one_runs_only_the_second_action()
    {
        StartAds(Fast(s => s.mediation.loadSeconds = 1f));
        int a = 0, b = 0;
        // The one-second load makes this request come too early. Its action must be dropped with
        // the refusal; if it were kept, closing the second advertisement could run it and a would
        // be 1.
        AdsManager.Instance.ShowRewardAds(() => a++);
        Assert.Equal("Ads not ready", ToastText);
        StepUntilRewardedReady();
        AdsManager.Instance.ShowRewardAds(() => b++);
        WatchAndClose();
        Host.Step(2, Dt);
        Assert.Equal((0, 1), (a, b));
    }

    [Fact]
    public void A_display_failure_reloads_runs_nothing_shows_no_toast_and_releases_the_hold()
    {
        StartAds(Fast(s => s.mediation.failToDisplay = true));
        StepUntilRewardedReady();
        int runs = 0;
        AdsManager.Instance.ShowRewardAds(() => runs++);
        Host.Step(1, Dt);
        Assert.False(MaxAdsManager.Instance.adsIsShowing);
        Assert.Null(CloseButton);
        Assert.Equal("", ToastText);
        // Ready again means the failure led to another load. The six seconds that follow are
        // longer than the five-second hold after a normal close, so an action that ran late would
        // still be counted.
        StepUntilRewardedReady();
        Host.StepSeconds(6, Dt);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Failed_loads_retry_after_doubling_waits_capped_at_64_seconds_and_a_success_starts_over()
    {
        var failedAt = new List<double>();
        // The handler goes in through StartAds because the first failure has to be caught: without
        // it the measured waits would begin at 4 instead of 2.
        StartAds(Fast(s => { s.mediation.fill = false; s.mediation.loadSeconds = 0f; }),
            () => MediationSdk.Rewarded.OnAdLoadFailedEvent += (_, _) => failedAt.Add(GameTime.Time));
        // The waits add up to 190 s, with one second to spare. That gives eight failures, hence
        // seven gaps and a retry count of 8; rounding removes the frame lengths from the gaps.
        Host.StepSeconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 1, Dt);
        var waits = failedAt.Zip(failedAt.Skip(1), (x, y) => Math.Round(y - x)).ToArray();
        Assert.Equal(new double[] { 2, 4, 8, 16, 32, 64, 64 }, waits.Take(7));
        Assert.Equal(8, MaxAdsManager.Instance.retryAttemptRewarded);

        PlatformSettings.Current.mediation.fill = true;
        // 65 s outlasts the longest wait of 64 s, so the pending retry falls inside it, finds fill
        // and sets the count back to 0.
        Host.StepSeconds(65, Dt);
        Assert.Equal(0, MaxAdsManager.Instance.retryAttemptRewarded);
        Assert.True(MediationSdk.Rewarded.IsReady(MaxKeys.rewardedID));

        // The close asks for the next one; with no fill again the count starts over at a 2 second wait.
        PlatformSettings.Current.mediation.fill = false;
        AdsManager.Instance.ShowRewardAds(null);
        WatchAndClose();
        // Only failures from the close onward count: one for the load it asks for and one 2 s
        // later. The next would come 4 s after that, outside the 3 s stepped here.
        failedAt.Clear();
        Host.StepSeconds(3, Dt);
        Assert.Equal(2, failedAt.Count);
        Assert.Equal(2, Math.Round(failedAt[1] - failedAt[0]));
    }

    [Fact]
    public void In_test_mode_the_action_runs_inside_the_call_and_no_ad_is_shown()
    {
        // With no fill an ordinary request would be refused, so a run of the action shows that
        // isTest goes past the readiness check.
        StartAds(Fast(s => s.mediation.fill = false));
        AdsManager.Instance.isTest = true;
        int runs = 0;
        AdsManager.Instance.ShowRewardAds(() => runs++);
        Assert.Equal(1, runs);
        Assert.Equal("", ToastText);
        Assert.False(MaxAdsManager.Instance.adsIsShowing);
    }

    [Fact]
    public void The_impression_and_its_revenue_go_to_the_platform_log()
    {
        StartAds(Fast(s => s.mediation.revenuePerAd = 0.02));
        StepUntilRewardedReady();
        AdsManager.Instance.ShowRewardAds(null);
        Assert.Contains(PlatformLog.ReadLines(), l => l.Contains("impression rewarded") && l.Contains("revenue=0.02 USD"));
    }

    /// <summary>
    /// Gives a test a hook into the late-update phase of a frame, which stepping Host from outside
    /// cannot reach.
    /// </summary>
    private sealed class LateProbe : Component
    {
        public Action? OnLate;
        protected override void LateUpdate() => OnLate?.Invoke();
    }
}
