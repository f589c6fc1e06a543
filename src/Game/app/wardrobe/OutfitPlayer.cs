using Game.Data;
using Hearth.Core;
using Hearth.Diagnostics;

namespace Game.App.Wardrobe;

/// <summary>
/// Dresses one cat model from the save: of each list of outfit objects (indexed by outfit id) exactly the worn
/// one shows. The shoe id also picks the shoes on the front paws the player sees.
/// </summary>
public class OutfitPlayer : Component
{
    public List<SceneObject> listOutfitHat = new();
    public List<SceneObject> listOutfitClothes = new();
    public List<SceneObject> listOutfitShoe = new();
    /// <summary>The shoes on the front paws of the first-person view; empty on a cat without them.</summary>
    public List<SceneObject> listOutfitShoeHand = new();
    public EquipmentPref? equipmentPref;

    protected override void Start() => SetOutfitPlayer();

    public void SetOutfitPlayer()
    {
        var prefs = equipmentPref ??= DataManager.Instance.EquipmentPref;
        SetOutfitHat(prefs.GetIdCurrentHat());
        SetOutfitClothes(prefs.GetIdCurrentClothes());
        SetOutfitShoe(prefs.GetIdCurrentShoe());
        SetOutfitShoeHand(prefs.GetIdCurrentShoe());
    }

    public void SetOutfitHat(int id) => Switch(listOutfitHat, id, "hat");
    public void SetOutfitClothes(int id) => Switch(listOutfitClothes, id, "clothes");
    public void SetOutfitShoe(int id) => Switch(listOutfitShoe, id, "shoes");
    public void SetOutfitShoeHand(int id) => Switch(listOutfitShoeHand, id, "paw shoes");

    // Exactly the object at the id shows; an id the list lacks (an older or edited save) shows none of them.
    private void Switch(List<SceneObject> list, int id, string kind)
    {
        if (list.Count == 0) return;
        if (id < 0 || id >= list.Count) Log.Warning($"Outfit {kind} {id} is not among {Name}'s {list.Count}; it wears none of them.");
        for (int i = 0; i < list.Count; i++) list[i].Alive()?.SetActive(i == id);
    }
}
