namespace Game.Ads;

/// <summary>
/// The built-in app-open and no-video interstitial unit-id lists, used when the saved lists are empty.
/// The ids are build settings, not code: <see cref="Configure"/> sets them at start-up from the ads
/// settings; until then they hold a placeholder id.
/// </summary>
public static class AdmobAdsIDDefault
{
    public const string PlaceholderUnitId = "unset-unit-id";

    private static string openAdsUnit = PlaceholderUnitId;
    private static string interstitialUnit = PlaceholderUnitId;

    /// <summary>Three entries, all the same app-open unit id. A fresh list on every read, so callers may keep it.</summary>
    public static List<string> openAdsID => new() { openAdsUnit, openAdsUnit, openAdsUnit };

    /// <summary>Three entries, all the same no-video interstitial unit id.</summary>
    public static List<string> interstitialNoVideoAdsID => new() { interstitialUnit, interstitialUnit, interstitialUnit };

    /// <summary>Sets the unit ids from the build's ads settings.</summary>
    public static void Configure(string appOpenUnitId, string interstitialNoVideoUnitId)
    {
        openAdsUnit = string.IsNullOrWhiteSpace(appOpenUnitId) ? PlaceholderUnitId : appOpenUnitId;
        interstitialUnit = string.IsNullOrWhiteSpace(interstitialNoVideoUnitId) ? PlaceholderUnitId : interstitialNoVideoUnitId;
    }
}
