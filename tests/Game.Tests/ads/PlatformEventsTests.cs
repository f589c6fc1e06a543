/*
 * Checks two rules of the platform layer: callbacks come in a later frame than the request, and
 * the settings file may be missing, partial or broken. The first test picks a call by name, sets
 * its delays to zero and counts callbacks right after the call and again one frame later. The
 * second rewrites the settings file, reloads it and reads PlatformSettings.Current.
 */
using Platform.Common;
using Platform.Consent;
using Platform.Mediation;
using Platform.Social;

namespace Game.Tests.Ads;

public class PlatformEventsTests : AdsTest
{
    public static TheoryData<string> Calls => new() { "init", "load", "show", "consent", "form", "social" };

    // Even with every delay at zero, a stand-in answers in a later frame, never inside the call.
    [Theory]
    [MemberData(nameof(Calls))]
    public void Answers_never_arrive_inside_the_call(string call)
    {
        // With no consent required, the form call can answer without a player pressing a button.
        var zero = Fast(s => { s.mediation.initSeconds = 0; s.mediation.loadSeconds = 0; s.consent.updateSeconds = 0; s.social.initSeconds = 0; s.consent.required = false; });
        int answers = 0;
        Action ask;
        if (call == "init")
        {
            PlatformSettings.Use(zero);
            MediationSdk.OnSdkInitializedEvent += () => answers++;
            ask = MediationSdk.InitializeSdk;
        }
        else if (call is "load" or "show")
        {
            StartAds(zero);
            if (call == "show") StepUntilRewardedReady();
            // Subscribed only after StartAds and the wait for a ready advertisement, so the loads
            // made at start-up are not counted.
            MediationSdk.Rewarded.OnAdLoadedEvent += (_, _) => answers++;
            MediationSdk.Rewarded.OnAdDisplayedEvent += (_, _) => answers++;
            ask = call == "load" ? () => MediationSdk.Rewarded.Load("other-unit") : () => MediationSdk.Rewarded.Show("rewarded-unit");
        }
        else if (call == "consent") { PlatformSettings.Use(zero); ask = () => ConsentInformation.Update(new ConsentRequestParameters(), _ => answers++); }
        else if (call == "form") { PlatformSettings.Use(zero); ask = () => ConsentForm.LoadAndShowConsentFormIfRequired(_ => answers++); }
        else { PlatformSettings.Use(zero); ask = () => SocialSdk.Init(() => answers++, null); }

        Host.Step(1, Dt);
        ask();
        Assert.Equal(0, answers);
        Host.Step(1, Dt);
        Assert.Equal(1, answers);
    }

    [Fact]
    public void A_missing_settings_file_is_written_with_the_defaults_and_a_broken_one_is_ignored()
    {
        PlatformSettings.Reload();
        Assert.True(PlatformSettings.Current.mediation.fill);
        Assert.True(File.Exists(PlatformSettings.FilePath));
        Assert.Contains("\"required\": true", File.ReadAllText(PlatformSettings.FilePath));

        File.WriteAllText(PlatformSettings.FilePath, "{\"mediation\":{\"fill\":false,\"adSeconds\":2}}");
        PlatformSettings.Reload();
        Assert.False(PlatformSettings.Current.mediation.fill);
        // The file names only fill and adSeconds; fields it leaves out keep their defaults.
        Assert.Equal(1f, PlatformSettings.Current.mediation.loadSeconds);
        Assert.True(PlatformSettings.Current.consent.required);

        File.WriteAllText(PlatformSettings.FilePath, "{ not json");
        PlatformSettings.Reload();
        // The last good file had fill set to false, so true here shows that a broken file brings
        // back the defaults and not the previous values.
        Assert.True(PlatformSettings.Current.mediation.fill);
        Assert.Contains(Logs, l => l.Text.Contains("platform_settings.json is not valid"));
    }
}
