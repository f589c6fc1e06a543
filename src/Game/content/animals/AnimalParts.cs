using System.Numerics;
using Hearth.Core;

namespace Game.Content.Animals;

/// <summary>Shared bits of the animal models: a limb hung from a named pivot at its joint, so clips swing it.</summary>
public static class AnimalParts
{
    public static Transform Limb(Transform parent, string pivot, Vector3 joint, float length, float thickness, Color color)
    {
        var p = HouseKit.Group(pivot, parent);
        p.Transform.LocalPosition = joint;
        HouseKit.Capsule(p.Transform, pivot + "Mesh", new Vector3(0, -length / 2f, 0), thickness, length, color);
        return p.Transform;
    }
}
