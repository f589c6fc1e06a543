using Hearth.Diagnostics;
using Platform.Common;

namespace Platform.Consent;

/// <summary>
/// Stand-in for the consent SDK's consent information: an asynchronous update that tells whether a form is
/// required (settings: <c>consent.required</c>, a debug geography overrides it), and whether advertisements may
/// be requested. Known only for the current run.
/// </summary>
public static class ConsentInformation
{
    /// <summary>The consent state of this run.</summary>
    public static ConsentStatus ConsentStatus { get; internal set; }

    /// <summary>Whether the user accepted the form (meaningful once <see cref="ConsentStatus"/> is Obtained).</summary>
    internal static bool Accepted { get; set; }

    /// <summary>True when no consent is needed, or the user accepted the form.</summary>
    public static bool CanRequestAds() => ConsentStatus == ConsentStatus.NotRequired || (ConsentStatus == ConsentStatus.Obtained && Accepted);

    /// <summary>Forgets any consent given (test mode).</summary>
    public static void Reset()
    {
        ConsentStatus = ConsentStatus.Unknown;
        Accepted = false;
        PlatformLog.Append("consent", "consent information reset");
    }

    /// <summary>Updates the consent information; <paramref name="onComplete"/> is called in a later frame with
    /// null on success or the error the settings ask for.</summary>
    public static void Update(ConsentRequestParameters parameters, Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(onComplete);
        var settings = PlatformSettings.Current.consent;
        PlatformPump.Post(settings.updateSeconds, () =>
        {
            if (!string.IsNullOrEmpty(settings.updateError)) { onComplete(new FormError(1, settings.updateError)); return; }
            if (ConsentStatus != ConsentStatus.Obtained)
            {
                var required = parameters.DebugSettings?.DebugGeography switch
                {
                    DebugGeography.EEA => true,
                    DebugGeography.NotEEA => false,
                    _ => settings.required,
                };
                ConsentStatus = required ? ConsentStatus.Required : ConsentStatus.NotRequired;
            }
            Log.Info($"Consent information updated: {ConsentStatus}.");
            onComplete(null);
        });
    }

    internal static void ResetRun() { ConsentStatus = ConsentStatus.Unknown; Accepted = false; }
}
