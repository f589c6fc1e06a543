using Hearth.Core;

namespace Game.Content;

/// <summary>The game's warm, readable colours, so every scene speaks the same look.</summary>
public static class Palette
{
    public static readonly Color Ginger = Color.FromHex("#E8924A");
    public static readonly Color GingerDark = Color.FromHex("#B8652A");
    public static readonly Color Cream = Color.FromHex("#FFF1DC");
    public static readonly Color Pink = Color.FromHex("#F4A7B0");
    public static readonly Color Ink = Color.FromHex("#3A2A22");
    public static readonly Color Wall = Color.FromHex("#F3E3C8");
    public static readonly Color Floor = Color.FromHex("#C98F5B");
    public static readonly Color Rug = Color.FromHex("#7FA7A0");
    public static readonly Color Sky = Color.FromHex("#9CCBE8");
    public static readonly Color PanelDark = Color.FromHex("#2E2438E6");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Teal = Color.FromHex("#3FB6A8");
    public static readonly Color White = Color.White;
}
