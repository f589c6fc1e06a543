using Platform.Common;

namespace Game.Ads;

/// <summary>The mediation unit ids, one per format. They are install settings (the platform settings file), not code.</summary>
public static class MaxKeys
{
    /// <summary>The rewarded unit.</summary>
    public static string rewardedID => PlatformSettings.Current.mediation.rewardedUnitId;

    /// <summary>The medium rectangle unit.</summary>
    public static string mRecID => PlatformSettings.Current.mediation.mrecUnitId;
}
