/*
 * Builds the duel's scenery and the marker points that the enemies use. Build gathers ground,
 * lane, fence, bales, trees and markers under one root and returns it in an Arena record with the
 * markers; the sun stays outside that root. The lane, fence and markers take their places from
 * DuelLayout, while bales and trees have fixed positions. DuelEnemies reads the lanes from the
 * record, so Build must run before either enemy is set up.
 */
using System.Numerics;
using Game.Content;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;

namespace Game.MiniGames.Duel;

/// <summary>
/// The duel's arena from primitives: a mown garden ring fenced in wood, a chalk lane where the enemy walks, hay
/// bales and trees around, the evening sun, and the three lane stops and three landing points.
/// </summary>
internal static class DuelArena
{
    public static readonly Color Chalk = Color.FromHex("#F4F1E6");
    public static readonly Color Hay = Color.FromHex("#E3C16F");
    public static readonly Color HayBand = Color.FromHex("#B38B3A");
    public static readonly Color Evening = Color.FromHex("#F6B77E");

    /// <summary>
    /// Both lanes hold left, centre and right at indices 0, 1 and 2. DuelEnemies picks stops by
    /// index and starts each enemy at index 1, so a new order would mix up the stops.
    /// </summary>
    public sealed record Arena(SceneObject Root, Transform[] ParrotLane, Transform[] BlackCatLane, List<Transform> TargetPoints);

    public static Arena Build()
    {
        var root = HouseKit.Group("Arena", null);
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>(l => { l.Color = Evening; l.Intensity = 0.55f; l.Ambient = new Color(0.62f, 0.6f, 0.66f); });
        sun.Transform.EulerAngles = new Vector3(38f, -25f, 0f);

        float size = DuelLayout.ArenaHalfSize * 2f;
        // The slab's centre lies half its 0.1 thickness below zero, which puts the grass surface
        // at y = 0. With a half size of 7 it spans 18 by 20, from z = -6 behind the player to 14.
        var grass = HouseKit.Floor(root.Transform, "Grass", new Vector3(0, -0.05f, DuelLayout.LaneDistance - 1f), new Vector3(size + 4f, 0.1f, size + 6f), Palette.Grass);
        grass.Tag = Keys.Tag_Ground;
        // The layers are stacked so that no faces coincide: the lane's top is at 0.006, and the
        // chalk, centred at 0.008 and 0.004 thick, begins there.
        HouseKit.Box(root.Transform, "Lane", new Vector3(0, 0.003f, DuelLayout.LaneDistance), new Vector3(DuelLayout.LaneHalfWidth * 2f + 1.2f, 0.006f, 1.1f), Palette.Leaf);
        foreach (float z in new[] { -0.55f, 0.55f })
            HouseKit.Box(root.Transform, "LaneLine", new Vector3(0, 0.008f, DuelLayout.LaneDistance + z), new Vector3(DuelLayout.LaneHalfWidth * 2f + 1.2f, 0.004f, 0.05f), Chalk);
        HouseKit.Box(root.Transform, "ThrowLine", new Vector3(0, 0.008f, 0.9f), new Vector3(3.4f, 0.004f, 0.06f), Chalk);

        Fence(root.Transform);
        foreach (var (x, z) in new[] { (-3.4f, 6.6f), (3.6f, 6.9f), (-5.6f, 3.2f), (5.4f, 2.6f) }) Bale(root.Transform, new Vector3(x, 0, z));
        foreach (var (x, z) in new[] { (-6.2f, 8.2f), (6.4f, 8.4f), (-8.6f, 1.5f), (8.8f, 4.5f) }) Tree(root.Transform, new Vector3(x, 0, z));

        var parrotLane = Lane(root.Transform, "ParrotLane", DuelLayout.ParrotHover);
        var catLane = Lane(root.Transform, "BlackCatLane", 0f);
        var points = new List<Transform>();
        for (int i = 0; i < DuelLayout.TargetPoints.Length; i++)
            points.Add(HouseKit.Group("TargetPoint" + i, root.Transform, DuelLayout.TargetPoints[i]).Transform);
        return new Arena(root, parrotLane, catLane, points);
    }

    // Left, centre and right stops across the arena, at the walker's height.
    private static Transform[] Lane(Transform root, string name, float height)
    {
        var lane = HouseKit.Group(name, root);
        // Stops and names pair up by index. With a half width of 1.6, neighbouring stops are 1.6 m
        // apart.
        var stops = new[] { -DuelLayout.LaneHalfWidth, 0f, DuelLayout.LaneHalfWidth };
        var names = new[] { "LeftPoint", "CenterPoint", "RightPoint" };
        var result = new Transform[3];
        for (int i = 0; i < 3; i++)
            result[i] = HouseKit.Group(names[i], lane.Transform, new Vector3(stops[i], height, DuelLayout.LaneDistance)).Transform;
        return result;
    }

    // A ring of posts and rails; the back rails stop a weapon that misses.
    private static void Fence(Transform root)
    {
        float h = DuelLayout.ArenaHalfSize, back = DuelLayout.BackWall;
        var fence = HouseKit.Group("Fence", root);
        HouseKit.Solid(fence.Transform, "FenceBack", new Vector3(0, 0.6f, back), new Vector3(h * 2f + 2f, 1.2f, 0.12f), Palette.WoodLight, nav: null);
        // With the back at 9, each side is 13 long and centred at z = 3.5, so it runs from -3 to
        // 10.
        HouseKit.Solid(fence.Transform, "FenceLeft", new Vector3(-h - 1f, 0.6f, back / 2f - 1f), new Vector3(0.12f, 1.2f, back + 4f), Palette.WoodLight, nav: null);
        HouseKit.Solid(fence.Transform, "FenceRight", new Vector3(h + 1f, 0.6f, back / 2f - 1f), new Vector3(0.12f, 1.2f, back + 4f), Palette.WoodLight, nav: null);
        // Posts stand from x = -8 to 8 in steps of 1.6. The extra 0.01 in the limit keeps the last
        // post when repeated float additions land slightly above 8.
        for (float x = -h - 1f; x <= h + 1.01f; x += 1.6f)
            HouseKit.Box(fence.Transform, "Post", new Vector3(x, 0.7f, back - 0.08f), new Vector3(0.14f, 1.4f, 0.14f), Palette.Wood);
        // A far wall above the fence, so the crosshair's ray always meets something within reach.
        HouseKit.Solid(fence.Transform, "Hedge", new Vector3(0, 1.9f, back + 1.2f), new Vector3(h * 2f + 6f, 3.8f, 0.8f), Palette.Leaf, nav: null);
    }

    private static void Bale(Transform root, Vector3 at)
    {
        var bale = HouseKit.Group("HayBale", root, at);
        HouseKit.Block(bale, new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.6f, 0.7f), obstacle: false);
        HouseKit.Box(bale.Transform, "Hay", new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.6f, 0.7f), Hay);
        // The bands are 0.02 higher and deeper than the hay, so they stand out by 0.01 instead of
        // sharing its faces.
        foreach (float x in new[] { -0.3f, 0.3f })
            HouseKit.Box(bale.Transform, "Band", new Vector3(x, 0.3f, 0), new Vector3(0.04f, 0.62f, 0.72f), HayBand);
    }

    private static void Tree(Transform root, Vector3 at)
    {
        var tree = HouseKit.Group("Tree", root, at);
        // A trunk 2 high needs its centre at 1 to stand on the ground.
        HouseKit.Cylinder(tree.Transform, "Trunk", new Vector3(0, 1f, 0), 0.35f, 2f, Palette.Trunk);
        HouseKit.Sphere(tree.Transform, "Crown", new Vector3(0, 2.6f, 0), new Vector3(2.2f, 2f, 2.2f), Palette.Plant);
        HouseKit.Sphere(tree.Transform, "CrownTop", new Vector3(0.3f, 3.4f, -0.2f), new Vector3(1.4f, 1.3f, 1.4f), Palette.Leaf);
    }
}
