/*
 * Boots the game's first scene on stepped time and checks how the consent answer decides whether
 * the mediation SDK starts and when the boot bar may go on. Tests put settings in place and load
 * the scene through one helper, advance the host's clock, press the dialog's buttons and then read
 * the gate, the SDK and the logs. Those that need an earlier launch quit the host, relaunch on the
 * same data folder and boot again, so whatever was saved carries over. Time passes only when the
 * host is stepped, so the waits are exact numbers of frames.
 */
using Game.Ads;
using Game.App.Scenes;
using Game.Data;
using Hearth.Diagnostics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Platform.Common;
using Platform.Consent;
using Platform.Mediation;

namespace Game.Tests.Ads;

/// <summary>
/// With the Fast settings the gate's half second plus the 0.1 s consent update is over well before
/// the 1.5 s that many tests wait for the form.
/// </summary>
public class ConsentGateTests : AdsTest
{
    /// <summary>
    /// Settings go in before the scene loads, so the boot starts with them. The one frame stepped
    /// here counts towards later waits: a following 0.4 s ends at 0.45 s.
    /// </summary>
    private void LaunchBoot(PlatformSettings settings)
    {
        PlatformSettings.Use(settings);
        SceneManager.Register(BootScene.Name, BootScene.Build);
        SceneManager.LoadScene(BootScene.Name);
        Host.Step(1, Dt);
    }

    /// <summary>
    /// isLoading is true while the bar may move and false while the gate holds it.
    /// </summary>
    private static UMPManager Gate => UMPManager.Instance.Required();
    private static Button? Accept => UIQuery.Find<Button>(ConsentDialog.AcceptButtonName);

    [Fact]
    public void First_launch_holds_the_bar_after_half_a_second_asks_and_releases_it_when_the_sdk_has_started()
    {
        LaunchBoot(Fast());
        Assert.True(DataManager.Instance.GamePlayPref.check_ump);
        // The two waits straddle the half second: 0.45 s after the boot began, then 0.65 s.
        Host.StepSeconds(0.4f, Dt);
        Assert.True(Gate.isLoading, "the bar stopped before half a second");
        Host.StepSeconds(0.2f, Dt);
        Assert.False(Gate.isLoading);
        Host.StepSeconds(1, Dt);
        Assert.NotNull(Accept);
        Assert.False(MediationSdk.IsInitialized);
        Assert.False(Gate.isLoading, "the bar moved while the consent form was up");

        Assert.True(Accept!.Press());
        // Two frames are enough to log the answer, yet the bar must still wait for the SDK; the
        // 0.2 s after them outlasts its 0.1 s start.
        Host.Step(2, Dt);
        Assert.Contains(Logs, l => l.Text == "ConsentInformation.CanRequestAds: True");
        Assert.False(Gate.isLoading, "the bar moved before the mediation SDK had started");
        Host.StepSeconds(0.2f, Dt);
        Assert.True(MediationSdk.IsInitialized);
        Assert.True(Gate.isLoading);
        Assert.Null(Accept);
    }

    [Fact]
    public void The_form_speaks_the_saved_language()
    {
        DataManager.Instance.GamePlayPref.SetLanguageName("German");
        LaunchBoot(Fast());
        Host.StepSeconds(1.5f, Dt);
        Assert.Equal("Deine Privatsphäre", UIQuery.Find<Text>("ConsentTitle").Required().Content);
        Assert.Equal("Ablehnen", UIQuery.Find<Text>(ConsentDialog.DeclineButtonName + "Label").Required().Content);
    }

    /// <summary>
    /// The bar's release cannot depend on the SDK alone, since after a refusal it never starts.
    /// </summary>
    [Fact]
    public void Declining_starts_no_ads_but_lets_the_boot_screen_go_on()
    {
        LaunchBoot(Fast());
        Host.StepSeconds(1.5f, Dt);
        Assert.True(UIQuery.PressButton(ConsentDialog.DeclineButtonName));
        Host.StepSeconds(1, Dt);
        Assert.Contains(Logs, l => l.Text == "ConsentInformation.CanRequestAds: False");
        Assert.False(MediationSdk.IsInitialized);
        Assert.True(Gate.isLoading);
    }

    [Theory]
    [InlineData("", "", false)]         // no form required: straight through
    [InlineData("offline", "", true)]   // update fails: logged, ads started anyway
    [InlineData("", "no form", true)]   // form fails: logged, ads started anyway
    public void Without_a_form_to_answer_the_sdk_is_started(string updateError, string formError, bool loggedError)
    {
        // A form is required only in the rows that set an error, so those rows reach the failure
        // instead of skipping the form.
        LaunchBoot(Fast(s => { s.consent.required = updateError != "" || formError != ""; s.consent.updateError = updateError; s.consent.formError = formError; }));
        Host.StepSeconds(1.5f, Dt);
        Assert.Null(Accept);
        Assert.True(MediationSdk.IsInitialized);
        Assert.True(Gate.isLoading);
        // No row sets both errors, so joining them gives the one text to look for, such as
        // "offline".
        Assert.Equal(loggedError, Logs.Any(l => l.Level == LogLevel.Error && l.Text.Contains(updateError + formError)));
        if (!loggedError) Assert.Contains(Logs, l => l.Text == "ConsentInformation.CanRequestAds: True");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_later_launch_starts_the_sdk_at_once_with_the_kept_answer_without_asking(bool accepted)
    {
        LaunchBoot(Fast());
        Host.StepSeconds(1.5f, Dt);
        Assert.True(UIQuery.PressButton(accepted ? ConsentDialog.AcceptButtonName : ConsentDialog.DeclineButtonName));
        Host.StepSeconds(1, Dt);
        Host.Quit();
        // The platform log keeps the first run's lines, so their count is taken here to leave them
        // out of the request check below.
        int firstRun = PlatformLog.ReadLines().Length;
        Relaunch();
        // With no start delay, one further frame must be enough for the SDK.
        LaunchBoot(Fast(s => s.mediation.initSeconds = 0f));
        Assert.True(Gate.isLoading);
        Host.Step(1, Dt);
        Assert.True(MediationSdk.IsInitialized);
        Host.StepSeconds(2, Dt);
        Assert.True(Gate.isLoading);
        Assert.Null(Accept);
        Assert.Equal(accepted, MediationSdk.HasUserConsent);
        var requests = PlatformLog.ReadLines().Skip(firstRun).Where(l => l.Contains(" request ")).ToArray();
        // Assert.All passes on an empty list, so this first proves that requests were made.
        Assert.Contains(requests, l => l.Contains("request rewarded"));
        // The leading space matters: "non-personalised" also ends in "personalised", but not in "
        // personalised".
        Assert.All(requests, l => Assert.EndsWith(accepted ? " personalised" : "non-personalised", l));
    }

    [Fact]
    public void A_launch_closed_while_the_dialog_was_up_asks_again()
    {
        LaunchBoot(Fast());
        Host.StepSeconds(1.5f, Dt);
        Assert.NotNull(Accept);
        Host.Quit();
        Relaunch();
        LaunchBoot(Fast());
        // An unanswered form leaves the flag set, so closing the game does not count as an answer.
        Assert.True(DataManager.Instance.GamePlayPref.check_ump);
        Host.StepSeconds(1.5f, Dt);
        Assert.NotNull(Accept);
        Assert.False(MediationSdk.IsInitialized);
        Assert.Contains(Logs, l => l.Text.Contains("asked again"));
    }

    [Fact]
    public void A_slow_consent_service_is_waited_for_in_the_boot_and_the_rectangle_goes_to_the_boot_anchor()
    {
        LaunchBoot(Fast(s => s.consent.updateSeconds = 15f));
        // After 12 s the 15 s update is still pending; 4 s more passes it and brings up the form.
        Host.StepSeconds(12, Dt);
        Assert.False(Gate.isLoading, "the boot went on before the consent was asked");
        Host.StepSeconds(4, Dt);
        Assert.True(Accept!.Press());
        Host.StepSeconds(1, Dt);
        Assert.True(Gate.isLoading);
        var anchor = SetPositionAds.Instance.Required().GetUIPositionOnScreen();
        // The two positions measure height from opposite edges, so Y is flipped: at a height of
        // 720, 500 becomes 220.
        Assert.Equal(new System.Numerics.Vector2(anchor.X, Host.Height - anchor.Y), MediationSdk.Mrec.PositionOf(MaxKeys.mRecID));
    }

    [Fact]
    public void Test_mode_forgets_earlier_consent_and_asks_as_in_the_eea()
    {
        LaunchBoot(Fast(s => s.consent.required = false));
        // Set within the gate's first half second, before it asks. No form is required here, so
        // only test mode can bring one up.
        Gate.isTest = true;
        Gate.testDeviceHashIDs = new List<string> { "hash-1" };
        Host.StepSeconds(1.5f, Dt);
        Assert.NotNull(Accept);
        Assert.Contains(PlatformLog.ReadLines(), l => l.Contains("consent information reset"));
    }

    // The consent SDK still holds an earlier yes when test mode forgets it: until the new answer nothing may be collected.
    [Fact]
    public void Test_mode_turns_collection_and_personalised_requests_off_while_it_asks_again()
    {
        LaunchBoot(Fast());
        Host.StepSeconds(1.5f, Dt);
        Assert.True(UIQuery.PressButton(ConsentDialog.AcceptButtonName));
        Host.StepSeconds(1, Dt);
        Host.Quit();
        Relaunch();
        DataManager.Instance.GamePlayPref.check_ump = false;
        LaunchBoot(Fast());
        Gate.isTest = true;
        // At 0.35 s the gate has not acted, so collection is still on from the earlier yes; the
        // next wait takes it past the reset.
        Host.StepSeconds(0.3f, Dt);
        Assert.True(Platform.Analytics.AnalyticsSdk.CollectionEnabled);
        Host.StepSeconds(1.2f, Dt);
        Assert.NotNull(Accept);
        Assert.False(Platform.Analytics.AnalyticsSdk.CollectionEnabled);
        Assert.False(MediationSdk.HasUserConsent);
    }
}
