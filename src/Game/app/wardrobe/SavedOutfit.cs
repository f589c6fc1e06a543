using Game.Content;
using Game.Data;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Rendering;

namespace Game.App.Wardrobe;

/// <summary>Dresses a cat model outside the house (the home screen's, the night's) as the save says: the worn coat
/// and the worn hat, clothes and shoes.</summary>
public static class SavedOutfit
{
    public static OutfitPlayer Dress(SceneObject model)
    {
        var skins = CatSkins.Build();
        int id = DataManager.Instance.EquipmentPref.GetIdCurrentSkin();
        if (id < 0 || id >= skins.Count)
        {
            Log.Warning($"Skin {id} is not among the {skins.Count} coats; {model.Name} wears coat 0.");
            id = 0;
        }
        var coat = new Material("CatCoat") { MainTexture = skins[id] };
        CatModel.WearCoat(model.Transform, coat);
        var lists = CatOutfits.Build(model);
        return model.AddComponent<OutfitPlayer>(o =>
        {
            o.listOutfitHat = lists.Hats; o.listOutfitClothes = lists.Clothes; o.listOutfitShoe = lists.Shoes;
        });
    }
}
