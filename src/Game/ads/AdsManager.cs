using Tavrix.Framework;

namespace Game.Ads;

/// <summary>The game's advertising façade, kept across scene loads.</summary>
public class AdsManager : SingletonDontDestroy<AdsManager>
{
    /// <summary>Shows the one medium rectangle advertisement. Does nothing until the mediation manager is in.</summary>
    public void ShowMrecAds() { }
}
