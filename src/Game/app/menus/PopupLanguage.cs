using Game.Ads;
using Game.Data;
using Hearth.Core;
using Hearth.Localisation;
using Tavrix.Framework;

namespace Game.App.Menus;

/// <summary>The language list: twelve cells; choosing one switches every localised text at once and is saved.</summary>
public class PopupLanguage : SinglePopup<PopupLanguage>
{
    public List<ItemLanguage> itemLanguages = new();

    /// <summary>Opens the list with the saved language ticked, and the medium rectangle under it.</summary>
    public static new PopupLanguage? Show(Action? onClose)
    {
        var popup = SinglePopup<PopupLanguage>.Show(onClose);
        if (popup != null) AdsManager.Instance.ShowMrecAds();
        return popup;
    }

    public override void Init()
    {
        base.Init();
        foreach (var item in itemLanguages)
            if (item.IsAlive()) item.ShowName();
        SelectLanguage(DataManager.Instance.GamePlayPref.languageName);
    }

    public void SelectLanguage(string languageName)
    {
        Localization.SetLanguage(languageName);
        foreach (var item in itemLanguages)
            if (item.IsAlive()) item.SetTick(item.languageName.ToString() == languageName);
    }

    public new void ButtonClose()
    {
        AdsManager.Instance.HideMRec();
        base.ButtonClose();
    }
}
