/*
 * Builds the kitchen's furniture under one room transform and leaves the pieces that are handed on
 * in the HouseDraft it is given. Build calls a helper for each larger piece; the helper opens a
 * Group at a spot in the room, hangs drawn shapes on it at local offsets, then gives it colliders.
 * What is drawn and what is solid are separate sets of numbers, so a change to one needs the same
 * change to the other. PropsBuilder reads Table and TableTop to lay plates and bottles on the
 * table.
 */
using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using static Game.Content.HouseKit;

namespace Game.Content.House;

/// <summary>The kitchen: a counter with sink, tap, stove and the hot dog along the south wall, the fridge, a table with two chairs, a fish on the floor.</summary>
internal static class KitchenBuilder
{
    public const float CounterTop = 0.9f;
    /// <summary>
    /// Height of the table's upper face. The drawn top, the legs and the collision are worked out
    /// from it, and PropsBuilder rests its props on it, so they all move together.
    /// </summary>
    public const float TableTop = 0.755f;
    /// <summary>
    /// In the room's space. PropsBuilder adds to these numbers under its own parent, so both
    /// parents need the same origin for the props to land on the table.
    /// </summary>
    public static readonly Vector3 Table = new(4f, 0f, -2f);

    public static void Build(Transform room, HouseDraft draft)
    {
        Counter(room);
        draft.WaterTab = WaterTab(room, new Vector3(3.5f, CounterTop, -5.8f));
        // The plate's radius of 0.16 brings its front to z -5.30, exactly the front of the
        // counter's collider (-5.6 + 0.3); further forward it would overhang.
        draft.HotDogs.Add(HotDog(room, new Vector3(1.7f, CounterTop, -5.46f)));
        draft.HotDogs.Add(HotDog(room, new Vector3(5.3f, CounterTop, -5.46f)));
        draft.Fridge = Fridge(room, new Vector3(6.5f, 0f, -5.5f));
        // The cabinets hang from 1.5 to 2.2 above the floor, so they collide but are left out of
        // the navigation bake.
        Solid(room, "CabinetWest", new Vector3(1.7f, 1.85f, -5.72f), new Vector3(1.4f, 0.7f, 0.36f), Palette.WoodLight, nav: null);
        Solid(room, "CabinetEast", new Vector3(5.3f, 1.85f, -5.72f), new Vector3(1.4f, 0.7f, 0.36f), Palette.WoodLight, nav: null);
        KitchenTable(room);
        Chair(room, "ChairSouth", Table + new Vector3(0, 0, -0.85f), 0f);
        // The half turn puts the chair's back on the north side, so both chairs face the table.
        // Each seat stops 0.175 short of the table top: 0.85 - 0.225 - 0.45.
        Chair(room, "ChairNorth", Table + new Vector3(0, 0, 0.85f), 180f);
        draft.Fish = Fish(room, new Vector3(5.4f, 0f, -4.1f));
    }

    private static void Counter(Transform room)
    {
        var counter = Group("KitchenCounter", room, new Vector3(3.5f, 0f, -5.6f));
        var t = counter.Transform;
        Box(t, "CounterBase", new Vector3(0, 0.43f, 0), new Vector3(5f, 0.86f, 0.58f), Palette.Counter);
        Box(t, "CounterTop", new Vector3(0, 0.88f, 0.01f), new Vector3(5.06f, 0.04f, 0.62f), Palette.WoodLight);
        Box(t, "Sink", new Vector3(0, 0.905f, 0.02f), new Vector3(0.6f, 0.012f, 0.4f), Palette.Steel);
        Box(t, "Stove", new Vector3(1.7f, 0.905f, 0.02f), new Vector3(0.62f, 0.012f, 0.5f), Palette.Ink);
        // The base's front is at 0.29 and this strip reaches 0.2935; standing slightly proud keeps
        // the two faces from flickering in one plane.
        Box(t, "CounterKick", new Vector3(0, 0.45f, 0.291f), new Vector3(4.9f, 0.02f, 0.005f), Palette.Steel);
        Block(counter, new Vector3(0, CounterTop / 2f, 0), new Vector3(5f, CounterTop, 0.6f));
    }

    private static SceneObject WaterTab(Transform room, Vector3 at)
    {
        // A tall swan-neck tap, so it shows over the counter's edge to a cat on the floor.
        var tap = Group(Keys.Name_WaterTab, room, at);
        Cylinder(tap.Transform, "TapPipe", new Vector3(0, 0.18f, 0), 0.045f, 0.36f, Palette.Steel);
        Box(tap.Transform, "TapSpout", new Vector3(0, 0.35f, 0.1f), new Vector3(0.045f, 0.045f, 0.22f), Palette.Steel);
        // The nozzle comes out at z -5.6 in the room, over the sink, which spans -5.78 to -5.38.
        Box(tap.Transform, "TapNozzle", new Vector3(0, 0.31f, 0.2f), new Vector3(0.045f, 0.08f, 0.045f), Palette.Steel);
        Box(tap.Transform, "TapHandle", new Vector3(0.08f, 0.26f, 0), new Vector3(0.1f, 0.03f, 0.03f), Palette.Steel);
        Block(tap, new Vector3(0, 0.19f, 0.08f), new Vector3(0.2f, 0.38f, 0.3f), obstacle: false);
        return tap;
    }

    private static SceneObject HotDog(Transform room, Vector3 at)
    {
        var hotDog = Group(Keys.Name_HotDog, room, at);
        var t = hotDog.Transform;
        // Capsules stand along Y, so this roll lays them along X. Their tops climb in small steps,
        // 0.11 for the bun, 0.1175 for the sausage and 0.126 for the mustard, so each shows above
        // the one below; the collider ends at 0.13.
        var along = new Vector3(0, 0, 90);
        Cylinder(t, "HotDogPlate", new Vector3(0, 0.01f, 0), 0.32f, 0.02f, Palette.White);
        Capsule(t, "Bun", new Vector3(0, 0.06f, 0), 0.1f, 0.26f, Palette.Bun, along);
        Capsule(t, "Sausage", new Vector3(0, 0.09f, 0), 0.055f, 0.31f, Palette.Sausage, along);
        Capsule(t, "Mustard", new Vector3(0, 0.118f, 0), 0.016f, 0.22f, Palette.Mustard, along);
        Block(hotDog, new Vector3(0, 0.065f, 0), new Vector3(0.34f, 0.13f, 0.32f), obstacle: false);
        return hotDog;
    }

    private static SceneObject Fridge(Transform room, Vector3 at)
    {
        var fridge = Group("Fridge", room, at);
        Box(fridge.Transform, "FridgeBody", new Vector3(0, 0.95f, 0), new Vector3(0.8f, 1.9f, 0.7f), Palette.Appliance);
        // The dark line at 1.25 falls between the two handles, which end at 1.225 and start at
        // 1.35, and so reads as the split between two doors.
        Box(fridge.Transform, "FridgeGap", new Vector3(0, 1.25f, 0.351f), new Vector3(0.78f, 0.02f, 0.005f), Palette.Steel);
        Box(fridge.Transform, "FridgeHandle", new Vector3(-0.3f, 1.0f, 0.37f), new Vector3(0.04f, 0.45f, 0.04f), Palette.Steel);
        Box(fridge.Transform, "FridgeHandleTop", new Vector3(-0.3f, 1.5f, 0.37f), new Vector3(0.04f, 0.3f, 0.04f), Palette.Steel);
        Block(fridge, new Vector3(0, 0.95f, 0), new Vector3(0.8f, 1.9f, 0.7f));
        return fridge;
    }

    private static void KitchenTable(Transform room)
    {
        var table = Group("KitchenTable", room, Table);
        var t = table.Transform;
        Box(t, "KitchenTableTop", new Vector3(0, TableTop - 0.025f, 0), new Vector3(1.4f, 0.05f, 0.9f), Palette.Wood);
        Block(table, new Vector3(0, TableTop - 0.025f, 0), new Vector3(1.4f, 0.05f, 0.9f), obstacle: false);
        foreach (var (x, z) in new[] { (-0.62f, -0.38f), (0.62f, -0.38f), (-0.62f, 0.38f), (0.62f, 0.38f) })
        {
            // Legs only, so the cat can slip under the table.
            var leg = new Vector3(x, (TableTop - 0.05f) / 2f, z);
            var size = new Vector3(0.06f, TableTop - 0.05f, 0.06f);
            Box(t, "KitchenTableLeg", leg, size, Palette.WoodDark);
            Block(table, leg, size, obstacle: false);
        }
        // Walkers on the navigation mesh are kept off the table's whole footprint, although the
        // colliders leave the space between the legs open.
        Obstacle(table, new Vector3(0, TableTop / 2f, 0), new Vector3(1.4f, TableTop, 0.9f));
    }

    private static void Chair(Transform room, string name, Vector3 at, float yaw)
    {
        var chair = Group(name, room, at, yaw);
        var t = chair.Transform;
        Box(t, "Seat", new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), Palette.WoodLight);
        Box(t, "ChairBack", new Vector3(0, 0.75f, -0.2f), new Vector3(0.45f, 0.55f, 0.05f), Palette.WoodLight);
        Cylinder(t, "ChairPost", new Vector3(0, 0.22f, 0), 0.07f, 0.44f, Palette.WoodDark);
        // Three thin colliders instead of one box keep the space around the post open; the
        // obstacle below still covers the whole chair for navigation.
        Block(chair, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), obstacle: false);
        Block(chair, new Vector3(0, 0.75f, -0.2f), new Vector3(0.45f, 0.55f, 0.05f), obstacle: false);
        Block(chair, new Vector3(0, 0.22f, 0), new Vector3(0.07f, 0.44f, 0.07f), obstacle: false);
        Obstacle(chair, new Vector3(0, 0.5f, 0), new Vector3(0.45f, 1f, 0.45f));
    }

    /// <summary>A fish lying on its side; its capsule runs nose to tail along local Y, which the roll lays along world X.</summary>
    private static SceneObject Fish(Transform room, Vector3 at)
    {
        const float thickness = 0.12f;
        // Raised by half its thickness: the roll turns local X, the thin axis, upright, so the
        // lower side just touches the floor.
        var fish = Group("Fish", room, at + new Vector3(0, thickness / 2f, 0));
        fish.Tag = Keys.Tag_Fish;
        fish.Transform.LocalEulerAngles = new Vector3(0, 30, 90);
        var t = fish.Transform;
        Sphere(t, "FishBody", Vector3.Zero, new Vector3(thickness, 0.3f, 0.16f), Palette.FishScale);
        Box(t, "FishTail", new Vector3(0, 0.17f, 0), new Vector3(0.02f, 0.07f, 0.14f), Palette.Counter);
        // On the +X side, which the roll turns upward, so the eye can be seen from above.
        Sphere(t, "FishEye", new Vector3(0.05f, -0.09f, 0.03f), new Vector3(0.03f), Palette.Ink);
        fish.AddComponent<CapsuleCollider>(c => { c.Radius = thickness / 2f; c.Height = 0.34f; });
        return fish;
    }
}
