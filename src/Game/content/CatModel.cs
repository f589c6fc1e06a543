using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;

namespace Game.Content;

/// <summary>The house cat built from primitives, about 0.5 units tall, facing +Z. Parts are named for the animation clips.</summary>
public static class CatModel
{
    public static SceneObject Build(Transform? parent, string name = "CatModel")
    {
        var root = new SceneObject(name, parent);
        Part(root.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0, 0.28f, 0), new Vector3(0.32f, 0.3f, 0.32f), Palette.Ginger, new Vector3(90, 0, 0));
        Part(root.Transform, "Belly", PrimitiveShape.Sphere, new Vector3(0, 0.24f, 0.06f), new Vector3(0.26f, 0.2f, 0.5f), Palette.Cream);
        var head = Part(root.Transform, "Head", PrimitiveShape.Sphere, new Vector3(0, 0.48f, 0.3f), new Vector3(0.3f, 0.27f, 0.27f), Palette.Ginger);
        Part(head.Transform, "EarL", PrimitiveShape.Box, new Vector3(-0.28f, 0.45f, 0), new Vector3(0.28f, 0.34f, 0.12f), Palette.GingerDark, new Vector3(0, 0, 25));
        Part(head.Transform, "EarR", PrimitiveShape.Box, new Vector3(0.28f, 0.45f, 0), new Vector3(0.28f, 0.34f, 0.12f), Palette.GingerDark, new Vector3(0, 0, -25));
        Part(head.Transform, "EyeL", PrimitiveShape.Sphere, new Vector3(-0.2f, 0.08f, 0.42f), new Vector3(0.14f), Palette.Ink);
        Part(head.Transform, "EyeR", PrimitiveShape.Sphere, new Vector3(0.2f, 0.08f, 0.42f), new Vector3(0.14f), Palette.Ink);
        Part(head.Transform, "Nose", PrimitiveShape.Sphere, new Vector3(0, -0.08f, 0.48f), new Vector3(0.09f), Palette.Pink);
        Part(head.Transform, "Muzzle", PrimitiveShape.Sphere, new Vector3(0, -0.16f, 0.36f), new Vector3(0.4f, 0.28f, 0.3f), Palette.Cream);
        foreach (var (leg, x, z) in new[] { ("LegFL", -0.09f, 0.16f), ("LegFR", 0.09f, 0.16f), ("LegBL", -0.09f, -0.16f), ("LegBR", 0.09f, -0.16f) })
            Part(root.Transform, leg, PrimitiveShape.Cylinder, new Vector3(x, 0.09f, z), new Vector3(0.09f, 0.09f, 0.09f), Palette.Cream);
        var tail = new SceneObject("Tail", root.Transform);
        tail.Transform.LocalPosition = new Vector3(0, 0.34f, -0.22f);
        tail.Transform.LocalEulerAngles = new Vector3(-35, 0, 0);
        Part(tail.Transform, "TailMesh", PrimitiveShape.Capsule, new Vector3(0, 0, -0.14f), new Vector3(0.06f, 0.15f, 0.06f), Palette.GingerDark, new Vector3(90, 0, 0));
        return root;
    }

    private static SceneObject Part(Transform parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = position;
        so.Transform.LocalEulerAngles = euler;
        so.Transform.LocalScale = scale;
        so.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Color = color; });
        return so;
    }
}
