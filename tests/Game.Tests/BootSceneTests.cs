/*
 * Boots the game twice on one data folder to check that the boot screen shows the wallet and that
 * quitting writes it to Preferences.
 */
using Game.App.Scenes;
using Game.Data;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.UI;

namespace Game.Tests;

public class BootSceneTests : GameTest
{
    [Fact]
    public void The_boot_screen_shows_the_saved_wallet_and_the_window_close_saves_it()
    {
        SceneManager.Register(BootScene.Name, BootScene.Build);
        SceneManager.LoadScene(BootScene.Name);
        Host.Step(2);
        Assert.Equal("Whisker Mischief", UIQuery.Find<Text>(BootScene.TitleText)!.Content);
        Assert.Equal("Fish 0", UIQuery.Find<Text>(BootScene.FishText)!.Content);
        DataManager.Instance.GameCurrencyPrefs.SetFish(12);
        DataManager.Instance.GameCurrencyPrefs.SetKey(3);
        Host.Quit();
        Assert.Contains("\"fish\":12", Preferences.GetString("dataKey"));

        // The new host reads the same folder after the statics have been reset, so 12 and 3 on the
        // second screen show that the wallet was saved and loaded again.
        Relaunch();
        SceneManager.LoadScene(BootScene.Name);
        Host.Step(2);
        Assert.Equal("Fish 12", UIQuery.Find<Text>(BootScene.FishText)!.Content);
        Assert.Equal("Keys 3", UIQuery.Find<Text>(BootScene.KeyText)!.Content);
    }
}
