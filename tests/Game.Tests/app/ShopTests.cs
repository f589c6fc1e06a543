/*
 * Plays the shop popup inside the home and chapter scenes, pressing buttons by name and stepping
 * the host's clock, then reads the wallet and the popup's state. Home brings up the home scene,
 * where a press on the shop button opens the popup that Shop then looks up. The paying test calls
 * StartAds before Home and goes through WatchAdFor for each reward. The test of the missing
 * advertisement leaves StartAds out, so there is nothing to show.
 */
using System.Numerics;
using Game.Ads;
using Game.App;
using Game.App.Menus;
using Game.Content.Chapter;
using Game.Content.Menus;
using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Platform.Common;
using Platform.Mediation;

namespace Game.Tests.App;

public class ShopTests : GameTest
{
    private void Home()
    {
        GameBoot.RegisterAll();
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        SceneManager.LoadScene(KeysScene.home);
        Host.Step(2);
    }

    /// <summary>
    /// Found by name, so the popup's object must be called after its class, and the lookup throws
    /// if the shop has not been opened yet.
    /// </summary>
    private static PopupShop Shop => SceneObject.Find(nameof(PopupShop))!.GetComponent<PopupShop>()!;
    private static GameCurrencyPrefs Wallet => DataManager.Instance.GameCurrencyPrefs;

    // The advertisements are the stand-in's, watched and closed as the player would, so the close's own pay is what is counted.
    private void StartAds()
    {
        // The settings go in before the manager and the SDK start, so that both run with these
        // short times. Start-up and loading take 0.1 + 0.2 = 0.3 s, which the 0.5 s stepped at the
        // end covers.
        var s = new PlatformSettings();
        s.mediation.initSeconds = 0.1f;
        s.mediation.loadSeconds = 0.2f;
        s.mediation.adSeconds = 1f;
        PlatformSettings.Use(s);
        _ = MaxAdsManager.Instance;
        Host.Step();
        MediationSdk.InitializeSdk();
        Host.StepSeconds(0.5f);
    }

    private void WatchAdFor(string button)
    {
        // After one advertisement the next may still be loading, and a press too early would bring
        // the toast and no reward.
        Host.StepUntil(() => MediationSdk.Rewarded.IsReady(MaxKeys.rewardedID), 5f);
        Assert.True(UIQuery.PressButton(button));
        Host.Step();
        Assert.NotNull(UIQuery.Find<Button>(AdOverlay.CloseButtonName));
        // The extra 0.05 s carries the clock past the advertisement's end before its close button
        // is pressed.
        Host.StepSeconds(PlatformSettings.Current.mediation.adSeconds + 0.05f);
        Assert.True(UIQuery.PressButton(AdOverlay.CloseButtonName));
        Host.Step(2);
    }

    [Fact]
    public void Each_reward_pays_once_and_locks_the_close_button_for_three_seconds()
    {
        StartAds();
        Home();
        Assert.True(UIQuery.PressButton(HomeSceneBuilder.ShopButton));
        Host.Step();
        var shop = Shop;
        WatchAdFor(ShopTemplate.FishButton);
        Assert.Equal(10, Wallet.GetFish());
        Host.StepSeconds(1f);
        WatchAdFor(ShopTemplate.FishButton);
        Assert.Equal(20, Wallet.GetFish());
        WatchAdFor(ShopTemplate.KeyButton);
        // The lock counts from the last reward: 2.8 s after it the button is still dead, and 0.3 s
        // more makes 3.1 s, past the three.
        Host.StepSeconds(2.8f);
        Assert.False(UIQuery.PressButton(ShopTemplate.CloseButton), "the close button works during the lock");
        Assert.True(shop.SceneObject.ActiveSelf);
        Host.StepSeconds(0.3f);
        // Read again after the lock, the amounts show that nothing was paid a second time while it
        // ran.
        Assert.Equal(1, Wallet.GetKey());
        Assert.Equal(20, Wallet.GetFish());
        Assert.Equal("20", UIQuery.Find<Text>(Keys.TextTotalFish)!.Content);
        Assert.True(UIQuery.PressButton(ShopTemplate.CloseButton));
        Assert.False(shop.SceneObject.ActiveSelf, "the shop did not close at once");
    }

    [Fact]
    public void No_advertisement_ready_shows_the_toast_pays_nothing_and_locks_nothing()
    {
        Home();
        UIQuery.PressButton(HomeSceneBuilder.ShopButton);
        Host.Step();
        Assert.True(UIQuery.PressButton(ShopTemplate.KeyButton));
        Host.Step();
        Assert.Equal("Ads not ready", ShowNotification.Instance.Required().text_content!.Content);
        Host.StepSeconds(3f);
        Assert.Equal(0, Wallet.GetKey());
        Assert.True(UIQuery.PressButton(ShopTemplate.CloseButton));
    }

    [Fact]
    public void Reopening_the_shop_shows_its_content_from_the_start()
    {
        Home();
        UIQuery.PressButton(HomeSceneBuilder.ShopButton);
        var shop = Shop;
        var content = UIQuery.Find<UIRect>(ShopTemplate.Content)!;
        content.AnchoredPosition = new Vector2(-200, 0);
        UIQuery.PressButton(ShopTemplate.CloseButton);
        UIQuery.PressButton(HomeSceneBuilder.ShopButton);
        // content was taken at the first opening, so this holds only if the same popup comes back
        // with its content moved from -200 to 0.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.Equal(2, shop.dicItemShop.Count);
    }

    [Fact]
    public void The_house_hud_opens_the_shop_and_the_settings_whose_home_button_leads_home()
    {
        GameBoot.RegisterAll();
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        SceneManager.LoadScene(KeysScene.chapter_1);
        Host.Step(2);
        Assert.True(UIQuery.PressButton(MenusWiring.ShopButton));
        Assert.True(SceneObject.Find(nameof(PopupShop)).IsAlive(), "the shop did not open");
        UIQuery.PressButton(ShopTemplate.CloseButton);
        Assert.True(UIQuery.PressButton(MenusWiring.SettingButton));
        Assert.True(SceneObject.Find(Keys.PopupPause).IsAlive(), "the settings did not open");
        Assert.True(UIQuery.PressButton(SettingsPanel.HomeButton));
        // The scene change needs frames to take effect, so the name is read after two steps.
        Host.Step(2);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
    }
}
