using Hearth.Core;
using Hearth.Resources;

namespace Game.Widgets;

/// <summary>Keeps effect templates by name; the first entry of a repeated name wins.</summary>
public class SpawnerEffectObject : Component
{
    public List<SpawnObject> listSpawnObject = new();
    public readonly Dictionary<string, Prefab?> listObj = new();

    protected override void Awake()
    {
        foreach (var entry in listSpawnObject) listObj.TryAdd(entry.name, entry.templateObject);
    }
}
