/*
 * Boots the game into its loading scene under simulated time and checks the bar, the dots, the
 * consent gate and the place of the medium rectangle. Boot works in a fixed order: registration,
 * platform settings, the saved consent state, then the scene and one frame, after which the texts
 * can be read. Tests change the settings through Fast to make the SDK slow, silent or failing. The
 * gate is UMPManager's isLoading: while it is false the bar stands still, and home can follow only
 * after it turns true.
 */
using Game.Ads;
using Game.App;
using Game.App.Scenes;
using Game.Data;
using Hearth.Diagnostics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Platform.Common;
using Platform.Consent;

namespace Game.Tests.App;

public class BootLoadingTests : GameTest
{
    /// <summary>
    /// The elements are looked up at each use, so the same properties work after Relaunch has
    /// replaced the scene.
    /// </summary>
    private static Text Percent => UIQuery.Find<Text>(BootScene.PercentText)!;
    private static Text Dots => UIQuery.Find<Text>(BootScene.LoadingText)!;
    private static Image Bar => UIQuery.Find<Image>(BootScene.BarName)!;

    /// <summary>
    /// Cuts the start-up waits to 0.1 s and applies the change last, so a test can override any of
    /// them.
    /// </summary>
    private static PlatformSettings Fast(Action<PlatformSettings>? change = null)
    {
        var s = new PlatformSettings();
        s.mediation.initSeconds = 0.1f;
        s.consent.updateSeconds = 0.1f;
        s.social.initSeconds = 0.1f;
        change?.Invoke(s);
        return s;
    }

    /// <summary>Boots as a launch after the first one (no consent asked, the gate never closes) unless <paramref name="firstLaunch"/>.</summary>
    private void Boot(bool firstLaunch, PlatformSettings? settings = null, float dt = 1f / 60f)
    {
        GameBoot.RegisterAll();
        PlatformSettings.Use(settings ?? Fast());
        // Both the saved check and the answer must be in place before the scene loads, or the boot
        // would ask for consent as on a first launch.
        if (!firstLaunch) { DataManager.Instance.GamePlayPref.SetCheckUMP(); ConsentInformation.Answer(true); }
        SceneManager.LoadScene(BootScene.Name);
        Host.Step(1, dt);
    }

    [Fact]
    public void The_bar_starts_at_6_percent_and_is_full_in_the_frame_the_loading_time_is_reached()
    {
        Boot(firstLaunch: false);
        Assert.Equal("6%", Percent.Content);
        Assert.True(Bar.FillAmount > LoadingScene.StartFill);

        Relaunch();
        Boot(firstLaunch: false, dt: 0.25f); // 12 frames make the 3 seconds exactly
        var loading = SceneObjectFind<LoadingScene>();
        // Boot has already stepped frame 1, so the eleven steps of this loop end on frame 12,
        // where the 3 seconds are full.
        for (int frame = 1; frame < 12; frame++)
        {
            // The bar covers 0.06 to 1 in even parts. Frame 3 gives 0.06 + 0.94 * 3 / 12 = 0.295,
            // shown as 29% because the cast drops the fraction.
            Assert.Equal((int)((0.06f + 0.94f * frame / 12f) * 100f) + "%", Percent.Content);
            Assert.False(loading.Load!.AllowSceneActivation, $"home allowed at frame {frame}");
            Host.Step(1, 0.25f);
        }
        Assert.Equal("100%", Percent.Content);
        Assert.Equal(1f, Bar.FillAmount);
        Assert.True(loading.Load!.AllowSceneActivation);
        // Activation is only allowed in the full frame; the scene change itself takes one more
        // step.
        Host.Step(1, 0.25f);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void On_a_first_launch_the_bar_stands_still_while_consent_is_asked_and_goes_on_after_the_sdk_starts()
    {
        Boot(firstLaunch: true);
        // By 0.6 s the bar has stopped for the dialog, so the two further seconds must leave both
        // the text and the fill exactly as they were.
        Host.StepSeconds(0.6f);
        var held = Percent.Content;
        float fill = Bar.FillAmount;
        Host.StepSeconds(2f);
        Assert.Equal(held, Percent.Content);
        Assert.Equal(fill, Bar.FillAmount);
        Assert.True(UIQuery.PressButton(ConsentDialog.AcceptButtonName));
        // The SDK needs 0.1 s to start, so 0.3 s is enough to open the gate and let the bar move
        // visibly.
        Host.StepSeconds(0.3f);
        Assert.True(UMPManager.Instance.Required().isLoading);
        Assert.True(Bar.FillAmount > fill, "the bar did not go on from where it stopped");
        Host.StepSeconds(3f);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 576, 1f)]
    [InlineData(1920, 1080, 2f)]
    public void The_medium_rectangle_is_centred_across_the_window(int width, int height, float density)
    {
        Host.Width = width;
        Host.Height = height;
        Host.Step(); // the window has its size before the first scene is built, as on the desktop
        Boot(firstLaunch: false, Fast(s => s.mediation.screenDensity = density));
        Host.StepSeconds(1f); // the SDK reports its start
        var at = Platform.Mediation.MediationSdk.Mrec.PositionOf(MaxKeys.mRecID);
        Assert.NotNull(at);
        // Positions are in dp, so the rectangle's centre is multiplied by the density to get
        // pixels. A 1920 pixel window at density 2 is 960 dp wide: the centre is at 480 dp, or 960
        // pixels.
        float centre = (at!.Value.X + Platform.Mediation.MrecAds.SizeDp.X / 2f) * density;
        Assert.Equal(width / 2f, centre, 1f);
    }

    [Fact]
    public void A_mediation_start_after_the_boot_went_on_still_places_the_rectangle_from_the_boot_anchor()
    {
        // The SDK starts 3 s after the gate has given up waiting. Home is therefore active first,
        // with no rectangle placed, and the 4 s stepped later take in the start.
        Boot(firstLaunch: false, Fast(s => s.mediation.initSeconds = UMPManager.DefaultAnswerTimeoutSeconds + 3f));
        Host.StepSeconds(UMPManager.DefaultAnswerTimeoutSeconds);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
        Assert.Null(Platform.Mediation.MediationSdk.Mrec.PositionOf(MaxKeys.mRecID));
        Host.StepSeconds(4f);
        var at = Platform.Mediation.MediationSdk.Mrec.PositionOf(MaxKeys.mRecID);
        Assert.NotNull(at);
        Assert.Equal(Host.Width / 2f, at!.Value.X + Platform.Mediation.MrecAds.SizeDp.X / 2f, 1f);
        Assert.DoesNotContain(Logs, l => l.Text.Contains("No SetPositionAds anchor is alive"));
    }

    [Fact]
    public void The_loading_text_cycles_one_two_three_and_no_dots_every_half_second()
    {
        Boot(firstLaunch: false);
        var seen = new List<string> { Dots.Content };
        // Five samples half a second apart cover the four texts of the cycle and its return to one
        // dot.
        for (int i = 0; i < 4; i++) { Host.StepSeconds(0.5f); seen.Add(Dots.Content); }
        Assert.Equal(new[] { "Loading.", "Loading..", "Loading...", "Loading", "Loading." }, seen);
    }

    [Theory]
    [InlineData(false, "", true)]       // the SDK never reports its start
    [InlineData(false, "no form", true)] // the form fails, then the SDK stays silent
    [InlineData(true, "", false)]       // the player declines: no ads, no wait
    public void The_gate_never_keeps_the_boot_waiting(bool decline, string formError, bool waits)
    {
        Boot(firstLaunch: true, Fast(s => { s.mediation.initNeverAnswers = true; s.consent.formError = formError; }));
        Host.StepSeconds(1f);
        // A failed form leaves no dialog to press, so only the rows without an error give an
        // answer.
        if (formError == "") Assert.True(UIQuery.PressButton(decline ? ConsentDialog.DeclineButtonName : ConsentDialog.AcceptButtonName));
        Host.StepSeconds(0.5f);
        Assert.Equal(!waits, UMPManager.Instance.Required().isLoading);
        if (waits)
        {
            // The gate's wait began before this point, so stepping its whole length from here
            // passes its end.
            Host.StepSeconds(UMPManager.DefaultAnswerTimeoutSeconds);
            Assert.True(UMPManager.Instance.Required().isLoading, "the gate is still shut after its wait");
            Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("the mediation SDK did not report its start"));
        }
        else Assert.Contains(Logs, l => l.Text.Contains("Consent declined"));
        // Longer than the 3 s loading time, so home is reached however little the bar had filled
        // before.
        Host.StepSeconds(3.5f);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Looks the object up by the component's type name, so it works only for a scene object named
    /// after its component.
    /// </summary>
    private static T SceneObjectFind<T>() where T : Hearth.Core.Component =>
        Hearth.Core.SceneObject.Find(typeof(T).Name)!.GetComponent<T>()!;
}
