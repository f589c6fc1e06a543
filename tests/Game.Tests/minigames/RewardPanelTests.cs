using Game.Content.MiniGames;
using Game.House;
using Game.MiniGames;
using Hearth.Core;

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

    [Fact]
    public void Claim_pays_the_reward_once_however_often_it_is_pressed()
    {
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
        Win(15);
        Press(RewardPanel.DoubleName);
        Assert.True(Shown(RewardPanel.Name));
        Assert.Equal(0, Fish);
        Press(RewardPanel.CloseName);
        Assert.Equal(15, Fish);
    }
}
