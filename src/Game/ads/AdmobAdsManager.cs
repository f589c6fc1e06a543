using System.Collections;
using Game.Data;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Routines;
using Hearth.Time;
using Platform.MobileAds;
using Platform.Social;
using Tavrix.Framework;

namespace Game.Ads;

/// <summary>
/// Shows a full-screen advertisement when the player comes back to the game: the no-video interstitial or the
/// app-open one, as the remote configuration prefers. Starts the mobile-ads SDK at its first frame, keeps one of
/// each kind loaded by walking the saved unit-id lists, and lets an app-open advertisement expire 4 hours after
/// its load. Off until the home screen switches it on; held back while a rewarded advertisement is up and for
/// 5 seconds after it.
/// </summary>
public partial class AdmobAdsManager : SingletonDontDestroy<AdmobAdsManager>
{
    /// <summary>Hours an app-open advertisement stays usable after its load.</summary>
    public const double AppOpenLifetimeHours = 4;

    public const string EventAdClick = "EVENT_NAME_AD_CLICK";
    public const string AdTypeParameter = "Ad Type";

    public bool ActiveForeground;
    public Action<bool>? OnComplete;
    public AppOpenAd? appOpenAd;
    public DateTime _expireTime;
    public int currentAppOpenAdsID;
    public int currentTimesLoadOpenAds;
    public int maxTimesLoadOpenAds = 3;
    public int currentInterNoVideoID;
    public bool isLoading_Inter;
    public InterstitialAd? interstitialNotVideo;

    protected override void Awake()
    {
        base.Awake();
        MobileAdsSdk.AppStateChanged += OnAppStateChanged;
    }

    protected override void Start() => MobileAdsSdk.Initialize(() =>
    {
        if (!this.IsAlive()) return;
        OnLoadAppOpenAds();
        OnLoadInterstitialNoVideo();
    });

    protected override void OnDestroy() => MobileAdsSdk.AppStateChanged -= OnAppStateChanged;

    /// <summary>Switches return-to-game advertisements on for the rest of the run.</summary>
    public void SetActiveForeground() => ActiveForeground = true;

    /// <summary>An app-open advertisement is loaded, can be shown and has not expired.</summary>
    public bool IsAdAvailable => appOpenAd != null && appOpenAd.CanShowAd() && GameTime.LocalNow < _expireTime;

    public void OnAppStateChanged(AppState state)
    {
        if (!this.IsAlive() || state != AppState.Foreground || !ActiveForeground || MaxAdsManager.Instance.adsIsShowing) return;
        if (RemoteConfig.ads_inter_no_video) ShowInterNoVideo();
        else if (IsAdAvailable) ShowAppOpenAds();
    }

    /// <summary>Loads the next advertisement of each kind; nothing calls it.</summary>
    public void OnLoadAds() { OnLoadAppOpenAds(); OnLoadInterstitialNoVideo(); }

    /// <summary>The next id of the saved app-open list, or false (and the walk starts over) past its end.</summary>
    public bool GetOpenAdsID(out string id) => Walk(DataManager.Instance.RemotePrefs.open_ads_ids, ref currentAppOpenAdsID, out id);

    /// <summary>The next id of the saved interstitial list, or false (and the walk starts over) past its end.</summary>
    public bool GetInterNoVideoID(out string id) => Walk(DataManager.Instance.RemotePrefs.interstitial_no_video_ids, ref currentInterNoVideoID, out id);

    private static bool Walk(List<string>? ids, ref int position, out string id)
    {
        if (ids != null && position < ids.Count)
        {
            id = ids[position++];
            return true;
        }
        id = "";
        position = 0;
        return false;
    }

    public void OnLoadAppOpenAds()
    {
        if (GetOpenAdsID(out var id)) LoadAppOpenAds(id);
    }

    public void LoadAppOpenAds(string appOpenAdsID)
    {
        if (appOpenAd != null) { appOpenAd.Destroy(); appOpenAd = null; }
        Log.Info("Loading the app open ad.");
        AppOpenAd.Load(appOpenAdsID, PrivacyConsent.AdRequest(), (ad, error) =>
        {
            if (!this.IsAlive()) return;
            if (error != null || ad == null)
            {
                Log.Error("app open ad failed to load an ad with error : " + error);
                AppOpenAdsLoadFailed();
                return;
            }
            Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
            _expireTime = GameTime.LocalNow.AddHours(AppOpenLifetimeHours);
            appOpenAd = ad;
            RegisterEventHandlers(ad);
        });
    }

    private void RegisterEventHandlers(AppOpenAd ad)
    {
        ad.OnAdPaid += ReportPaid;
        ad.OnAdFullScreenContentClosed += () =>
        {
            DropAppOpen(ad);
            OnLoadAppOpenAds();
            StartRoutine(DelayEndOfFrameRealTime(() => OnComplete?.Invoke(true)));
        };
        ad.OnAdFullScreenContentFailed += _ =>
        {
            DropAppOpen(ad);
            OnLoadAppOpenAds();
        };
        ad.OnAdClicked += () => LogClick("OPEN_ADS_DEFAULT");
    }

    private void DropAppOpen(AppOpenAd ad)
    {
        ad.Destroy();
        if (ReferenceEquals(appOpenAd, ad)) appOpenAd = null;
    }

    public void ShowAppOpenAds()
    {
        if (IsAdAvailable) appOpenAd!.Show();
        else OnComplete?.Invoke(false);
    }

    /// <summary>Steps the failed-load count, which goes back to 0 when it would reach the maximum; nothing reads it.</summary>
    public void AppOpenAdsLoadFailed()
    {
        currentTimesLoadOpenAds++;
        if (currentTimesLoadOpenAds >= maxTimesLoadOpenAds) currentTimesLoadOpenAds = 0;
    }

    /// <summary>Reports a paid impression like the advertisements' own listeners; nothing subscribes it.</summary>
    public void OnAdRevenuePaidEvent(AdValue adValue) => ReportPaid(adValue);

    private static void ReportPaid(AdValue value)
    {
        TrackingRevenueConnector.SendRevenue_ToFirebase_Admob(value);
        TrackingRevenueConnector.SendRevenue_ToAppflyer_Admob(value);
    }

    private static void LogClick(string adType)
    {
        if (PrivacyConsent.Granted) SocialSdk.LogAppEvent(EventAdClick, new Dictionary<string, object> { [AdTypeParameter] = adType });
    }

    public IEnumerator DelayEndOfFrameRealTime(Action callback)
    {
        yield return WaitForEndOfFrame.Instance;
        callback();
    }
}
