/*
 * Builds the whole house as a scene and checks what play relies on: things that can be aimed at,
 * pick-ups that rest and land properly, floors, stairs and nav mesh, the cat's start, the HUD,
 * wall colours and the drawing budget. Each test calls Load, which registers the builder under a
 * scene name, loads it and steps a few frames before handing back the HouseRefs. From there tests
 * either use those references or look objects up by name and by ray, so object names, tags and
 * layers are part of what is checked.
 */
using System.Numerics;
using Game.Content;
using Game.Content.House;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.UI;

namespace Game.Tests.House;

public class HouseBuilderTests : GameTest
{
    private const string SceneName = "HouseUnderTest";
    /// <summary>
    /// Filled by the scene's build callback, so it is null until Load has run; tests take the value
    /// Load returns.
    /// </summary>
    private HouseRefs refs = null!;

    private HouseRefs Load(int frames = 2)
    {
        // The builder runs as the scene's own loader, so its objects belong to that scene; the
        // frames stepped afterwards let the new objects start before anything is measured.
        SceneManager.Register(SceneName, () => refs = HouseBuilder.Build());
        SceneManager.LoadScene(SceneName);
        Host.Step(frames);
        return refs;
    }

    /// <summary>
    /// The complement of the player's layer bit, so that rays and overlap checks pass through the
    /// cat's own colliders and meet only the house.
    /// </summary>
    private static int NotPlayer => ~LayerMask.GetMask(HouseBuilder.PlayerLayerName);

    /// <summary>Each aimed thing, and the side the crosshair can meet it from (a unit offset from its collider's centre).</summary>
    public static TheoryData<string, float, float, float> AimedNames => new()
    {
        { "Bed", 1, 0, 0 },
        { "WaterTab", 0, 0, 1 },
        { "Balloon", 1, 0, 0 },
        { "HotDog", 0, 0, 1 },
        { "Chandelier", 0, -1, 0 },
        { "ColliderSoffa", 0, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(AimedNames))]
    public void A_ray_at_each_aimed_thing_hits_the_object_of_that_exact_name(string name, float dx, float dy, float dz)
    {
        Load();
        var target = SceneObject.Find(name);
        Assert.NotNull(target);
        var collider = target!.GetComponent<Collider>();
        Assert.NotNull(collider);
        Assert.False(collider!.IsTrigger);
        // The collider's centre is in the object's own space and must be turned into world space
        // before a ray can be aimed at it.
        var centre = target.Transform.TransformPoint(collider.Center);
        // Starts 1.2 out on the side given by the row: the chandelier's (0, -1, 0) puts the start
        // 1.2 below it, looking up. Another object in between would be hit first and fail the name
        // check.
        var from = centre + new Vector3(dx, dy, dz) * 1.2f;
        Assert.True(Physics.Raycast(from, centre - from, out var hit, 2f, NotPlayer));
        Assert.Equal(name, hit.Collider.SceneObject.Name);
    }

    public static TheoryData<string> ThingsToAim => new()
    {
        "Bed", "WaterTab", "Balloon", "HotDog", "Chandelier", "ColliderSoffa", "Fish",
        "Vase", "Plate1", "Plate2", "PiggyBank", "Book", "WaterBottle", "Pillow", "Remote", "Ball",
    };

    [Theory]
    [MemberData(nameof(ThingsToAim))]
    public void Each_thing_the_crosshair_acts_on_shows_to_a_cat_standing_on_the_floor(string name)
    {
        Load();
        var target = SceneObject.Find(name)!;
        var collider = target.GetComponent<Collider>()!;
        var centre = target.Transform.TransformPoint(collider.Center);
        // Things at or above the upper storey's height are looked at from that floor, the rest
        // from the ground floor at zero.
        float floor = centre.Y >= HouseLayout.UpperY ? HouseLayout.UpperY : 0f;
        Assert.True(SeenFromTheFloor(target, collider, centre, floor), $"no spot on the floor within 2.5 m shows {name} at the cat's eye height");
    }

    private static bool SeenFromTheFloor(SceneObject target, Collider collider, Vector3 centre, float floor)
    {
        // Tries rings from 0.6 to 2.4 in steps of 0.3, with 24 directions 15 degrees apart, which
        // makes at most 168 standing spots; the first clear view is enough.
        for (float distance = 0.6f; distance <= 2.5f; distance += 0.3f)
            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.Tau / 24f;
                var feet = new Vector3(centre.X + distance * MathF.Cos(a), floor, centre.Z + distance * MathF.Sin(a));
                if (MathF.Abs(feet.X) > HouseLayout.HalfWidth - 0.3f || MathF.Abs(feet.Z) > HouseLayout.HalfDepth - 0.3f) continue;
                // The sphere spans 0.05 to 0.45 above the floor, so the floor itself doesn't count
                // as an obstacle but low furniture does.
                if (Physics.OverlapSphere(feet + new Vector3(0, 0.25f, 0), 0.2f, NotPlayer).Length > 0) continue; // no room for the cat
                var eye = feet + new Vector3(0, 0.45f, 0);
                // The first thing hit must be the target itself; a wall or shelf in front of it
                // rules out this aim point only.
                foreach (var aim in AimPoints(collider, centre, eye))
                    if (Physics.Raycast(eye, aim - eye, out var hit, 3f, NotPlayer) && hit.Collider.SceneObject == target) return true;
            }
        return false;
    }

    // On a box, the points just inside the face nearest the eye, at the eye's height and at the top; other shapes, the centre.
    private static IEnumerable<Vector3> AimPoints(Collider collider, Vector3 centre, Vector3 eye)
    {
        if (collider is not BoxCollider box) { yield return centre; yield break; }
        var t = collider.Transform;
        // Nine tenths of the true half size, so the points lie inside the box and a ray towards
        // them has to cross a face instead of grazing an edge.
        var half = box.Size * 0.45f;
        // Clamping the eye in the box's own space gives the nearest inner point, whatever the
        // box's rotation. For a unit box at its object's origin, an eye at (2, 0.2, 0) gives
        // (0.45, 0.2, 0).
        var near = Vector3.Clamp(t.InverseTransformPoint(eye) - box.Center, -half, half);
        yield return t.TransformPoint(box.Center + near);
        yield return t.TransformPoint(box.Center + near with { Y = half.Y });
    }

    [Fact]
    public void The_tagged_things_of_the_crosshair_are_there_with_their_colliders()
    {
        var house = Load();
        Assert.Equal(Keys.Tag_Fish, house.Fish.Tag);
        Assert.NotNull(house.Fish.GetComponent<CapsuleCollider>());
        Assert.Equal(Keys.Tag_RemoteTV, house.Remote.Tag);
        Assert.Equal(Keys.Tag_Ball, house.Ball.Tag);
        var graspables = SceneObject.FindAll<Collider>().Where(c => c.SceneObject.Tag == Keys.Tag_GraspableObject).Select(c => c.Name).ToHashSet();
        // Both sides are compared in order, so a new graspable must be entered here at its sorted
        // place.
        Assert.Equal(new[]
        {
            "Book", "Fork", "PiggyBank", "PiggyBank2", "Pillow", "Plate1", "Plate2", "Plate3", "Plate4", "Shit", "Vase", "Vase2", "Vase3",
            "WaterBottle", "WaterBottle2", "WaterBottle3",
        }, graspables.Order());
        Assert.Equal(house.Cat, SceneObject.FindWithTag(Keys.Tag_Player));
        Assert.Equal("TV", house.Tv.Name);
    }

    [Fact]
    public void Every_pick_up_is_a_dynamic_body_that_settles_where_it_was_put()
    {
        var house = Load();
        // Positions are noted once the scene has loaded, so the 5 cm allowance covers only the
        // settling in the two seconds that follow.
        var start = house.Graspables.ToDictionary(g => g.Prop, g => g.Prop.Transform.Position);
        Host.StepSeconds(2f);
        Assert.Equal(18, house.Graspables.Count);
        foreach (var (prop, slot) in house.Graspables)
        {
            var body = prop.GetComponent<Rigidbody>();
            Assert.True(body != null, prop.Name);
            Assert.Equal(BodyType.Dynamic, body!.BodyType);
            Assert.InRange(body.Mass, 0.5f, 2f);
            Assert.Equal(PhysicsLayers.Default, prop.Layer);
            Assert.NotNull(prop.GetComponent<Collider>());
            // The slot is an index into the cat's three hand slots.
            Assert.InRange(slot, 0, 2);
            Assert.True(Vector3.Distance(start[prop], prop.Transform.Position) < 0.05f, $"{prop.Name} moved from {start[prop]} to {prop.Transform.Position}");
        }
    }

    // A throw that hits the living room's south wall drops the thing at the wall's foot at about 5 m/s, tumbling
    // (a book once went through the floor so): each lands on the floor, never through it.
    [Fact]
    public void Every_pick_up_dropped_fast_and_tumbling_at_a_walls_foot_lands_on_the_floor()
    {
        var house = Load();
        // Failures are gathered so that one run names each thing that fell, not just the first.
        var fell = new List<string>();
        foreach (var (prop, _) in house.Graspables)
        {
            var body = prop.GetComponent<Rigidbody>()!;
            var home = prop.Transform.Position;
            prop.Transform.Position = new Vector3(-0.954f, 0.405f, -5.708f);
            prop.Transform.Rotation = Quaternion.Normalize(new Quaternion(-0.336f, 0.909f, 0.123f, 0.214f));
            body.Velocity = new Vector3(1.215f, -4.644f, 0.354f);
            body.AngularVelocity = new Vector3(-4.31f, -1.91f, -8.71f);
            Host.StepSeconds(1f);
            if (prop.Transform.Position.Y < -0.05f) fell.Add($"{prop.Name} to {prop.Transform.Position}");
            // Put back before the next drop, so that each thing meets the same bare spot and can't
            // land on the one before.
            prop.Transform.Position = home;
            body.Velocity = Vector3.Zero;
        }
        Assert.Empty(fell);
    }

    public static TheoryData<string> Rooms => new() { "LivingRoom", "Kitchen", "WorkRoom", "Hall", "Bedroom", "Playroom", "Landing" };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Each_room_stands_on_a_floor_tagged_ground(string room)
    {
        Load();
        // The row is the name of a static field of HouseLayout, read by reflection, so renaming a
        // room there breaks this at run time and not at compile time.
        var at = (Vector3)typeof(HouseLayout).GetField(room)!.GetValue(null)!;
        // Starts 1 above the room's point and reaches 0.5 below it, so the first surface met must
        // be the floor and not a rug or table with another tag.
        Assert.True(Physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, out var hit, 1.5f));
        Assert.Equal(Keys.Tag_Ground, hit.Collider.SceneObject.Tag);
        Assert.Equal(at.Y, hit.Point.Y, 0.02f);
    }

    [Fact]
    public void The_stairs_join_the_living_room_to_the_bedroom_on_the_nav_mesh()
    {
        Load();
        var corners = new List<Vector3>();
        Assert.True(NavMesh.Current!.FindPath(HouseLayout.LivingRoom, HouseLayout.Bedroom, corners, out bool partial));
        // A path can be found and yet stop short, so success alone doesn't show that the stairs
        // connect; the last corner must also lie at the upper floor's height.
        Assert.False(partial);
        Assert.Equal(HouseLayout.UpperY, corners[^1].Y, 0.05f);
        Assert.True(NavMesh.SamplePosition(HouseLayout.Bedroom, out var hit, 0.5f));
        Assert.Equal(HouseLayout.UpperY, hit.Position.Y, 0.05f);
    }

    [Fact]
    public void The_cat_starts_on_its_layer_looking_through_the_main_camera_at_the_vase()
    {
        var house = Load();
        Assert.Equal(PhysicsLayers.NameToLayer(HouseBuilder.PlayerLayerName), house.Cat.Layer);
        // The slot shares the player's layer, so what the crosshair's ray ignores for the cat it
        // ignores for the slot too.
        Assert.Equal(house.PlayerLayer, house.HandSlots[2].SceneObject.Layer);
        Assert.Same(house.Camera, Camera.Main);
        Assert.Equal(new[] { "HandSlot0", "HandSlot1", "HandSlot2" }, house.HandSlots.Select(s => s.SceneObject.Name));
        Assert.All(house.HandSlots, s => Assert.Same(house.Camera.Transform, s.Parent));
        Assert.False(house.CatBody.ActiveSelf);
        Assert.True(house.CatPaws.ActiveInHierarchy);
        Assert.False(house.RemoteInPaws.ActiveSelf);

        var ray = house.Camera.CentreRay();
        Assert.True(Physics.Raycast(ray, out var hit, 5f, NotPlayer));
        Assert.Same(house.Vase, hit.Collider.SceneObject);
    }

    [Fact]
    public void The_cat_rests_grounded_on_the_living_room_floor()
    {
        var house = Load();
        // Ten pushes of 0.1 would sink the cat a whole metre if nothing held it, so a height near
        // zero shows the floor bearing it.
        for (int i = 0; i < 10; i++)
        {
            house.CatController.Move(new Vector3(0, -0.1f, 0));
            Host.Step();
        }
        Assert.True(house.CatController.IsGrounded);
        Assert.Equal(0f, house.Cat.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void The_cat_walks_up_the_stairs_to_the_landing()
    {
        var house = Load();
        var cc = house.CatController;
        house.Cat.Transform.Position = new Vector3(0f, 0.03f, 5.25f);
        // 240 frames at 2/60 each allow 8 units of travel for the 7 needed, so a cat held up for
        // long on a step runs out of frames and fails.
        for (int i = 0; i < 240 && house.Cat.Transform.Position.X < 7f; i++)
        {
            // The downward part keeps the cat pressed to the treads as it moves along.
            cc.Move(new Vector3(2f / 60f, -0.15f, 0));
            Host.Step();
        }
        Assert.True(house.Cat.Transform.Position.X >= 7f, $"stuck at {house.Cat.Transform.Position}");
        Assert.Equal(HouseLayout.UpperY, house.Cat.Transform.Position.Y, 0.05f);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void The_hud_holds_the_named_buttons_hidden_the_crosshair_at_the_centre_and_the_counters()
    {
        var house = Load();
        string[] names =
        {
            Keys.ButtonHold, Keys.ButtonThrow, Keys.ButtonCatch, Keys.ButtonExitMiniGame, Keys.ButtonPlayMiniGame, Keys.ButtonSleep,
            Keys.ButtonWaterTab, Keys.ButtonPopBalloon, Keys.ButtonCatchFish, Keys.ButtonEatHotDog, Keys.ButtonBreakChandelier, Keys.ButtonScratchSoffa,
        };
        // Sorting both lists makes this a check of the exact set, so a button that is missing or
        // extra fails in the same way.
        Assert.Equal(names.Order(), house.Buttons.Keys.Order());
        Assert.All(names, n => Assert.Equal(n, house.Buttons[n].SceneObject.Name));
        Assert.All(house.Buttons.Values, b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.Same(house.JumpButton, UIQuery.Find<Button>("ButtonJump"));
        Assert.Same(house.ScratchButton, UIQuery.Find<Button>("ButtonScratch"));
        Assert.Same(house.TotalFish, UIQuery.Find<Text>(Keys.TextTotalFish));
        Assert.Same(house.TotalKey, UIQuery.Find<Text>(Keys.TextTotalKey));

        var centre = house.Crosshair.ScreenRect;
        Assert.Equal(Host.Width / 2f, centre.X + centre.Width / 2f, 0.5f);
        Assert.Equal(Host.Height / 2f, centre.Y + centre.Height / 2f, 0.5f);
        // The crosshair lies over the middle of the screen, so its graphics must not take pointer
        // hits meant for what is beneath.
        Assert.All(house.Crosshair.SceneObject.GetComponentsInChildren<Graphic>(), g => Assert.False(g.RaycastTarget));
        Assert.True(house.Joystick.Visible);
    }

    [Fact]
    public void From_the_landing_each_upstairs_room_shows_walls_of_its_own_colour()
    {
        Load();
        // Through each door to the far wall, and the landing's side of the wall beside each door; inside the rooms,
        // above the furniture.
        Color WallSeen(float x, float z, Vector3 towards, float eye = 1.2f)
        {
            // Returns the colour of the first surface met, and the name check makes sure that
            // surface is an upper wall, since furniture in the way would supply a colour of its
            // own.
            Assert.True(Physics.Raycast(new Vector3(x, HouseLayout.UpperY + eye, z), towards, out var hit, 20f, NotPlayer));
            var seen = hit.Collider.SceneObject;
            Assert.True(seen.Name.StartsWith("UpperWall", StringComparison.Ordinal), $"{seen.Name} stands in the way at {x}, {z}");
            return seen.GetComponent<MeshRenderer>()!.Color;
        }
        var bedroom = WallSeen(-1f, 3f, -Vector3.UnitZ);
        var playroom = WallSeen(2.8f, 3f, -Vector3.UnitZ);
        var landing = WallSeen(0f, 3f, -Vector3.UnitX);
        // Three distinct colours are required first; otherwise the comparisons below could pass
        // with the whole storey painted alike.
        Assert.Equal(3, new[] { bedroom, playroom, landing }.Distinct().Count());
        Assert.Equal(bedroom, WallSeen(-4f, 3f, -Vector3.UnitZ));
        Assert.Equal(playroom, WallSeen(5f, 3f, -Vector3.UnitZ));
        // Inside, the outer walls of a room wear its colour from corner to corner.
        foreach (float z in new[] { -5.5f, -3f, 0.6f })
        {
            Assert.Equal(bedroom, WallSeen(-4f, z, -Vector3.UnitX, eye: 2.5f));
            Assert.Equal(playroom, WallSeen(4f, z, Vector3.UnitX, eye: 2.5f));
        }
        // The sign of x picks the room, with the bedroom on the negative side; 0.4 either side of
        // zero tests the far wall close to where the two colours meet.
        foreach (float x in new[] { -7.5f, -0.4f, 0.4f, 7.5f })
            Assert.Equal(x < 0 ? bedroom : playroom, WallSeen(x, -2f, -Vector3.UnitZ, eye: 2.5f));
    }

    [Fact]
    public void The_house_draws_within_its_budget_of_primitives()
    {
        Load();
        var frame = new RenderFrame();
        // Counts what the collector hands over for one frame. At 7.5 us each, the upper limit of
        // 325 is about 2.4 ms if they are all drawn alone; the lower limit catches a house that is
        // largely missing.
        SceneCollector.Collect(frame);
        // Software GL costs about 7.5 us a primitive drawn alone; settled parts are batched and culled, but a
        // house of many more parts is still slower to settle and to merge.
        Assert.InRange(frame.Meshes.Count, 150, 325);
    }

    [Fact]
    public void Every_hud_button_fits_on_screen_and_none_overlaps_another()
    {
        var house = Load();
        // They start hidden, and showing them together is the hardest case for the layout.
        foreach (var b in house.Buttons.Values) b.SceneObject.SetActive(true);
        // Jump and scratch are kept outside the Buttons dictionary, so they are added here to make
        // fourteen rectangles.
        var rects = house.Buttons.Values.Append(house.JumpButton).Append(house.ScratchButton)
            .Select(b => (b.Name, Rect: b.SceneObject.GetComponent<UIRect>()!.ScreenRect)).ToList();
        foreach (var (name, r) in rects)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= Host.Width && r.Bottom <= Host.Height, $"{name} off screen: {r}");
            // The comparisons are strict, so buttons may share an edge: one ending at 100 and the
            // next starting at 100 do not overlap. The name tells a button from itself, so names
            // must differ.
            foreach (var (other, o) in rects)
                if (other != name) Assert.False(r.X < o.Right && o.X < r.Right && r.Y < o.Bottom && o.Y < r.Bottom, $"{name} overlaps {other}");
        }
    }
}
