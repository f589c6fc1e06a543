using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;

namespace Game.Tests.House;

/// <summary>Nothing rolled, kicked or thrown at the flight of stairs comes to rest under it, where no paw reaches.</summary>
public class UnderTheStairsTests : GameTest
{
    // The ramp's foot and slope, as the shell builds them: from half a step before the first step to the landing.
    private static float FootX => HouseLayout.StairBottomX - (HouseLayout.StairTopX - HouseLayout.StairBottomX) / 14f / 2f;
    private static float RampHeight(float x) => (x - FootX) * HouseLayout.UpperY / (HouseLayout.StairTopX - FootX);

    private static bool UnderTheFlight(Vector3 p) =>
        p.X > FootX && p.X < HouseLayout.StairTopX && p.Z > HouseLayout.StairSouthZ && p.Y < RampHeight(p.X) - 0.05f;

    private void LoadHouse()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    // Along the floor into the flight's open side from the hall, at its low end and further up; down the ramp from
    // above; and dropped on the bottom steps.
    public static TheoryData<string, float, float, float, float, float> Entries() => new()
    {
        { "rolled in at the foot", 0.8f, 0.12f, 3.9f, 0f, 4f },
        { "rolled in under the second step", 1.2f, 0.12f, 3.9f, 0f, 4f },
        { "rolled in under the third step", 1.5f, 0.12f, 3.9f, 0f, 4f },
        { "rolled in slanting toward the wall", 0.9f, 0.12f, 3.9f, 1.5f, 4f },
        { "rolled in from the hall's side under the middle", 2.4f, 0.12f, 3.9f, 0f, 5f },
        { "thrown low under the middle", 3.5f, 0.8f, 3.6f, 0f, 6f },
        { "rolled at the foot from the west", 0.2f, 0.12f, 5.2f, 3f, 0f },
        { "dropped on the bottom steps", 1.1f, 0.9f, 5.1f, 0f, 0f },
        { "down the ramp from halfway", 3.3f, 1.8f, 5.1f, -3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_ball_or_the_cockroach_sent_at_the_stairs_never_ends_up_under_them(string how, float x, float y, float z, float vx, float vz)
    {
        LoadHouse();
        var things = new[] { SceneObject.Find("Football").Required(), SceneObject.FindWithTag(Keys.Tag_Cockroach).Required() };
        var stuck = new List<string>();
        foreach (var thing in things)
        {
            var body = thing.GetComponent<Rigidbody>().Required();
            var agent = thing.GetComponent<Hearth.Navigation.NavMeshAgent>();
            if (agent.IsAlive()) agent.Enabled = false; // the cockroach as it flies from the paws
            body.IsKinematic = false;
            thing.Transform.Position = new Vector3(x, y, z);
            body.Velocity = new Vector3(vx, 0, vz);
            Host.StepSeconds(4f);
            if (UnderTheFlight(thing.Transform.Position)) stuck.Add($"{thing.Name} {how}: lies under the flight at {thing.Transform.Position}");
            thing.Transform.Position = new Vector3(-3f, 0.3f, -3f); // out of the next one's way
            body.Velocity = Vector3.Zero;
            Host.Step(2);
        }
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
    }
}
