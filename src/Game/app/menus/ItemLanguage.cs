using Game.Data;
using Hearth.Core;
using Hearth.UI;

namespace Game.App.Menus;

/// <summary>One cell of the language list: its language and, if it has one, the tick shown while it is the chosen one.</summary>
public class ItemLanguage : Component
{
    /// <summary>The twelve languages; each value's name is the name the localisation table and the save use.</summary>
    public enum Language
    {
        VietNamese = 0, English = 1, Korean = 2, French = 3, Chinese = 4, Russian = 5,
        Portuguese = 6, Japanese = 7, Thai = 8, Indonesian = 9, Spanish = 10, German = 11,
    }

    public Language languageName = Language.English;
    public Image? imgTick;
    public Text? label;
    /// <summary>The language's name in its own script.</summary>
    public string ownName = "";

    /// <summary>
    /// Shows the language's own name, or its English name where this machine has no font for its letters
    /// (a list of boxes tells a player nothing).
    /// </summary>
    public void ShowName()
    {
        if (!label.IsAlive()) return;
        label.Content = TextSupport.CanShow(ownName) ? ownName : EnglishName(languageName);
    }

    public static string EnglishName(Language language) => language == Language.VietNamese ? "Vietnamese" : language.ToString();

    public void ClickItem()
    {
        string name = languageName.ToString();
        var list = PopupLanguage.Instance;
        if (list.IsAlive()) list.SelectLanguage(name);
        DataManager.Instance.GamePlayPref.SetLanguageName(name);
    }

    public void SetTick(bool isActive)
    {
        if (imgTick.IsAlive()) imgTick.Enabled = isActive;
    }
}
