using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using static Game.Content.HouseKit;

namespace Game.Content.House;

/// <summary>
/// The things the cat can pick up and throw: each a dynamic rigid body with one collider on its root, laid on
/// furniture a cat can aim at. Hand slots: 0 small, 1 medium, 2 large.
/// </summary>
internal static class PropsBuilder
{
    /// <summary>Every thrown prop weighs the same, so one throw carries the same across a room whatever the cat holds.</summary>
    public const float ThrowMass = 1f;

    /// <summary>The breakables come several of a kind, so a day's tasks still find one after free play broke some.</summary>
    public sealed record Props(IReadOnlyList<SceneObject> Vases, IReadOnlyList<SceneObject> Plates, IReadOnlyList<SceneObject> PiggyBanks,
        SceneObject Book, IReadOnlyList<SceneObject> WaterBottles, SceneObject Pillow, SceneObject Remote, SceneObject Ball, SceneObject Fork,
        SceneObject Poop)
    {
        public IReadOnlyList<(SceneObject Prop, int HandSlot)> WithSlots() =>
            Vases.Select(v => (v, 1)).Concat(Plates.Select(p => (p, 1))).Concat(PiggyBanks.Select(p => (p, 1)))
                .Append((Book, 1)).Concat(WaterBottles.Select(b => (b, 0)))
                .Append((Pillow, 2)).Append((Remote, 0)).Append((Ball, 0)).Append((Fork, 0)).Append((Poop, 0)).ToList();
    }

    public static Props Build(Transform parent)
    {
        // Most sit on tops no higher than the cat's eye, so the crosshair finds them from the floor; those on the
        // kitchen table and the desk stand at the edge, where they show over it (a plate juts out, for pushing off).
        var table = LivingRoomBuilder.CoffeeTable;
        var end = LivingRoomBuilder.EndTable;
        float coffee = LivingRoomBuilder.CoffeeTableTop, kitchen = KitchenBuilder.TableTop, desk = WorkRoomBuilder.DeskTop;
        var k = KitchenBuilder.Table;
        var d = WorkRoomBuilder.Desk;
        var bench = WorkRoomBuilder.Bench + new Vector3(0, WorkRoomBuilder.BenchTop, 0);
        return new Props(
            Vases: new[]
            {
                // The tutorial's, on its low stand by the coffee table: level with the eye of the cat at its start
                // (HouseLayout.CatStart), and under the crosshair after the tutorial's step and tilt.
                Vase(parent, "Vase", LivingRoomBuilder.VaseStand + new Vector3(0, LivingRoomBuilder.VaseStandTop, 0)),
                // The tutorial's throw may break the first; a second stands in the same room, on the TV stand's end.
                Vase(parent, "Vase2", LivingRoomBuilder.TvStand + new Vector3(-0.62f, LivingRoomBuilder.TvStandTop, -0.1f)),
                Vase(parent, "Vase3", bench + new Vector3(-0.35f, 0, 0)),
            },
            Plates: new[]
            {
                Plate(parent, "Plate1", new Vector3(k.X - 0.3f, kitchen, k.Z - 0.38f)),
                Plate(parent, "Plate2", new Vector3(table.X - 0.2f, coffee, table.Z - 0.12f)),
                Plate(parent, "Plate3", new Vector3(k.X + 0.3f, kitchen, k.Z + 0.38f)),
                Plate(parent, "Plate4", new Vector3(k.X - 0.3f, kitchen, k.Z + 0.38f)),
            },
            PiggyBanks: new[]
            {
                PiggyBank(parent, "PiggyBank", new Vector3(d.X - 0.45f, desk, d.Z - 0.22f)),
                PiggyBank(parent, "PiggyBank2", bench + new Vector3(0.35f, 0, 0)),
            },
            Book: Book(parent, new Vector3(end.X, coffee, end.Z)),
            WaterBottles: new[]
            {
                WaterBottle(parent, "WaterBottle", new Vector3(k.X + 0.35f, kitchen, k.Z - 0.36f)),
                WaterBottle(parent, "WaterBottle2", new Vector3(k.X + 0.6f, kitchen, k.Z + 0.36f)),
                WaterBottle(parent, "WaterBottle3", new Vector3(d.X + 0.05f, desk, d.Z - 0.25f)),
            },
            Pillow: Pillow(parent, UpstairsBuilder.BedAt + new Vector3(-0.7f, UpstairsBuilder.BedTop, 0)),
            Remote: Remote(parent, new Vector3(table.X - 0.35f, coffee, table.Z + 0.15f)),
            Ball: Ball(parent, new Vector3(-2.6f, 0f, -1.2f)),
            // Dropped under the kitchen table, where a cat on the floor sees it.
            Fork: Fork(parent, new Vector3(k.X - 0.3f, 0f, k.Z - 0.7f)),
            Poop: Poop(parent, HouseLayout.Hall + new Vector3(-1.0f, 0f, -0.4f)));
    }

    /// <summary>A prop root resting on <paramref name="surface"/>: its collider is centred on the root, <paramref name="height"/> tall.</summary>
    private static SceneObject Prop(Transform parent, string name, string tag, Vector3 surface, float height, float mass, float yaw = 0f)
    {
        var so = Group(name, parent, surface + new Vector3(0, height / 2f + 0.002f, 0), yaw);
        so.Tag = tag;
        // A throw leaves at about 10 m/s, a sixth of a metre a step: swept, so it cannot pass through a floor.
        so.AddComponent<Rigidbody>(r => { r.Mass = mass; r.AngularDrag = 0.5f; r.ContinuousCollision = true; });
        return so;
    }

    /// <summary>
    /// Adds a collider and draws nothing. Being a member of this class, it hides the imported
    /// HouseKit.Box, so visible boxes have to be written with the HouseKit prefix or through Mesh.
    /// </summary>
    private static void Box(SceneObject so, Vector3 size) => so.AddComponent<BoxCollider>(b => b.Size = size);

    private static SceneObject Vase(Transform parent, string name, Vector3 surface)
    {
        var vase = Prop(parent, name, Keys.Tag_GraspableObject, surface, 0.3f, ThrowMass);
        var t = vase.Transform;
        Cylinder(t, "VaseBody", new Vector3(0, -0.03f, 0), 0.17f, 0.24f, Palette.Vase);
        Cylinder(t, "VaseNeck", new Vector3(0, 0.12f, 0), 0.09f, 0.06f, Palette.Vase);
        Sphere(t, "FlowerA", new Vector3(-0.04f, 0.22f, 0.02f), new Vector3(0.09f), Palette.Pink);
        Sphere(t, "FlowerB", new Vector3(0.05f, 0.2f, -0.02f), new Vector3(0.08f), Palette.Gold);
        Box(vase, new Vector3(0.17f, 0.3f, 0.17f));
        return vase;
    }

    private static SceneObject Plate(Transform parent, string name, Vector3 surface)
    {
        var plate = Prop(parent, name, Keys.Tag_GraspableObject, surface, 0.03f, ThrowMass);
        Cylinder(plate.Transform, "PlateRim", Vector3.Zero, 0.28f, 0.025f, Palette.White);
        Cylinder(plate.Transform, "PlateWell", new Vector3(0, 0.002f, 0), 0.17f, 0.025f, Palette.Cream);
        Box(plate, new Vector3(0.26f, 0.03f, 0.26f));
        return plate;
    }

    private static SceneObject PiggyBank(Transform parent, string name, Vector3 surface)
    {
        var piggy = Prop(parent, name, Keys.Tag_GraspableObject, surface, 0.2f, ThrowMass, yaw: 200f);
        var t = piggy.Transform;
        Sphere(t, "PiggyBody", Vector3.Zero, new Vector3(0.24f, 0.2f, 0.3f), Palette.Piggy);
        Cylinder(t, "Snout", new Vector3(0, 0, 0.15f), 0.08f, 0.04f, Palette.Pink, new Vector3(90, 0, 0));
        Mesh(t, "EarL", Hearth.Rendering.PrimitiveShape.Box, new Vector3(-0.06f, 0.1f, 0.08f), new Vector3(0.05f, 0.05f, 0.02f), Palette.Pink, new Vector3(0, 0, 30));
        Mesh(t, "EarR", Hearth.Rendering.PrimitiveShape.Box, new Vector3(0.06f, 0.1f, 0.08f), new Vector3(0.05f, 0.05f, 0.02f), Palette.Pink, new Vector3(0, 0, -30));
        Sphere(t, "EyeL", new Vector3(-0.05f, 0.04f, 0.125f), new Vector3(0.025f), Palette.Ink);
        Sphere(t, "EyeR", new Vector3(0.05f, 0.04f, 0.125f), new Vector3(0.025f), Palette.Ink);
        Box(piggy, new Vector3(0.22f, 0.2f, 0.3f));
        return piggy;
    }

    private static SceneObject Book(Transform parent, Vector3 surface)
    {
        var book = Prop(parent, "Book", Keys.Tag_GraspableObject, surface, 0.05f, ThrowMass, yaw: 15f);
        HouseKit.Box(book.Transform, "Cover", Vector3.Zero, new Vector3(0.2f, 0.05f, 0.28f), Palette.BookRed);
        HouseKit.Box(book.Transform, "Pages", new Vector3(0.012f, 0, 0), new Vector3(0.18f, 0.042f, 0.27f), Palette.Cream);
        Box(book, new Vector3(0.2f, 0.05f, 0.28f));
        return book;
    }

    private static SceneObject WaterBottle(Transform parent, string name, Vector3 surface)
    {
        var bottle = Prop(parent, name, Keys.Tag_GraspableObject, surface, 0.26f, ThrowMass);
        Cylinder(bottle.Transform, "BottleBody", new Vector3(0, -0.02f, 0), 0.08f, 0.22f, Palette.Bottle);
        Cylinder(bottle.Transform, "BottleCap", new Vector3(0, 0.11f, 0), 0.04f, 0.04f, Palette.Vase);
        Box(bottle, new Vector3(0.08f, 0.26f, 0.08f));
        return bottle;
    }

    private static SceneObject Pillow(Transform parent, Vector3 surface)
    {
        var pillow = Prop(parent, "Pillow", Keys.Tag_GraspableObject, surface, 0.12f, ThrowMass);
        Sphere(pillow.Transform, "PillowBody", Vector3.Zero, new Vector3(0.42f, 0.14f, 0.6f), Palette.Cream);
        Box(pillow, new Vector3(0.4f, 0.12f, 0.56f));
        return pillow;
    }

    private static SceneObject Remote(Transform parent, Vector3 surface)
    {
        // Carries its own tag, as the ball does, so a search for Tag_GraspableObject finds neither
        // of them, though WithSlots lists both.
        var remote = Prop(parent, "Remote", Keys.Tag_RemoteTV, surface, 0.025f, 0.5f, yaw: -20f);
        HouseKit.Box(remote.Transform, "RemoteBody", Vector3.Zero, new Vector3(0.06f, 0.025f, 0.18f), Palette.Ink);
        HouseKit.Box(remote.Transform, "RemoteButton", new Vector3(0, 0.013f, 0.05f), new Vector3(0.025f, 0.004f, 0.025f), Palette.BalloonRed);
        Box(remote, new Vector3(0.06f, 0.025f, 0.18f));
        return remote;
    }

    private static SceneObject Ball(Transform parent, Vector3 floor)
    {
        var ball = Prop(parent, "Ball", Keys.Tag_Ball, floor, 0.22f, 0.5f);
        Sphere(ball.Transform, "BallSkin", Vector3.Zero, new Vector3(0.22f), Palette.BallYellow);
        Cylinder(ball.Transform, "BallStripe", Vector3.Zero, 0.224f, 0.05f, Palette.BalloonRed);
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.11f);
        // The ball bounces off what it hits at throw speed; swept, so a bounce cannot carry it through the ceiling.
        ball.GetComponent<Rigidbody>()!.ContinuousCollision = true;
        return ball;
    }

    // A kitchen fork lying across the table's edge: a steel handle and four tines.
    private static SceneObject Fork(Transform parent, Vector3 surface)
    {
        var fork = Prop(parent, "Fork", Keys.Tag_GraspableObject, surface, 0.06f, ThrowMass, yaw: 75f);
        HouseKit.Box(fork.Transform, "ForkHandle", new Vector3(0, 0, -0.04f), new Vector3(0.03f, 0.015f, 0.17f), Palette.Steel);
        for (int i = 0; i < 4; i++)
            HouseKit.Box(fork.Transform, "ForkTine", new Vector3(-0.021f + 0.014f * i, 0, 0.09f), new Vector3(0.007f, 0.012f, 0.07f), Palette.Steel);
        Box(fork, new Vector3(0.08f, 0.06f, 0.26f)); // thicker than it looks, so a fast throw does not pass through the floor
        return fork;
    }

    // The cat's own little heap on the hall runner, west of where the football goal slides, named as the grandmother's
    // hit test knows it.
    private static SceneObject Poop(Transform parent, Vector3 floor)
    {
        var poop = Prop(parent, "Shit", Keys.Tag_GraspableObject, floor, 0.14f, ThrowMass);
        Sphere(poop.Transform, "PoopBase", new Vector3(0, -0.035f, 0), new Vector3(0.18f, 0.07f, 0.18f), Palette.Poop);
        Sphere(poop.Transform, "PoopMiddle", new Vector3(0, 0.01f, 0), new Vector3(0.13f, 0.06f, 0.13f), Palette.Poop);
        Sphere(poop.Transform, "PoopTop", new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.06f, 0.07f), Palette.Poop);
        Box(poop, new Vector3(0.16f, 0.14f, 0.16f));
        return poop;
    }
}
