namespace Platform.MobileAds;

/// <summary>One advertisement request of the mobile-ads stand-in. A plain request is personalised; the game asks for
/// non-personalised advertisements while the user has not consented.</summary>
public sealed class AdRequest
{
    /// <summary>Ask for advertisements chosen without the user's data.</summary>
    public bool NonPersonalizedAds { get; init; }
}
