/*
 * Tries to get the cat and loose things out of the house and checks that they stay in or are
 * brought back. The first test gathers spots from the window sills found in the loaded scene and
 * from a grid along the outer walls of both floors, then jumps at each one and collects the
 * escapes in a list. The other two tests skip the walls: they set the cat or a prop outside by
 * hand and check its return and the warning in the log. The house must be loaded before any spot
 * is gathered, because the sills are read from the scene.
 */
using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House;
using Game.Services;
using Game.Tests.Playthrough;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;
using Vorrel;
using Xunit.Abstractions;

namespace Game.Tests.House;

/// <summary>Whatever the player does against the walls, the cat and what it throws stay in the house.</summary>
public class ClosedHouseTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// How far inside the wall or sill the cat's position is set, so that it starts in the room and
    /// walks into the wall.
    /// </summary>
    private const float Inset = 0.35f;
    private const float WallSpacing = 2f;

    private ScriptedPlayer? player;
    /// <summary>
    /// Built on first use and then kept. The host is handed over as a function, so it is looked up
    /// when the player needs it.
    /// </summary>
    private ScriptedPlayer Player => player ??= new ScriptedPlayer(() => Host, output.WriteLine);
    private static SceneObject Cat => ScriptedPlayer.Cat;

    private void LoadHouse()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    /// <summary>A spot inside an outer wall: where the cat stands, the way out, and the height it is lifted to.</summary>
    private readonly record struct Spot(string What, Vector3 Feet, Vector3 Out, float Lift);

    private static IEnumerable<Spot> Windows()
    {
        foreach (var sill in SceneObject.FindAll<MeshRenderer>().Where(m => m.SceneObject.Name == "Sill").Select(m => m.Transform))
        {
            var p = sill.Position;
            // The longer side of the sill tells which wall it is in: long in X means north or
            // south, so the way out is along Z, on the side where the sill lies. A sill at x 3, z
            // -6 that is long in X gives the way out (0, 0, -1) and feet at z -5.65.
            bool alongX = sill.LocalScale.X > sill.LocalScale.Z;
            var outward = alongX ? new Vector3(0, 0, MathF.Sign(p.Z)) : new Vector3(MathF.Sign(p.X), 0, 0);
            // A sill above the upper floor's level belongs to that floor, and the lift is then
            // measured from there and not from the ground.
            float floor = p.Y > HouseLayout.UpperY ? HouseLayout.UpperY : 0f;
            // At the top of a jump off the furniture under it: the feet just over the sill.
            yield return new Spot($"window at {p}", new Vector3(p.X, floor, p.Z) - outward * Inset, outward, p.Y - floor + 0.05f);
        }
    }

    private static IEnumerable<Spot> Walls()
    {
        float w = HouseLayout.HalfWidth - Inset, d = HouseLayout.HalfDepth - Inset;
        foreach (float floor in new[] { 0f, HouseLayout.UpperY })
        {
            // Steps from one corner by the spacing, so the last spot may stop short of the other
            // corner by less than 2.
            for (float x = -w; x <= w; x += WallSpacing)
            {
                yield return new Spot($"south wall x {x:0.0} y {floor}", new Vector3(x, floor, -d), -Vector3.UnitZ, 0f);
                yield return new Spot($"north wall x {x:0.0} y {floor}", new Vector3(x, floor, d), Vector3.UnitZ, 0f);
            }
            for (float z = -d; z <= d; z += WallSpacing)
            {
                yield return new Spot($"west wall z {z:0.0} y {floor}", new Vector3(-w, floor, z), -Vector3.UnitX, 0f);
                yield return new Spot($"east wall z {z:0.0} y {floor}", new Vector3(w, floor, z), Vector3.UnitX, 0f);
            }
        }
    }

    // Jumping at the wall while walking into it, as a player does who tries to get out.
    private void JumpAt(Spot spot, List<string> escapes)
    {
        // First set down on the floor to turn towards the wall, and only then lifted, so the fall
        // from the lifted height begins with W already held.
        Cat.Transform.Position = spot.Feet + Vector3.UnitY * 0.05f;
        Host.Step(2);
        // Yaw in degrees from the way out, with X as the first argument: +Z gives 0 and +X gives
        // 90.
        Player.Turn(MathF.Atan2(spot.Out.X, spot.Out.Z) * 180f / MathF.PI, 0f);
        Cat.Transform.Position = spot.Feet + Vector3.UnitY * (spot.Lift + 0.03f);
        Host.Scripted.SetKey(Key.W, true);
        for (int f = 0; f < 90; f++)
        {
            // Space is down for two frames in every twenty, so the 90 frames hold five separate
            // presses, at frames 0, 20, 40, 60 and 80, and not one long one.
            Host.Scripted.SetKey(Key.Space, f % 20 < 2);
            Host.Step();
            var p = Cat.Transform.Position;
            // Out means past an outer wall line or more than half a unit below the ground floor.
            if (MathF.Abs(p.X) > HouseLayout.HalfWidth || MathF.Abs(p.Z) > HouseLayout.HalfDepth || p.Y < -0.5f)
            {
                escapes.Add($"{spot.What}: the cat got out to {p}");
                // One entry for each spot is enough, and the keys below are still released before
                // the next spot.
                break;
            }
        }
        Host.Scripted.SetKey(Key.W, false);
        Host.Scripted.SetKey(Key.Space, false);
        Host.Step(2);
    }

    [Fact]
    public void A_cat_jumping_at_every_wall_and_window_of_both_floors_never_leaves_the_house()
    {
        LoadHouse();
        var windows = Windows().ToList();
        // Guards the search by name: if no sill were found, the windows would go untried and the
        // test would still pass.
        Assert.Equal(10, windows.Count);
        // The kitchen counter under the south window: up on it, then on out.
        var counter = new Spot("off the kitchen counter", new Vector3(3f, 0f, -5.6f), -Vector3.UnitZ, KitchenBuilder.CounterTop);
        var escapes = new List<string>();
        foreach (var spot in windows.Append(counter).Concat(Walls())) JumpAt(spot, escapes);
        // Checked once at the end, so a failure lists every spot that leaks and not just the
        // first.
        Assert.True(escapes.Count == 0, string.Join("\n", escapes));
    }

    /// <summary>
    /// Counts over the log so far, so the number adds up across the escapes of one test.
    /// </summary>
    private int Recoveries(string who) => Logs.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(who) && l.Text.Contains("got out of the house"));

    [Fact]
    public void A_cat_that_still_gets_out_is_back_where_it_last_stood_and_it_is_said_once()
    {
        LoadHouse();
        Host.StepSeconds(0.5f);
        // Read after half a second of standing. Both escapes are measured against this same spot,
        // so the first return must not shift it.
        var stood = Cat.Transform.Position;
        // One point is off to the side and the other is under the floor.
        foreach (var outside in new[] { new Vector3(10f, 0.5f, 0f), new Vector3(-2f, -3f, -3f) })
        {
            Cat.Transform.Position = outside;
            Host.Step(3);
            Assert.True(Vector3.Distance(stood, Cat.Transform.Position) < 0.1f, $"from {outside} the cat is at {Cat.Transform.Position}, not {stood}");
            Host.StepSeconds(0.5f);
            Assert.True(Cat.GetComponent<CharacterController>()!.IsGrounded, "the cat is back on its feet");
        }
        // Two escapes, two warnings: several frames pass after each escape, so a warning repeated
        // every frame would show here.
        Assert.Equal(2, Recoveries("The cat"));
    }

    [Fact]
    public void A_prop_or_an_animal_that_gets_out_is_back_where_it_was_picked_up()
    {
        LoadHouse();
        var vase = SceneObject.Find("Vase").Required();
        var cockroach = SceneObject.FindWithTag(Keys.Tag_Cockroach).Required();
        var football = SceneObject.Find("Football").Required();
        Host.StepSeconds(1f);
        foreach (var thing in new[] { vase, cockroach, football })
        {
            // Where it lay before it was moved is where it must come back to.
            var lay = thing.Transform.Position;
            var body = thing.GetComponent<Rigidbody>().Required();
            body.IsKinematic = false; // thrown
            thing.Transform.Position = new Vector3(0f, -4f, 0f);
            // Falling fast as well as misplaced, so a return that kept this speed would soon carry
            // it away again.
            body.Velocity = new Vector3(0, -20f, 0);
            Host.Step(2);
            Assert.True(Vector3.Distance(lay, thing.Transform.Position) < 0.3f, $"{thing.Name} is at {thing.Transform.Position}, not {lay}");
            Assert.Equal(1, Recoveries(thing.Name));
        }
    }
}
