using System.Runtime.CompilerServices;
using Game.Data;
using Hearth.Diagnostics;
using Platform.Common;

namespace Game.Ads;

/// <summary>
/// The built-in app-open and no-video interstitial unit-id lists, used when the saved lists are empty: three
/// entries each, all the same unit id. The ids are install settings (the platform settings file), not code; when
/// none is configured the lists are empty, so nothing is loaded and no made-up id reaches the save.
/// </summary>
public static class AdmobAdsIDDefault
{
    /// <summary>The id older builds wrote into saves when none was configured; dropped wherever it is read.</summary>
    public const string PlaceholderUnitId = "unset-unit-id";

    private static bool warned;

#pragma warning disable CA2255 // the save document may be loaded before any advertising code runs
    [ModuleInitializer]
    internal static void SupplyTheSave() => RemotePrefs.BuiltIn = new(() => openAdsID, () => interstitialNoVideoAdsID, IsRealId);
#pragma warning restore CA2255

    /// <summary>Three entries, all the configured app-open unit id, or none. A fresh list on every read.</summary>
    public static List<string> openAdsID => Three(PlatformSettings.Current.mobileAds.appOpenUnitId, "app-open");

    /// <summary>Three entries, all the configured no-video interstitial unit id, or none.</summary>
    public static List<string> interstitialNoVideoAdsID => Three(PlatformSettings.Current.mobileAds.interstitialUnitId, "interstitial");

    /// <summary>True for an id that can be loaded (not blank, not the old placeholder).</summary>
    public static bool IsRealId(string? id) => !string.IsNullOrWhiteSpace(id) && id != PlaceholderUnitId;

    private static List<string> Three(string? id, string kind)
    {
        if (IsRealId(id)) return new() { id!, id!, id! };
        if (!warned)
        {
            warned = true;
            Log.Info($"No {kind} unit id is configured in {PlatformSettings.FileName}; the built-in lists stay empty and return advertisements are not loaded.");
        }
        return new();
    }

    internal static void ResetWarning() => warned = false;
}
