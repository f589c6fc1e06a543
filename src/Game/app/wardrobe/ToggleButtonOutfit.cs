using Hearth.Core;
using Hearth.UI;

namespace Game.App.Wardrobe;

/// <summary>One category tab of the wardrobe: opening it shows its cells and closes the other tabs of its column.</summary>
public class ToggleButtonOutfit : Component
{
    /// <summary>Shown while the tab is not selected (the dimmed face).</summary>
    public Image? imgSelect;
    /// <summary>The tab's item cells.</summary>
    public SceneObject? groupOutfit;
    /// <summary>The tab's column: the left or the right one.</summary>
    public bool isLeft;

    /// <summary>The tab's button.</summary>
    public void ClickItem()
    {
        var shop = PopupShopOutfit.Instance;
        if (shop != null) shop.ResetSelect(isLeft);
        SetSelect(true);
    }

    public void SetSelect(bool isActive)
    {
        groupOutfit.Alive()?.SetActive(isActive);
        imgSelect.Alive()?.SceneObject.SetActive(!isActive);
    }
}
