/*
 * Builds the bird with its clips and, separately, the cage. Wings and head are groups under Body,
 * so they ride along when a clip moves it, while the legs hang from the root. Unlike the walking
 * animals, the bird has only an idle and a flying clip, so asking it for a walk finds no match in
 * its list. The cage comes back as two objects, the whole to be placed and an inner one to be used
 * as its trigger.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Core;

namespace Game.Content.Animals;

/// <summary>The parrot: a green body with a red head and breast, a hooked yellow beak, long tail and wings on
/// shoulder pivots; and its domed cage.</summary>
public static class ParrotModel
{
    public static readonly Color Green = Color.FromHex("#2FA84F");
    public static readonly Color Red = Color.FromHex("#D8342C");
    public static readonly Color Beak = Color.FromHex("#F2C230");
    public static readonly Color Eye = Color.FromHex("#101010");
    public static readonly Color Brass = Color.FromHex("#C9A24A");

    public static AnimalModel Build(Transform? parent)
    {
        var root = HouseKit.Group("ParrotModel", parent);
        var body = HouseKit.Group("Body", root.Transform);
        HouseKit.Capsule(body.Transform, "Torso", new Vector3(0, 0.12f, 0), 0.1f, 0.2f, Green, new Vector3(20, 0, 0));
        HouseKit.Sphere(body.Transform, "Breast", new Vector3(0, 0.12f, 0.035f), new Vector3(0.08f, 0.1f, 0.05f), Red);
        HouseKit.Box(body.Transform, "Tail", new Vector3(0, 0.04f, -0.1f), new Vector3(0.04f, 0.01f, 0.16f), Red, new Vector3(-30, 0, 0));
        var head = HouseKit.Group("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0.23f, 0.03f);
        HouseKit.Sphere(head.Transform, "Crown", Vector3.Zero, new Vector3(0.08f), Red);
        HouseKit.Box(head.Transform, "Beak", new Vector3(0, -0.01f, 0.045f), new Vector3(0.025f, 0.035f, 0.03f), Beak, new Vector3(25, 0, 0));
        HouseKit.Sphere(head.Transform, "EyeL", new Vector3(-0.03f, 0.01f, 0.02f), new Vector3(0.015f), Eye, unlit: true);
        HouseKit.Sphere(head.Transform, "EyeR", new Vector3(0.03f, 0.01f, 0.02f), new Vector3(0.015f), Eye, unlit: true);
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = HouseKit.Group(side < 0 ? "WingL" : "WingR", body.Transform);
            // The pivot is the shoulder, at the side of the torso.
            wing.Transform.LocalPosition = new Vector3(side * 0.05f, 0.17f, 0);
            // The box is 0.14 wide and centred 0.07 out, so its inner edge lies on the pivot and
            // the wing hinges there instead of turning about its middle.
            HouseKit.Box(wing.Transform, "Feathers", new Vector3(side * 0.07f, -0.02f, -0.02f), new Vector3(0.14f, 0.015f, 0.09f), Green);
        }
        AnimalParts.Limb(root.Transform, "LegL", new Vector3(-0.02f, 0.04f, 0), 0.04f, 0.012f, Eye);
        AnimalParts.Limb(root.Transform, "LegR", new Vector3(0.02f, 0.04f, 0), 0.04f, 0.012f, Eye);
        return new AnimalModel(root, new() { ProceduralClips.Idle(bob: 0.005f), Fly() });
    }

    // Wings beat about the body's length (Z) axis, in mirror.
    private static AnimationClip Fly() => new("Fly", 0.3f, loop: true, (t, pose) =>
    {
        // The divisor must equal the clip's length: one full sine then fits the loop, which starts
        // and ends at 0 without a jump.
        float s = MathF.Sin(t / 0.3f * MathF.Tau);
        // At t = 0.075 the sine is 1: the opposite signs bring both wing tips down 50 degrees
        // while the body lifts by 0.01, and half a beat later both reverse.
        pose.Rotate("WingL", new Vector3(0, 0, 50f * s));
        pose.Rotate("WingR", new Vector3(0, 0, -50f * s));
        pose.Move("Body", new Vector3(0, 0.01f * s, 0));
    });

    /// <summary>A round cage of brass bars on a tray; its trigger object (named "Cage") is returned.</summary>
    public static SceneObject BuildCage(Transform? parent, out SceneObject root)
    {
        // Callers move this root; the returned object is its child and follows.
        root = HouseKit.Group("ParrotCage", parent);
        HouseKit.Cylinder(root.Transform, "Tray", new Vector3(0, 0.02f, 0), 0.5f, 0.04f, Brass);
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.Tau;
            // Bars are 0.56 long and centred at 0.3, so they run from 0.02, inside the tray, up to
            // 0.58, the dome's centre height.
            HouseKit.Cylinder(root.Transform, "Bar", new Vector3(MathF.Cos(a) * 0.23f, 0.3f, MathF.Sin(a) * 0.23f), 0.012f, 0.56f, Brass);
        }
        HouseKit.Sphere(root.Transform, "Dome", new Vector3(0, 0.58f, 0), new Vector3(0.48f, 0.2f, 0.48f), Brass.WithAlpha(0.35f));
        // Lies along X and ends at 0.22 on each side, just short of the bars at 0.23.
        HouseKit.Cylinder(root.Transform, "Perch", new Vector3(0, 0.22f, 0), 0.015f, 0.44f, Color.FromHex("#8A5A32"), new Vector3(0, 0, 90));
        // Only an empty group at mid-height: the collider that makes it a trigger is added by
        // AnimalsWiring.BuildCage.
        return HouseKit.Group("Cage", root.Transform, new Vector3(0, 0.3f, 0));
    }
}
