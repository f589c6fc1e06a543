using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House.Player;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Xunit.Abstractions;

namespace Game.Tests.House;

/// <summary>
/// Wherever a thrown thing comes down in the house, some spot a cat can get to sees it within its paws' reach: the
/// fork (the flattest) dropped from under the ceiling every metre of both floors.
/// </summary>
public class StrandedPropsTests(ITestOutputHelper output) : WholeGameTest
{
    private const float DropSpacing = 1f;
    private const float ClimbHeight = 1.2f;   // a jump and the step up: what the cat gets onto from its floor
    private static readonly float[] Rings = { 0.5f, 0.9f, 1.4f, 2f };
    private const int RingSpots = 16;
    private const float SettleSeconds = 4f;

    private int Recoveries() => Logs.Count(l => l.Level == LogLevel.Warning && (l.Text.Contains("sank into") || l.Text.Contains("got out of the house")));

    private void LoadHouse()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        DataManager.Instance.GamePlayPref.SetBurglarAlarm();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        foreach (var who in SceneObject.FindAll<Game.House.Characters.BaseCharacterController>().Select(c => c.SceneObject)
            .Concat(SceneObject.FindAll<Game.House.Animals.BaseAnimalController>().Select(a => a.SceneObject)).ToList())
            who.SetActive(false);
        Host.Step(2);
    }

    private static int Solid => ~LayerMask.GetMask("Player");

    private static float FloorOf(float y) => y > HouseLayout.UpperY - 0.5f ? HouseLayout.UpperY : 0f;

    // Room for the cat's body standing there.
    private static bool CatFits(Vector3 feet) =>
        MathF.Abs(feet.X) < HouseLayout.HalfWidth - 0.25f && MathF.Abs(feet.Z) < HouseLayout.HalfDepth - 0.25f
        && Physics.OverlapSphere(feet + new Vector3(0, CatRig.Radius + 0.05f, 0), CatRig.Radius, Solid).Length == 0
        && Physics.OverlapSphere(feet + new Vector3(0, CatRig.Height - CatRig.Radius + 0.02f, 0), CatRig.Radius, Solid).Length == 0;

    // A spot the cat can stand on and climb to, from which the crosshair's ray meets the thing first, within reach
    // and within the look's limits.
    private static bool Reachable(SceneObject thing, float reach)
    {
        var at = thing.Transform.Position;
        float floor = FloorOf(at.Y);
        foreach (float r in Rings)
            for (int i = 0; i < RingSpots; i++)
            {
                float a = MathF.PI * 2f * i / RingSpots;
                var above = new Vector3(at.X + r * MathF.Cos(a), floor + HouseLayout.StoreyHeight - 0.05f, at.Z + r * MathF.Sin(a));
                if (!Physics.Raycast(above, -Vector3.UnitY, out var ground, HouseLayout.StoreyHeight + 0.3f, Solid)) continue;
                if (ground.Point.Y - floor > ClimbHeight || !CatFits(ground.Point)) continue;
                var eye = ground.Point + new Vector3(0, CatRig.EyeHeight, 0);
                var to = at - eye;
                float pitchDown = MathF.Atan2(-to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
                if (to.Length() > reach || pitchDown > Chapter1Scene.LookDownLimit || -pitchDown > Chapter1Scene.LookUpLimit) continue;
                if (Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() + 0.2f, Solid) && hit.Collider.Transform.IsChildOf(thing.Transform))
                    return true;
            }
        return false;
    }

    [Theory]
    [InlineData("Fork")]
    [InlineData("Ball")]
    public void Wherever_a_thrown_thing_comes_down_the_cat_can_get_it_back(string name)
    {
        LoadHouse();
        var thing = SceneObject.Find(name).Required();
        var body = thing.GetComponent<Rigidbody>().Required();
        float reach = SceneObject.FindAll<PlayerController>().Single().distanceHold;
        var stranded = new List<string>();
        int drops = 0;
        foreach (float floor in new[] { 0f, HouseLayout.UpperY })
            for (float x = -HouseLayout.HalfWidth + 0.4f; x < HouseLayout.HalfWidth; x += DropSpacing)
                for (float z = -HouseLayout.HalfDepth + 0.4f; z < HouseLayout.HalfDepth; z += DropSpacing)
                {
                    var from = new Vector3(x, floor + HouseLayout.StoreyHeight - 0.25f, z);
                    if (Physics.OverlapSphere(from, 0.15f, Solid).Length > 0) continue;
                    // Moved while kinematic, so the body takes its new place awake, as a thing let go from the paws.
                    body.IsKinematic = true;
                    thing.Transform.Position = from;
                    body.IsKinematic = false;
                    body.Velocity = new Vector3(1.5f, 0, 1f); // a throw's last drift
                    body.AngularVelocity = Vector3.Zero;
                    body.WakeUp();
                    int given = Recoveries();
                    Host.StepSeconds(SettleSeconds);
                    drops++;
                    // Sunk into the floor or a wall, the house puts it back where the cat last picked it up (here, the
                    // drop's own spot, as no cat did): that is no thing lost.
                    if (Recoveries() > given) continue;
                    if (!Reachable(thing, reach)) stranded.Add($"{name} dropped at {from} lies out of reach at {thing.Transform.Position}");
                }
        output.WriteLine($"{drops} drops, {Recoveries()} given back by the house");
        Assert.True(stranded.Count == 0, string.Join("\n", stranded));
    }
}
