using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Physics;

/// <summary>
/// The 32 layers an object can be on (<see cref="Core.SceneObject.Layer"/>), their names, and which pairs of layers
/// collide. Layer 0 is "Default"; the game registers the rest by name at boot. Every pair collides unless ignored.
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Number of layers; valid layers are 0 to 31.</summary>
    public const int Count = 32;

    /// <summary>The layer every object starts on.</summary>
    public const int Default = 0;

    private static readonly string?[] names = new string?[Count];

    // Which pairs collide is the world's state (reset with it); the names are registrations made at boot.
    private static uint[] Ignored => Engine.World.Physics.IgnoredLayers;

    static PhysicsLayers() => names[Default] = "Default";

    /// <summary>
    /// Gives <paramref name="name"/> a layer number and returns it: the layer it already has, or else the lowest free one.
    /// Returns -1 (and logs) when all 32 are taken.
    /// </summary>
    public static int Register(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (int i = 1; i < Count; i++)
            if (names[i] == null) { names[i] = name; return i; }
        Log.Error($"No free physics layer for '{name}'; reuse one of the 32 layers.");
        return -1;
    }

    /// <summary>Gives <paramref name="name"/> the given layer number (1 to 31), replacing any name it had.</summary>
    public static void Register(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (layer <= 0 || layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), "Use a layer from 1 to 31; 0 is Default.");
        int old = NameToLayer(name);
        if (old > 0) names[old] = null;
        names[layer] = name;
    }

    /// <summary>The number of a registered layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < Count; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] ?? "" : "";

    /// <summary>Stops (or with false, restarts) collisions and trigger overlaps between two layers (either order).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a); CheckLayer(b);
        if (ignore) { Ignored[a] |= 1u << b; Ignored[b] |= 1u << a; }
        else { Ignored[a] &= ~(1u << b); Ignored[b] &= ~(1u << a); }
    }

    /// <summary>True when collisions between the two layers are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => (Ignored[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The mask of the layers that collide with <paramref name="layer"/>.</summary>
    public static int GetCollisionMask(int layer) => (int)~Ignored[layer & 31];

    internal static bool Collide(int a, int b) => (Ignored[a & 31] & (1u << (b & 31))) == 0;

    private static void CheckLayer(int layer)
    {
        if (layer < 0 || layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are numbered 0 to 31.");
    }
}
