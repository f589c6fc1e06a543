using Hearth.Core;

namespace Hearth.Resources;

/// <summary>A named builder that makes a fresh copy of an object tree each time it is instantiated.</summary>
public sealed class Prefab(string path, Func<SceneObject> build)
{
    /// <summary>The path it is registered under.</summary>
    public string Path { get; } = path;

    /// <summary>Builds a new copy as a root of the loaded scene, or under <paramref name="parent"/> keeping its local placement.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var so = build();
        if (parent != null) so.Transform.SetParent(parent, keepWorld: false);
        return so;
    }
}
