using System.Numerics;
using Game.Ads;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.MiniGames;

/// <summary>
/// The fish reward panel after a won game: close pays the reward, the double button pays twice it after a
/// rewarded advertisement. Whatever is pressed and however fast, one win pays once.
/// </summary>
public class PopupGetMoreFish : Component
{
    /// <summary>Real seconds the panel stays after the player's choice.</summary>
    public const float CloseDelay = 2.5f;

    public Text? text_number_fish;
    /// <summary>Screen position of <see cref="text_number_fish"/>, where the fish burst plays; taken on the first frame.</summary>
    public Vector2 posParticle;
    public bool isClick;

    private int shown;
    // Fish of the win already in the wallet (see Settle): the claim adds only what its choice is worth beyond them.
    private int settled;

    protected override void OnEnable()
    {
        shown++;
        AdsManager.Instance.ShowMrecAds();
        UpateValueFish(SetValue.numberRewardFish);
        isClick = false;
    }

    protected override void Start()
    {
        var rect = text_number_fish.IsAlive() ? text_number_fish.GetComponent<UIRect>() : null;
        if (rect.IsAlive()) posParticle = rect.PivotScreenPosition;
    }

    /// <summary>A win's reward goes into the wallet (and so the save) at the win itself: a player who leaves the house
    /// during the result, or a kill on the panel, keeps it. The panel's choice then pays the rest of a double.</summary>
    public void Settle(int reward)
    {
        DataManager.Instance.GameCurrencyPrefs.SetFish(reward);
        settled = reward; // a win left unclaimed (its panel never shown) is the player's already
    }

    public void UpateValueFish(int val)
    {
        if (text_number_fish.IsAlive()) text_number_fish.Content = string.Format("+{0}", val);
    }

    public void ButtonX2Finsh()
    {
        if (isClick) return;
        int asked = shown;
        AdsManager.Instance.ShowRewardAds(() =>
        {
            // Close may have paid while the advertisement played, or the panel may belong to a later win by now.
            if (!this.IsAlive() || isClick || asked != shown) return;
            isClick = true;
            HandleButtonClick(2 * SetValue.numberRewardFish);
        });
    }

    public void ButtonClose()
    {
        if (isClick) return;
        isClick = true;
        HandleButtonClick(SetValue.numberRewardFish);
    }

    private void HandleButtonClick(int rewardValue)
    {
        UpateValueFish(rewardValue);
        if (ParticleManager.Instance.IsAlive()) ParticleManager.Instance.PlayGetMoreFish(posParticle);
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        int before = wallet.GetFish() - settled;
        wallet.SetFish(rewardValue - settled);
        settled = 0;
        SetValue.ShowFishGain(before, rewardValue);
        int choice = shown;
        Tween.Delay(CloseDelay, () => { if (choice == shown) ClosePopup(); }).SetTarget(this);
    }

    private void ClosePopup()
    {
        SceneObject.SetActive(false);
        AdsManager.Instance.HideMRec();
    }
}
