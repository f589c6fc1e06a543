using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Rendering;
using static Game.Content.HouseLayout;

namespace Game.Content.House;

/// <summary>The house's floors, walls, windows, stairs and roof, and the garden seen through the windows.</summary>
internal static class HouseShell
{
    private const int Steps = 14;
    private const float RampThickness = 0.1f;
    // Deep enough below the ramp to meet the tops of the blocks under it at their high ends.
    private const float UnderRampFill = 1.1f;
    private const float LawnDepth = 0.5f;
    private const float BedroomDoor = -1f, PlayroomDoor = 2.8f;

    public static void BuildGround(Transform storey)
    {
        // Layout measures run to wall centre lines, so half a wall is added to reach the outer
        // faces: 8.1 and 6.1.
        float w = HalfWidth + Wall / 2f, d = HalfDepth + Wall / 2f;
        HouseKit.Floor(storey, "GroundFloor", new Vector3(0, -Slab / 2f, 0), new Vector3(2 * w, Slab, 2 * d), Palette.Floor);
        // A drawn sheet 0.012 thick lying on the floor, its top just above y 0 so the two surfaces
        // do not flicker. It has no collider, so the cat walks on the floor beneath it.
        HouseKit.Box(storey, "KitchenTiles", new Vector3(HalfWidth / 2f, 0.006f, (SplitZ - HalfDepth) / 2f),
            new Vector3(HalfWidth - Wall, 0.012f, SplitZ + HalfDepth - Wall), Palette.Tile);

        var walls = new WallBuilder(storey, 0f, Palette.Wall);
        walls.AlongX("WallSouth", -HalfDepth, -w, w, Opening.Window(-4f, 2f), Opening.Window(3.5f, 1.8f, 1.2f));
        walls.AlongX("WallNorth", HalfDepth, -w, w, Opening.Window(-5f, 1.8f, 1.1f));
        // The north and south walls run the full width and own the corners; the side walls stop at
        // their inner faces, z -5.9 to 5.9, so the boxes do not overlap.
        walls.AlongZ("WallWest", -HalfWidth, -HalfDepth + Wall / 2f, HalfDepth - Wall / 2f, Opening.Window(-2.5f, 2f, 0.6f));
        walls.AlongZ("WallEast", HalfWidth, -HalfDepth + Wall / 2f, HalfDepth - Wall / 2f, Opening.Window(-2.5f, 1.6f));
        walls.AlongZ("WallLivingKitchen", 0f, -HalfDepth + Wall / 2f, SplitZ - Wall / 2f, Opening.Door(-2f));
        walls.AlongX("WallHall", SplitZ, -HalfWidth + Wall / 2f, HalfWidth - Wall / 2f, Opening.Door(-1f), Opening.Door(2.8f));
        walls.AlongZ("WallWorkRoom", -2f, SplitZ + Wall / 2f, HalfDepth - Wall / 2f, Opening.Door(3.4f));
        BuildStairs(storey);
    }

    public static void BuildUpper(Transform storey)
    {
        float w = HalfWidth + Wall / 2f, d = HalfDepth + Wall / 2f;
        // The slab leaves the stairwell open; its underside is the ground floor's ceiling.
        SlabPiece(storey, "UpperFloorSouth", -w, w, -d, StairSouthZ);
        SlabPiece(storey, "UpperFloorNorthWest", -w, StairBottomX, StairSouthZ, d);
        SlabPiece(storey, "UpperFloorLanding", StairTopX, w, StairSouthZ, d);
        HouseKit.Box(storey, "BedroomCarpet", new Vector3(-HalfWidth / 2f, UpperY + 0.006f, (SplitZ - HalfDepth) / 2f),
            new Vector3(HalfWidth - Wall - 1.6f, 0.012f, SplitZ + HalfDepth - Wall - 1.6f), Palette.Carpet);

        // The windows sit against the rooms' corners, so no piece of the outer walls runs from one room into the next.
        var walls = new WallBuilder(storey, UpperY, UpperPaint);
        walls.AlongX("UpperWallSouth", -HalfDepth, -w, w, Opening.Window(-5f, 1.6f), Opening.Window(Wall / 2f + 0.8f, 1.6f));
        walls.AlongX("UpperWallNorth", HalfDepth, -w, w, Opening.Window(-4f, 1.6f));
        walls.AlongZ("UpperWallWest", -HalfWidth, -HalfDepth + Wall / 2f, HalfDepth - Wall / 2f, Opening.Window(SplitZ - Wall / 2f - 0.7f, 1.4f));
        walls.AlongZ("UpperWallEast", HalfWidth, -HalfDepth + Wall / 2f, HalfDepth - Wall / 2f, Opening.Window(SplitZ - Wall / 2f - 0.7f, 1.4f));
        walls.AlongZ("UpperWallBedroom", 0f, -HalfDepth + Wall / 2f, SplitZ - Wall / 2f);
        walls.AlongX("UpperWallLanding", SplitZ, -HalfWidth + Wall / 2f, HalfWidth - Wall / 2f, Opening.Door(BedroomDoor), Opening.Door(PlayroomDoor));
        Balustrade(storey, "BalustradeSouth", new Vector3((StairBottomX + StairTopX) / 2f, 0, StairSouthZ), new Vector3(StairTopX - StairBottomX, 0, 0.08f));
        Balustrade(storey, "BalustradeWest", new Vector3(StairBottomX, 0, (StairSouthZ + StairNorthZ) / 2f), new Vector3(0.08f, 0, StairNorthZ - StairSouthZ));
    }

    // Each upstairs room wears its own colour on its outer walls and around its door on the landing, so a cat on the
    // landing tells the bedroom from the playroom; the landing and the wall between the two rooms keep the storey's.
    private static Color UpperPaint(string wall, float along) => wall switch
    {
        "UpperWallSouth" => along < 0f ? Palette.WallBedroom : Palette.WallPlayroom,
        "UpperWallWest" => along < SplitZ ? Palette.WallBedroom : Palette.WallUpper,
        "UpperWallEast" => along < SplitZ ? Palette.WallPlayroom : Palette.WallUpper,
        "UpperWallLanding" when along <= BedroomDoor => Palette.WallBedroom,
        "UpperWallLanding" when along >= PlayroomDoor => Palette.WallPlayroom,
        _ => Palette.WallUpper,
    };

    public static void BuildRoof(Transform roof)
    {
        float w = HalfWidth + Wall / 2f, d = HalfDepth + Wall / 2f;
        // A null nav keeps the roof out of the navigation bake, so its top never becomes walkable
        // ground, though it still collides.
        HouseKit.Solid(roof, "RoofSlab", new Vector3(0, UpperY + StoreyHeight + Slab / 2f, 0), new Vector3(2 * w, Slab, 2 * d), Palette.Ceiling, nav: null);
    }

    public static void BuildGarden(Transform garden)
    {
        HouseKit.Mesh(garden, "Lawn", PrimitiveShape.Plane, new Vector3(0, -0.05f, 0), new Vector3(8, 1, 8), Palette.Grass);
        // The lawn is solid ground under the whole garden, but not walkable for the house's walkers: nothing of
        // the house's play lies outside.
        var lawnGround = HouseKit.Solid(garden, "LawnGround", new Vector3(0, -0.05f - LawnDepth / 2f, 0), new Vector3(80f, LawnDepth, 80f), null, nav: null);
        lawnGround.Tag = Keys.Tag_Ground;
        foreach (var (x, z, s) in new[] { (-12f, -9f, 1.2f), (11f, -10f, 1f), (-13f, 5f, 1.4f), (12f, 7f, 1.1f), (2f, -13f, 0.9f) })
        {
            HouseKit.Cylinder(garden, "Trunk", new Vector3(x, 1f * s, z), 0.35f * s, 2f * s, Palette.Trunk);
            HouseKit.Sphere(garden, "Crown", new Vector3(x, 2.6f * s, z), new Vector3(2.4f * s), Palette.Leaf);
        }
    }

    private static void SlabPiece(Transform storey, string name, float x0, float x1, float z0, float z1)
    {
        HouseKit.Floor(storey, name, new Vector3((x0 + x1) / 2f, UpperY - Slab / 2f, (z0 + z1) / 2f), new Vector3(x1 - x0, Slab, z1 - z0), Palette.FloorUpper);
        // A thin sheet hung directly under the slab, whose underside is at StoreyHeight, giving
        // the room below its own ceiling colour.
        HouseKit.Box(storey, name + "Ceiling", new Vector3((x0 + x1) / 2f, StoreyHeight - 0.006f, (z0 + z1) / 2f), new Vector3(x1 - x0, 0.012f, z1 - z0), Palette.Ceiling);
    }

    private static void Balustrade(Transform storey, string name, Vector3 line, Vector3 footprint)
    {
        const float height = 0.8f;
        HouseKit.Solid(storey, name, line + Vector3.UnitY * (UpperY + height / 2f), footprint + Vector3.UnitY * height, Palette.WoodLight);
        HouseKit.Box(storey, name + "Rail", line + Vector3.UnitY * (UpperY + height + 0.03f), footprint + new Vector3(0.06f, 0.06f, 0.06f), Palette.WoodDark);
    }

    // The flight's open side, toward the hall: an unseen sloped panel the cat cannot walk or fall through. Drawn,
    // it and a handrail would take the house past its budget of primitives.
    private static void StairRail(Transform stairs, Vector2 bottom, Vector2 along, float angle)
    {
        const float height = 0.8f, thick = 0.06f;
        var mid = bottom + along / 2f;
        HouseKit.Solid(stairs, "StairRailPanel", new Vector3(mid.X, mid.Y + height / 2f, StairSouthZ + thick / 2f),
            new Vector3(along.Length(), height, thick), null, nav: null, euler: new Vector3(0, 0, angle * 180f / MathF.PI));
    }

    /// <summary>
    /// Drawn steps, walked as one smooth ramp through the middle of their treads (a first-person camera would bob
    /// on real steps), with hidden blocks under the ramp so nothing walks into the flight from below.
    /// </summary>
    private static void BuildStairs(Transform storey)
    {
        var stairs = HouseKit.Group("Stairs", storey);
        float run = (StairTopX - StairBottomX) / Steps, rise = UpperY / (Steps + 1);
        float depth = StairNorthZ - StairSouthZ, zc = (StairSouthZ + StairNorthZ) / 2f;
        for (int i = 1; i <= Steps; i++)
        {
            float top = rise * i;
            HouseKit.Box(stairs.Transform, "Step" + i, new Vector3(StairBottomX + (i - 0.5f) * run, top / 2f, zc), new Vector3(run, top, depth),
                i % 2 == 0 ? Palette.Wood : Palette.WoodLight);
        }

        var bottom = new Vector2(StairBottomX - run / 2f, 0f);
        var topEdge = new Vector2(StairTopX, UpperY);
        var along = topEdge - bottom;
        float angle = MathF.Atan2(along.Y, along.X);
        var normal = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var centre = (bottom + topEdge) / 2f - normal * (RampThickness / 2f);
        HouseKit.Floor(stairs.Transform, "StairRamp", new Vector3(centre.X, centre.Y, zc), new Vector3(along.Length(), RampThickness, depth), null,
            new Vector3(0, 0, angle * 180f / MathF.PI));

        StairRail(stairs.Transform, bottom, along, angle);

        // Under the ramp, a sloped fill down to the floor and the blocks: the drawn steps are solid to the floor, and
        // a ball or the cockroach rolled into the wedge under the bottom steps lay there out of every paw's reach.
        // Its top is the ramp's, so a thing that slides down the flight and digs into the thin ramp at its foot is
        // pushed back out on top, not down into the floor. Collider only, so the navigation bake (the blocks'
        // business) is as before. Its far end is square to the slope, so it stops that much short along it for its
        // lower corner to keep to the flight and out of the hall.
        float fillDepth = RampThickness + UnderRampFill;
        float fillLength = along.Length() - fillDepth * MathF.Tan(angle);
        var fillCentre = bottom + along / along.Length() * (fillLength / 2f) - normal * (fillDepth / 2f);
        HouseKit.Solid(stairs.Transform, "UnderStairsFill", new Vector3(fillCentre.X, fillCentre.Y, zc), new Vector3(fillLength, fillDepth, depth), null,
            nav: null, euler: new Vector3(0, 0, angle * 180f / MathF.PI)).Tag = Keys.Tag_Ground;

        float RampHeight(float x) => (x - bottom.X) * MathF.Tan(angle);
        float[] cuts = { 1.6f, 2.8f, 4.3f, StairTopX };
        for (int i = 0; i < cuts.Length - 1; i++)
        {
            // Kept well under the ramp so the obstacle's margin does not cut the walkable ramp above it.
            float top = RampHeight(cuts[i]) - 0.3f;
            HouseKit.Solid(stairs.Transform, "UnderStairs" + i, new Vector3((cuts[i] + cuts[i + 1]) / 2f, top / 2f, zc),
                new Vector3(cuts[i + 1] - cuts[i], top, depth), null, NavSourceKind.Obstacle);
        }
    }
}
