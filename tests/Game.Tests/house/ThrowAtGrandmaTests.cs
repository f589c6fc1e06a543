using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.House.Characters;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>The first task as a new player meets it: a toy thrown at the grandmother from across the room hits her and counts.</summary>
public class ThrowAtGrandmaTests : GameTest
{
    [Theory]
    [InlineData("Ball", 4.5f)]
    [InlineData("Book", 2f)]
    [InlineData("Book", 4.5f)]
    [InlineData("Pillow", 5f)]
    [InlineData("Vase", 4.5f)]
    [InlineData("Fork", 4f)]
    public void A_toy_thrown_at_her_from_across_the_room_hits_and_counts(string toy, float distance)
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        // She stands still at the living room's west end; the cat faces her down the room.
        var granny = SceneObject.FindWithTag(Keys.Tag_GrandMother)!;
        granny.GetComponent<GrandMotherController>()!.StopAllRoutines();
        granny.GetComponent<NavMeshAgent>()!.IsStopped = true;
        var herAt = new Vector3(-6.4f, 0f, -1.6f);
        granny.Transform.Position = herAt;
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var controller = cat.GetComponent<CharacterController>()!;
        controller.Enabled = false;
        cat.Transform.Position = herAt + new Vector3(distance, 0.02f, 0);
        cat.Transform.EulerAngles = new Vector3(0, -90, 0);
        controller.Enabled = true;
        var look = Vorrel.LookSwipeControl.Instance.Required();
        look.OnEnter();

        // The toy lies on the floor ahead, where the crosshair meets it when the cat looks down.
        SceneObject.Find(toy)!.Transform.Position = cat.Transform.Position + new Vector3(-0.95f, 0.1f, 0);
        look.currentY = 25f;
        Host.StepSeconds(1f);
        Assert.True(UIQuery.PressButton(Keys.ButtonHold), "the crosshair offers the toy");
        Host.StepSeconds(0.6f);
        look.currentY = 0f; // level, on her middle
        Host.StepSeconds(1f);
        Assert.True(UIQuery.PressButton(Keys.ButtonThrow));
        Host.StepSeconds(1f);

        Assert.Equal(1, DataManager.Instance.TaskPrefs.time_main_task);
    }
}
