/*
 * Drives the menus reached from the home screen by loading the real scene, pressing controls by
 * object name and checking what reaches the save, the audio, the ad rectangle and the texts. Tests
 * start with Home, which puts the save in order before it loads the scene. The prefs, the current
 * language and the open popups sit behind static members, so a step sees what earlier steps left.
 * Where an effect takes frames to show, Host must be stepped between the press and the check.
 */
using Game.Ads;
using Game.App;
using Game.App.Menus;
using Game.Content.Menus;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Platform.Mediation;

namespace Game.Tests.App;

public class MenusTests : GameTest
{
    /// <summary>
    /// Looked up on each use instead of being kept in a field, so it follows whatever
    /// DataManager.Instance is at that moment.
    /// </summary>
    private GamePlayPref Prefs => DataManager.Instance.GamePlayPref;

    /// <summary>The home screen after the tutorial, so the language list stays shut; with the mediation SDK started when asked.</summary>
    private void Home(bool startAds = false)
    {
        GameBoot.RegisterAll();
        // Both flags go in before the scene loads, because the home screen acts on them as it
        // comes up.
        Prefs.SetFirstTimePlay();
        Prefs.SetCheckUMP();
        if (startAds)
        {
            // Reading Instance is what brings the manager up. It gets a frame before the SDK
            // starts, then a simulated second lets the start-up finish before home loads.
            _ = MaxAdsManager.Instance;
            Host.Step();
            MediationSdk.InitializeSdk();
            Host.StepSeconds(1f);
        }
        SceneManager.LoadScene(KeysScene.home);
        Host.Step(2);
    }

    private static T Find<T>(string name) where T : Component => UIQuery.Find<T>(name)!;
    private static PopupSetting Settings => SceneObject.Find(HomeSceneBuilder.SettingPanel)!.GetComponent<PopupSetting>()!;
    private static bool Active(string name)
    {
        // False covers a missing object, a destroyed one and one switched off by itself or through
        // a parent.
        var so = SceneObject.Find(name);
        return so.IsAlive() && so.ActiveInHierarchy;
    }

    [Fact]
    public void Settings_apply_at_once_and_reload_from_the_save_each_time_they_open()
    {
        Home();
        Assert.True(UIQuery.PressButton(HomeSceneBuilder.SettingButton));
        Host.Step();
        var sfx = Find<Slider>(SettingsPanel.SfxSlider);
        Assert.Equal(1f, sfx.Value);
        Assert.True(Active("ImgOn"));

        // Setting Value runs the slider's handler, so the save and the live audio source must both
        // change with no frame in between.
        sfx.Value = 0.4f;
        Assert.Equal(0.4f, Prefs.volumeSFX);
        Assert.Equal(0.4f, AudioManager.Instance.Required().audioSFX!.Volume);
        // The save keeps the slider's own 0.05, while the value used in play has a floor of 0.1.
        // At the other end, 1.5 handed straight to the handler comes out as 1 in both.
        Find<Slider>(SettingsPanel.SensitivitySlider).Value = 0.05f;
        Assert.Equal(0.05f, Prefs.sensitivity);
        Assert.Equal(0.1f, SetValue.val_sensitivity);
        Settings.ChangedSensitivity(1.5f);
        Assert.Equal((1f, 1f), (Prefs.sensitivity, SetValue.val_sensitivity));
        Assert.True(Find<Toggle>(SettingsPanel.VibrationToggle).Press());
        Assert.False(Prefs.isVibrationOn);
        Assert.True(Active("ImgOff"));
        Assert.False(Active("ImgOn"));

        Assert.True(UIQuery.PressButton(SettingsPanel.CloseButton));
        Assert.False(Active(HomeSceneBuilder.SettingPanel));
        // Changed elsewhere, one of them by hand out of range.
        Prefs.volumeSFX = 0.7f;
        // The slider can't show 3, so on reopening it stands at its end, 1, whereas 0.7 is in
        // range and shows unchanged.
        Prefs.volumeBGM = 3f;
        Prefs.isVibrationOn = true;
        UIQuery.PressButton(HomeSceneBuilder.SettingButton);
        Assert.Equal(0.7f, Find<Slider>(SettingsPanel.SfxSlider).Value);
        Assert.Equal(1f, Find<Slider>(SettingsPanel.BgmSlider).Value);
        Assert.True(Find<Toggle>(SettingsPanel.VibrationToggle).IsOn);
        Assert.True(Active("ImgOn"));
    }

    [Fact]
    public void Settings_lead_on_to_the_chapter_list_with_the_medium_rectangle_the_language_list_and_home()
    {
        Home(startAds: true);
        UIQuery.PressButton(HomeSceneBuilder.SettingButton);
        Assert.True(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        Assert.True(UIQuery.PressButton(SettingsPanel.ChapterButton));
        Assert.False(Active(HomeSceneBuilder.SettingPanel));
        Assert.True(PopupChapter.Instance.IsAlive());
        // The rectangle came up with the settings and must outlive them while the chapter list is
        // open. Only closing the list takes it down.
        Assert.True(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        Host.StepSeconds(1f);
        Assert.True(UIQuery.PressButton(MenuPopupTemplates.ChapterCloseButton));
        Host.StepSeconds(1f);
        Assert.False(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
        // Closing the chapter list leads back to the bare home screen, not to the settings it was
        // opened from.
        Assert.False(Active(HomeSceneBuilder.SettingPanel));

        UIQuery.PressButton(HomeSceneBuilder.SettingButton);
        Assert.True(UIQuery.PressButton(SettingsPanel.LanguageButton));
        Assert.False(Active(HomeSceneBuilder.SettingPanel));
        Assert.True(PopupLanguage.Instance.IsAlive());

        PopupLanguage.Instance.Required().ButtonClose();
        Host.StepSeconds(1f);
        UIQuery.PressButton(HomeSceneBuilder.SettingButton);
        // Home reloads the scene already loaded, so the scene's name can't prove anything
        // happened. The old root object is held here and must be dead afterwards.
        var before = SceneObject.Find("HomeScene");
        Assert.True(UIQuery.PressButton(SettingsPanel.HomeButton));
        Host.Step(2);
        Assert.False(before.IsAlive());
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
        Assert.False(MediationSdk.Mrec.IsVisible(MaxKeys.mRecID));
    }

    [Fact]
    public void Choosing_german_moves_the_tick_switches_the_texts_is_saved_and_is_applied_at_the_next_boot()
    {
        Home();
        Assert.Equal("Play", PlayLabel());
        PopupLanguage.Show(null);
        Host.Step();
        // Comparing the whole array also proves that no second language is ticked.
        Assert.Equal(new[] { "English" }, Ticked());
        Assert.True(UIQuery.PressButton(MenuPopupTemplates.LanguageCellPrefix + "German"));
        Assert.Equal(new[] { "German" }, Ticked());
        Assert.Equal("German", Localization.CurrentLanguage);
        Assert.Equal("Spielen", PlayLabel());
        Assert.Equal("German", Prefs.languageName);

        // After the relaunch only the boot scene is loaded and no language is picked, so German
        // can only have come from the save.
        Host.Quit();
        Relaunch();
        GameBoot.RegisterAll();
        SceneManager.LoadScene(Game.App.Scenes.BootScene.Name);
        Host.Step();
        Assert.Equal("German", Localization.CurrentLanguage);
    }

    [Fact]
    public void Where_no_font_draws_a_languages_letters_the_list_names_it_in_english()
    {
        Home();
        // Stands in for a font check: false for any text with a character in U+0E00 to U+0E7F or
        // from U+2E80 up. Hangul, kana and Chinese characters fall in the upper range. Cyrillic
        // and the Vietnamese letters (ế is U+1EBF) lie outside both, so those names stay in their
        // own script.
        TextSupport.Use(text => !text.Any(c => c is (>= '\u0E00' and <= '\u0E7F') or >= '\u2E80')); // no CJK or Thai font
        // The check is static, so it's cleared even when an assertion fails, or later tests would
        // inherit it.
        try
        {
            PopupLanguage.Show(null);
            Host.Step();
            string Name(string language) => SceneObject.Find(MenuPopupTemplates.LanguageCellPrefix + language).Required()
                .Transform.Find("Label")!.SceneObject.GetComponent<Text>().Required().Content;
            Assert.Equal(("Korean", "Japanese", "Thai", "Chinese"), (Name("Korean"), Name("Japanese"), Name("Thai"), Name("Chinese")));
            Assert.Equal(("Tiếng Việt", "Русский", "Deutsch"), (Name("VietNamese"), Name("Russian"), Name("German")));
        }
        finally { TextSupport.Clear(); }
    }

    [Theory]
    [InlineData("Korean", true)]
    [InlineData("Chinese", true)]
    [InlineData("Japanese", true)]
    [InlineData("Thai", true)]
    [InlineData("Russian", true)]
    [InlineData("VietNamese", false)]
    [InlineData("Spanish", false)]
    public void Texts_with_the_bold_switch_go_bold_in_the_thin_scripts_and_back(string language, bool bold)
    {
        Home();
        UIQuery.PressButton(HomeSceneBuilder.SettingButton);
        Host.Step();
        // The same label is held through both language changes, so its weight must change in place
        // while the settings panel stays loaded.
        var label = Find<Text>("Label" + SettingsPanel.SfxSlider);
        Assert.False(label.Bold);
        PopupLanguage.Show(null);
        Host.Step();
        UIQuery.PressButton(MenuPopupTemplates.LanguageCellPrefix + language);
        Assert.Equal(bold, label.Bold);
        // Returning to English must undo the bold.
        UIQuery.PressButton(MenuPopupTemplates.LanguageCellPrefix + "English");
        Assert.False(label.Bold);
    }

    private static string PlayLabel() => SceneObject.Find(HomeSceneBuilder.PlayButton)!.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Reads the tick images themselves, in list order, so the result is what the player sees and
    /// not the saved choice.
    /// </summary>
    private static string[] Ticked() => PopupLanguage.Instance.Required().itemLanguages.Where(i => i.imgTick!.Enabled).Select(i => i.languageName.ToString()).ToArray();
}
