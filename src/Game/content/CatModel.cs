using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using static Game.Content.ModelKit;

namespace Game.Content;

/// <summary>
/// The house cat built from primitives, about 0.5 units tall, facing +Z. Parts are named for the animation clips:
/// "Body" is a pivot at the body's centre carrying everything else, so a hop or a bob moves the whole cat;
/// "LegFL", "LegFR", "LegBL", "LegBR" are pivots at the hips with the leg hanging below, so a swing turns at the joint.
/// </summary>
public static class CatModel
{
    public const float BodyHeight = 0.28f;
    private const float LegLength = 0.18f;

    public static SceneObject Build(Transform? parent, string name = "CatModel")
    {
        var root = new SceneObject(name, parent);
        var body = Pivot(root.Transform, "Body", new Vector3(0, BodyHeight, 0));
        Part(body, "BodyMesh", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.32f, 0.3f, 0.32f), Palette.Ginger, new Vector3(90, 0, 0));
        Part(body, "Belly", PrimitiveShape.Sphere, new Vector3(0, -0.04f, 0.06f), new Vector3(0.26f, 0.2f, 0.5f), Palette.Cream);
        var head = Part(body, "Head", PrimitiveShape.Sphere, new Vector3(0, 0.2f, 0.3f), new Vector3(0.3f, 0.27f, 0.27f), Palette.Ginger);
        Part(head.Transform, "EarL", PrimitiveShape.Box, new Vector3(-0.28f, 0.45f, 0), new Vector3(0.28f, 0.34f, 0.12f), Palette.GingerDark, new Vector3(0, 0, 25));
        Part(head.Transform, "EarR", PrimitiveShape.Box, new Vector3(0.28f, 0.45f, 0), new Vector3(0.28f, 0.34f, 0.12f), Palette.GingerDark, new Vector3(0, 0, -25));
        Part(head.Transform, "EyeL", PrimitiveShape.Sphere, new Vector3(-0.2f, 0.08f, 0.42f), new Vector3(0.14f), Palette.Ink);
        Part(head.Transform, "EyeR", PrimitiveShape.Sphere, new Vector3(0.2f, 0.08f, 0.42f), new Vector3(0.14f), Palette.Ink);
        Part(head.Transform, "Nose", PrimitiveShape.Sphere, new Vector3(0, -0.08f, 0.48f), new Vector3(0.09f), Palette.Pink);
        Part(head.Transform, "Muzzle", PrimitiveShape.Sphere, new Vector3(0, -0.16f, 0.36f), new Vector3(0.4f, 0.28f, 0.3f), Palette.Cream);
        foreach (var (leg, x, z) in new[] { ("LegFL", -0.09f, 0.16f), ("LegFR", 0.09f, 0.16f), ("LegBL", -0.09f, -0.16f), ("LegBR", 0.09f, -0.16f) })
        {
            // The hip sits at the top of the leg, just inside the body, so the leg ends on the ground at rest.
            var hip = Pivot(body, leg, new Vector3(x, LegLength - BodyHeight, z));
            Part(hip, leg + "Mesh", PrimitiveShape.Cylinder, new Vector3(0, -LegLength / 2, 0), new Vector3(0.09f, LegLength / 2, 0.09f), Palette.Cream);
        }
        var tail = Pivot(body, "Tail", new Vector3(0, 0.06f, -0.22f));
        tail.LocalEulerAngles = new Vector3(-35, 0, 0);
        Part(tail, "TailMesh", PrimitiveShape.Capsule, new Vector3(0, 0, -0.14f), new Vector3(0.06f, 0.15f, 0.06f), Palette.GingerDark, new Vector3(90, 0, 0));
        return root;
    }

    // The parts the coat covers, with a shade that darkens the ears and the tail a little. "Leg" is a
    // first-person paw (CatRig); the model's own legs keep their cream socks.
    private static readonly Dictionary<string, float> CoatShades = new(StringComparer.Ordinal)
    {
        ["BodyMesh"] = 1f, ["Head"] = 1f, ["EarL"] = 0.8f, ["EarR"] = 0.8f, ["TailMesh"] = 0.8f, ["Leg"] = 1f,
    };

    /// <summary>Dresses the coat parts under <paramref name="root"/> in <paramref name="coat"/>, so changing its
    /// texture recolours the whole cat at once.</summary>
    public static void WearCoat(Transform root, Material coat)
    {
        var mesh = root.SceneObject.GetComponent<MeshRenderer>();
        if (mesh.IsAlive() && CoatShades.TryGetValue(root.SceneObject.Name, out float shade))
        {
            mesh.SharedMaterial = coat;
            mesh.Color = new Color(shade, shade, shade);
        }
        foreach (var child in root.Children) WearCoat(child, coat);
    }
}
