using System.Collections;
using Game.Data;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Routines;
using Platform.Consent;
using Platform.Mediation;

namespace Game.Ads;

/// <summary>
/// The consent gate of the boot scene: on the first launch it asks for privacy consent before the mediation SDK
/// starts, holding the boot loading bar (<see cref="isLoading"/>) meanwhile; on later launches it starts the SDK at once.
/// </summary>
public class UMPManager : Component
{
    /// <summary>Seconds of scaled time the first launch waits before asking.</summary>
    public const float FirstLaunchDelaySeconds = 0.5f;

    private static UMPManager? instance;

    /// <summary>Consent test mode: forgets earlier consent and pretends to be in the European Economic Area.</summary>
    public bool isTest;
    /// <summary>Hashed ids of test devices, passed to the consent SDK in test mode.</summary>
    public List<string> testDeviceHashIDs = new();
    /// <summary>What to do when the check ends; the argument says whether advertisements may be requested.</summary>
    public Action<bool>? complete;
    /// <summary>The boot gate: the loading bar moves only while true. False while the first-launch consent flow runs,
    /// true again once the mediation SDK has started.</summary>
    public bool isLoading = true;

    /// <summary>The first live gate; kept until it is destroyed and another one is made.</summary>
    public static UMPManager? Instance => instance.Alive();

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void Start()
    {
        var prefs = DataManager.Instance.GamePlayPref;
        if (prefs.GetCheckUMP())
        {
            MediationSdk.InitializeSdk();
            return;
        }
        StartRoutine(StartCheckUMP());
        prefs.SetCheckUMP();
    }

    public IEnumerator StartCheckUMP()
    {
        yield return new WaitForSeconds(FirstLaunchDelaySeconds);
        CheckUMP(canRequestAds =>
        {
            if (canRequestAds) MediationSdk.InitializeSdk();
            // Without ads nothing else would release the boot bar, and the game would never leave the boot screen.
            else isLoading = true;
        });
    }

    public void CheckUMP(Action<bool> complete)
    {
        this.complete = complete;
        isLoading = false;
        ConsentRequestParameters request;
        if (isTest)
        {
            ConsentInformation.Reset();
            request = new ConsentRequestParameters
            {
                DebugSettings = new ConsentDebugSettings { TestDeviceHashedIds = testDeviceHashIDs, DebugGeography = DebugGeography.EEA },
            };
        }
        else request = new ConsentRequestParameters();
        ConsentInformation.Update(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? consentError)
    {
        if (consentError != null)
        {
            Log.Error(consentError.ToString());
            complete?.Invoke(true);
            return;
        }
        ConsentForm.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null)
            {
                Log.Error(formError.ToString());
                complete?.Invoke(true);
                return;
            }
            var canRequest = ConsentInformation.CanRequestAds();
            Log.Info("ConsentInformation.CanRequestAds: " + (canRequest ? "True" : "False"));
            complete?.Invoke(canRequest);
        });
    }
}
