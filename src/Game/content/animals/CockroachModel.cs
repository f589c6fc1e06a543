/*
 * Builds the insect from primitives and makes its own list of limbs as it goes, one entry per leg
 * pivot, because it has six legs where the other walkers use the four-legged set. That list drives
 * both clips, so each entry's name must match the pivot it was made with.
 */
using System.Numerics;
using Hearth.Animation;
using Hearth.Core;

namespace Game.Content.Animals;

/// <summary>The cockroach: a flat glossy brown oval with six splayed legs and two long feelers.</summary>
public static class CockroachModel
{
    public static readonly Color Shell = Color.FromHex("#6B3A1E");
    public static readonly Color Leg = Color.FromHex("#2E1A0E");

    public static AnimalModel Build(Transform? parent)
    {
        var root = HouseKit.Group("CockroachModel", parent);
        var body = HouseKit.Group("Body", root.Transform);
        HouseKit.Sphere(body.Transform, "Shell", new Vector3(0, 0.03f, 0), new Vector3(0.07f, 0.035f, 0.12f), Shell);
        var head = HouseKit.Group("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0.03f, 0.065f);
        HouseKit.Sphere(head.Transform, "HeadMesh", Vector3.Zero, new Vector3(0.035f, 0.025f, 0.03f), Leg);
        // Centred 0.05 ahead of the head, half the feeler's own 0.1 length, so the tilted rod
        // starts inside the head and reaches forward.
        HouseKit.Cylinder(head.Transform, "FeelerL", new Vector3(-0.02f, 0.01f, 0.05f), 0.004f, 0.1f, Leg, new Vector3(70, -20, 0));
        HouseKit.Cylinder(head.Transform, "FeelerR", new Vector3(0.02f, 0.01f, 0.05f), 0.004f, 0.1f, Leg, new Vector3(70, 20, 0));
        var limbs = new List<Limb>();
        for (int i = 0; i < 3; i++)
        {
            // Front to back the three pairs sit at z = 0.035, 0 and -0.035.
            float z = 0.035f - i * 0.035f;
            foreach (var side in new[] { -1f, 1f })
            {
                string name = "Leg" + i + (side < 0 ? "L" : "R");
                var pivot = AnimalParts.Limb(root.Transform, name, new Vector3(side * 0.03f, 0.03f, z), 0.04f, 0.008f, Leg);
                // Turning the pivot splays the leg outward from its joint: the foot drops 0.04 *
                // cos 50, about 0.026, and so ends just above the floor.
                pivot.LocalEulerAngles = new Vector3(0, 0, side * 50f);
                // Offsets alternate along and across the body: 0L, 1R and 2L get 0, while 0R, 1L
                // and 2R get 0.5, which makes two tripods of legs.
                limbs.Add(new Limb(name, (i + (side < 0 ? 0 : 1)) % 2 * 0.5f));
            }
        }
        // It never stops scuttling, so its "Idle" is the quick walk too: only the name differs.
        var arr = limbs.ToArray();
        return new AnimalModel(root, new()
        {
            ProceduralClips.Walk(arr, period: 0.18f, swing: 30f, bob: 0.003f),
            ProceduralClips.Walk(arr, name: "Idle", period: 0.5f, swing: 10f, bob: 0f),
        });
    }
}
