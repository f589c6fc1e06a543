/*
 * Assembles the grandmother from primitive shapes hung on named pivots and returns the root with
 * four lists of renderers, one per recolourable slot. Build makes the body pivot first, then hangs
 * the legs, skirt, cardigan, head and arms on it, so moving or tilting the body carries them all.
 * GrandmaClips finds the pivots by name, so renaming "Body", "Head" or a limb here breaks its
 * poses.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using static Game.Content.ModelKit;

namespace Game.Content.Characters;

/// <summary>
/// The grandmother built from primitives, about 1.1 units tall (the cat is 0.5), facing +Z: a plum cardigan over
/// a long mustard skirt, grey hair in a bun, round glasses. "Body" is a pivot at the hips carrying everything
/// above them; "LegL"/"LegR" are pivots at the hips, "ArmL"/"ArmR" at the shoulders, so the clips swing at the joints.
/// </summary>
public static class GrandmaModel
{
    /// <summary>
    /// Cardigan, Skirt, Skin and Hair colour the parts that Build returns in Parts. The colours
    /// from Shoe on go to details left out of those lists, so recolouring a slot does not reach
    /// them.
    /// </summary>
    public static readonly Color Cardigan = Color.FromHex("#8E4E7A");
    public static readonly Color Skirt = Color.FromHex("#C9A03A");
    public static readonly Color Skin = Color.FromHex("#F2C9A8");
    public static readonly Color Hair = Color.FromHex("#C9C7C3");
    public static readonly Color Shoe = Color.FromHex("#4A3328");
    public static readonly Color Frame = Color.FromHex("#5A4636");
    public static readonly Color Lens = Color.FromHex("#DDEFF5");
    public static readonly Color Button = Color.FromHex("#F1E3C2");
    public static readonly Color Ink = Color.FromHex("#3A2A22");
    public static readonly Color Lip = Color.FromHex("#B5525E");

    /// <summary>
    /// Height of the body pivot above the root. With legs of 0.4 the soles end 0.02 above the
    /// root's origin.
    /// </summary>
    public const float HipHeight = 0.42f;
    private const float LegLength = 0.4f;

    /// <summary>The built body and its swappable material slots: cardigan, skirt, skin, hair.</summary>
    public sealed record Parts(SceneObject Root, List<MeshRenderer> CardiganParts, List<MeshRenderer> SkirtParts, List<MeshRenderer> SkinParts, List<MeshRenderer> HairParts);

    public static Parts Build(Transform? parent, string name = "GrandmaModel")
    {
        var root = new SceneObject(name, parent);
        var cardigan = new List<MeshRenderer>();
        var skirt = new List<MeshRenderer>();
        var skin = new List<MeshRenderer>();
        var hair = new List<MeshRenderer>();
        var body = Pivot(root.Transform, "Body", new Vector3(0, HipHeight, 0));
        foreach (var (leg, x) in new[] { ("LegL", -0.08f), ("LegR", 0.08f) })
        {
            var hip = Pivot(body, leg, new Vector3(x, 0, 0));
            // Cylinders and capsules here take half their length as the Y scale. Hanging the
            // centre half a length below the pivot puts the top of the leg at the hip, so it
            // swings from there.
            skin.Add(Part(hip, leg + "Mesh", PrimitiveShape.Cylinder, new Vector3(0, -LegLength / 2, 0), new Vector3(0.08f, LegLength / 2, 0.08f), Skin));
            // The shoe's centre is raised by half its 0.05 height, so its sole is level with the
            // end of the leg.
            Part(hip, leg + "Shoe", PrimitiveShape.Box, new Vector3(0, -LegLength + 0.025f, 0.03f), new Vector3(0.1f, 0.05f, 0.17f), Shoe);
        }
        // A long skirt flaring to just above the ankles, the cardigan above it.
        skirt.Add(Part(body, "SkirtMesh", PrimitiveShape.Cylinder, new Vector3(0, -0.12f, 0), new Vector3(0.38f, 0.2f, 0.34f), Skirt));
        // Shares the skirt's lower edge: -0.29 - 0.03 and -0.12 - 0.2 both give -0.32, or 0.1
        // above the root. Both pieces hang on the body rather than the legs, so a stride does not
        // move them.
        skirt.Add(Part(body, "SkirtHem", PrimitiveShape.Cylinder, new Vector3(0, -0.29f, 0), new Vector3(0.42f, 0.03f, 0.38f), Skirt));
        cardigan.Add(Part(body, "Cardigan", PrimitiveShape.Capsule, new Vector3(0, 0.17f, 0), new Vector3(0.34f, 0.2f, 0.26f), Cardigan));
        // Buttons sit at heights 0.1, 0.17 and 0.24, and at 0.13 forward, half the cardigan's
        // depth of 0.26, so they show on its front.
        for (int i = 0; i < 3; i++)
            Part(body, "Button" + i, PrimitiveShape.Sphere, new Vector3(0, 0.1f + 0.07f * i, 0.13f), new Vector3(0.03f), Button);
        // The hips, this pivot and the bun add up to her full height: 0.42 + 0.5 + 0.14 + 0.06 =
        // 1.12.
        var head = Pivot(body, "Head", new Vector3(0, 0.5f, 0));
        skin.Add(Part(head, "Face", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.2f, 0.22f, 0.2f), Skin));
        skin.Add(Part(head, "Nose", PrimitiveShape.Sphere, new Vector3(0, -0.01f, 0.1f), new Vector3(0.04f), Skin));
        hair.Add(Part(head, "HairCap", PrimitiveShape.Sphere, new Vector3(0, 0.04f, -0.02f), new Vector3(0.22f, 0.18f, 0.22f), Hair));
        hair.Add(Part(head, "Bun", PrimitiveShape.Sphere, new Vector3(0, 0.14f, -0.05f), new Vector3(0.12f), Hair));
        // Turned 90 degrees about X so that the flat faces of the discs look forward. A negative x
        // is the left side, as with the limbs.
        foreach (var x in new[] { -0.045f, 0.045f })
            Part(head, x < 0 ? "LensL" : "LensR", PrimitiveShape.Cylinder, new Vector3(x, 0.01f, 0.1f), new Vector3(0.06f, 0.006f, 0.06f), Lens, new Vector3(90, 0, 0));
        // Placed slightly further forward than the lenses, so the pupils show in front of the
        // discs instead of being hidden behind them.
        foreach (var x in new[] { -0.045f, 0.045f })
            Part(head, x < 0 ? "EyeL" : "EyeR", PrimitiveShape.Sphere, new Vector3(x, 0.01f, 0.108f), new Vector3(0.022f), Ink);
        Part(head, "Smile", PrimitiveShape.Box, new Vector3(0, -0.05f, 0.092f), new Vector3(0.04f, 0.008f, 0.01f), Lip);
        Part(head, "Bridge", PrimitiveShape.Box, new Vector3(0, 0.015f, 0.105f), new Vector3(0.03f, 0.008f, 0.008f), Frame);
        foreach (var (arm, x) in new[] { ("ArmL", -0.2f), ("ArmR", 0.2f) })
        {
            // The sleeve reaches 0.28 below this pivot and the hand is centred at 0.3, so the two
            // overlap and no gap opens at the wrist.
            var shoulder = Pivot(body, arm, new Vector3(x, 0.3f, 0));
            cardigan.Add(Part(shoulder, arm + "Sleeve", PrimitiveShape.Capsule, new Vector3(0, -0.14f, 0), new Vector3(0.07f, 0.14f, 0.07f), Cardigan));
            skin.Add(Part(shoulder, arm + "Hand", PrimitiveShape.Sphere, new Vector3(0, -0.3f, 0), new Vector3(0.06f), Skin));
        }
        return new Parts(root, cardigan, skirt, skin, hair);
    }
}
