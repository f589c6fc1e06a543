using Game.Ads;
using Game.House.Player;
using Hearth.Core;
using Tavrix.Framework;

namespace Game.MiniGames;

/// <summary>
/// The shape of a station game's intro popup: it shows the medium rectangle advertisement while open; Play hides
/// the cat, hands the screen to the game and starts it; Close gives the controls back (the fee stays paid).
/// </summary>
public abstract class MiniGameIntro<T> : SinglePopup<T> where T : MiniGameIntro<T>
{
    /// <summary>The start operation of the game's live copy, or null when the station holds none.</summary>
    protected abstract Action? StartAction { get; }

    /// <summary>Loads or reuses the intro, shows it and the medium rectangle advertisement.</summary>
    public static new T? Show(Action? onClose)
    {
        var popup = SinglePopup<T>.Show(onClose);
        if (popup.IsAlive()) AdsManager.Instance.ShowMrecAds();
        return popup;
    }

    public void ButtonPlay()
    {
        if (PlayerView.Instance.IsAlive()) PlayerView.Instance.HideView();
        var flow = PopupMiniGame.Instance;
        if (flow.IsAlive()) flow.HidePopupPlayMiniGame(StartAction);
        base.ButtonClose();
    }

    public new void ButtonClose()
    {
        var flow = PopupMiniGame.Instance;
        if (flow.IsAlive()) flow.ButtonClosePopup();
        base.ButtonClose();
    }
}
