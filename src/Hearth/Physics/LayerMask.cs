using Hearth.Diagnostics;

namespace Hearth.Physics;

/// <summary>Helpers for layer masks: an int whose bit n stands for layer n.</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask of the named layers; an unknown name is logged and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = PhysicsLayers.NameToLayer(name);
            if (layer < 0) { Log.Warning($"Layer '{name}' is not registered; register it with PhysicsLayers.Register."); continue; }
            mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The mask with only <paramref name="layer"/> (0 to 31) set.</summary>
    public static int Of(int layer) => 1 << (layer & 31);

    /// <summary>True when <paramref name="mask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
