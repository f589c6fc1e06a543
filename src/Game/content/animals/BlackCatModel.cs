/*
 * Builds a tree of named groups and primitive meshes, then pairs its root with the clips that move
 * it. The clips find parts by name, so the group names set here are half of a contract with
 * ProceduralClips. Head and tail hang from Body and follow it, while the legs hang from the root
 * and stay put when only Body moves.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Core;

namespace Game.Content.Animals;

/// <summary>The black cat: sleek and long-legged, glossy black with green eyes, so it never reads as our ginger cat.</summary>
public static class BlackCatModel
{
    public static readonly Color Coat = Palette.BlackCatCoat;
    /// <summary>
    /// AnimalsWiring also tints the scratched-fur particles with this, so a change here shows in
    /// that effect too.
    /// </summary>
    public static readonly Color Sheen = Palette.BlackCatSheen;
    public static readonly Color Eyes = Color.FromHex("#5BE36A");

    public static AnimalModel Build(Transform? parent)
    {
        var root = HouseKit.Group("BlackCatModel", parent);
        var body = HouseKit.Group("Body", root.Transform);
        HouseKit.Capsule(body.Transform, "Torso", new Vector3(0, 0.3f, 0), 0.2f, 0.55f, Coat, new Vector3(90, 0, 0));
        var head = HouseKit.Group("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0.45f, 0.3f);
        HouseKit.Sphere(head.Transform, "Skull", Vector3.Zero, new Vector3(0.17f, 0.15f, 0.16f), Coat);
        HouseKit.Box(head.Transform, "EarL", new Vector3(-0.05f, 0.08f, 0), new Vector3(0.04f, 0.07f, 0.02f), Sheen, new Vector3(0, 0, 15));
        HouseKit.Box(head.Transform, "EarR", new Vector3(0.05f, 0.08f, 0), new Vector3(0.04f, 0.07f, 0.02f), Sheen, new Vector3(0, 0, -15));
        HouseKit.Sphere(head.Transform, "EyeL", new Vector3(-0.04f, 0.02f, 0.07f), new Vector3(0.035f), Eyes, unlit: true);
        HouseKit.Sphere(head.Transform, "EyeR", new Vector3(0.04f, 0.02f, 0.07f), new Vector3(0.035f), Eyes, unlit: true);
        var tail = HouseKit.Group("Tail", body.Transform);
        // The pivot sits at the torso's rear end. The mesh is raised 0.15 and leaned back 20
        // degrees, which brings its lower end to the pivot, so the tail swings from its base.
        tail.Transform.LocalPosition = new Vector3(0, 0.36f, -0.27f);
        HouseKit.Capsule(tail.Transform, "TailMesh", new Vector3(0, 0.15f, -0.06f), 0.04f, 0.36f, Coat, new Vector3(-20, 0, 0));
        // Joint height equals leg length, 0.24, so the feet end at the root's y = 0; change both
        // together.
        AnimalParts.Limb(root.Transform, "LegFL", new Vector3(-0.06f, 0.24f, 0.18f), 0.24f, 0.05f, Coat);
        AnimalParts.Limb(root.Transform, "LegFR", new Vector3(0.06f, 0.24f, 0.18f), 0.24f, 0.05f, Coat);
        AnimalParts.Limb(root.Transform, "LegBL", new Vector3(-0.06f, 0.24f, -0.18f), 0.24f, 0.05f, Coat);
        AnimalParts.Limb(root.Transform, "LegBR", new Vector3(0.06f, 0.24f, -0.18f), 0.24f, 0.05f, Coat);
        var legs = ProceduralClips.Quadruped();
        // Sit is given the hind pivots by name, so renaming those legs means changing this list as
        // well.
        return new AnimalModel(root, new()
        {
            ProceduralClips.Walk(legs, period: 0.7f, swing: 22f),
            ProceduralClips.Idle(),
            ProceduralClips.Sit(new[] { "LegBL", "LegBR" }),
        });
    }
}
