using Tavrix.Framework;

namespace Game.Data;

/// <summary>The advertising unit-id lists, which the remote configuration may replace.</summary>
[Serializable]
public class RemotePrefs : BasePrefs
{
    /// <summary>The built-in lists (fresh on every read) and the test of an id that can be loaded. They are install
    /// settings of the ads side, which supplies them when the game's code loads; the record reads no settings itself.</summary>
    public sealed record BuiltInIds(Func<List<string>> OpenAds, Func<List<string>> InterstitialNoVideo, Func<string?, bool> IsUsable);

    /// <summary>What an absent or empty list falls back to at load; without the ads side, no ids.</summary>
    public static BuiltInIds BuiltIn { get; set; } = new(() => new(), () => new(), id => !string.IsNullOrWhiteSpace(id));

    public int is_show_ads = 1;
    // Left empty: the load puts the built-in list in an empty one.
    public List<string> open_ads_ids = new();
    public List<string> interstitial_no_video_ids = new();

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
        var builtIn = BuiltIn;
        open_ads_ids = Clean(open_ads_ids, builtIn);
        if (open_ads_ids.Count == 0) open_ads_ids = builtIn.OpenAds();
        interstitial_no_video_ids = Clean(interstitial_no_video_ids, builtIn);
        if (interstitial_no_video_ids.Count == 0) interstitial_no_video_ids = builtIn.InterstitialNoVideo();
    }

    private static List<string> Clean(List<string>? ids, BuiltInIds builtIn) => (ids ?? new List<string>()).Where(id => builtIn.IsUsable(id)).ToList();
}
