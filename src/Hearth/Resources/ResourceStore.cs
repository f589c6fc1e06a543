using Hearth.Diagnostics;

namespace Hearth.Resources;

/// <summary>Prefabs looked up by path, such as "Popups/" + a popup's class name. Registrations outlive engine resets.</summary>
public static class ResourceStore
{
    private static readonly Dictionary<string, Prefab> prefabs = new();

    /// <summary>Registers or replaces the prefab at <paramref name="path"/>.</summary>
    public static void Register(string path, Func<Hearth.Core.SceneObject> build) => prefabs[path] = new Prefab(path, build);

    /// <summary>The prefab at the path; a missing path is logged and yields null.</summary>
    public static Prefab? Load(string path)
    {
        if (prefabs.TryGetValue(path, out var p)) return p;
        Log.Error($"Resource '{path}' not found.");
        return null;
    }

    /// <summary>True when a prefab is registered at the path.</summary>
    public static bool Contains(string path) => prefabs.ContainsKey(path);

    /// <summary>Every registered path, in no set order.</summary>
    public static IEnumerable<string> Paths => prefabs.Keys;

    /// <summary>Drops the prefab at the path, if any; returns whether one was registered.</summary>
    public static bool Remove(string path) => prefabs.Remove(path);
}
