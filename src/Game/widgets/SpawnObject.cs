using Hearth.Resources;

namespace Game.Widgets;

/// <summary>One entry of a <see cref="SpawnerEffectObject"/>'s list: a number, a name and the template it stands for.</summary>
public class SpawnObject
{
    public int numb;
    public string name = "";
    public Prefab? templateObject;
}
