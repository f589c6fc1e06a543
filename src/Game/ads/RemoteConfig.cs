using Hearth.Core;

namespace Game.Ads;

/// <summary>The remote settings the game keeps for the run.</summary>
public static class RemoteConfig
{
    /// <summary>Whether a return to the game prefers the no-video interstitial over the app-open advertisement.
    /// True until the remote configuration has been read.</summary>
    public static bool ads_inter_no_video = true;

    static RemoteConfig() => Engine.AfterReset += () => { ads_inter_no_video = true; AdmobAdsIDDefault.ResetWarning(); };
}
