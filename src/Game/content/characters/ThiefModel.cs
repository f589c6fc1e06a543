using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using static Game.Content.ModelKit;

namespace Game.Content.Characters;

/// <summary>
/// The burglar built from primitives, about 1.2 units tall and lanky beside the round grandmother, facing +Z: a
/// navy-and-cream striped jumper, charcoal trousers, a black cap and eye mask, a brown sack on his back.
/// "Body" is a pivot at the hips; "LegL"/"LegR" pivot at the hips, "ArmL"/"ArmR" at the shoulders; "Hold" is
/// the holder in front of his hands where the carried piggy bank hangs.
/// </summary>
public static class ThiefModel
{
    public static readonly Color Jumper = Color.FromHex("#EDE6D3");
    public static readonly Color Stripe = Color.FromHex("#283A5E");
    public static readonly Color Trousers = Color.FromHex("#3A3A40");
    public static readonly Color Skin = Color.FromHex("#E8B894");
    public static readonly Color Cap = Color.FromHex("#1E1E22");
    public static readonly Color Mask = Color.FromHex("#141416");
    public static readonly Color Eye = Color.FromHex("#FFFFFF");
    public static readonly Color Sack = Color.FromHex("#9C7A4C");
    public static readonly Color Rope = Color.FromHex("#D9C38F");
    public static readonly Color Shoe = Color.FromHex("#202020");
    public static readonly Color Pig = Color.FromHex("#F4A7B9");
    public static readonly Color PigDark = Color.FromHex("#D97A93");

    public const float HipHeight = 0.5f;
    private const float LegLength = 0.48f;

    /// <summary>The built body, its swappable slots (jumper, stripes, trousers, skin, cap) and the bank holder.</summary>
    public sealed record Parts(SceneObject Root, Transform Hold, List<MeshRenderer> JumperParts, List<MeshRenderer> StripeParts,
        List<MeshRenderer> TrouserParts, List<MeshRenderer> SkinParts, List<MeshRenderer> CapParts);

    public static Parts Build(Transform? parent, string name = "ThiefModel")
    {
        var root = new SceneObject(name, parent);
        var jumper = new List<MeshRenderer>();
        var stripes = new List<MeshRenderer>();
        var trousers = new List<MeshRenderer>();
        var skin = new List<MeshRenderer>();
        var cap = new List<MeshRenderer>();
        var body = Pivot(root.Transform, "Body", new Vector3(0, HipHeight, 0));
        foreach (var (leg, x) in new[] { ("LegL", -0.07f), ("LegR", 0.07f) })
        {
            var hip = Pivot(body, leg, new Vector3(x, 0, 0));
            trousers.Add(Part(hip, leg + "Mesh", PrimitiveShape.Cylinder, new Vector3(0, -LegLength / 2, 0), new Vector3(0.075f, LegLength / 2, 0.075f), Trousers));
            Part(hip, leg + "Shoe", PrimitiveShape.Box, new Vector3(0, -LegLength + 0.025f, 0.04f), new Vector3(0.09f, 0.05f, 0.19f), Shoe);
        }
        // A slim jumper in horizontal bands, hunched a little forward as a sneak does.
        var torso = Pivot(body, "Torso", new Vector3(0, 0.02f, 0));
        torso.LocalEulerAngles = new Vector3(8f, 0, 0);
        for (int i = 0; i < 6; i++)
        {
            var band = Part(torso, "Band" + i, PrimitiveShape.Cylinder, new Vector3(0, 0.035f + 0.07f * i, 0), new Vector3(0.26f - 0.006f * i, 0.035f, 0.2f), i % 2 == 0 ? Stripe : Jumper);
            (i % 2 == 0 ? stripes : jumper).Add(band);
        }
        jumper.Add(Part(torso, "Shoulders", PrimitiveShape.Capsule, new Vector3(0, 0.43f, 0), new Vector3(0.3f, 0.05f, 0.18f), Jumper));
        // The sack slung over his back, tied at the neck.
        Part(torso, "Sack", PrimitiveShape.Sphere, new Vector3(0.02f, 0.28f, -0.2f), new Vector3(0.3f, 0.34f, 0.22f), Sack);
        Part(torso, "SackTie", PrimitiveShape.Cylinder, new Vector3(0.04f, 0.47f, -0.2f), new Vector3(0.07f, 0.03f, 0.07f), Rope);
        Part(torso, "SackTop", PrimitiveShape.Sphere, new Vector3(0.05f, 0.52f, -0.2f), new Vector3(0.09f, 0.06f, 0.09f), Sack);
        var head = Pivot(torso, "Head", new Vector3(0, 0.6f, 0.02f));
        skin.Add(Part(head, "Face", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.19f, 0.22f, 0.19f), Skin));
        skin.Add(Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0, -0.02f, 0.095f), new Vector3(0.05f, 0.04f, 0.05f), Skin));
        cap.Add(Part(head, "Cap", PrimitiveShape.Sphere, new Vector3(0, 0.06f, -0.005f), new Vector3(0.205f, 0.15f, 0.205f), Cap));
        cap.Add(Part(head, "CapBrim", PrimitiveShape.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.21f, 0.02f, 0.21f), Cap));
        Part(head, "Mask", PrimitiveShape.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.2f, 0.025f, 0.2f), Mask);
        foreach (var x in new[] { -0.04f, 0.04f })
        {
            Part(head, x < 0 ? "EyeL" : "EyeR", PrimitiveShape.Sphere, new Vector3(x, 0.012f, 0.094f), new Vector3(0.032f, 0.022f, 0.012f), Eye);
            Part(head, x < 0 ? "PupilL" : "PupilR", PrimitiveShape.Sphere, new Vector3(x + 0.008f, 0.012f, 0.101f), new Vector3(0.014f), Mask);
        }
        Part(head, "Grin", PrimitiveShape.Box, new Vector3(0.01f, -0.065f, 0.085f), new Vector3(0.05f, 0.008f, 0.01f), Mask, new Vector3(0, 0, -8));
        foreach (var (arm, x) in new[] { ("ArmL", -0.17f), ("ArmR", 0.17f) })
        {
            var shoulder = Pivot(torso, arm, new Vector3(x, 0.42f, 0));
            stripes.Add(Part(shoulder, arm + "Sleeve", PrimitiveShape.Capsule, new Vector3(0, -0.17f, 0), new Vector3(0.065f, 0.17f, 0.065f), Stripe));
            Part(shoulder, arm + "Glove", PrimitiveShape.Sphere, new Vector3(0, -0.36f, 0), new Vector3(0.065f), Mask);
        }
        var hold = Pivot(torso, "Hold", new Vector3(0, 0.22f, 0.22f));
        return new Parts(root, hold, jumper, stripes, trousers, skin, cap);
    }

    /// <summary>A pink piggy bank about 0.22 units long, facing +Z, standing on its feet at its origin.</summary>
    public static SceneObject PiggyBank(Transform? parent, string name)
    {
        var pig = new SceneObject(name, parent);
        Part(pig.Transform, "PigBody", PrimitiveShape.Sphere, new Vector3(0, 0.09f, 0), new Vector3(0.17f, 0.15f, 0.22f), Pig);
        Part(pig.Transform, "Snout", PrimitiveShape.Cylinder, new Vector3(0, 0.09f, 0.11f), new Vector3(0.06f, 0.02f, 0.06f), PigDark, new Vector3(90, 0, 0));
        foreach (var x in new[] { -0.045f, 0.045f })
        {
            Part(pig.Transform, "Ear", PrimitiveShape.Box, new Vector3(x, 0.165f, 0.06f), new Vector3(0.03f, 0.03f, 0.01f), PigDark, new Vector3(0, 0, x * 400));
            foreach (var z in new[] { -0.06f, 0.06f })
                Part(pig.Transform, "Foot", PrimitiveShape.Cylinder, new Vector3(x, 0.015f, z), new Vector3(0.03f, 0.015f, 0.03f), PigDark);
        }
        Part(pig.Transform, "Slot", PrimitiveShape.Box, new Vector3(0, 0.166f, -0.01f), new Vector3(0.012f, 0.004f, 0.05f), Mask);
        return pig;
    }
}
