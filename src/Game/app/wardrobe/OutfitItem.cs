using Hearth.Core;

namespace Game.App.Wardrobe;

/// <summary>One wardrobe item as its cell shows it: name, price in fish, and the two colours of its swatch.</summary>
public sealed record OutfitItem(string Name, int Price, Color Main, Color Accent);
