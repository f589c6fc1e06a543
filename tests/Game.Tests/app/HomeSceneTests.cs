/*
 * Checks the home screen, the way from it into a chapter, and the cut scene that leads on to the
 * next one. Home registers the scenes, lets a test alter the saved GameData, loads the home scene
 * and steps two frames; the cut-scene tests load or build their scene themselves. Play and the end
 * of a cut scene both take their destination from the saved main task, so a test that cares about
 * it sets TaskPrefs first. Results are read from the scene's elements, the active scene name, the
 * logs and the saved preferences.
 */
using Game.App;
using Game.App.Menus;
using Game.App.Scenes;
using Game.Content.Menus;
using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.App;

public class HomeSceneTests : GameTest
{
    /// <summary>
    /// The change to the save is made before the scene loads, because the first frame already shows
    /// the wallet and decides on the language list.
    /// </summary>
    private void Home(Action<GameData>? save = null)
    {
        GameBoot.RegisterAll();
        save?.Invoke(DataManager.Instance.gameData);
        SceneManager.LoadScene(KeysScene.home);
        Host.Step(2);
    }

    private static HomeScene Screen => SceneObject.Find("HomeScene")!.GetComponent<HomeScene>()!;
    /// <summary>
    /// False for an object that is missing or destroyed as well as for a hidden one, including one
    /// hidden by an inactive parent.
    /// </summary>
    private static bool Shown(string name)
    {
        var so = SceneObject.Find(name);
        return so.IsAlive() && so.ActiveInHierarchy;
    }

    [Fact]
    public void The_first_frame_shows_the_wallet_the_language_list_the_first_chapter_and_the_music()
    {
        Home(d => { d.GameCurrencyPrefs!.SetFish(12); d.GameCurrencyPrefs.SetKey(3); });
        Assert.Equal("12", UIQuery.Find<Text>(Keys.TextTotalFish)!.Content);
        Assert.Equal("3", UIQuery.Find<Text>(Keys.TextTotalKey)!.Content);
        Assert.True(PopupLanguage.Instance.IsAlive(), "the language list did not open while the tutorial is unfinished");
        Assert.True(AudioManager.Instance.Required().audioBGM!.IsPlaying);
        Assert.True(Game.Ads.AdmobAdsManager.Instance.ActiveForeground);
        Assert.True(Shown(HomeSceneBuilder.PlayButton));
        Assert.False(Shown(HomeSceneBuilder.ComingSoonNote));

        // Index 1 is the second chapter, which cannot be played yet: selecting it swaps the Play
        // button for the note.
        Screen.SelectChapter(1);
        Assert.False(Shown(HomeSceneBuilder.PlayButton));
        Assert.True(Shown(HomeSceneBuilder.ComingSoonNote));
        // The selected chapter grows over a few frames. After 0.2 s its scale must have passed
        // 1.05, while the first one is back at 1 to three decimals.
        Host.StepSeconds(0.2f);
        Assert.True(Screen.listViewChapters[1].Transform.LocalScale.X > 1.05f);
        Assert.Equal(1f, Screen.listViewChapters[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_language_list_opens_on_every_visit_until_the_tutorial_is_finished_once()
    {
        Home();
        PopupLanguage.Instance.Required().ButtonClose();
        // The list takes a moment to close, so it is only checked for after a second.
        Host.StepSeconds(1f);
        Assert.False(PopupLanguage.Instance.IsAlive());
        SceneManager.LoadScene(KeysScene.home);
        Host.Step(2);
        Assert.True(PopupLanguage.Instance.IsAlive());

        // Despite its name, this call records the tutorial as finished: the next visit no longer
        // opens the list.
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        SceneManager.LoadScene(KeysScene.home);
        Host.Step(2);
        Assert.False(PopupLanguage.Instance.IsAlive());
    }

    /// <summary>
    /// The rows take both duel tasks with the neighbours on either side, so a range check in place
    /// of the two exact numbers would fail.
    /// </summary>
    [Theory]
    [InlineData(19, KeysScene.chapter_1)]
    [InlineData(20, KeysScene.solo_game)]
    [InlineData(21, KeysScene.chapter_1)]
    [InlineData(27, KeysScene.chapter_1)]
    [InlineData(28, KeysScene.solo_game)]
    [InlineData(29, KeysScene.chapter_1)]
    public void The_saved_main_task_picks_the_duel_at_20_and_28_and_the_house_otherwise(int mainTask, string scene)
    {
        Assert.Equal(scene, KeysScene.ForMainTask(mainTask));
        Home(d => { d.TaskPrefs!.SetIdMainTaskTest(mainTask); d.GamePlayPref!.SetFirstTimePlay(); });
        Assert.True(UIQuery.PressButton(HomeSceneBuilder.PlayButton));
        Host.Step();
        var loading = SceneObject.Find(HomeSceneBuilder.LoadingPanel)!.GetComponent<LoadingChapter>()!;
        Assert.Equal(scene, loading.nameScene);
        // The load is held back while the bar fills, so the panel can still be read here, before
        // the scene changes.
        Assert.False(loading.asyncLoad!.AllowSceneActivation);

        GameBoot.RegisterAll();
        // The cut scene has to reach the same answer from the saved task on its own. A bare
        // component is enough, since the skip sets NextScene at once.
        var cut = NewCutScene(mainTask);
        cut.ButtonSkipCutScene();
        Assert.Equal(scene, cut.NextScene);
    }

    [Fact]
    public void Play_fills_the_chapter_bar_over_two_seconds_and_arrives_in_the_house()
    {
        Home(d => d.GamePlayPref!.SetFirstTimePlay());
        UIQuery.PressButton(HomeSceneBuilder.PlayButton);
        var bar = UIQuery.Find<Image>(HomeSceneBuilder.LoadingBar)!;
        // One of the two seconds should fill about half the bar, with 0.1 allowed either way. The
        // later 1.1 s passes the end, and two more frames let the chapter become active.
        Host.StepSeconds(1f);
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
        Host.StepSeconds(1.1f);
        Host.Step(2);
        Assert.Equal(KeysScene.chapter_1, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void A_second_skip_or_the_scene_ending_by_itself_in_the_same_moment_starts_one_load()
    {
        GameBoot.RegisterAll();
        DataManager.Instance.TaskPrefs.SetIdMainTaskTest(4);
        SceneManager.LoadScene(KeysScene.cut_scene);
        var cut = SceneObject.Find("CutSceneManager")!.GetComponent<CutSceneManager>()!;
        cut.playSeconds = 0.5f;
        // Stops one frame of 1/60 s short of playSeconds, so that the scene's own end falls due
        // right after the two skips.
        Host.StepSeconds(0.5f - 1f / 60f);
        int loads = 0;
        // Subscribed once the cut scene is loaded, so only the loads that follow are counted. The
        // event is static and outlives the test, hence the removal in finally even when an
        // assertion fails.
        SceneManager.SceneLoaded += Count;
        try
        {
            Assert.True(UIQuery.PressButton(Game.Content.CutScene.CutSceneBuilder.SkipButton));
            Assert.True(UIQuery.PressButton(Game.Content.CutScene.CutSceneBuilder.SkipButton));
            Host.StepSeconds(1.5f);
        }
        finally { SceneManager.SceneLoaded -= Count; }
        Assert.Equal(1, loads);
        Assert.Equal(KeysScene.chapter_1, SceneManager.ActiveSceneName);

        void Count(string name) => loads++;
    }

    [Fact]
    public void The_good_night_line_is_centred_and_clear_of_the_skip_button()
    {
        GameBoot.RegisterAll();
        SceneManager.LoadScene(KeysScene.cut_scene);
        Host.Step();
        var line = SceneObject.Find(Game.Content.CutScene.CutSceneBuilder.GoodNightName)!.GetComponent<UIRect>()!.ScreenRect;
        var skip = SceneObject.Find(Game.Content.CutScene.CutSceneBuilder.SkipButton)!.GetComponent<UIRect>()!.ScreenRect;
        // The full name is needed because plain Screen means the HomeScene property of this class.
        // The line's centre may be one pixel off the window's.
        Assert.Equal(Hearth.Core.Screen.Width / 2f, line.X + line.Width / 2f, 1f);
        Assert.True(line.X + line.Width < skip.X, "the line's box runs under the Skip button");
    }

    [Fact]
    public void The_cut_scene_ends_by_itself()
    {
        GameBoot.RegisterAll();
        SceneManager.LoadScene(KeysScene.cut_scene);
        var cut = SceneObject.Find("CutSceneManager")!.GetComponent<CutSceneManager>()!;
        // The two steps fall 0.1 s before and 0.1 s after the end, so NextScene must be filled by
        // the elapsed time alone. No task was set here, and the scene then leads to chapter_1.
        Host.StepSeconds(cut.playSeconds - 0.1f);
        Assert.Equal("", cut.NextScene);
        Host.StepSeconds(0.2f);
        Assert.Equal(KeysScene.chapter_1, cut.NextScene);
        Assert.True(SceneObject.Find(Game.Content.CutScene.CutSceneBuilder.DarkName)!.ActiveSelf);
    }

    [Fact]
    public void The_skip_shows_the_dark_overlay_whole_at_once()
    {
        GameBoot.RegisterAll();
        SceneManager.LoadScene(KeysScene.cut_scene);
        Host.Step();
        Assert.True(UIQuery.PressButton(Game.Content.CutScene.CutSceneBuilder.SkipButton));
        Host.Step();
        var dark = SceneObject.Find(Game.Content.CutScene.CutSceneBuilder.DarkName).Required();
        Assert.True(dark.ActiveInHierarchy);
        // Full alpha a single step after the press rules out a fade of the image's own colour.
        Assert.Equal(1f, dark.GetComponent<Image>().Required().Color.A);
        Assert.Null(dark.GetComponent<CanvasGroup>()); // nothing fades it
    }

    [Fact]
    public void A_scene_name_that_is_not_registered_is_logged_as_an_error_and_nothing_loads()
    {
        Home(d => d.GamePlayPref!.SetFirstTimePlay());
        // An unknown name is answered with null instead of an exception. The second stepped
        // afterwards gives a load that started anyway time to show.
        Assert.Null(SceneFlow.StartLoad("NoSuchScene", holdActivation: false));
        Host.StepSeconds(1f);
        Assert.Equal(KeysScene.home, SceneManager.ActiveSceneName);
        Assert.Contains(Logs, l => l.Level == Hearth.Diagnostics.LogLevel.Error && l.Text.Contains("'NoSuchScene' is not registered"));
    }

    /// <summary>
    /// The task is saved before the component is added, so it is there whenever the component reads
    /// it. No frame is stepped here, which leaves the caller free to skip first.
    /// </summary>
    private static CutSceneManager NewCutScene(int mainTask)
    {
        DataManager.Instance.TaskPrefs.SetIdMainTaskTest(mainTask);
        return new SceneObject("Cut").AddComponent<CutSceneManager>(c => c.playSeconds = 0f);
    }

    [Fact]
    public void The_home_shows_the_saved_wallet_after_a_relaunch()
    {
        Home();
        DataManager.Instance.GameCurrencyPrefs.SetFish(12);
        Host.Quit();
        // Checks the written text before the relaunch, so a save that was not written at quitting
        // can be told from one that was not read back.
        Assert.Contains("\"fish\":12", Preferences.GetString("dataKey"));
        Relaunch();
        Home();
        Assert.Equal("12", UIQuery.Find<Text>(Keys.TextTotalFish)!.Content);
    }
}
