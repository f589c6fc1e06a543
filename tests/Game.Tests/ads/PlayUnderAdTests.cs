/*
 * Plays the first chapter with a rewarded advertisement over it and checks that the granny and the
 * black cat stand still and that the fish count reaches the disk at the pause. The scene is loaded
 * before the SDK is initialised, and positions are compared across a wait under the advertisement
 * and again after its close.
 */
using System.Numerics;
using Game.Ads;
using Game.Content.Chapter;
using Game.Data;
using Game.House.Animals;
using Game.House.Characters;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;
using Platform.Common;
using Platform.Mediation;

namespace Game.Tests.Ads;

public class PlayUnderAdTests : AdsTest
{
    [Fact]
    public void Under_a_rewarded_advertisement_the_house_stands_still_and_the_game_saves_as_it_pauses()
    {
        // Five seconds outlast the two steps and the four-second wait below, so the advertisement
        // is still up when the positions are compared.
        PlatformSettings.Use(Fast(s => s.mediation.adSeconds = 5f));
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        _ = MaxAdsManager.Instance;
        Host.Step(10);
        MediationSdk.InitializeSdk();
        StepUntilRewardedReady();
        Host.StepSeconds(2f, Dt);
        var granny = GrandMotherController.Instance.Required().Transform;
        var blackCat = BlackCatController.Instance.Required().Transform;

        DataManager.Instance.GameCurrencyPrefs.SetFish(7);
        AdsManager.Instance.ShowRewardAds(null);
        Host.Step(2, Dt);
        Assert.True(Application.IsPaused);
        // The preferences are stored as JSON inside a JSON string, hence the escaped quotes.
        Assert.Contains("\\\"fish\\\":7", File.ReadAllText(Path.Combine(Host.DataDir, "prefs.json")));
        var (g, b) = (granny.Position, blackCat.Position);
        Host.StepSeconds(4f, Dt);
        Assert.Equal(g, granny.Position);
        Assert.Equal(b, blackCat.Position);

        WatchAndClose();
        Host.Step(2, Dt);
        Assert.False(Application.IsPaused);
        Host.StepSeconds(4f, Dt);
        // The distances are added, so one of the two may rest.
        Assert.True(Vector3.Distance(g, granny.Position) + Vector3.Distance(b, blackCat.Position) > 0.1f, "play did not go on after the close");
    }
}
