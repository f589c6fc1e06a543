using System.Runtime.CompilerServices;
using Hearth.Core;
using Platform.Consent;
using Platform.Mediation;
using Platform.Social;

namespace Platform.Common;

/// <summary>Resets every stand-in to a fresh run: nothing started, nothing loaded, no listeners, settings read again.
/// Done with every engine reset, since the stand-ins' objects and listeners belong to the world being dropped.</summary>
public static class PlatformServices
{
#pragma warning disable CA2255 // the stand-ins must follow the engine's resets from the moment they are loaded
    [ModuleInitializer]
    internal static void FollowEngineResets() => Engine.AfterReset += ResetForTests;
#pragma warning restore CA2255

    /// <summary>Call with the engine reset, as a new launch would start (tests).</summary>
    public static void ResetForTests()
    {
        PlatformPump.Reset();
        PlatformSettings.Reload();
        MediationSdk.Reset();
        ConsentInformation.ResetRun();
        SocialSdk.Reset();
        MobileAds.MobileAdsSdk.Reset();
        Analytics.AnalyticsSdk.Reset();
        Analytics.RemoteConfigSdk.Reset();
        Vibration.Vibrator.Clear();
        DataFolderWrites.Reset();
    }
}
