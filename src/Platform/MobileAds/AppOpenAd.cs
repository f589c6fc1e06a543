using Platform.Common;

namespace Platform.MobileAds;

/// <summary>An app-open advertisement of the mobile-ads stand-in.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(string adUnitId) : base("app-open", adUnitId) { }

    /// <summary>Loads one for <paramref name="adUnitId"/> with <paramref name="request"/>; <paramref name="callback"/> gets it, or an error, in a later frame.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, MobileAdError?> callback) =>
        Load("app-open", adUnitId, request, PlatformSettings.Current.mobileAds.appOpenFill, () => new AppOpenAd(adUnitId), callback);
}
