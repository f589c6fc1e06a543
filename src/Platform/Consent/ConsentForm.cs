using Platform.Common;

namespace Platform.Consent;

/// <summary>Stand-in for the consent SDK's form: on the desktop a dialog with Accept and Decline.</summary>
public static class ConsentForm
{
    /// <summary>Shows the consent dialog when the consent information says a form is required; otherwise, or once the
    /// user has answered, <paramref name="onDismissed"/> is called in a later frame with null, or with the error the
    /// settings ask for.</summary>
    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        var settings = PlatformSettings.Current.consent;
        if (ConsentInformation.ConsentStatus != ConsentStatus.Required)
        {
            PlatformPump.Post(0, () => onDismissed(null));
            return;
        }
        if (!string.IsNullOrEmpty(settings.formError))
        {
            PlatformPump.Post(0, () => onDismissed(new FormError(2, settings.formError)));
            return;
        }
        ConsentDialog.Open(accepted =>
        {
            ConsentInformation.Answer(accepted);
            PlatformLog.Append("consent", accepted ? "consent accepted" : "consent declined");
            PlatformPump.Post(0, () => onDismissed(null));
        });
    }
}
