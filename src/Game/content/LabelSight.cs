using Hearth.Physics;
using Hearth.UI;

namespace Game.Content;

/// <summary>The house's rule for labels standing in the scene (scores, signs): seen from near only, and only with
/// nothing solid between the eye and the label's point, so none shows through walls, floors or held things.</summary>
public static class LabelSight
{
    public const float NearDistance = 7f;

    /// <summary>Puts <paramref name="label"/> under the rule; the cat's own body never hides it.</summary>
    public static void SeenFromNear(WorldLabel label)
    {
        int player = PhysicsLayers.NameToLayer("Player");
        label.MaxDistance = NearDistance;
        label.NeedsLineOfSight = true;
        label.SightLayers = player >= 0 ? ~LayerMask.Of(player) : LayerMask.All;
    }
}
