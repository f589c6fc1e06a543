/*
 * Keeps a rewarded advertisement loading for the next request and turns SDK events into the
 * manager's state. OnSdkInitialized subscribes the handlers through InitializeRewardedAds; after
 * that a failed load, a close or a failed display leads to a new load. The close, not the reward
 * event, runs the action that ShowRewardedAds stored in onComplete. The adsIsShowing flag set by
 * that method is released here, after a delay on a close and at once on a failed display.
 */
using Platform.Mediation;

namespace Game.Ads;

// The SDK's listeners: rewarded loading, retry and close, the medium rectangle's (all quiet), and the app-open path.
public partial class MaxAdsManager
{
    /// <summary>Longest wait between rewarded load retries is 2^6 = 64 seconds.</summary>
    public const int MaxRetryExponent = 6;

    /// <summary>
    /// Subscribes before the first load so that its outcome finds the handlers. A second call
    /// without a removal in between would add them again, and one close would then start CloseStep
    /// twice.
    /// </summary>
    public void InitializeRewardedAds()
    {
        var r = MediationSdk.Rewarded;
        r.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        r.OnAdLoadFailedEvent += OnRewardedAdLoadFailedEvent;
        r.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        r.OnAdClickedEvent += OnRewardedAdClickedEvent;
        r.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        r.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        r.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        r.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => MediationSdk.Rewarded.Load(MaxKeys.rewardedID);

    /// <summary>Seconds before the next rewarded load after <paramref name="failuresInARow"/> failures: 2, 4 .. 64, then 64.</summary>
    public static float RetryDelaySeconds(int failuresInARow) => MathF.Pow(2, Math.Min(MaxRetryExponent, failuresInARow));

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttemptRewarded = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        // Counted before the delay is computed, so the first failure waits 2 seconds and the third
        // 8; a successful load sets the count back to 0.
        retryAttemptRewarded++;
        StartRoutine(DelayCallback(RetryDelaySeconds(retryAttemptRewarded), LoadRewardedAd));
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo) => StartRoutine(DelayCloseAds(CloseStep));

    // Runs at the end of the frame of the close, after that frame's updates.
    private void CloseStep()
    {
        LoadRewardedAd();
        onComplete?.Invoke();
        // Emptied after the call, so a stored action does not run again on a later close.
        onComplete = null;
        StartRoutine(DelayCallback(HoldAfterCloseSeconds, () => adsIsShowing = false));
    }

    /// <summary>
    /// The stored action is not run: it stays in the slot until the next ShowRewardedAds replaces
    /// it.
    /// </summary>
    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        LoadRewardedAd();
        // Nothing else would ever release the hold, so app-open advertisements would stay off for the whole run.
        adsIsShowing = false;
    }

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo) { }

    private void OnMRecAdLoadedEvent(string adUnitId, AdInfo adInfo) { }
    private void OnMRecAdLoadFailedEvent(string adUnitId, AdError error) { }
    private void OnMRecAdClickedEvent(string adUnitId, AdInfo adInfo) { }
    private void OnMRecAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) { }
    private void OnMRecAdExpandedEvent(string adUnitId, AdInfo adInfo) { }
    private void OnMRecAdCollapsedEvent(string adUnitId, AdInfo adInfo) { }

    /// <summary>
    /// OnDestroy calls this even if the SDK never started; removing a handler that was not added
    /// does nothing. Keep the list matched with InitializeRewardedAds, or the SDK would go on
    /// calling a destroyed manager.
    /// </summary>
    public void RemoveListenerRewardedAds()
    {
        var r = MediationSdk.Rewarded;
        r.OnAdLoadedEvent -= OnRewardedAdLoadedEvent;
        r.OnAdLoadFailedEvent -= OnRewardedAdLoadFailedEvent;
        r.OnAdDisplayedEvent -= OnRewardedAdDisplayedEvent;
        r.OnAdClickedEvent -= OnRewardedAdClickedEvent;
        r.OnAdHiddenEvent -= OnRewardedAdHiddenEvent;
        r.OnAdDisplayFailedEvent -= OnRewardedAdFailedToDisplayEvent;
        r.OnAdReceivedRewardEvent -= OnRewardedAdReceivedRewardEvent;
        r.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
    }

    public void RemoveListenerMRec()
    {
        var m = MediationSdk.Mrec;
        m.OnAdLoadedEvent -= OnMRecAdLoadedEvent;
        m.OnAdLoadFailedEvent -= OnMRecAdLoadFailedEvent;
        m.OnAdClickedEvent -= OnMRecAdClickedEvent;
        m.OnAdRevenuePaidEvent -= OnMRecAdRevenuePaidEvent;
        m.OnAdExpandedEvent -= OnMRecAdExpandedEvent;
        m.OnAdCollapsedEvent -= OnMRecAdCollapsedEvent;
    }

    /// <summary>
    /// The flag is cleared before showing, so while it is false a call goes to Load even when an
    /// advertisement is ready. A call that finds none ready only requests one; nothing is shown
    /// when that load ends.
    /// </summary>
    public void ShowOpenAds(string adsID)
    {
        if (MediationSdk.AppOpen.IsReady(adsID) && appOpenShow)
        {
            appOpenShow = false;
            MediationSdk.AppOpen.Show(adsID);
        }
        else MediationSdk.AppOpen.Load(adsID);
    }

    public void InitializeOpenAds(string adUnitId)
    {
        MediationSdk.AppOpen.OnAdHiddenEvent += OnAppOpenDismissedEvent;
        MediationSdk.AppOpen.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
    }

    private void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) { }

    public void RemoveListenerAppOpenAds()
    {
        MediationSdk.AppOpen.OnAdHiddenEvent -= OnAppOpenDismissedEvent;
        MediationSdk.AppOpen.OnAdRevenuePaidEvent -= OnAdRevenuePaidEvent;
    }
}
