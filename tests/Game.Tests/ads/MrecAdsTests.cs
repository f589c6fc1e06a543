/*
 * Drives the rectangle advertisement through AdsManager's show and hide calls and checks it from
 * two sides: the state MediationSdk.Mrec reports, and the MrecBox element found in the UI. Each
 * test calls StartAds with its settings before it touches AdsManager, then steps the host where a
 * load or a redraw has to happen. Visible and drawn are separate facts here, since a rectangle can
 * be shown while no load has filled it.
 */
using System.Numerics;
using Game.Ads;
using Hearth.Testing;
using Hearth.UI;
using Platform.Mediation;

namespace Game.Tests.Ads;

public class MrecAdsTests : AdsTest
{
    [Fact]
    public void The_rectangle_is_placed_from_the_anchor_at_start_up_in_density_independent_units()
    {
        Host.Height = 800;
        // The height is set before the start because the position is taken at start-up. At density
        // 2 the anchor (300, 500) becomes x = 300 / 2 = 150 and, measured from the top, y = (800 -
        // 500) / 2 = 150.
        StartAds(Fast(s => s.mediation.screenDensity = 2f));
        Assert.Equal(new Vector2(300, 500), SetPositionAds.Instance.Required().GetUIPositionOnScreen());
        Assert.Equal(new Vector2(150, 150), MediationSdk.Mrec.PositionOf(MaxKeys.mRecID));
    }

    [Fact]
    public void Show_puts_the_rectangle_on_screen_where_the_anchor_is_and_hide_takes_it_off()
    {
        StartAds(Fast());
        Assert.False(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        AdsManager.Instance.ShowMrecAds();
        Host.Step(1, Dt);
        Assert.Null(UIQuery.Find<UIRect>("MrecBox")); // nothing to draw before the load fills
        Host.StepUntil(() => MediationSdk.Mrec.IsLoaded(MaxKeys.mRecID), 1f, Dt);
        Host.Step(1, Dt);
        var box = UIQuery.Find<UIRect>("MrecBox");
        Assert.NotNull(box);
        var r = box!.ScreenRect;
        // Anchor 300 px right and 500 px up from the bottom-left of a 720 px screen: the box hangs down from there.
        Assert.Equal(300, r.X, 0.5f);
        Assert.Equal(720 - 500, r.Y, 0.5f);
        Assert.Equal(300, r.Width, 0.5f);
        Assert.Equal(250, r.Height, 0.5f);

        AdsManager.Instance.HideMRec();
        Host.Step(1, Dt);
        Assert.False(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        Assert.Null(UIQuery.Find<UIRect>("MrecBox"));
    }

    [Theory]
    [InlineData(false, false)] // no fill
    [InlineData(true, true)]   // filled, shown later
    public void The_rectangle_draws_only_what_its_load_filled(bool fill, bool drawn)
    {
        StartAds(Fast(s => s.mediation.fill = fill));
        AdsManager.Instance.ShowMrecAds();
        Host.StepSeconds(1f, Dt);
        // Visibility follows the show call and not the fill, so it is true in both cases.
        Assert.True(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        Assert.Equal(drawn, UIQuery.Find<UIRect>("MrecBox") != null);
        // A filled load outlives the hide, so one step after the second show is enough to draw the
        // box again.
        AdsManager.Instance.HideMRec();
        AdsManager.Instance.ShowMrecAds();
        Host.Step(1, Dt);
        Assert.Equal(drawn, UIQuery.Find<UIRect>("MrecBox") != null);
    }

    [Fact]
    public void In_test_mode_show_does_nothing_but_hide_still_reaches_the_sdk()
    {
        StartAds(Fast());
        AdsManager.Instance.ShowMrecAds();
        // Switched on after the first show, so that there is a visible rectangle for the hide to
        // take off.
        AdsManager.Instance.isTest = true;
        AdsManager.Instance.ShowMrecAds();
        Assert.True(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        AdsManager.Instance.HideMRec();
        Assert.False(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        AdsManager.Instance.ShowMrecAds();
        Assert.False(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
    }
}
