using Game.Data;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Rendering;

namespace Game.App.Wardrobe;

/// <summary>
/// The wardrobe panel of the chapter scene: two columns of category tabs over their item cells, the skin
/// textures of the cat's coat, and the two cats it dresses (the one in the house and the preview inside the panel).
/// </summary>
public class PopupShopOutfit : Component
{

    /// <summary>The first wardrobe created, while it lives.</summary>
    public static PopupShopOutfit? Instance { get => field.Alive(); private set; }

    public List<ToggleButtonOutfit> buttonOutfits_Left = new();
    public List<ToggleButtonOutfit> buttonOutfits_Right = new();
    /// <summary>One texture per skin id.</summary>
    public List<Texture2D> listOutfitSkin = new();
    /// <summary>The cat's coat, shared by both cats.</summary>
    public Material? m_player;
    /// <summary>The cat in the house.</summary>
    public OutfitPlayer? player;
    /// <summary>The preview cat inside the panel.</summary>
    public OutfitPlayer? playerInShop;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        SetOutfitSkin(DataManager.Instance.EquipmentPref.GetIdCurrentSkin());
    }

    protected override void Start()
    {
        if (buttonOutfits_Left.Count > 0) buttonOutfits_Left[0].ClickItem();
        if (buttonOutfits_Right.Count > 0) buttonOutfits_Right[0].ClickItem();
    }

    /// <summary>Closes every tab of one column; the other column stays as it is.</summary>
    public void ResetSelect(bool isLeft)
    {
        foreach (var tab in isLeft ? buttonOutfits_Left : buttonOutfits_Right)
            if (tab.IsAlive()) tab.SetSelect(false);
    }

    /// <summary>Dresses the preview cat, then the cat in the house, from the save.</summary>
    public void SetOutfit()
    {
        playerInShop.Alive()?.SetOutfitPlayer();
        player.Alive()?.SetOutfitPlayer();
    }

    /// <summary>Puts skin <paramref name="id"/> on the coat; an id outside the list (an older or edited save) shows skin 0.</summary>
    public void SetOutfitSkin(int id)
    {
        if (m_player == null || listOutfitSkin.Count == 0) return;
        if (id < 0 || id >= listOutfitSkin.Count)
        {
            Log.Warning($"Skin {id} is not in the wardrobe's {listOutfitSkin.Count} skins; the cat wears skin 0.");
            id = 0;
        }
        m_player.MainTexture = listOutfitSkin[id];
    }

    public void ButtonClose() => SceneObject.SetActive(false);
}
