using Platform.Common;

namespace Platform.MobileAds;

/// <summary>An interstitial advertisement (without video) of the mobile-ads stand-in.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string adUnitId) : base("interstitial", adUnitId) { }

    /// <summary>Loads one for <paramref name="adUnitId"/> with <paramref name="request"/>; <paramref name="callback"/> gets it, or an error, in a later frame.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, MobileAdError?> callback) =>
        Load("interstitial", adUnitId, request, PlatformSettings.Current.mobileAds.interstitialFill, () => new InterstitialAd(adUnitId), callback);
}
