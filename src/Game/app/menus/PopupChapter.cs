using Game.Ads;
using Game.App.Scenes;
using Hearth.Core;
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

    /// <summary>The first chapter's card: on the home screen it plays the chapter, as Play does; in the house, where it
    /// is being played, it closes the list.</summary>
    public void ButtonPlayChapter()
    {
        ButtonClose();
        var home = SceneObject.FindFirst<HomeScene>();
        if (home.IsAlive()) home.ButtonPlayChapter();
    }
}
