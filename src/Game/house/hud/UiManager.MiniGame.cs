using Game.MiniGames;
using Game.House.Player;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Tweening;

namespace Game.House.Hud;

public partial class UiManager
{
    /// <summary>Real seconds the result popup stays before the exit.</summary>
    public const float FinishSeconds = 1.5f;

    /// <summary>
    /// The common end of a station game: the result popup with "You win!" or "You fail!", the controls back, and
    /// 1.5 s later the exit, then on a win the reward panel.
    /// </summary>
    public void PopupFinishMiniGame(string strResults)
    {
        var flow = PopupMiniGame.Instance;
        int play = flow.IsAlive() ? flow.PlayNumber : -1; // the exit below ends this play and no other
        if (PlayerView.Instance.IsAlive()) PlayerView.Instance.ShowHandView();
        P_FinishMiniGame.Show(null);
        var text = FinishMiniGame.Instance;
        if (text.IsAlive()) text.GameResults(strResults);
        ShowButton(Keys.ButtonExitMiniGame, false);
        if (flow.IsAlive()) flow.ActiveButtonControl();
        // The reward is the player's from the win, not from the panel 1.5 s on: the house may be left meanwhile.
        var panel = flow.IsAlive() && flow.p_GetMoreFish.IsAlive() ? flow.p_GetMoreFish.GetComponent<PopupGetMoreFish>() : null;
        if (strResults == Keys.Win && panel.IsAlive()) panel.Settle(SetValue.numberRewardFish);
        Tween.Delay(FinishSeconds, () =>
        {
            var popup = P_FinishMiniGame.Instance;
            if (popup.IsAlive()) popup.ButtonClose();
            else Log.Warning("The mini-game result popup is missing at the exit; control is given back all the same.");
            if (!flow.IsAlive()) return;
            if (!flow.ExitPlay(play)) return;
            if (strResults == Keys.Win && flow.p_GetMoreFish.IsAlive()) flow.p_GetMoreFish.SetActive(true);
        }).SetTarget(this);
    }
}
