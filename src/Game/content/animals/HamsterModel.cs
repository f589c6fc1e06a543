/*
 * Builds two separate things: the animal with its clips, and the wheel it can run in. Neither
 * knows of the other here; callers put a second hamster under the wheel's stand and work out its
 * height from the two public wheel constants. The animal follows the usual layout, with the head
 * under Body and the legs under the root. The wheel is split into a still stand and a spinner, so
 * that one can be placed and the other turned.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Core;

namespace Game.Content.Animals;

/// <summary>The hamster: a round golden ball of fur with a white belly, pink ears and stubby legs; and its wheel.</summary>
public static class HamsterModel
{
    public static readonly Color Fur = Color.FromHex("#D9A441");
    public static readonly Color Belly = Color.FromHex("#FFF4E0");
    public static readonly Color Ear = Color.FromHex("#F4A7B0");
    public static readonly Color Eye = Color.FromHex("#1A1010");
    public static readonly Color WheelBlue = Color.FromHex("#3FA7D6");
    public static readonly Color Steel = Color.FromHex("#B9C2C9");

    /// <summary>
    /// Measured from the axle to the middle of a rung. Sixteen rungs 0.11 deep nearly fill the
    /// circumference of about 1.76, so a larger radius opens gaps unless the rungs grow or
    /// multiply.
    /// </summary>
    public const float WheelRadius = 0.28f;
    /// <summary>
    /// Must stay above WheelRadius by more than the base's 0.03 height: at 0.34 - 0.28 the rungs
    /// pass 0.06 above the floor, less their half thickness.
    /// </summary>
    public const float AxleHeight = 0.34f;

    public static AnimalModel Build(Transform? parent, string name = "HamsterModel")
    {
        // The name is a parameter so that the runner in the wheel can be told apart from the loose
        // hamster in the scene tree.
        var root = HouseKit.Group(name, parent);
        var body = HouseKit.Group("Body", root.Transform);
        HouseKit.Sphere(body.Transform, "Fur", new Vector3(0, 0.07f, 0), new Vector3(0.13f, 0.11f, 0.16f), Fur);
        HouseKit.Sphere(body.Transform, "Belly", new Vector3(0, 0.05f, 0.02f), new Vector3(0.1f, 0.08f, 0.12f), Belly);
        var head = HouseKit.Group("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0.09f, 0.07f);
        HouseKit.Sphere(head.Transform, "Cheeks", Vector3.Zero, new Vector3(0.1f, 0.08f, 0.08f), Fur);
        HouseKit.Sphere(head.Transform, "EarL", new Vector3(-0.03f, 0.045f, -0.01f), new Vector3(0.03f, 0.03f, 0.012f), Ear);
        HouseKit.Sphere(head.Transform, "EarR", new Vector3(0.03f, 0.045f, -0.01f), new Vector3(0.03f, 0.03f, 0.012f), Ear);
        HouseKit.Sphere(head.Transform, "EyeL", new Vector3(-0.025f, 0.015f, 0.035f), new Vector3(0.014f), Eye, unlit: true);
        HouseKit.Sphere(head.Transform, "EyeR", new Vector3(0.025f, 0.015f, 0.035f), new Vector3(0.014f), Eye, unlit: true);
        HouseKit.Sphere(head.Transform, "Nose", new Vector3(0, -0.005f, 0.045f), new Vector3(0.012f), Ear);
        // Joints are as high as the legs are long, 0.03, which puts the soles at the root's y = 0.
        AnimalParts.Limb(root.Transform, "LegFL", new Vector3(-0.035f, 0.03f, 0.04f), 0.03f, 0.02f, Ear);
        AnimalParts.Limb(root.Transform, "LegFR", new Vector3(0.035f, 0.03f, 0.04f), 0.03f, 0.02f, Ear);
        AnimalParts.Limb(root.Transform, "LegBL", new Vector3(-0.035f, 0.03f, -0.04f), 0.03f, 0.02f, Ear);
        AnimalParts.Limb(root.Transform, "LegBR", new Vector3(0.035f, 0.03f, -0.04f), 0.03f, 0.02f, Ear);
        var legs = ProceduralClips.Quadruped();
        return new AnimalModel(root, new()
        {
            ProceduralClips.Walk(legs, period: 0.3f, swing: 35f, bob: 0.01f),
            ProceduralClips.Idle(bob: 0.005f, period: 0.8f),
            ProceduralClips.Run(legs, period: 0.2f, swing: 50f, bob: 0.01f),
        });
    }

    /// <summary>The wheel on its stand: a turning rim of spokes (returned) on an axle along X.</summary>
    public static (SceneObject Stand, SceneObject Spinner) BuildWheel(Transform? parent)
    {
        var stand = HouseKit.Group("HamsterWheel", parent);
        HouseKit.Box(stand.Transform, "Base", new Vector3(0, 0.015f, 0), new Vector3(0.3f, 0.03f, 0.5f), Steel);
        // Posts are centred at half the axle height, so they run from the floor to the axle. Their
        // inner faces at x = 0.13 leave 0.02 beside the rungs, which reach 0.11.
        HouseKit.Box(stand.Transform, "PostL", new Vector3(-0.14f, AxleHeight / 2f, 0), new Vector3(0.02f, AxleHeight, 0.04f), Steel);
        HouseKit.Box(stand.Transform, "PostR", new Vector3(0.14f, AxleHeight / 2f, 0), new Vector3(0.02f, AxleHeight, 0.04f), Steel);
        var spinner = HouseKit.Group("Wheel", stand.Transform);
        // The group's origin is the axle, so turning it about X spins the rungs in place.
        spinner.Transform.LocalPosition = new Vector3(0, AxleHeight, 0);
        for (int i = 0; i < 16; i++)
        {
            float a = i / 16f * MathF.Tau;
            var p = new Vector3(0, MathF.Cos(a) * WheelRadius, MathF.Sin(a) * WheelRadius);
            // Tilting each rung by its own angle keeps its flat face towards the axle: at i = 4
            // the angle is 90 degrees, the rung sits at z = 0.28 and stands upright.
            HouseKit.Box(spinner.Transform, "Rung", p, new Vector3(0.22f, 0.02f, 0.11f), WheelBlue, new Vector3(a * 180f / MathF.PI, 0, 0));
        }
        // A quarter turn about Z lays the cylinder along X, and its 0.26 length just spans the gap
        // between the posts.
        HouseKit.Cylinder(spinner.Transform, "Hub", Vector3.Zero, 0.06f, 0.26f, Steel, new Vector3(0, 0, 90));
        return (stand, spinner);
    }
}
