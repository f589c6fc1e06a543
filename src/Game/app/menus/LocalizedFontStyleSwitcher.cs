using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.App.Menus;

/// <summary>Makes its text bold in Korean, Chinese, Japanese, Thai and Russian, whose letters read thin at normal weight.</summary>
public class LocalizedFontStyleSwitcher : Component
{
    private static readonly string[] BoldCodes = { "ko", "zh", "ja", "th", "ru" };

    public Text? uiText;
    private bool listening;

    protected override void Start()
    {
        uiText = GetComponent<Text>();
        UpdateStyle();
        Localization.LanguageChanged += UpdateStyle;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) Localization.LanguageChanged -= UpdateStyle;
        listening = false;
    }

    private void UpdateStyle()
    {
        if (!uiText.IsAlive()) return;
        string code = Localization.CurrentLanguageCode;
        uiText.Bold = Array.Exists(BoldCodes, c => code.StartsWith(c, StringComparison.Ordinal));
    }
}
