using Game.Data;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Storage;
using Platform.Analytics;
using Tavrix.Framework;

namespace Game.Ads;

/// <summary>
/// Starts analytics and fetches the remote configuration once per run, at its first frame: which return
/// advertisement to prefer and the two unit-id lists, which land in the save's remote section.
/// Belongs in the boot scene.
/// </summary>
public class FirebaseManager : SingletonDontDestroy<FirebaseManager>
{
    public const string KeyInterNoVideo = "ads_inter_no_video";
    public const string KeyOpenAdsIds = "open_ads_ids";
    public const string KeyInterstitialIds = "interstitial_no_video_ids";

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public Action? OnFetchRemoteComplete;
    public Dictionary<string, string> remoteConfigDic = new();

    protected override void Start()
    {
        PrivacyConsent.Changed += OnConsentChanged;
        AnalyticsSdk.CheckAndFixDependencies(OnDependencies);
    }

    protected override void OnDestroy() => PrivacyConsent.Changed -= OnConsentChanged;

    // Collection follows the privacy answer: off until the user consents, on from the moment they do.
    private void OnConsentChanged()
    {
        if (this.IsAlive() && dependencyStatus == DependencyStatus.Available && AnalyticsSdk.CollectionEnabled != PrivacyConsent.Granted)
            AnalyticsSdk.SetAnalyticsCollectionEnabled(PrivacyConsent.Granted);
    }

    private void OnDependencies(DependencyStatus status)
    {
        if (!this.IsAlive()) return;
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("fail init firebase");
            return;
        }
        AnalyticsSdk.SetAnalyticsCollectionEnabled(PrivacyConsent.Granted);
        FetchDataAsync();
    }

    /// <summary>Fetches with a cache age of zero, then runs the fetch-complete step.</summary>
    public void FetchDataAsync() => RemoteConfigSdk.FetchAsync(TimeSpan.Zero, FetchComplete);

    private void FetchComplete()
    {
        if (!this.IsAlive()) return;
        if (RemoteConfigSdk.LastFetchStatus == FetchStatus.Success)
            RemoteConfigSdk.ActivateAsync(() =>
            {
                if (!this.IsAlive()) return;
                remoteConfigDic = RemoteConfigSdk.AllValues.ToDictionary(p => p.Key, p => p.Value.StringValue);
                OnFetchRemoteComplete?.Invoke();
            });
        // Read at once from the values in force, without waiting for the activation.
        RemoteConfig.ads_inter_no_video = RemoteConfigSdk.GetValue(KeyInterNoVideo).BooleanValue;
        var remote = DataManager.Instance.RemotePrefs;
        if (ReadList(KeyOpenAdsIds) is { } open) remote.open_ads_ids = open;
        if (ReadList(KeyInterstitialIds) is { } inter) remote.interstitial_no_video_ids = inter;
    }

    // A list applies only when it parses and holds at least one id.
    private static List<string>? ReadList(string key)
    {
        var text = RemoteConfigSdk.GetValue(key).StringValue;
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!Json.TryFromJson<AdsData>(text, out var data, out var error) || data?.ads_ids == null)
        {
            Log.Warning($"The remote value '{key}' is not a unit-id list ({error}); the saved list stays.");
            return null;
        }
        var ids = data.ads_ids.Where(AdmobAdsIDDefault.IsRealId).ToList();
        return ids.Count > 0 ? ids : null;
    }
}
