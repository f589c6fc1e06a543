using Tavrix.Framework;

namespace Game.Ads;

/// <summary>The game's advertising façade, kept across scene loads.</summary>
public class AdsManager : SingletonDontDestroy<AdsManager>
{
    /// <summary>Shows the one medium rectangle advertisement. Does nothing until the mediation manager is in.</summary>
    public void ShowMrecAds() { }

    /// <summary>
    /// Asks for a rewarded advertisement; <paramref name="onComplete"/> runs only after one was watched.
    /// Until the mediation manager is in no advertisement is ever ready, so it never runs.
    /// </summary>
    public void ShowRewardAds(Action? onComplete) { }
}
