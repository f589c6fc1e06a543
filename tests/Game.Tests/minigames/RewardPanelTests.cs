/*
 * Checks what the fish wallet holds before, during and after the reward panel is claimed or
 * doubled. Win opens the panel directly over an empty wallet, so there the claim or the double
 * makes the payment. WinAPlay ends a real play, which pays at the win, so a claim adds nothing and
 * a double adds the second half. The tests press the panel's buttons, run an advertisement where
 * one was started, and compare the wallet after the steps.
 */
using Game.Content.Chapter;
using Game.Services;
using Game.House;
using Game.MiniGames;
using Hearth.Core;
using Hearth.Scenes;

namespace Game.Tests.MiniGames;

/// <summary>The fish reward panel after a win: one payment per win, single or double.</summary>
public class RewardPanelTests : StationFixture
{
    private PopupGetMoreFish Panel => Flow.p_GetMoreFish!.GetComponent<PopupGetMoreFish>()!;

    private void Win(int reward, bool ads = false)
    {
        Load(fish: 0);
        if (ads) StartAds();
        SetValue.numberRewardFish = reward;
        Flow.p_GetMoreFish!.SetActive(true);
        Host.Step();
    }

    // A real win: the station's play ends with its reward, and the result stands 1.5 s before the panel.
    private void WinAPlay(int reward, bool ads = false)
    {
        // Ten fish less the fee leaves 0, so the wallet afterwards equals what the win paid.
        Load(fish: 10);
        if (ads) StartAds();
        PlayAt(MiniGameLayout.Crocodile); // pays the 10 fish fee
        SetValue.numberRewardFish = reward;
        Flow.uiManager!.PopupFinishMiniGame(Keys.Win);
    }

    [Fact]
    public void A_win_is_paid_at_the_win_so_leaving_during_its_result_keeps_it_and_the_claim_pays_no_more()
    {
        WinAPlay(20);
        Assert.Equal(20, Fish);
        // The save trails the wallet by up to a second. 1.1 s covers that and still falls before
        // the panel opens at 1.5 s; the 0.5 s below passes it.
        Host.StepSeconds(1.1f);
        Assert.Contains("\"fish\":20", Hearth.Storage.Preferences.GetString(Game.Data.DataManager.Instance.dataKey));
        Host.StepSeconds(0.5f);
        Assert.True(Shown(RewardPanel.Name));
        Press(RewardPanel.CloseName);
        Assert.Equal(20, Fish);
        Host.StepSeconds(SetValue.CountUpDelay + SetValue.CountUpSeconds + 0.1f);
        Assert.Equal("20", Hearth.UI.UIQuery.Find<Hearth.UI.Text>(Keys.TextTotalFish)!.Content);

        WinAPlay(20); // and left during the result: a fresh house
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(5);
        Assert.Equal(20, Fish);
    }

    [Fact]
    public void A_won_reward_doubled_pays_its_second_half_at_the_advertisements_end()
    {
        WinAPlay(20, ads: true);
        Host.StepSeconds(1.6f);
        Press(RewardPanel.DoubleName);
        Assert.Equal(20, Fish);
        WatchAdAndClose();
        Assert.Equal(40, Fish);
        Press(RewardPanel.CloseName);
        Assert.Equal(40, Fish);
    }

    [Fact]
    public void Claim_pays_the_reward_once_however_often_it_is_pressed()
    {
        // Press fails if a button cannot be pressed, so the repeated presses do reach a panel that
        // is still up after its first claim.
        Win(15);
        Press(RewardPanel.CloseName);
        Press(RewardPanel.CloseName);
        Press(RewardPanel.DoubleName);
        Assert.Equal(15, Fish);
        Host.StepSeconds(2.6f);
        Assert.False(Shown(RewardPanel.Name));
        Assert.Equal(15, Fish);
    }

    [Fact]
    public void The_double_pays_twice_the_reward_after_the_advertisement_and_claim_then_pays_nothing()
    {
        Win(50, ads: true);
        Press(RewardPanel.DoubleName);
        Assert.Equal(0, Fish);
        WatchAdAndClose();
        // Nothing was paid when the panel opened, so the advertisement's end pays both halves at
        // once: 2 x 50.
        Assert.Equal(100, Fish);
        Assert.Equal("+100", Panel.text_number_fish!.Content);
        Press(RewardPanel.CloseName);
        Assert.Equal(100, Fish);
    }

    [Fact]
    public void Claim_while_the_doubling_advertisement_plays_pays_once_and_its_end_pays_nothing_more()
    {
        Win(15, ads: true);
        Press(RewardPanel.DoubleName);
        Panel.ButtonClose(); // pressed under the advertisement
        Assert.Equal(15, Fish);
        WatchAdAndClose();
        Assert.Equal(15, Fish);
    }

    [Fact]
    public void The_double_with_no_advertisement_leaves_the_panel_open_and_claim_still_pays()
    {
        // No advertisements are started here, so the double has none to play and must leave the
        // reward unclaimed.
        Win(15);
        Press(RewardPanel.DoubleName);
        Assert.True(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
        Press(RewardPanel.CloseName);
        Assert.Equal(15, Fish);
    }
}
