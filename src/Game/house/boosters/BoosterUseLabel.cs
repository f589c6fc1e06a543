using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.House.Boosters;

/// <summary>Names on the booster's Use button the booster the crosshair rests on, so a pickup says what it is.</summary>
public class BoosterUseLabel : Component
{
    public const string UseTerm = "hud_use", UseNamedTerm = "hud_use_named";

    public Text? label;

    private string? shownFor, shownIn;

    /// <summary>The name a player reads for a booster kind's name, in the current language; an unknown name reads as itself.</summary>
    public static string DisplayName(string? kind)
    {
        string? english = kind switch
        {
            nameof(TypeBooster.GunIce) => "Ice gun",
            nameof(TypeBooster.GunElectric) => "Shock gun",
            nameof(TypeBooster.FlameSprayer) => "Flamer",
            nameof(TypeBooster.BananaPeel) => "Banana",
            nameof(TypeBooster.HoneyComb) => "Honeycomb",
            nameof(TypeBooster.MagicBall) => "Magic ball",
            _ => null,
        };
        return english == null ? kind ?? "" : Localization.GetText("booster_" + kind, english);
    }

    // Shown again after a language change made while it was hidden: name it afresh.
    protected override void OnEnable() => shownIn = null;

    protected override void LateUpdate()
    {
        var kind = SetValue.setUseBoosterName;
        string language = Localization.CurrentLanguage;
        if ((kind == shownFor && language == shownIn) || !label.IsAlive()) return;
        shownFor = kind;
        shownIn = language;
        label.Content = kind == null
            ? Localization.GetText(UseTerm, "Use")
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.GetText(UseNamedTerm, "Use {0}"), DisplayName(kind));
    }
}
