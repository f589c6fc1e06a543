using Hearth.Core;

namespace Game.App.Menus;

/// <summary>One item of the shop by name.</summary>
[Serializable]
public class ItemShop
{
    public string itemName = "";
    public SceneObject? itemObj;
}
