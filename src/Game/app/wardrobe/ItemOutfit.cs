using Game.Ads;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;

namespace Game.App.Wardrobe;

/// <summary>
/// One item cell of the wardrobe: bought once with fish at its price or with a rewarded advertisement, worn at
/// once, and from then on worn again for nothing. Its kind, id and price are scene values.
/// </summary>
public class ItemOutfit : Component
{
    public enum TypeOutfit { skin = 0, hat = 1, clothes = 2, shoe = 3 }

    public EquipmentPref? equipmentPref;
    /// <summary>The wear button, shown once the item is unlocked.</summary>
    public SceneObject? m_euqipment;
    public SceneObject? m_buyWithFish;
    public SceneObject? m_buyWithAds;
    public bool isUnlock;
    public TypeOutfit type;
    /// <summary>The item's id within its kind: its index in the cat's outfit lists.</summary>
    public int idOutfit;
    /// <summary>Price in fish.</summary>
    public int valueFish;

    protected override void Start()
    {
        equipmentPref = DataManager.Instance.EquipmentPref;
        SetButton();
    }

    /// <summary>Marks the cell unlocked when the save lists its id for its kind; otherwise it keeps its scene state.</summary>
    public void SetButton()
    {
        if (UnlockedList(Prefs).Contains(idOutfit)) MarkUnlocked();
    }

    public void ButtonBuyWithFish()
    {
        if (isUnlock) { ButtonEquipment(); return; }
        if (DataManager.Instance.GameCurrencyPrefs.GetFish() < valueFish)
        {
            ShowNotification.ShowNotEnoughFish();
            return;
        }
        SetValue.GetMoreFish(-valueFish);
        ButtonEquipment();
    }

    public void ButtonBuyWithAds()
    {
        if (isUnlock) { ButtonEquipment(); return; }
        // The advertisement may close after the scene has gone; a gone cell wears nothing.
        AdsManager.Instance.ShowRewardAds(() => { if (this.IsAlive()) ButtonEquipment(); });
    }

    /// <summary>Wears the item on both cats (and unlocks it).</summary>
    public void ButtonEquipment()
    {
        SetIdOutfit();
        var shop = PopupShopOutfit.Instance;
        if (shop != null) shop.SetOutfit();
    }

    /// <summary>Unlocks the item, makes it the worn one of its kind, and for a skin puts it on the cat's coat.</summary>
    public void SetIdOutfit()
    {
        var prefs = Prefs;
        switch (type)
        {
            case TypeOutfit.skin:
                prefs.SetUnlockSkin(idOutfit);
                var shop = PopupShopOutfit.Instance;
                if (shop != null) shop.SetOutfitSkin(idOutfit);
                prefs.SetIdCurrentSkin(idOutfit);
                break;
            case TypeOutfit.hat:
                prefs.SetUnlockHat(idOutfit);
                prefs.SetIdCurrentHat(idOutfit);
                break;
            case TypeOutfit.clothes:
                prefs.SetIdCurrentClothes(idOutfit);
                prefs.SetUnlockClothes(idOutfit);
                break;
            case TypeOutfit.shoe:
                prefs.SetIdCurrentShoe(idOutfit);
                prefs.SetUnlockShoe(idOutfit);
                break;
        }
        MarkUnlocked();
    }

    private EquipmentPref Prefs => equipmentPref ??= DataManager.Instance.EquipmentPref;

    private List<int> UnlockedList(EquipmentPref prefs) => type switch
    {
        TypeOutfit.skin => prefs.GetUnlockSkins(),
        TypeOutfit.hat => prefs.GetUnlockHats(),
        TypeOutfit.clothes => prefs.GetUnlockClothes(),
        _ => prefs.GetUnlockShoes(),
    };

    private void MarkUnlocked()
    {
        m_euqipment.Alive()?.SetActive(true);
        m_buyWithFish.Alive()?.SetActive(false);
        m_buyWithAds.Alive()?.SetActive(false);
        isUnlock = true;
    }
}
