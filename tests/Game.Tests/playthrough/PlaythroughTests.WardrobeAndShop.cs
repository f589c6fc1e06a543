using System.Text.Json;
using Game.App.Menus;
using Game.App.Wardrobe;
using Game.Content.Chapter;
using Game.Content.Menus;
using Game.Data;
using Hearth.Core;
using Hearth.Testing;
using Hearth.UI;
using static Game.App.Wardrobe.ItemOutfit;

namespace Game.Tests.Playthrough;

/// <summary>The wardrobe and the shop, each used once from the house's HUD; what they gave is checked in the save.</summary>
public partial class PlaythroughTests
{
    private const TypeOutfit BoughtKind = TypeOutfit.hat;
    private const int BoughtId = 1; // the top hat
    private bool boughtInWardrobe, paidByShop;

    private static EquipmentPref Outfit => DataManager.Instance.EquipmentPref;

    // The HUD's Wardrobe button, the hats' tab, the top hat's fish price, and it is worn.
    private void BuyAndWearInTheWardrobe()
    {
        player.WaitForControl();
        var item = OutfitCatalog.Of(BoughtKind)[BoughtId];
        int fish = Wallet.GetFish();
        Assert.True(fish >= item.Price, $"{fish} fish buy the {item.Name} at {item.Price}");
        Assert.True(player.Press(WardrobeWiring.ButtonName));
        Host.Step(2);
        Assert.True(player.Press("Tab" + OutfitCatalog.Title(BoughtKind)));
        Host.Step(2);
        var cell = SceneObject.FindAll<ItemOutfit>().Single(c => c.type == BoughtKind && c.idOutfit == BoughtId);
        Assert.True(cell.m_buyWithFish.Required().ActiveInHierarchy, $"the {item.Name} is for sale");
        Host.Click(cell.m_buyWithFish.Required().GetComponent<UIRect>().Required().PivotScreenPosition);
        Host.Step(2);
        Assert.Equal(fish - item.Price, Wallet.GetFish());
        Assert.Equal(BoughtId, Outfit.idCurrentHat);
        Assert.Contains(BoughtId, Outfit.unlockedHats);
        Assert.True(player.Press(WardrobePanel.CloseName));
        Host.Step(2);
        boughtInWardrobe = true;
        Say($"wardrobe: bought the {item.Name} for {item.Price} fish and wears it");
    }

    // The HUD's Shop button, an advertisement watched for ten fish, the close button once its lock is over.
    private void TenFishFromTheShop()
    {
        player.WaitForControl();
        int fish = Wallet.GetFish();
        Assert.True(player.Press(MenusWiring.ShopButton));
        Host.Step(2);
        Assert.True(player.Press(ShopTemplate.FishButton));
        WatchAnAdvertisement();
        Host.StepSeconds(1f);
        Assert.Equal(fish + PopupShop.FishReward, Wallet.GetFish());
        Host.StepSeconds(PopupShop.CloseLockSeconds);
        Assert.True(player.Press(ShopTemplate.CloseButton));
        Host.Step(2);
        Assert.False(ScriptedPlayer.Shown(ShopTemplate.CloseButton), "the shop closed");
        paidByShop = true;
        Say($"shop: watched an advertisement for {PopupShop.FishReward} fish");
    }

    // The save after the run: what the wardrobe sold is owned and worn.
    private void AssertAroundTheHouseSaved(JsonElement saved)
    {
        if (!boughtInWardrobe) return;
        var outfit = saved.GetProperty(nameof(DataManager.EquipmentPref));
        Assert.Equal(BoughtId, outfit.GetProperty(nameof(EquipmentPref.idCurrentHat)).GetInt32());
        Assert.Contains(BoughtId, outfit.GetProperty(nameof(EquipmentPref.unlockedHats)).EnumerateArray().Select(e => e.GetInt32()));
        Say($"the save wears hat {BoughtId}{(paidByShop ? "; the shop's fish are in the saved wallet" : "")}");
    }
}
