using Game.Data;
using Hearth.Core;

namespace Game.MiniGames;

/// <summary>
/// On the station's Play button: with fewer fish than the fee a press starts a rewarded advertisement, so the
/// button then shows the advertisement badge in place of its icon.
/// </summary>
public class FeeBadge : Component
{
    public SceneObject? badge;
    public SceneObject? icon;

    protected override void OnEnable() => Refresh();
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        bool paidByAd = DataManager.Instance.GameCurrencyPrefs.GetFish() < PopupMiniGame.Fee;
        if (badge.IsAlive() && badge.ActiveSelf != paidByAd) badge.SetActive(paidByAd);
        if (icon.IsAlive() && icon.ActiveSelf == paidByAd) icon.SetActive(!paidByAd);
    }
}
