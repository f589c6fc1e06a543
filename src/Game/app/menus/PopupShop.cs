using System.Collections;
using System.Numerics;
using Game.Ads;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Routines;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.App.Menus;

/// <summary>
/// The shop: a rewarded advertisement watched to its close gives 10 fish or 1 key, with a burst where the item
/// was pressed; after each reward the close button is locked for <see cref="CloseLockSeconds"/>.
/// </summary>
public class PopupShop : SinglePopup<PopupShop>
{
    public const int FishReward = 10;
    public const int KeyReward = 1;
    /// <summary>Seconds of scaled time the close button stays locked after a reward.</summary>
    public const float CloseLockSeconds = 3f;

    public List<ItemShop> listItemShop = new();
    public UIRect? transContentItem;
    public Button? buttonClose;
    public readonly Dictionary<string, SceneObject?> dicItemShop = new();
    public GamePlayPref? gamePlayPref;

    private Routine? closeLock;

    protected override void OnEnable()
    {
        base.OnEnable();
        gamePlayPref = DataManager.Instance.GamePlayPref;
        foreach (var item in listItemShop) dicItemShop[item.itemName] = item.itemObj;
        if (transContentItem.IsAlive()) transContentItem.AnchoredPosition = Vector2.Zero;
    }

    public void ButtonGet10Fish(UIRect rectTrans) => AdsManager.Instance.ShowRewardAds(() => Reward(rectTrans, fish: true));

    public void ButtonGet1Key(UIRect rectTrans) => AdsManager.Instance.ShowRewardAds(() => Reward(rectTrans, fish: false));

    private void Reward(UIRect rectTrans, bool fish)
    {
        var bursts = ParticleManager.Instance;
        if (bursts.IsAlive() && rectTrans.IsAlive())
        {
            if (fish) bursts.PlayGetMoreFish(rectTrans.PivotScreenPosition);
            else bursts.PlayGet1Key(rectTrans.PivotScreenPosition);
        }
        if (fish) SetValue.GetMoreFish(FishReward);
        else SetValue.GetMoreKey(KeyReward);
        // Each reward locks for the full time from itself, so an earlier lock must not end the later one early.
        StopRoutine(closeLock);
        if (IsActiveAndEnabled) closeLock = StartRoutine(SetInteractableButton());
        else Log.Info("The shop closed before its reward came; its close button has no lock to set.");
    }

    public IEnumerator SetInteractableButton()
    {
        if (buttonClose.IsAlive()) buttonClose.Interactable = false;
        yield return new WaitForSeconds(CloseLockSeconds);
        if (buttonClose.IsAlive()) buttonClose.Interactable = true;
    }

    public new void ButtonClose()
    {
        base.ButtonClose();
        SceneObject.SetActive(false);
    }
}
