using Hearth.Core;
using static Game.App.Wardrobe.ItemOutfit;

namespace Game.App.Wardrobe;

/// <summary>
/// What the wardrobe sells, by kind, in id order: entry 0 is what a new cat wears and costs nothing. Prices
/// follow the fish a player earns: a side board pays 50, a won mini-game 15 to 50 and a watched advertisement
/// in the shop 10, so a pair of shoes or a hat is one or two boards and the dearest coat about five.
/// </summary>
public static class OutfitCatalog
{
    public static readonly Color Ink = Color.FromHex("#26201F");
    public static readonly Color TopHatBand = Color.FromHex("#C8323A");
    public static readonly Color CrownGold = Color.FromHex("#F2C12E");
    public static readonly Color CrownGem = Color.FromHex("#D6336C");
    public static readonly Color BeanieTeal = Color.FromHex("#2FA39A");
    public static readonly Color CapRed = Color.FromHex("#E0463C");
    public static readonly Color ScarfRed = Color.FromHex("#D7403A");
    public static readonly Color SweaterBlue = Color.FromHex("#3F6FD1");
    public static readonly Color CapePurple = Color.FromHex("#7B3FB8");
    public static readonly Color BowPink = Color.FromHex("#F0609E");
    public static readonly Color SneakerRed = Color.FromHex("#E23B3B");
    public static readonly Color WellyBlue = Color.FromHex("#2F86D6");
    public static readonly Color SlipperPink = Color.FromHex("#F7A8C8");
    public static readonly Color BrogueBrown = Color.FromHex("#6B3E22");
    public static readonly Color Snow = Color.FromHex("#FAFAF7");
    public static readonly Color Gold = Color.FromHex("#F2C12E");

    private static readonly OutfitItem[] Skins =
    {
        new("Ginger", 0, CatSkins.GingerBase, CatSkins.GingerStripe),
        new("Silver tabby", 100, CatSkins.SilverBase, CatSkins.SilverStripe),
        new("Snowy", 150, CatSkins.SnowBase, CatSkins.SnowSpot),
        new("Chocolate", 200, CatSkins.ChocolateBase, CatSkins.ChocolateStripe),
        new("Calico", 250, CatSkins.CalicoOrange, CatSkins.CalicoBlack),
    };

    private static readonly OutfitItem[] Hats =
    {
        new("No hat", 0, Color.FromHex("#D9D2C5"), Color.FromHex("#B9B0A2")),
        new("Top hat", 60, Ink, TopHatBand),
        new("Crown", 90, CrownGold, CrownGem),
        new("Beanie", 120, BeanieTeal, Snow),
        new("Red cap", 150, CapRed, Snow),
    };

    private static readonly OutfitItem[] Clothes =
    {
        new("No clothes", 0, Color.FromHex("#D9D2C5"), Color.FromHex("#B9B0A2")),
        new("Scarf", 80, ScarfRed, Snow),
        new("Sweater", 120, SweaterBlue, Snow),
        new("Cape", 160, CapePurple, Gold),
        new("Bow tie", 200, BowPink, Ink),
    };

    private static readonly OutfitItem[] Shoes =
    {
        new("Bare paws", 0, Color.FromHex("#D9D2C5"), Color.FromHex("#B9B0A2")),
        new("Sneakers", 50, SneakerRed, Snow),
        new("Wellies", 80, WellyBlue, Color.FromHex("#1C4F86")),
        new("Slippers", 110, SlipperPink, Snow),
        new("Brogues", 140, BrogueBrown, Gold),
    };

    /// <summary>The items of one kind, in id order.</summary>
    public static IReadOnlyList<OutfitItem> Of(TypeOutfit kind) => kind switch
    {
        TypeOutfit.skin => Skins,
        TypeOutfit.hat => Hats,
        TypeOutfit.clothes => Clothes,
        _ => Shoes,
    };

    /// <summary>The term of a kind's tab label.</summary>
    public static string TitleTerm(TypeOutfit kind) => "wardrobe_tab_" + kind;

    /// <summary>The term of an item's name: "outfit_" + its kind + "_" + its id.</summary>
    public static string NameTerm(TypeOutfit kind, int id) => "outfit_" + kind + "_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tab label of a kind, in English.</summary>
    public static string Title(TypeOutfit kind) => kind switch
    {
        TypeOutfit.skin => "Coats",
        TypeOutfit.hat => "Hats",
        TypeOutfit.clothes => "Clothes",
        _ => "Shoes",
    };
}
