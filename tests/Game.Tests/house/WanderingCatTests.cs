using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.Services;
using Game.Tests.Playthrough;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Vorrel;
using Xunit.Abstractions;

namespace Game.Tests.House;

/// <summary>
/// A cat that goes everywhere: walked and jumped onto every piece of furniture from each side and on over it, set
/// on its top and under it, and jumped at every inner wall from both sides. From wherever each try leaves it the
/// cat must walk or jump away with the normal controls, and it never leaves the house.
/// </summary>
public class WanderingCatTests(ITestOutputHelper output) : WholeGameTest
{
    private const float Approach = 0.6f;      // from a face, where a try starts
    private const float WallSpacing = 1f;
    private const float GridSpacing = 0.5f;
    private const float FreeDistance = 1.2f;  // how far the cat must get from where a try left it: out of any nook
    private const int JumpEvery = 20;         // frames between two presses of the jump key

    private readonly List<string> faults = new();
    private int tries;

    private static SceneObject Cat => ScriptedPlayer.Cat;
    private static LookSwipeControl Look => LookSwipeControl.Instance.Required();

    private void LoadHouse()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        DataManager.Instance.GamePlayPref.SetBurglarAlarm();   // seen: the thief's cut-in would take the view
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        // The house alone: a catch, a nap or a shove would read as a cat that cannot move.
        var walkers = SceneObject.FindAll<Game.House.Characters.BaseCharacterController>().Select(c => c.SceneObject)
            .Concat(SceneObject.FindAll<Game.House.Animals.BaseAnimalController>().Select(a => a.SceneObject)).ToList();
        Assert.NotEmpty(walkers);
        foreach (var who in walkers) who.SetActive(false);
        Host.Step(2);
    }

    /// <summary>A static box of the house as the world has it: its name, its bounds.</summary>
    private readonly record struct Piece(string Name, Vector3 Min, Vector3 Max)
    {
        public Vector3 Centre => (Min + Max) / 2f;
        public float Floor => Min.Y >= HouseLayout.UpperY - 0.1f ? HouseLayout.UpperY : 0f;
    }

    private static Piece ToPiece(BoxCollider c)
    {
        var m = Matrix4x4.CreateScale(c.Size) * Matrix4x4.CreateTranslation(c.Center) * c.Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var p = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var name = c.SceneObject.Name;
        for (var t = c.Transform.Parent; t != null; t = t.Parent) name = t.SceneObject.Name + "/" + name;
        return new Piece(name, min, max);
    }

    private static List<Piece> StaticBoxes() => SceneObject.FindAll<BoxCollider>()
        .Where(c => !c.IsTrigger && !c.SceneObject.GetComponentInParent<Rigidbody>().IsAlive() && c.SceneObject.ActiveInHierarchy)
        .Select(ToPiece).ToList();

    private static readonly string[] NotFurniture = { "/Wall", "/UpperWall", "Floor", "Ceiling", "Roof", "Lawn", "/Stairs/", "Balustrade", "/Boosters/", "Glass" };
    private static readonly string[] InnerWalls = { "WallLivingKitchen", "WallHall", "WallWorkRoom", "UpperWallBedroom", "UpperWallLanding", "Balustrade", "StairRailPanel" };

    // Whatever a cat can stand on or bump into: big enough across both ways, and not the building itself.
    private static bool IsFurniture(Piece p) =>
        !NotFurniture.Any(p.Name.Contains) && p.Max.X - p.Min.X >= 0.25f && p.Max.Z - p.Min.Z >= 0.25f && p.Max.Y - p.Floor < 2.5f;

    private static bool InHouse(Vector3 p) =>
        MathF.Abs(p.X) < HouseLayout.HalfWidth - 0.3f && MathF.Abs(p.Z) < HouseLayout.HalfDepth - 0.3f;

    // Room for the cat's body there: nothing solid in the way.
    private static bool Clear(Vector3 feet) =>
        InHouse(feet) && Physics.OverlapSphere(feet + new Vector3(0, CatRig.Radius + 0.05f, 0), CatRig.Radius, ~LayerMask.GetMask("Player")).Length == 0
        && Physics.OverlapSphere(feet + new Vector3(0, CatRig.Height - CatRig.Radius + 0.02f, 0), CatRig.Radius, ~LayerMask.GetMask("Player")).Length == 0;

    private void Place(Vector3 feet, float yaw)
    {
        var controller = Cat.GetComponent<CharacterController>().Required();
        controller.Enabled = false;
        Cat.Transform.Position = feet + new Vector3(0, 0.02f, 0);
        Cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
        controller.Enabled = true;
        Look.currentX = yaw;
        Look.currentY = 0f;
        Host.Step(2);
    }

    private static bool OutOfTheWorld(Vector3 p) =>
        MathF.Abs(p.X) > HouseLayout.HalfWidth || MathF.Abs(p.Z) > HouseLayout.HalfDepth || p.Y < -0.5f;

    private int Recoveries => Logs.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("The cat got out of the house"));

    // Walks forward for some frames, pressing jump every so often; notes a cat that leaves the world.
    private void WalkAndJump(string what, int frames)
    {
        int recovered = Recoveries;
        Host.Scripted.SetKey(Key.W, true);
        for (int f = 0; f < frames; f++)
        {
            Host.Scripted.SetKey(Key.Space, f % JumpEvery == 0);
            Host.Step();
            if (OutOfTheWorld(Cat.Transform.Position)) { faults.Add($"{what}: the cat fell out of the world at {Cat.Transform.Position}"); break; }
        }
        Host.Scripted.SetKey(Key.W, false);
        Host.Scripted.SetKey(Key.Space, false);
        Host.Step();
        if (Recoveries > recovered) faults.Add($"{what}: the cat got out of the house and was put back");
    }

    // From where a try left it, the cat walks and jumps each of four ways in turn; stuck when none takes it anywhere.
    private void MustGetAway(string what)
    {
        tries++;
        var from = Cat.Transform.Position;
        float furthest = 0f;
        foreach (float turn in new[] { 0f, 90f, 180f, 270f })
        {
            float yaw = Cat.Transform.EulerAngles.Y + turn;
            Cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
            Look.currentX = yaw;
            WalkAndJump(what, 45);
            furthest = MathF.Max(furthest, Vector3.Distance(from, Cat.Transform.Position));
            if (furthest > FreeDistance) return;
        }
        faults.Add($"{what}: the cat is stuck at {from}");
    }

    private void Try(string what, Vector3 feet, float yaw, int frames)
    {
        if (!Clear(feet)) return;
        Place(feet, yaw);
        WalkAndJump(what, frames);
        MustGetAway(what);
    }

    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    private static readonly Vector3[] Sides = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };

    private static Vector3 Extent(Piece p) => (p.Max - p.Min) / 2f;

    [Fact]
    public void Jumped_onto_over_and_under_every_piece_of_furniture_the_cat_always_gets_away_and_stays_in_the_house()
    {
        LoadHouse();
        var pieces = StaticBoxes().Where(IsFurniture).ToList();
        Assert.True(pieces.Count > 30, $"only {pieces.Count} pieces of furniture were found");
        foreach (var piece in pieces)
        {
            var c = piece.Centre;
            var half = Extent(piece);
            // From each side: walked at, jumped onto and on over it.
            foreach (var side in Sides)
            {
                var face = c + side * (MathF.Abs(side.X) * half.X + MathF.Abs(side.Z) * half.Z + Approach);
                Try($"{piece.Name} from {side}", new Vector3(face.X, piece.Floor, face.Z), YawOf(-side), 80);
            }
            // Set on its top, and under it where there is room for the cat.
            Try($"on {piece.Name}", new Vector3(c.X, piece.Max.Y, c.Z), 0f, 1);
            if (piece.Min.Y - piece.Floor > CatRig.Height + 0.05f) Try($"under {piece.Name}", new Vector3(c.X, piece.Floor, c.Z), 0f, 1);
        }
        output.WriteLine($"{pieces.Count} pieces, {tries} tries");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Wherever a cat can be set down (every half metre of both floors, the flight and every top, found by a look
    // straight down from under the ceiling), it walks or jumps away.
    [Fact]
    public void Set_down_anywhere_in_the_house_the_cat_always_gets_away()
    {
        LoadHouse();
        int solid = ~LayerMask.GetMask("Player");
        foreach (float floor in new[] { 0f, HouseLayout.UpperY })
            for (float x = -HouseLayout.HalfWidth + 0.3f; x < HouseLayout.HalfWidth; x += GridSpacing)
                for (float z = -HouseLayout.HalfDepth + 0.3f; z < HouseLayout.HalfDepth; z += GridSpacing)
                {
                    var from = new Vector3(x, floor + HouseLayout.StoreyHeight - 0.05f, z);
                    if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, HouseLayout.StoreyHeight + 0.3f, solid)) continue;
                    Try($"set down at {hit.Point} on {hit.Collider.SceneObject.Name}", hit.Point, 45f, 1);
                }
        output.WriteLine($"{tries} spots");
        Assert.True(tries > 500, $"only {tries} spots had room for the cat");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Jumped_at_every_inner_wall_and_rail_from_both_sides_the_cat_always_gets_away_and_stays_in_the_house()
    {
        LoadHouse();
        var walls = StaticBoxes().Where(p => InnerWalls.Any(p.Name.Contains) && p.Min.Y - (p.Min.Y >= HouseLayout.UpperY - 0.1f ? HouseLayout.UpperY : 0f) < 0.2f).ToList();
        Assert.True(walls.Count >= 10, $"only {walls.Count} pieces of inner wall were found");
        foreach (var wall in walls)
        {
            var half = Extent(wall);
            bool alongX = half.X > half.Z;
            var across = alongX ? Vector3.UnitZ : Vector3.UnitX;
            var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
            float length = alongX ? half.X : half.Z, thick = alongX ? half.Z : half.X;
            for (float s = -length + 0.3f; s <= length - 0.3f; s += WallSpacing)
                foreach (float sign in new[] { 1f, -1f })
                {
                    var at = wall.Centre + along * s + across * sign * (thick + Approach);
                    // The stair rail stands on the slope: the side away from the hall starts on the flight.
                    float floor = wall.Floor;
                    if (wall.Name.Contains("StairRailPanel")) floor = sign > 0 ? wall.Min.Y + (wall.Max.Y - wall.Min.Y - 0.8f) * (s + length) / (2f * length) : 0f;
                    Try($"{wall.Name} at {s:0.0} from the {(sign > 0 ? "+" : "-")} side", new Vector3(at.X, floor, at.Z), YawOf(-across * sign), 60);
                }
        }
        output.WriteLine($"{walls.Count} walls, {tries} tries");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
