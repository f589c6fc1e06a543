using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.House.Animals;
using Game.Services;
using Game.Tests.Playthrough;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;
using Xunit.Abstractions;

namespace Game.Tests.House;

/// <summary>The parrot in the house can be caught on the wing by a player who follows it with the view and presses Grab.</summary>
public class ParrotCatchTests(ITestOutputHelper output) : GameTest
{
    [Fact]
    public void A_player_who_follows_the_flying_parrot_and_presses_grab_catches_it()
    {
        TaskFixture.Prefs.SetIdMainTaskTest(8);
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var parrot = SceneObject.FindWithTag(Keys.Tag_Parrot).Required().GetComponent<ParrotController>().Required();
        Host.StepUntil(() => parrot.idDestination >= 1, 20f); // up on its round, off the cage's floor
        var player = new ScriptedPlayer(() => Host, output.WriteLine);

        Assert.True(player.GrabMoving(parrot.SceneObject, new Vector3(0, 0.14f, 0), maxSeconds: 45f, onlyInFlight: true), "the parrot was not caught");
        output.WriteLine($"caught at t={Hearth.Time.GameTime.Time:0.0}s, parrot at {parrot.Transform.Position}, leg to {parrot.idDestination}");
        Assert.True(parrot.isArrested);
        Assert.True(CheckBool.isHolding);
    }
}
