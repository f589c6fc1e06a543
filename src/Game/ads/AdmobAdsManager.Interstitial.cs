/*
 * Keeps at most one interstitial in interstitialNotVideo and loads another after it closes or
 * fails to show. OnLoadInterstitialNoVideo takes the next saved id, and a failed load calls it
 * again. With three ids and a fresh walk, the call after the third failure finds no id, resets the
 * position and stops until something asks again.
 */
using Hearth.Core;
using Platform.MobileAds;

namespace Game.Ads;

// The no-video interstitial: a failed load moves on to the next id until the walk wraps.
public partial class AdmobAdsManager
{
    public void OnLoadInterstitialNoVideo()
    {
        // Checked before an id is taken, so a call during a load does not use one up.
        if (isLoading_Inter) return;
        if (GetInterNoVideoID(out var id)) LoadInterstitialAd(id);
    }

    public void LoadInterstitialAd(string adUnitID)
    {
        if (interstitialNotVideo != null) { interstitialNotVideo.Destroy(); interstitialNotVideo = null; }
        isLoading_Inter = true;
        InterstitialAd.Load(adUnitID, PrivacyConsent.AdRequest(), (ad, error) =>
        {
            if (!this.IsAlive()) return;
            // Must be cleared before the retry below, which would otherwise return at its first
            // check.
            isLoading_Inter = false;
            if (error != null || ad == null)
            {
                OnLoadInterstitialNoVideo();
                return;
            }
            interstitialNotVideo = ad;
            RegisterEventHandlers(ad);
            RegisterReloadHandler(ad);
        });
    }

    private void RegisterEventHandlers(InterstitialAd ad)
    {
        ad.OnAdPaid += ReportPaid;
        ad.OnAdClicked += () => LogClick("OPEN_ADS_INTERTITIAL");
    }

    private void RegisterReloadHandler(InterstitialAd ad)
    {
        ad.OnAdFullScreenContentFailed += _ =>
        {
            isLoading_Inter = false;
            OnLoadInterstitialNoVideo();
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            ad.Destroy();
            // Clears the field only if it still holds this advertisement, so a newer one is kept.
            if (ReferenceEquals(interstitialNotVideo, ad)) interstitialNotVideo = null;
            OnLoadInterstitialNoVideo();
            OnComplete?.Invoke(true);
        };
    }

    /// <summary>Shows the held interstitial when it can be shown, else the app-open advertisement.</summary>
    public void ShowInterNoVideo()
    {
        if (interstitialNotVideo != null && interstitialNotVideo.CanShowAd()) interstitialNotVideo.Show();
        else ShowAppOpenAds();
    }
}
