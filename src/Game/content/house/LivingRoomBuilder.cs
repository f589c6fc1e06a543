/*
 * Builds the living room's furniture under one room transform. Build runs a helper for each piece
 * except the rug; the helper opens a Group at the piece's spot, adds drawn shapes at local
 * offsets, and then colliders that are simpler than the drawing. Pieces that are handed on reach
 * the HouseDraft either through a helper's return value or, for the sofa and the TV, from inside
 * the helper. The public positions and heights are shared with PropsBuilder, which stands vases, a
 * plate, the book and the remote by them, so furniture and props have to agree.
 */
using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using static Game.Content.HouseKit;

namespace Game.Content.House;

/// <summary>The living room: sofa facing the TV across a rug and coffee table, the chandelier above, a balloon by the window.</summary>
internal static class LivingRoomBuilder
{
    /// <summary>Top of the coffee table, where the vase and the remote stand.</summary>
    public const float CoffeeTableTop = 0.41f;
    /// <summary>
    /// The chandelier takes its X and Z from here too, so it stays above the table if the table
    /// moves.
    /// </summary>
    public static readonly Vector3 CoffeeTable = new(-4f, 0f, -2.6f);
    /// <summary>The low table by the sofa's arm; its top is as high as the coffee table's.</summary>
    public static readonly Vector3 EndTable = new(-2.45f, 0f, -5.35f);
    /// <summary>
    /// The TV sits 0.05 behind this centre and PropsBuilder's second vase 0.1 in front of it. The
    /// vase's collider ends at z 0.585 and the TV's begins at 0.6, so there is little room to shift
    /// either.
    /// </summary>
    public static readonly Vector3 TvStand = new(-4f, 0f, 0.6f);
    /// <summary>A low round stool for the tutorial's vase, before the coffee table's east end.</summary>
    public static readonly Vector3 VaseStand = new(-3.1f, 0f, -2.4f);
    /// <summary>
    /// PropsBuilder stands the tutorial's vase at this height and relies on it being level with the
    /// cat's eye at the start, so a change here upsets that aim.
    /// </summary>
    public const float VaseStandTop = 0.25f;
    /// <summary>
    /// Tv builds the stand and places the TV with plain numbers (a box 0.45 high centred at 0.225),
    /// so this value has to be kept equal to them by hand.
    /// </summary>
    public const float TvStandTop = 0.45f;

    /// <summary>
    /// Chandelier, FloorLamp, Tv, Sofa and SofaCollider are set, while the balloon is added to a
    /// list, which must already exist.
    /// </summary>
    public static void Build(Transform room, HouseDraft draft)
    {
        // Half its thickness above zero, so the underside lies on the floor; it is drawn only and
        // gives the cat no edge to climb.
        Box(room, "LivingRug", new Vector3(-4f, 0.008f, -2.7f), new Vector3(3.6f, 0.016f, 2.6f), Palette.Rug);
        Sofa(room, draft);
        Tv(room, draft);
        Table(room);
        SideTable(room);
        Stand(room);
        draft.Chandelier = Chandelier(room);
        draft.Balloons.Add(Balloon(room, new Vector3(-6.6f, 0f, -0.6f)));
        draft.FloorLamp = FloorLamp(room, new Vector3(-7.4f, 0f, -5.4f));
        Plant(room, "LivingPlant", new Vector3(-7.3f, 0f, 0.4f));
    }

    public static SceneObject Plant(Transform room, string name, Vector3 at)
    {
        var plant = Group(name, room, at);
        Cylinder(plant.Transform, "Pot", new Vector3(0, 0.2f, 0), 0.4f, 0.4f, Palette.Pot);
        Sphere(plant.Transform, "Leaves", new Vector3(0, 0.72f, 0), new Vector3(0.7f, 0.8f, 0.7f), Palette.Plant);
        // Covers the pot and the core of the leaves up to 0.8. The leaves are 0.7 wide, so their
        // outer 0.15 on each side can be brushed through.
        Block(plant, new Vector3(0, 0.4f, 0), new Vector3(0.4f, 0.8f, 0.4f));
        return plant;
    }

    private static void Sofa(Transform room, HouseDraft draft)
    {
        var sofa = Group("Sofa", room, new Vector3(-4f, 0f, -5.4f));
        var t = sofa.Transform;
        Box(t, "SofaBase", new Vector3(0, 0.2f, 0), new Vector3(2.4f, 0.4f, 0.9f), Palette.Sofa);
        Box(t, "SofaBack", new Vector3(0, 0.675f, -0.35f), new Vector3(2.4f, 0.55f, 0.2f), Palette.Sofa);
        Box(t, "SofaArmL", new Vector3(-1.1f, 0.55f, 0), new Vector3(0.2f, 0.3f, 0.9f), Palette.Sofa);
        Box(t, "SofaArmR", new Vector3(1.1f, 0.55f, 0), new Vector3(0.2f, 0.3f, 0.9f), Palette.Sofa);
        Box(t, "SeatCushionL", new Vector3(-0.5f, 0.45f, 0.05f), new Vector3(0.96f, 0.1f, 0.7f), Palette.SofaCushion);
        Box(t, "SeatCushionR", new Vector3(0.5f, 0.45f, 0.05f), new Vector3(0.96f, 0.1f, 0.7f), Palette.SofaCushion);
        Box(t, "BackCushionL", new Vector3(-0.5f, 0.72f, -0.2f), new Vector3(0.9f, 0.38f, 0.12f), Palette.SofaCushion, new Vector3(-8, 0, 0));
        Box(t, "BackCushionR", new Vector3(0.5f, 0.72f, -0.2f), new Vector3(0.9f, 0.38f, 0.12f), Palette.SofaCushion, new Vector3(-8, 0, 0));
        // One box stands for the whole sofa in navigation, which is why the colliders below all
        // pass obstacle: false.
        Obstacle(sofa, new Vector3(0, 0.475f, 0), new Vector3(2.4f, 0.95f, 0.9f));

        // One object holds every collider of the sofa, so the crosshair finds it by one name wherever it lands.
        var colliders = Group(Keys.Name_ColliderSoffa, t);
        // Its top, 0.5, matches the top of the seat cushions (0.45 + 0.05), so things come to rest
        // on the cushions as drawn.
        Block(colliders, new Vector3(0, 0.25f, 0.05f), new Vector3(2.0f, 0.5f, 0.8f), obstacle: false);
        Block(colliders, new Vector3(0, 0.675f, -0.35f), new Vector3(2.4f, 0.55f, 0.2f), obstacle: false);
        // The arms' colliders run from the floor to 0.7 and fill the 0.2 that the seat's block,
        // 2.0 wide, leaves free at each end of the 2.4 sofa.
        Block(colliders, new Vector3(-1.1f, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.9f), obstacle: false);
        Block(colliders, new Vector3(1.1f, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.9f), obstacle: false);
        draft.Sofa = sofa;
        draft.SofaCollider = colliders;
    }

    private static void Tv(Transform room, HouseDraft draft)
    {
        var stand = Group("TvStand", room, TvStand);
        Box(stand.Transform, "StandBody", new Vector3(0, 0.225f, 0), new Vector3(1.6f, 0.45f, 0.5f), Palette.Wood);
        Box(stand.Transform, "StandShelf", new Vector3(0, 0.2f, -0.251f), new Vector3(1.4f, 0.04f, 0.01f), Palette.WoodDark);
        Block(stand, new Vector3(0, 0.225f, 0), new Vector3(1.6f, 0.45f, 0.5f));

        // Faces south, towards the sofa.
        var tv = Group("TV", room, new Vector3(-4f, 0.45f, 0.65f), yaw: 180f);
        Box(tv.Transform, "TvFoot", new Vector3(0, 0.02f, 0), new Vector3(0.4f, 0.04f, 0.2f), Palette.Ink);
        Box(tv.Transform, "TvBody", new Vector3(0, 0.46f, 0), new Vector3(1.3f, 0.76f, 0.08f), Palette.Ink);
        // Local +Z is the side turned south by the yaw. The screen reaches 0.047 against the
        // body's 0.04, so it stands in front of the casing, and unlit keeps its colour whatever
        // the room's light.
        Mesh(tv.Transform, "TvScreen", Hearth.Rendering.PrimitiveShape.Box, new Vector3(0, 0.47f, 0.042f), new Vector3(1.2f, 0.66f, 0.01f), Palette.Screen, unlit: true);
        Block(tv, new Vector3(0, 0.44f, 0), new Vector3(1.3f, 0.84f, 0.1f), obstacle: false);
        draft.Tv = tv;
    }

    private static void Table(Transform room)
    {
        var table = Group("CoffeeTable", room, CoffeeTable);
        Box(table.Transform, "TableTop", new Vector3(0, CoffeeTableTop - 0.03f, 0), new Vector3(1.2f, 0.06f, 0.65f), Palette.WoodLight);
        foreach (var (x, z) in new[] { (-0.52f, -0.26f), (0.52f, -0.26f), (-0.52f, 0.26f), (0.52f, 0.26f) })
            Box(table.Transform, "TableLeg", new Vector3(x, 0.175f, z), new Vector3(0.06f, 0.35f, 0.06f), Palette.Wood);
        // One solid block from the floor to the top, so unlike the kitchen table this one cannot
        // be passed under, though its legs are drawn apart.
        Block(table, new Vector3(0, CoffeeTableTop / 2f, 0), new Vector3(1.2f, CoffeeTableTop, 0.65f));
    }

    private static void SideTable(Transform room)
    {
        var table = Group("EndTable", room, EndTable);
        Box(table.Transform, "EndTableTop", new Vector3(0, CoffeeTableTop - 0.03f, 0), new Vector3(0.5f, 0.06f, 0.5f), Palette.WoodLight);
        // Fills the 0.35 between the floor and the underside of the 0.06 top. The height comes
        // from CoffeeTableTop because PropsBuilder lays the book here at that same value.
        Box(table.Transform, "EndTableBody", new Vector3(0, (CoffeeTableTop - 0.06f) / 2f, 0), new Vector3(0.4f, CoffeeTableTop - 0.06f, 0.4f), Palette.Wood);
        Block(table, new Vector3(0, CoffeeTableTop / 2f, 0), new Vector3(0.5f, CoffeeTableTop, 0.5f));
    }

    private static void Stand(Transform room)
    {
        var stand = Group("VaseStand", room, VaseStand);
        Cylinder(stand.Transform, "VaseStandBody", new Vector3(0, VaseStandTop / 2f, 0), 0.3f, VaseStandTop, Palette.WoodLight);
        Block(stand, new Vector3(0, VaseStandTop / 2f, 0), new Vector3(0.3f, VaseStandTop, 0.3f));
    }

    private static SceneObject Chandelier(Transform room)
    {
        var chandelier = Group(Keys.Name_Chandelier, room, new Vector3(CoffeeTable.X, 2.05f, CoffeeTable.Z));
        var t = chandelier.Transform;
        // The chain starts at the arms, 2.05 above the floor, and runs up 0.75 to 2.8.
        Cylinder(t, "Chain", new Vector3(0, 0.375f, 0), 0.03f, 0.75f, Palette.Brass);
        Cylinder(t, "Arms", new Vector3(0, 0, 0), 0.62f, 0.05f, Palette.Brass);
        Sphere(t, "Bowl", new Vector3(0, -0.07f, 0), new Vector3(0.24f, 0.2f, 0.24f), Palette.Brass);
        for (int i = 0; i < 5; i++)
        {
            // Spaces the five bulbs evenly, 72 degrees apart, on a circle of radius 0.28: bulb 0
            // is at (0.28, 0) and bulb 1 at about (0.087, 0.266) in X and Z.
            float a = i * MathF.Tau / 5f;
            Sphere(t, "Bulb" + i, new Vector3(0.28f * MathF.Cos(a), 0.08f, 0.28f * MathF.Sin(a)), new Vector3(0.12f, 0.15f, 0.12f), Palette.Bulb, unlit: true);
        }
        // Wide enough for the ring of bulbs, which reaches 0.28 + 0.06 = 0.34 against the box's
        // 0.375. Its underside is 1.89 above the floor, so it is no obstacle to walkers.
        Block(chandelier, new Vector3(0, 0, 0), new Vector3(0.75f, 0.32f, 0.75f), obstacle: false);
        return chandelier;
    }

    /// <summary>A balloon floating on its string above <paramref name="floor"/>, its weight resting there.</summary>
    public static SceneObject Balloon(Transform room, Vector3 floor)
    {
        // Height of the balloon's centre, where its root is. The string and the weight are
        // measured down from it, so both still reach the floor if it changes.
        const float height = 1.35f;
        var balloon = Group(Keys.Name_Balloon, room, floor + new Vector3(0, height, 0));
        var t = balloon.Transform;
        Sphere(t, "BalloonSkin", Vector3.Zero, new Vector3(0.38f, 0.46f, 0.38f), Palette.BalloonRed);
        Sphere(t, "Knot", new Vector3(0, -0.24f, 0), new Vector3(0.05f), Palette.BalloonRed);
        // The string begins 0.25 below the centre, at the knot, which leaves 1.10; centred at -0.8
        // it spans -0.25 to -1.35, the floor.
        float stringLength = height - 0.25f;
        Cylinder(t, "String", new Vector3(0, -0.25f - stringLength / 2f, 0), 0.012f, stringLength, Palette.White);
        Box(t, "Weight", new Vector3(0, -height + 0.04f, 0), new Vector3(0.1f, 0.08f, 0.1f), Palette.Gold);
        // Only the skin is solid, with a radius between its half-width of 0.19 and half-height of
        // 0.23; the string and the weight have no collider.
        balloon.AddComponent<SphereCollider>(s => s.Radius = 0.22f);
        return balloon;
    }

    private static SceneObject FloorLamp(Transform room, Vector3 at)
    {
        var lamp = Group("FloorLamp", room, at);
        Cylinder(lamp.Transform, "LampBase", new Vector3(0, 0.02f, 0), 0.32f, 0.04f, Palette.Brass);
        Cylinder(lamp.Transform, "LampPole", new Vector3(0, 0.75f, 0), 0.04f, 1.5f, Palette.Brass);
        Mesh(lamp.Transform, "LampShade", Hearth.Rendering.PrimitiveShape.Cylinder, new Vector3(0, 1.55f, 0), new Vector3(0.46f, 0.16f, 0.46f), Palette.Lampshade, unlit: true);
        // A single column 0.35 wide and 1.7 high stands in for base, pole and shade, so the cat is
        // stopped well before the thin pole.
        Block(lamp, new Vector3(0, 0.85f, 0), new Vector3(0.35f, 1.7f, 0.35f));
        return lamp;
    }
}
