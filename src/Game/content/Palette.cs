/*
 * Holds the shared colours as static fields, filled once when the type is first used and read-only
 * afterwards. CatModel takes its fur, eye and nose colours from here, while AdBadge and UiFactory
 * take the tag fill and the label white. No field is computed from another, so their order is
 * free, and a lighter or darker partner must be edited by hand together with its base. PopupLook
 * keeps its own browns and creams, so a change here leaves those popups as they are.
 */
using Hearth.Core;

namespace Game.Content;

/// <summary>The game's warm, readable colours, so every scene speaks the same look.</summary>
public static class Palette
{
    /// <summary>
    /// Worn by the cat's body and head only until CatModel.WearCoat runs, which replaces the colour
    /// of the coat parts with a grey shade over the coat material.
    /// </summary>
    public static readonly Color Ginger = Color.FromHex("#E8924A");
    /// <summary>
    /// Ears and tail. Red is 184 against Ginger's 232, about 0.8, close to the shade WearCoat gives
    /// the same parts.
    /// </summary>
    public static readonly Color GingerDark = Color.FromHex("#B8652A");
    public static readonly Color Cream = Color.FromHex("#FFF1DC");
    public static readonly Color Pink = Color.FromHex("#F4A7B0");
    /// <summary>
    /// Serves both the cat's eyes and the fill of the AD badge, so a change for one shows in the
    /// other.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#3A2A22");
    public static readonly Color Wall = Color.FromHex("#F3E3C8");
    public static readonly Color Floor = Color.FromHex("#C98F5B");
    public static readonly Color Rug = Color.FromHex("#7FA7A0");
    public static readonly Color Sky = Color.FromHex("#9CCBE8");
    /// <summary>
    /// Eight digits where the other entries have six: the extra pair, E6, is 230 of 255, an opacity
    /// of about 0.9.
    /// </summary>
    public static readonly Color PanelDark = Color.FromHex("#2E2438E6");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Teal = Color.FromHex("#3FB6A8");
    public static readonly Color White = Color.White;
    /// <summary>The black cat's coat: its model, its paw at the crocodile and its face in the duel.</summary>
    public static readonly Color BlackCatCoat = Color.FromHex("#17161C");
    /// <summary>
    /// Each channel is nearly double the coat's (44 against 23 in red), so it still reads as black
    /// beside it.
    /// </summary>
    public static readonly Color BlackCatSheen = Color.FromHex("#2C2B36");

    // The house: surfaces.
    public static readonly Color WallUpper = Color.FromHex("#F6DCCB");
    public static readonly Color WallBedroom = Color.FromHex("#BCD8F5");
    public static readonly Color WallPlayroom = Color.FromHex("#C8EDA6");
    public static readonly Color Ceiling = Color.FromHex("#FBF4E8");
    /// <summary>
    /// Darker than Floor by 16 in red and green and 13 in blue, so the two wooden floors differ but
    /// stay related.
    /// </summary>
    public static readonly Color FloorUpper = Color.FromHex("#B97F4E");
    public static readonly Color Tile = Color.FromHex("#E9E1D2");
    public static readonly Color Carpet = Color.FromHex("#C9A3C4");
    public static readonly Color Runner = Color.FromHex("#B5654A");
    public static readonly Color Mirror = Color.FromHex("#CFE6F0");
    /// <summary>
    /// The same value as White, under its own name so that the sill can be retinted without
    /// touching the label text.
    /// </summary>
    public static readonly Color Sill = Color.FromHex("#FFFFFF");
    public static readonly Color Grass = Color.FromHex("#8CC36B");
    public static readonly Color Leaf = Color.FromHex("#5E9E4A");
    public static readonly Color Trunk = Color.FromHex("#7A5234");

    // The house: furniture.
    public static readonly Color Wood = Color.FromHex("#A9713F");
    /// <summary>
    /// Wood, WoodDark and WoodLight form one brown ramp, with red at 169, 123 and 216; shift them
    /// together to keep the contrast.
    /// </summary>
    public static readonly Color WoodDark = Color.FromHex("#7B4E2B");
    public static readonly Color WoodLight = Color.FromHex("#D8AE7A");
    public static readonly Color Sofa = Color.FromHex("#D0604C");
    public static readonly Color SofaCushion = Color.FromHex("#E88A6E");
    public static readonly Color Screen = Color.FromHex("#2F6F8F");
    public static readonly Color Appliance = Color.FromHex("#F4F7F8");
    public static readonly Color Steel = Color.FromHex("#AEB7BD");
    public static readonly Color Counter = Color.FromHex("#6F8F9C");
    public static readonly Color Bedding = Color.FromHex("#6C9BD2");
    public static readonly Color Brass = Color.FromHex("#D9A94A");
    public static readonly Color Bulb = Color.FromHex("#FFF2B0");
    public static readonly Color Lampshade = Color.FromHex("#F7D9A0");
    public static readonly Color Plant = Color.FromHex("#4F9A5A");
    public static readonly Color Pot = Color.FromHex("#C8673F");

    // The house: things to play with.
    public static readonly Color Vase = Color.FromHex("#4F7FC9");
    public static readonly Color Piggy = Color.FromHex("#F59DB3");
    public static readonly Color BookRed = Color.FromHex("#C0392B");
    public static readonly Color BookGreen = Color.FromHex("#2E8B57");
    public static readonly Color Bottle = Color.FromHex("#7FC8E8");
    public static readonly Color BalloonRed = Color.FromHex("#E8413C");
    public static readonly Color BallYellow = Color.FromHex("#F2C230");
    public static readonly Color RimOrange = Color.FromHex("#E8612C");
    public static readonly Color FishScale = Color.FromHex("#8FB8D8");
    public static readonly Color Bun = Color.FromHex("#E0A95E");
    public static readonly Color Poop = Color.FromHex("#6B4425");
    public static readonly Color Pee = Color.FromHex("#F2D64B");
    public static readonly Color Sausage = Color.FromHex("#B5452F");
    public static readonly Color Mustard = Color.FromHex("#F5D033");
}
