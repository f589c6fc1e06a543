using Game.Ads;
using Tavrix.Framework;

namespace Game.App.Menus;

/// <summary>The chapter list opened from the settings panel, with the medium rectangle under it.</summary>
public class PopupChapter : SinglePopup<PopupChapter>
{
    public static new PopupChapter? Show(Action? onClose)
    {
        var popup = SinglePopup<PopupChapter>.Show(onClose);
        if (popup != null) AdsManager.Instance.ShowMrecAds();
        return popup;
    }

    public new void ButtonClose()
    {
        AdsManager.Instance.HideMRec();
        base.ButtonClose();
    }
}
