using Platform.Consent;
using Platform.Mediation;
using Platform.Social;

namespace Platform.Common;

/// <summary>Resets every stand-in to a fresh run: nothing started, nothing loaded, no listeners, settings read again.</summary>
public static class PlatformServices
{
    /// <summary>Call with the engine reset, as a new launch would start (tests).</summary>
    public static void ResetForTests()
    {
        PlatformPump.Reset();
        PlatformSettings.Reload();
        MediationSdk.Reset();
        ConsentInformation.ResetRun();
        SocialSdk.Reset();
    }
}
