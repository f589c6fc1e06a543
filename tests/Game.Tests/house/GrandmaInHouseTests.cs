/*
 * Loads the chapter, then steps it until the grandmother has come to each patrol stop in list
 * order, failing with her position if one takes too long.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;

namespace Game.Tests.House;

/// <summary>The grandmother in the whole chapter: tagged for the crosshair and walking her patrol through the house.</summary>
public class GrandmaInHouseTests : GameTest
{
    [Fact]
    public void She_reaches_every_stop_of_her_patrol_in_the_house()
    {
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(2);
        var gran = GrandMotherController.Instance.Required();
        Assert.Equal(Keys.Tag_GrandMother, gran.Tag);
        foreach (var stop in PeopleWiring.Patrol)
        {
            float t = 0;
            // Height is left out of the distance, so stops on either floor compare alike.
            while (GrandmaFixture.Flat(gran.Transform.Position, stop.Position) > 0.05f)
            {
                Assert.True(t < 40f, $"she did not reach {stop.Name}; stuck at {gran.Transform.Position}");
                Host.Step(6, 1f / 30f);
                // Six steps of 1/30 s make the 0.2 added below, so the limit is 40 s of game time
                // for each stop.
                t += 0.2f;
            }
        }
    }
}
