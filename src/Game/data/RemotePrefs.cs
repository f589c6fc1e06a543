using Game.Ads;
using Tavrix.Framework;

namespace Game.Data;

/// <summary>The advertising unit-id lists, which the remote configuration may replace.</summary>
[Serializable]
public class RemotePrefs : BasePrefs
{
    public int is_show_ads = 1;
    public List<string> open_ads_ids = AdmobAdsIDDefault.openAdsID;
    public List<string> interstitial_no_video_ids = AdmobAdsIDDefault.interstitialNoVideoAdsID;

    public RemotePrefs() { }

    public RemotePrefs(int is_show_ads, List<string> open_ads_ids, List<string> interstitial_no_video_ids)
    {
        this.is_show_ads = is_show_ads;
        this.open_ads_ids = open_ads_ids;
        this.interstitial_no_video_ids = interstitial_no_video_ids;
    }

    /// <summary>An absent or empty list falls back to the built-in one; the placeholder id older builds saved is dropped.</summary>
    public override void OnLoad()
    {
        open_ads_ids = Clean(open_ads_ids);
        if (open_ads_ids.Count == 0) open_ads_ids = AdmobAdsIDDefault.openAdsID;
        interstitial_no_video_ids = Clean(interstitial_no_video_ids);
        if (interstitial_no_video_ids.Count == 0) interstitial_no_video_ids = AdmobAdsIDDefault.interstitialNoVideoAdsID;
    }

    private static List<string> Clean(List<string>? ids) => (ids ?? new List<string>()).Where(AdmobAdsIDDefault.IsRealId).ToList();
}
