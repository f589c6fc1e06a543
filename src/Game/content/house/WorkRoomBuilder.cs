/*
 * Furnishes the work room and the hall from primitives, with collision boxes added separately from
 * the drawn parts. Build places the rugs, plant and bench itself and leaves the desk, chair and
 * bookshelf to helpers, which work in the local space of their own group. BuildDesk also stores
 * the PC and its screen in the HouseDraft, so later code can reach them without searching the
 * scene. Heights count from a floor at zero.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using static Game.Content.HouseKit;

namespace Game.Content.House;

/// <summary>The work room: a desk with a computer under the north window, an office chair, a bookshelf on the west wall; and the hall's plant, runner and bench.</summary>
internal static class WorkRoomBuilder
{
    /// <summary>
    /// Upper face of the desk. The slab, sides, colliders and PC are all derived from it, so
    /// changing it moves the whole desk consistently.
    /// </summary>
    public const float DeskTop = 0.76f;
    public static readonly Vector3 Desk = new(-5f, 0f, 5.5f);
    public static readonly Vector3 Bench = new(5.2f, 0f, 1.35f);
    /// <summary>
    /// Matches the top of the cushion, 0.43 + 0.03. The bench parts and collider in Build use
    /// written-out heights, so change them together.
    /// </summary>
    public const float BenchTop = 0.46f;
    public const string PcName = "PC";

    public static void Build(Transform room, HouseDraft draft)
    {
        Box(room, "WorkRug", new Vector3(-5f, 0.008f, 3.4f), new Vector3(2.6f, 0.016f, 1.8f), Palette.Teal);
        BuildDesk(room, draft);
        // Derived from Desk, so the chair follows when the desk moves. Its back is on the side
        // away from the desk.
        OfficeChair(room, Desk + new Vector3(0, 0, -0.95f));
        Shelf(room, new Vector3(-7.7f, 0f, 3.2f));
        LivingRoomBuilder.Plant(room, "HallPlant", new Vector3(7.4f, 0f, 1.6f));
        Box(room, "HallRunner", new Vector3(2.6f, 0.008f, 2.7f), new Vector3(7.4f, 0.016f, 1f), Palette.Runner);
        var bench = Group("HallBench", room, Bench);
        Box(bench.Transform, "BenchBody", new Vector3(0, 0.2f, 0), new Vector3(1.2f, 0.4f, 0.4f), Palette.WoodLight);
        Box(bench.Transform, "BenchCushion", new Vector3(0, 0.43f, 0), new Vector3(1.16f, 0.06f, 0.38f), Palette.Teal);
        Block(bench, new Vector3(0, 0.23f, 0), new Vector3(1.2f, 0.46f, 0.4f));
    }

    private static void BuildDesk(Transform room, HouseDraft draft)
    {
        // Turned to face into the room.
        var desk = Group("Desk", room, Desk, yaw: 180f);
        var t = desk.Transform;
        Box(t, "DeskTop", new Vector3(0, DeskTop - 0.02f, 0), new Vector3(1.6f, 0.04f, 0.7f), Palette.Wood);
        // The sides stop at DeskTop - 0.04, the underside of the slab, and are centred at half
        // that height so they stand on the floor.
        Box(t, "DeskSideL", new Vector3(-0.76f, (DeskTop - 0.04f) / 2f, 0), new Vector3(0.06f, DeskTop - 0.04f, 0.66f), Palette.WoodDark);
        Box(t, "DeskSideR", new Vector3(0.76f, (DeskTop - 0.04f) / 2f, 0), new Vector3(0.06f, DeskTop - 0.04f, 0.66f), Palette.WoodDark);
        // The PC is its own object, so a scratch that selects it cracks its screen and nothing else of the desk.
        var pc = Group(PcName, t, new Vector3(0, DeskTop, -0.18f));
        Box(pc.Transform, "MonitorStand", new Vector3(0, 0.08f, 0), new Vector3(0.08f, 0.16f, 0.06f), Palette.Ink);
        Box(pc.Transform, "Monitor", new Vector3(0, 0.32f, 0), new Vector3(0.64f, 0.38f, 0.04f), Palette.Ink);
        // The monitor's front is at 0.02 and the screen reaches 0.0245, just enough to show in
        // front of the casing. Unlit keeps its colour independent of the room's light.
        draft.PcScreen = Mesh(pc.Transform, "MonitorScreen", PrimitiveShape.Box, new Vector3(0, 0.32f, 0.022f), new Vector3(0.58f, 0.32f, 0.005f), Palette.Screen, unlit: true);
        // Attached to the PC's group, not the desk's, so a hit on it resolves to the PC. It is no
        // navigation obstacle, as its footprint lies inside the desk's.
        Block(pc, new Vector3(0, 0.2f, 0), new Vector3(0.64f, 0.42f, 0.08f), obstacle: false);
        draft.Pc = pc;
        Block(desk, new Vector3(0, DeskTop - 0.02f, 0), new Vector3(1.6f, 0.04f, 0.7f), obstacle: false);
        Block(desk, new Vector3(-0.76f, (DeskTop - 0.04f) / 2f, 0), new Vector3(0.06f, DeskTop - 0.04f, 0.66f), obstacle: false);
        Block(desk, new Vector3(0.76f, (DeskTop - 0.04f) / 2f, 0), new Vector3(0.06f, DeskTop - 0.04f, 0.66f), obstacle: false);
        // The colliders above leave the knee space open to physics, while this one box closes the
        // full footprint to navigation.
        Obstacle(desk, new Vector3(0, DeskTop / 2f, 0), new Vector3(1.6f, DeskTop, 0.7f));
    }

    private static void OfficeChair(Transform room, Vector3 at)
    {
        var chair = Group("OfficeChair", room, at);
        var t = chair.Transform;
        Cylinder(t, "ChairFoot", new Vector3(0, 0.03f, 0), 0.5f, 0.05f, Palette.Ink);
        Cylinder(t, "ChairColumn", new Vector3(0, 0.24f, 0), 0.06f, 0.4f, Palette.Steel);
        Cylinder(t, "ChairSeat", new Vector3(0, 0.48f, 0), 0.5f, 0.08f, Palette.Teal);
        Box(t, "ChairBack", new Vector3(0, 0.8f, -0.23f), new Vector3(0.44f, 0.5f, 0.06f), Palette.Teal);
        Block(chair, new Vector3(0, 0.48f, 0), new Vector3(0.48f, 0.08f, 0.48f), obstacle: false);
        Block(chair, new Vector3(0, 0.8f, -0.23f), new Vector3(0.44f, 0.5f, 0.06f), obstacle: false);
        // Fills the height from the floor to the underside of the seat, 0 to 0.44, a little
        // thicker than the drawn column.
        Block(chair, new Vector3(0, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.08f), obstacle: false);
        Obstacle(chair, new Vector3(0, 0.5f, 0), new Vector3(0.5f, 1f, 0.5f));
    }

    private static void Shelf(Transform room, Vector3 at)
    {
        // Its front faces east, into the room.
        var shelf = Group("Bookshelf", room, at, yaw: 90f);
        var t = shelf.Transform;
        Box(t, "ShelfBack", new Vector3(0, 0.9f, -0.16f), new Vector3(1.2f, 1.8f, 0.03f), Palette.WoodDark);
        Box(t, "ShelfSideL", new Vector3(-0.59f, 0.9f, 0), new Vector3(0.04f, 1.8f, 0.35f), Palette.Wood);
        Box(t, "ShelfSideR", new Vector3(0.59f, 0.9f, 0), new Vector3(0.04f, 1.8f, 0.35f), Palette.Wood);
        foreach (float y in new[] { 0.03f, 0.62f, 1.21f, 1.78f })
            Box(t, "ShelfBoard", new Vector3(0, y, 0), new Vector3(1.16f, 0.04f, 0.35f), Palette.Wood);
        Color[] spines = { Palette.BookRed, Palette.BookGreen, Palette.Vase, Palette.Gold };
        // Fills the two middle boards only; the lowest and the top one stay empty.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 4; i++)
            {
                // Heights alternate between 0.28 and 0.24, swapped in the second row. boardTop is
                // the board's centre plus half its thickness: 0.62 + 0.02 = 0.64, then 0.64 + 0.59
                // = 1.23 for the board at 1.21.
                float h = 0.28f - 0.04f * ((i + row) % 2), boardTop = 0.64f + 0.59f * row;
                // Shifting the colour by two per row gives indices 0, 1, 2, 3 and then 2, 3, 0, 1,
                // so no book stands above one of its own colour.
                Box(t, "Books", new Vector3(-0.4f + i * 0.26f, boardTop + h / 2f, 0.02f), new Vector3(0.22f, h, 0.24f), spines[(i + row * 2) % spines.Length]);
            }
        Block(shelf, new Vector3(0, 0.9f, 0), new Vector3(1.22f, 1.8f, 0.36f));
    }
}
