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
    /// <summary>Real seconds the gate waits for the mediation start before it lets the boot go on.</summary>
    public const float DefaultAnswerTimeoutSeconds = 10f;
    /// <summary>Real seconds the gate waits for the consent information: the dialog belongs to the boot, so a slow service is
    /// waited for, and only one that stays silent this long lets the boot go on without asking.</summary>
    public const float DefaultConsentTimeoutSeconds = 30f;

    /// <summary>Consent test mode: forgets earlier consent and pretends to be in the European Economic Area.</summary>
    public bool isTest;
    /// <summary>Hashed ids of test devices, passed to the consent SDK in test mode.</summary>
    public List<string> testDeviceHashIDs = new();
    /// <summary>What to do when the check ends; the argument says whether advertisements may be requested.</summary>
    public Action<bool>? complete;
    /// <summary>The boot gate: the loading bar moves only while true. False while the first-launch consent flow runs,
    /// true again once the mediation SDK has started.</summary>
    public bool isLoading = true;
    /// <summary>Real seconds to wait for the mediation start while the gate is closed. Default <see cref="DefaultAnswerTimeoutSeconds"/>.</summary>
    public float answerTimeoutSeconds = DefaultAnswerTimeoutSeconds;
    /// <summary>Real seconds to wait for the consent information; the consent form, which waits for the player, is not
    /// timed. Default <see cref="DefaultConsentTimeoutSeconds"/>.</summary>
    public float consentTimeoutSeconds = DefaultConsentTimeoutSeconds;

    private Routine? answerWatch;

    /// <summary>The first live gate; kept until it is destroyed and another one is made.</summary>
    public static UMPManager? Instance { get => field.Alive(); private set; }

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        // The consent SDK keeps the answer between launches; until there is one, nothing is collected or personalised.
        PrivacyConsent.Apply();
        var prefs = DataManager.Instance.GamePlayPref;
        if (prefs.GetCheckUMP())
        {
            if (AnswerKept)
            {
                MediationSdk.InitializeSdk();
                return;
            }
            // The flag is set before the answer, so a launch closed while the dialog was up would otherwise never ask again.
            Log.Info("The consent question got no answer at an earlier launch; it is asked again.");
        }
        StartRoutine(StartCheckUMP());
        prefs.SetCheckUMP();
    }

    /// <summary>Whether the consent SDK holds an answer from an earlier launch (or knows none is needed).</summary>
    private static bool AnswerKept => ConsentInformation.ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    public IEnumerator StartCheckUMP()
    {
        yield return new WaitForSeconds(FirstLaunchDelaySeconds);
        CheckUMP(canRequestAds =>
        {
            PrivacyConsent.Apply();
            if (canRequestAds) StartMediation();
            // Without the mediation SDK nothing else would release the boot bar, and the game would never leave the boot screen.
            else Release("Consent declined: no rewarded or medium rectangle advertisements this run; the boot goes on.", warn: false);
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
            // The earlier answer is gone: what it had switched on stops until the new one comes.
            PrivacyConsent.Apply();
            request = new ConsentRequestParameters
            {
                DebugSettings = new ConsentDebugSettings { TestDeviceHashedIds = testDeviceHashIDs, DebugGeography = DebugGeography.EEA },
            };
        }
        else request = new ConsentRequestParameters();
        WatchForAnswer("the consent information did not come", consentTimeoutSeconds);
        ConsentInformation.Update(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? consentError)
    {
        // The boot went on without it: the dialog is not put over another scene, and the next launch asks again.
        if (isLoading)
        {
            Log.Info("The consent information came after the boot had gone on; the consent is asked at the next launch.");
            return;
        }
        StopWatching();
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

    // The mediation manager opens the gate when the SDK reports its start; a silent SDK must not keep the boot waiting.
    private void StartMediation()
    {
        MediationSdk.InitializeSdk();
        if (!isLoading) WatchForAnswer("the mediation SDK did not report its start", answerTimeoutSeconds);
    }

    private void WatchForAnswer(string what, float seconds)
    {
        StopWatching();
        answerWatch = StartRoutine(ReleaseAfterTimeout(what, seconds));
    }

    private void StopWatching()
    {
        StopRoutine(answerWatch);
        answerWatch = null;
    }

    private IEnumerator ReleaseAfterTimeout(string what, float seconds)
    {
        yield return new WaitForRealSeconds(seconds);
        answerWatch = null;
        if (!isLoading) Release($"After {seconds:0.#} s {what}; the boot goes on without it.");
    }

    private void Release(string why, bool warn = true)
    {
        StopWatching();
        if (isLoading) return;
        isLoading = true;
        if (warn) Log.Warning(why);
        else Log.Info(why);
    }
}
