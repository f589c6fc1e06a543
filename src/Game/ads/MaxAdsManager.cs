using System.Collections;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Routines;
using Hearth.Time;
using Platform.Mediation;
using Platform.Social;
using Tavrix.Framework;

namespace Game.Ads;

/// <summary>
/// Drives the mediation SDK: sets up rewarded advertisements and the medium rectangle once the SDK has started,
/// reloads rewarded advertisements with a growing delay after failures, runs the caller's action after a close,
/// and holds app-open advertisements back (<see cref="adsIsShowing"/>) while a full-screen one is up and for
/// 5 seconds after. Also starts the social SDK. Belongs in the boot scene: it must run its first frame before
/// the SDK reports its start.
/// </summary>
public partial class MaxAdsManager : SingletonDontDestroy<MaxAdsManager>
{
    /// <summary>Seconds of scaled time app-open advertisements stay held after a rewarded close.</summary>
    public const float HoldAfterCloseSeconds = 5f;

    public int retryAttemptRewarded;
    public Action? onComplete;
    public bool appOpenShow = true;
    public bool adsIsShowing;

    private bool appActivated;

    protected override void Start()
    {
        adsIsShowing = false;
        MediationSdk.SetHasUserConsent(PrivacyConsent.Granted);
        MediationSdk.OnSdkInitializedEvent += OnSdkInitialized;
        PrivacyConsent.Changed += OnConsentChanged;
        if (SocialSdk.IsInitialized) { ActivateApp(); return; }
        SocialSdk.Init(InitCallback, OnHideUnity);
    }

    // The app activation is a social event: sent only with consent, so a later yes sends it then.
    private void ActivateApp()
    {
        if (appActivated || !PrivacyConsent.Granted || !SocialSdk.IsInitialized) return;
        appActivated = true;
        SocialSdk.ActivateApp();
    }

    private void OnConsentChanged()
    {
        if (this.IsAlive()) ActivateApp();
    }

    private void OnSdkInitialized()
    {
        var gate = UMPManager.Instance;
        if (gate.IsAlive()) gate.isLoading = true;
        InitializeRewardedAds();
        InitializeMRecAds(MaxKeys.mRecID);
    }

    public void InitCallback()
    {
        if (SocialSdk.IsInitialized)
        {
            ActivateApp();
            SocialSdk.AutoLogAppEventsEnabled = false;
            Log.Info("Initialize the Facebook SDK");
        }
        else Log.Info("Failed to Initialize the Facebook SDK");
    }

    // The social SDK's own overlay stops the game while it covers it.
    private static void OnHideUnity(bool isGameShown) => GameTime.TimeScale = isGameShown ? 1f : 0f;

    /// <summary>Stores <paramref name="onComplete"/> in the single slot, then shows a rewarded advertisement if one is
    /// ready, else runs <paramref name="callBack"/>.</summary>
    public void ShowRewardedAds(Action? onComplete, Action? callBack)
    {
        this.onComplete = onComplete;
        if (MediationSdk.Rewarded.IsReady(MaxKeys.rewardedID))
        {
            MediationSdk.Rewarded.Show(MaxKeys.rewardedID);
            adsIsShowing = true;
        }
        else callBack?.Invoke();
    }

    public void ShowMRec() => MediationSdk.Mrec.Show(MaxKeys.mRecID);

    public void HideMRec() => MediationSdk.Mrec.Hide(MaxKeys.mRecID);

    public void InitializeMRecAds(string adUnitId)
    {
        var anchor = SetPositionAds.Instance;
        var p = anchor.IsAlive() ? anchor.GetUIPositionOnScreen() : System.Numerics.Vector2.Zero;
        if (!anchor.IsAlive()) Log.Warning("No SetPositionAds anchor is alive; the medium rectangle goes to the screen corner.");
        var at = TopLeftUnits(p);
        MediationSdk.Mrec.Create(adUnitId, at.X, at.Y);
        var m = MediationSdk.Mrec;
        m.OnAdLoadedEvent += OnMRecAdLoadedEvent;
        m.OnAdLoadFailedEvent += OnMRecAdLoadFailedEvent;
        m.OnAdClickedEvent += OnMRecAdClickedEvent;
        m.OnAdRevenuePaidEvent += OnMRecAdRevenuePaidEvent;
        m.OnAdExpandedEvent += OnMRecAdExpandedEvent;
        m.OnAdCollapsedEvent += OnMRecAdCollapsedEvent;
    }

    /// <summary>Moves a created medium rectangle onto the anchor's present place (after the window was resized).</summary>
    public void UpdateMRecPosition()
    {
        var anchor = SetPositionAds.Instance;
        if (!anchor.IsAlive() || MediationSdk.Mrec.PositionOf(MaxKeys.mRecID) == null) return;
        var at = TopLeftUnits(anchor.GetUIPositionOnScreen());
        MediationSdk.Mrec.UpdatePosition(MaxKeys.mRecID, at.X, at.Y);
    }

    // The SDK places the rectangle in density-independent units from the screen's top-left; the anchor's point is in
    // pixels from the bottom-left.
    private static System.Numerics.Vector2 TopLeftUnits(System.Numerics.Vector2 fromBottomLeft)
    {
        var d = MediationSdk.ScreenDensity;
        return new(fromBottomLeft.X / d, (Screen.Height - fromBottomLeft.Y) / d);
    }

    public IEnumerator DelayCloseAds(Action? callback)
    {
        yield return WaitForEndOfFrame.Instance;
        callback?.Invoke();
    }

    public IEnumerator DelayCallback(float time, Action? callback)
    {
        yield return new WaitForSeconds(time);
        callback?.Invoke();
    }

    protected override void OnApplicationPause(bool paused) { }

    protected override void OnDestroy()
    {
        RemoveListenerRewardedAds();
        RemoveListenerAppOpenAds();
        MediationSdk.OnSdkInitializedEvent -= OnSdkInitialized;
        PrivacyConsent.Changed -= OnConsentChanged;
    }
}
