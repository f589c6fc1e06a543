using Hearth.Core;
using Hearth.Diagnostics;
using Platform.Consent;
using Platform.Mediation;
using Platform.MobileAds;

namespace Game.Ads;

/// <summary>
/// The user's privacy answer, the one place the game reads it: without consent (declined, or not given yet)
/// analytics collection stays off, no attribution record or social event is sent, and advertisements are asked
/// for non-personalised. The consent SDK keeps the answer between launches, so a later launch knows it at once.
/// </summary>
public static class PrivacyConsent
{
    static PrivacyConsent() => Engine.AfterReset += () => Changed = null;

    /// <summary>Raised when an answer comes in this run (accepting turns the services on from then).</summary>
    public static event Action? Changed;

    /// <summary>True when the user accepted, or no consent is needed where they are.</summary>
    public static bool Granted => ConsentInformation.CanRequestAds();

    /// <summary>A request for the mobile-ads SDK that carries the answer.</summary>
    public static AdRequest AdRequest() => new() { NonPersonalizedAds = !Granted };

    /// <summary>Hands the answer to the SDKs and to whoever listens, and logs what it means.</summary>
    public static void Apply()
    {
        bool granted = Granted;
        MediationSdk.SetHasUserConsent(granted);
        Log.Info(granted
            ? "Consent given: analytics, attribution and social events are on; advertisements are personalised."
            : "No consent: analytics, attribution and social events stay off; advertisements are asked for non-personalised.");
        Changed?.Invoke();
    }
}
