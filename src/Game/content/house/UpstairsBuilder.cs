/*
 * Furnishes the upper storey with drawn primitives and separate, simpler collision boxes. Build
 * calls one method per piece of furniture; the method opens a group at a floor point and places
 * the parts relative to it. Those points already include UpperY, while heights inside a piece
 * count up from its own floor point. The bed, the turning part of the fan and a balloon are handed
 * on through the HouseDraft; the other pieces are left only in the scene tree.
 */
using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using static Game.Content.HouseKit;
using static Game.Content.HouseLayout;

namespace Game.Content.House;

/// <summary>The upper floor: the bedroom with the bed, a nightstand and a wardrobe; the playroom with a toy chest and a beanbag.</summary>
internal static class UpstairsBuilder
{
    /// <summary>Top of the mattress, where the pillow lies.</summary>
    public const float BedTop = 0.5f;
    /// <summary>
    /// The bed's middle at floor level, not its surface: a point on the mattress is BedAt plus
    /// BedTop in height. The bed runs along X with its head towards negative X.
    /// </summary>
    public static readonly Vector3 BedAt = new(-6.75f, UpperY, -3.5f);

    public static void Build(Transform storey, HouseDraft draft)
    {
        draft.Bed = Bed(storey);
        draft.CeilingFan = CeilingFan(storey, new Vector3(-4.6f, UpperY, -3.0f));
        Nightstand(storey, new Vector3(-7.6f, UpperY, -4.7f));
        Wardrobe(storey, new Vector3(-2.2f, UpperY, -5.6f));
        Dresser(storey, new Vector3(-0.38f, UpperY, -2.6f));
        CatTree(storey, new Vector3(-4.4f, UpperY, -5.3f));
        LivingRoomBuilder.Plant(storey, "LandingPlant", new Vector3(-7.3f, UpperY, 5.4f));
        Playroom(storey);
        // The qualifier is needed: a bare Playroom would bind to this class's own method, which
        // hides the statically imported layout point.
        draft.Balloons.Add(LivingRoomBuilder.Balloon(storey, HouseLayout.Playroom + new Vector3(1.5f, 0f, 1.6f)));
    }

    private static SceneObject Bed(Transform storey)
    {
        var bed = Group(Keys.Name_Bed, storey, BedAt);
        var t = bed.Transform;
        Box(t, "BedFrame", new Vector3(0, 0.17f, 0), new Vector3(2.1f, 0.3f, 1.5f), Palette.WoodDark);
        // The top is 0.41 + 0.18 / 2 = 0.5, which is BedTop. The height is written out here, so a
        // change to BedTop needs this line changed with it.
        Box(t, "Mattress", new Vector3(0.03f, 0.41f, 0), new Vector3(2.02f, 0.18f, 1.42f), Palette.White);
        // Spans x from -0.34 to 1.06, leaving the head end of the mattress bare, and is slightly
        // wider than the mattress so it hangs over both sides.
        Box(t, "Blanket", new Vector3(0.36f, BedTop + 0.01f, 0), new Vector3(1.4f, 0.04f, 1.46f), Palette.Bedding);
        Box(t, "Headboard", new Vector3(-1.02f, 0.55f, 0), new Vector3(0.08f, 1.0f, 1.5f), Palette.WoodDark);
        // The collision is two boxes, mattress height and headboard, so the space above the
        // mattress stays open. Both pass obstacle: false because the single Obstacle below covers
        // the whole footprint for navigation.
        Block(bed, new Vector3(0, BedTop / 2f, 0), new Vector3(2.1f, BedTop, 1.5f), obstacle: false);
        Block(bed, new Vector3(-1.02f, 0.55f, 0), new Vector3(0.08f, 1.05f, 1.5f), obstacle: false);
        Obstacle(bed, new Vector3(0, 0.5f, 0), new Vector3(2.1f, 1f, 1.5f));
        return bed;
    }

    // A motor under the ceiling; the blades turn below it (the turning part is returned).
    private static SceneObject CeilingFan(Transform storey, Vector3 at)
    {
        // The motor hangs in this fixed group and the blades in a child group on the same vertical
        // axis, so turning the returned child spins the blades and leaves the motor still.
        var fan = Group("CeilingFan", storey, at);
        float ceiling = StoreyHeight - 0.02f;
        Cylinder(fan.Transform, "FanMotor", new Vector3(0, ceiling - 0.1f, 0), 0.18f, 0.2f, Palette.WoodDark);
        var blades = Group("FanBlades", fan.Transform, new Vector3(0, ceiling - 0.22f, 0));
        // Two full-length bars crossing at their middles make four arms: i = 0 gives 0 degrees and
        // i = 1 gives 90.
        for (int i = 0; i < 2; i++)
            Box(blades.Transform, "FanBlade" + i, Vector3.Zero, new Vector3(1.1f, 0.015f, 0.16f), Palette.WoodLight, new Vector3(0, i * 90f, 0));
        return blades;
    }

    private static void Nightstand(Transform storey, Vector3 at)
    {
        var stand = Group("Nightstand", storey, at);
        Box(stand.Transform, "NightstandBody", new Vector3(0, 0.25f, 0), new Vector3(0.45f, 0.5f, 0.4f), Palette.Wood);
        Cylinder(stand.Transform, "BedLampBase", new Vector3(0, 0.6f, 0), 0.1f, 0.2f, Palette.Brass);
        Mesh(stand.Transform, "BedLampShade", PrimitiveShape.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.28f, 0.1f, 0.28f), Palette.Lampshade, unlit: true);
        // Only the body, 0 to 0.5 high, gets a collision box; the lamp standing on it has none.
        Block(stand, new Vector3(0, 0.25f, 0), new Vector3(0.45f, 0.5f, 0.4f));
    }

    private static void Wardrobe(Transform storey, Vector3 at)
    {
        var wardrobe = Group("Wardrobe", storey, at);
        Box(wardrobe.Transform, "WardrobeBody", new Vector3(0, 1f, 0), new Vector3(1.4f, 2f, 0.55f), Palette.WoodLight);
        // The body's front face is at 0.55 / 2 = 0.275 and this strip reaches 0.2795. Standing a
        // little proud keeps the two faces from sharing a plane and flickering.
        Box(wardrobe.Transform, "WardrobeSplit", new Vector3(0, 1f, 0.277f), new Vector3(0.02f, 1.9f, 0.005f), Palette.WoodDark);
        Box(wardrobe.Transform, "WardrobeKnobs", new Vector3(0, 1.05f, 0.29f), new Vector3(0.16f, 0.05f, 0.03f), Palette.Brass);
        Block(wardrobe, new Vector3(0, 1f, 0), new Vector3(1.4f, 2f, 0.55f));
    }

    private static void Dresser(Transform storey, Vector3 at)
    {
        // Against the wall to the playroom, its drawers and mirror facing the bed.
        var dresser = Group("Dresser", storey, at, yaw: -90f);
        var t = dresser.Transform;
        Box(t, "DresserBody", new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 0.45f), Palette.Wood);
        Box(t, "DresserDrawers", new Vector3(0, 0.4f, 0.226f), new Vector3(1.1f, 0.02f, 0.005f), Palette.WoodDark);
        Mesh(t, "Mirror", PrimitiveShape.Box, new Vector3(0, 1.15f, -0.15f), new Vector3(0.8f, 0.6f, 0.03f), Palette.Mirror, unlit: true);
        Block(dresser, new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 0.45f));
    }

    // A climbing post with two platforms by the window: the bedroom belongs to the cat too.
    private static void CatTree(Transform storey, Vector3 at)
    {
        var tree = Group("CatTree", storey, at);
        var t = tree.Transform;
        Box(t, "TreeBase", new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.06f, 0.6f), Palette.Cream);
        Cylinder(t, "TreePost", new Vector3(0, 0.6f, 0), 0.13f, 1.1f, Palette.WoodLight);
        Cylinder(t, "TreeStep", new Vector3(0.1f, 0.6f, 0.05f), 0.48f, 0.05f, Palette.Cream);
        Cylinder(t, "TreeTop", new Vector3(0, 1.18f, 0), 0.56f, 0.08f, Palette.Carpet);
        // One box per part rather than one around the whole tree, so the gaps between base, step
        // and top stay open to physics.
        Block(tree, new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.06f, 0.6f), obstacle: false);
        Block(tree, new Vector3(0, 0.6f, 0), new Vector3(0.13f, 1.1f, 0.13f), obstacle: false);
        // A box stands in for a round platform, so it is narrower than the disc, 0.42 against
        // 0.48, to limit how far its corners stick out past the rim.
        Block(tree, new Vector3(0.1f, 0.6f, 0.05f), new Vector3(0.42f, 0.05f, 0.42f), obstacle: false);
        Block(tree, new Vector3(0, 1.18f, 0), new Vector3(0.5f, 0.08f, 0.5f), obstacle: false);
        Obstacle(tree, new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1.2f, 0.6f));
    }

    private static void Playroom(Transform storey)
    {
        // This group gets no position of its own, so its direct children give storey coordinates,
        // UpperY included.
        var room = Group("Playroom", storey);
        var t = room.Transform;
        Cylinder(t, "PlayRug", new Vector3(4f, UpperY + 0.008f, -2.5f), 3f, 0.016f, Palette.Rug);
        var chest = Group("ToyChest", t, new Vector3(6.8f, UpperY, -5.4f));
        Box(chest.Transform, "ChestBody", new Vector3(0, 0.25f, 0), new Vector3(1f, 0.5f, 0.6f), Palette.BookRed);
        Box(chest.Transform, "ChestLid", new Vector3(0, 0.52f, 0), new Vector3(1.04f, 0.06f, 0.64f), Palette.Gold);
        // Takes the lid's wider footprint and ends at 0.55, the top of the lid (0.52 + 0.03), so
        // one box serves body and lid.
        Block(chest, new Vector3(0, 0.275f, 0), new Vector3(1.04f, 0.55f, 0.64f));
        var beanbag = Group("Beanbag", t, new Vector3(2f, UpperY, -4.6f));
        Sphere(beanbag.Transform, "BeanbagBody", new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.9f), Palette.Teal);
        // Smaller than the drawn sphere, 0.5 high against 0.6, so whatever rests on it appears to
        // sink into the bag.
        Block(beanbag, new Vector3(0, 0.25f, 0), new Vector3(0.75f, 0.5f, 0.75f));
        // Two toy blocks and one stacked on them.
        Solid(t, "ToyBlock", new Vector3(4.3f, UpperY + 0.1f, -2.4f), new Vector3(0.2f), Palette.Gold, nav: null);
        Solid(t, "ToyBlock", new Vector3(4.52f, UpperY + 0.1f, -2.4f), new Vector3(0.2f), Palette.Vase, nav: null);
        // Its x of 4.41 is midway between 4.3 and 4.52, and its underside is at 0.3 - 0.1 = 0.2,
        // the top of the lower two, so it bridges their 0.02 gap.
        Solid(t, "ToyBlock", new Vector3(4.41f, UpperY + 0.3f, -2.4f), new Vector3(0.2f), Palette.BalloonRed, nav: null, euler: new Vector3(0, 20, 0));
    }
}
