namespace Platform.Consent;

/// <summary>What the consent stand-in knows about the user's consent.</summary>
public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    /// <summary>The user answered the form; see <see cref="ConsentInformation.CanRequestAds"/> for the answer.</summary>
    Obtained,
}
