namespace Platform.Common;

/// <summary>How the ad-mediation stand-in behaves. Times in real seconds.</summary>
public sealed class MediationSettings
{
    /// <summary>The mediation SDK key; the stand-in only checks that one is set.</summary>
    public string sdkKey = "";
    /// <summary>Unit id of the rewarded advertisement.</summary>
    public string rewardedUnitId = "rewarded-unit";
    /// <summary>Unit id of the medium rectangle.</summary>
    public string mrecUnitId = "mrec-unit";
    /// <summary>Unit id of the app-open advertisement.</summary>
    public string appOpenUnitId = "app-open-unit";
    /// <summary>Seconds from the initialise call to the SDK-initialised event.</summary>
    public float initSeconds = 0.5f;
    /// <summary>When true, the SDK never reports its start (to try how the game copes with a silent SDK).</summary>
    public bool initNeverAnswers;
    /// <summary>Seconds a load takes before it reports loaded or failed.</summary>
    public float loadSeconds = 1f;
    /// <summary>Whether loads (rewarded, app-open, the medium rectangle) find an advertisement.</summary>
    public bool fill = true;
    /// <summary>Whether showing a loaded full-screen advertisement fails to display.</summary>
    public bool failToDisplay;
    /// <summary>Seconds a full-screen advertisement plays; a rewarded one is watched once they have run.</summary>
    public float adSeconds = 5f;
    /// <summary>Seconds before a rewarded advertisement's close button works; closed before <see cref="adSeconds"/>,
    /// it is not watched and grants no reward.</summary>
    public float closeLockSeconds = 2f;
    /// <summary>Revenue reported per shown advertisement, in US dollars.</summary>
    public double revenuePerAd = 0.01;
    /// <summary>Screen density (pixels per density-independent unit).</summary>
    public float screenDensity = 1f;
}
