namespace Platform.Common;

/// <summary>How the mobile-ads stand-in (app-open and no-video interstitial advertisements) behaves. Times in real seconds.</summary>
public sealed class MobileAdsSettings
{
    /// <summary>The app-open unit id of the built-in list; test ids only, real ones belong to a release's settings.
    /// Empty means none is configured and nothing is loaded.</summary>
    public string appOpenUnitId = "test-app-open-unit";
    /// <summary>The no-video interstitial unit id of the built-in list; empty means none is configured.</summary>
    public string interstitialUnitId = "test-interstitial-unit";
    /// <summary>Seconds from the initialise call to its completion.</summary>
    public float initSeconds = 0.3f;
    /// <summary>Seconds a load takes before it answers.</summary>
    public float loadSeconds = 1f;
    /// <summary>Whether app-open loads find an advertisement.</summary>
    public bool appOpenFill = true;
    /// <summary>Whether interstitial loads find an advertisement.</summary>
    public bool interstitialFill = true;
    /// <summary>Unit ids whose loads always fail, whatever the fill settings say.</summary>
    public List<string> failingUnitIds = new();
    /// <summary>Whether showing a loaded advertisement fails.</summary>
    public bool failToShow;
    /// <summary>Seconds the overlay counts down before its close button works.</summary>
    public float adSeconds = 3f;
    /// <summary>Seconds the window must have been away for its focus coming back to count as a return to the game.</summary>
    public float returnAfterSeconds = 1f;
    /// <summary>Revenue reported per shown advertisement, in millionths of a US dollar (10000 is one cent).</summary>
    public long revenueMicros = 10000;
}
