using Platform.Common;

namespace Platform.MobileAds;

/// <summary>An interstitial advertisement (without video) of the mobile-ads stand-in.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string adUnitId) : base("interstitial", adUnitId) { }

    /// <summary>Loads one for <paramref name="adUnitId"/>; <paramref name="callback"/> gets it, or an error, in a later frame.</summary>
    public static void Load(string adUnitId, Action<InterstitialAd?, MobileAdError?> callback) =>
        Load("interstitial", adUnitId, PlatformSettings.Current.mobileAds.interstitialFill, () => new InterstitialAd(adUnitId), callback);
}
