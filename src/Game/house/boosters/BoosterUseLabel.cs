using Hearth.Core;
using Hearth.UI;

namespace Game.House.Boosters;

/// <summary>Names on the booster's Use button the booster the crosshair rests on, so a pickup says what it is.</summary>
public class BoosterUseLabel : Component
{
    public Text? label;

    private string? shownFor;

    /// <summary>The name a player reads for a booster kind's name; an unknown name reads as itself.</summary>
    public static string DisplayName(string? kind) => kind switch
    {
        nameof(TypeBooster.GunIce) => "Ice gun",
        nameof(TypeBooster.GunElectric) => "Shock gun",
        nameof(TypeBooster.FlameSprayer) => "Flamer",
        nameof(TypeBooster.BananaPeel) => "Banana",
        nameof(TypeBooster.HoneyComb) => "Honeycomb",
        nameof(TypeBooster.MagicBall) => "Magic ball",
        _ => kind ?? "",
    };

    protected override void LateUpdate()
    {
        var kind = SetValue.setUseBoosterName;
        if (kind == shownFor || !label.IsAlive()) return;
        shownFor = kind;
        label.Content = kind == null ? "Use" : "Use " + DisplayName(kind);
    }
}
