using Game.Services;
using Tavrix.Framework;

namespace Game.Ads;

/// <summary>
/// The one place game code asks for advertisements: rewarded ones, whose completion is reported to the caller,
/// and the medium rectangle that panels show while open. Forwards to <see cref="MaxAdsManager"/>. Kept across scene loads.
/// </summary>
public class AdsManager : SingletonDontDestroy<AdsManager>
{
    /// <summary>Editor switch: rewarded requests complete at once without an advertisement and the medium rectangle
    /// is never shown. Default false.</summary>
    public bool isTest;

    /// <summary>
    /// Asks for a rewarded advertisement. <paramref name="onComplete"/> (may be null) runs at the end of the frame in
    /// which the advertisement closes; when none is ready the "Ads not ready" toast shows and it does not run.
    /// </summary>
    public void ShowRewardAds(Action? onComplete)
    {
        if (isTest)
        {
            onComplete?.Invoke();
            return;
        }
        MaxAdsManager.Instance.ShowRewardedAds(onComplete, NoticationFailAds);
    }

    /// <summary>Shows the medium rectangle (not in test mode).</summary>
    public void ShowMrecAds()
    {
        if (isTest) return;
        MaxAdsManager.Instance.ShowMRec();
    }

    /// <summary>Hides the medium rectangle, test mode or not.</summary>
    public void HideMRec() => MaxAdsManager.Instance.HideMRec();

    private void NoticationFailAds() => ShowNotification.ShowAdsFail();
}
