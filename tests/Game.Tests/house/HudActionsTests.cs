/*
 * Plays chapter 1 through its HUD buttons and checks the saved progress, static flags and scene
 * objects that change as a result. A test first calls Load, which writes the saved progress and
 * then builds the scene, and after that presses buttons by name and moves the scripted host on by
 * frames or seconds. Results are read from shared singletons and from CheckBool, since a press
 * returns only whether it landed. Durations are pinned from both sides: one check just before the
 * deadline and one just after it.
 */
using System.Numerics;
using System.Reflection;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.House.Hud;
using Game.House.Player;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.Time;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>The chapter's bed, fish, hot dog and hint buttons and the first-play tutorial, pressed through the HUD.</summary>
public class HudActionsTests : GameTest
{
    /// <summary>
    /// Gives false for an object that is missing or dead as well as for a hidden one, and a hidden
    /// parent hides its children here too. A negative check therefore does not show that the object
    /// exists.
    /// </summary>
    private static bool Shown(string name) => SceneObject.Find(name) is var so && so.IsAlive() && so.ActiveInHierarchy;

    private static ControllerManager Hub => ControllerManager.Instance.Required();

    /// <summary>
    /// Saved progress and the tutorial flag go in before LoadScene, so the scene starts from them,
    /// and ten frames let it settle. The index counts from zero: index 2 is the task that
    /// CompleteMainTask knows as 3.
    /// </summary>
    private void Load(int mainTaskIndex, bool tutorialDone = true)
    {
        TaskFixture.Prefs.SetIdMainTaskTest(mainTaskIndex);
        // With tutorialDone false the field is left as the test's fresh data has it, which is what
        // makes the scene open as a first play.
        if (tutorialDone) DataManager.Instance.GamePlayPref.first_time_play = 1;
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    // The crosshair shows these buttons when it rests on their prop; the tests show them as it would.
    private static void Press(string button)
    {
        // No frame may run between showing and pressing, because the crosshair's pass sets these
        // buttons each frame and could hide this one again.
        UiManager.Instance.Required().ShowButton(button, true);
        Assert.True(UIQuery.PressButton(button));
    }

    /// <summary>
    /// Task 5 does not end the day, so the bed gives a nap and the index is still 5 at the end. The
    /// waits add up to 6.8 s (asleep), 7.2 s (awake, flag still up) and 10.2 s (flag down), which
    /// brackets the wake at 7 s and the flag's extra 3 s.
    /// </summary>
    [Fact]
    public void A_nap_takes_control_for_seven_real_seconds_under_the_closing_eyes_and_reports_nothing()
    {
        Load(5);
        GameTime.TimeScale = 0f; // the nap counts real time
        Press(Keys.ButtonSleep);
        Host.Step();
        Assert.False(Shown(Keys.ButtonSleep));
        Assert.True(CheckBool.isSleeping);
        Assert.False(CheckBool.isPlayerMoving);
        Assert.False(Hub.playerController!.Enabled);
        // The reference is kept because Instance is null after waking, while the test still has to
        // see that this same object went inactive.
        var overlay = PopupEyesClose.Instance.Required();
        Assert.True(overlay.SceneObject.ActiveInHierarchy);
        var lid = overlay.eyesAnimation!.lidTop!;
        float start = lid.AnchoredPosition.Y;
        Host.StepSeconds(2f);
        // Anchored Y falls as the lid moves down, so a drop of more than 100 units in two seconds
        // shows that the animation runs even with the time scale at 0.
        Assert.True(lid.AnchoredPosition.Y < start - 100f, "the top lid slid down");

        Host.StepSeconds(4.8f);
        Assert.False(CheckBool.isPlayerMoving, "still asleep at 6.8 s");
        Host.StepSeconds(0.4f);
        Assert.True(CheckBool.isPlayerMoving);
        Assert.True(Hub.playerController.Enabled);
        Assert.Null(PopupEyesClose.Instance);
        Assert.False(overlay.SceneObject.ActiveInHierarchy);
        Assert.True(CheckBool.isSleeping, "the flag stays 3 s after waking");
        Host.StepSeconds(3f);
        Assert.False(CheckBool.isSleeping);
        Assert.Equal(5, TaskFixture.Prefs.main_task);
    }

    /// <summary>
    /// The overlay has to be the same object after the second call. Inactive ones are counted too,
    /// so a hidden duplicate would also fail the test.
    /// </summary>
    [Fact]
    public void Showing_the_eyes_again_while_they_are_up_reuses_the_overlay()
    {
        Load(5);
        PopupEyesClose.Show();
        var first = PopupEyesClose.Instance.Required();
        Host.Step(3);
        PopupEyesClose.Show();
        Assert.Same(first, PopupEyesClose.Instance);
        Assert.Single(SceneObject.FindAll<PopupEyesClose>(includeInactive: true));
    }

    /// <summary>
    /// Task 3 is a day's last task, so the same button that gives a nap at task 5 here moves the
    /// index to 4 at once and leads on to the cut scene.
    /// </summary>
    [Fact]
    public void Going_to_bed_at_a_day_end_task_reports_the_bed_task_and_opens_the_cut_scene_after_three_seconds()
    {
        // A scene holding one named object takes the cut scene's place, so finding the marker
        // proves that the load took place.
        SceneManager.Register(ControllerManager.CutSceneName, () => new SceneObject("CutSceneMarker"));
        Load(3);
        Press(Keys.ButtonSleep);
        Host.Step();
        Assert.Equal(4, TaskFixture.Prefs.main_task);
        Assert.True(CheckBool.isSleeping);
        Assert.False(CheckBool.isPlayerMoving);
        Assert.NotNull(PopupEyesClose.Instance);
        Host.StepSeconds(2.8f);
        Assert.Null(SceneObject.Find("CutSceneMarker"));
        // The total is now 3.2 s, just past the three-second wait. Two more frames leave room for
        // the scene change before the marker is looked for.
        Host.StepSeconds(0.4f);
        Host.Step(2);
        Assert.NotNull(SceneObject.Find("CutSceneMarker"));
        Assert.False(CheckBool.isSleeping);
        Assert.Equal(0, TaskFixture.Prefs.time_main_task);
    }

    /// <summary>
    /// The saved index moves on at once while the card lags behind, so going to bed in that gap
    /// must count for the new task 3 and not for task 2, which the card still displays.
    /// </summary>
    [Fact]
    public void Going_to_bed_while_the_card_still_shows_the_task_just_finished_counts_the_bed_task()
    {
        Load(2);
        var tasks = SetValue.listMainTask.main_tasks!;
        // Read before either task is finished, so the later sum has to contain both rewards, each
        // paid once.
        int keys = DataManager.Instance.GameCurrencyPrefs.GetKey();
        // One call adds one step, so the loop runs as many times as the task asks for. Id 3
        // belongs to index 2, and the last call moves the index from 2 to 3.
        for (int i = 0; i < tasks[2].times; i++) TaskManager.Instance.Required().CompleteMainTask(3);
        Assert.Equal(3, TaskFixture.Prefs.main_task);
        Host.StepSeconds(1f); // the card still shows the finished task
        Press(Keys.ButtonSleep);
        Host.Step();
        Assert.Equal(4, TaskFixture.Prefs.main_task);
        Assert.Equal(keys + tasks[2].reward + tasks[3].reward, DataManager.Instance.GameCurrencyPrefs.GetKey());
        Host.StepSeconds(2.5f); // the overtaken change-over runs out: the card stays on the bed task's pay
        Assert.Equal(4, TaskFixture.Prefs.main_task);
        Assert.True(TaskManager.Instance.Required().MainTaskPaid);
    }

    [Fact]
    public void With_no_cut_scene_the_day_end_loads_a_fresh_house_with_what_the_day_used_up()
    {
        // The scene registry outlives a test; another may have registered the cut scene.
        typeof(SceneManager).GetMethod("ClearRegistry", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
        // Load must come after the registry is cleared, since it registers the chapter scene again
        // and the day end needs that entry to reload the house.
        Load(7);
        // Kept from before the reload: the new scene has the same name, so only the death of this
        // object shows that the house was rebuilt.
        var oldManager = Chapter_1_Manager.Instance.Required();
        // Uses up the day: a broken vase, an eaten hot dog, a popped balloon and full paws. The
        // checks after the reload look at these four again.
        SceneObject.Find("Vase")!.GetComponent<Game.House.Props.BreakObject>()!.Break();
        Press(Keys.ButtonEatHotDog);
        Press(Keys.ButtonPopBalloon);
        CheckBool.isHolding = true;
        Press(Keys.ButtonSleep);
        Host.Step();
        Assert.Equal(8, TaskFixture.Prefs.main_task);
        Host.StepSeconds(3.2f);

        Assert.False(oldManager.IsAlive(), "the day's house is gone");
        Assert.Equal(Chapter1Scene.Name, SceneManager.ActiveSceneName);
        Host.Step(10);
        Assert.NotNull(SceneObject.Find("Vase")!.GetComponent<Hearth.Physics.Rigidbody>());
        Assert.True(SceneObject.Find(Keys.Name_HotDog)!.ActiveSelf);
        Assert.True(SceneObject.Find(Keys.Name_Balloon)!.GetComponent<Hearth.Physics.SphereCollider>()!.Enabled);
        Assert.False(CheckBool.isHolding, "the paws are empty for the new day");
        Assert.False(CheckBool.isSleeping);
        Assert.True(CheckBool.isPlayerMoving);
        // The card's text belongs to index 8, so the rebuilt HUD has picked up the saved progress
        // instead of starting over.
        Assert.Equal("Drop the parrot into its cage", SceneObject.Find("MainTaskCard")!.GetComponent<ItemMainTask>()!.text_title!.Content);
    }

    /// <summary>
    /// Both props also complete a task, 10 for the fish and 18 for the hot dog. The fish is checked
    /// at 4.8 s and 5.2 s. The hot dog gets 10 s, twice the fish's absence, to show that it stays
    /// away.
    /// </summary>
    [Fact]
    public void A_caught_fish_is_away_five_seconds_and_an_eaten_hot_dog_for_good()
    {
        Load(10);
        var fish = Hub.playerController!.objFish!;
        Press(Keys.ButtonCatchFish);
        Assert.False(fish.ActiveSelf);
        Assert.False(Shown(Keys.ButtonCatchFish));
        Assert.Equal(11, TaskFixture.Prefs.main_task);
        Host.StepSeconds(4.8f);
        Assert.False(fish.ActiveSelf);
        Host.StepSeconds(0.4f);
        Assert.True(fish.ActiveSelf);

        TaskFixture.Prefs.SetIdMainTaskTest(18);
        // The index was written straight into the saved data, so the card has to be told to show
        // the new task before the hot dog can count for it.
        TaskManager.Instance.Required().itemMainTask!.ShowTask();
        var hotDog = Hub.playerController.hotDog!;
        Press(Keys.ButtonEatHotDog);
        Assert.False(hotDog.ActiveSelf);
        Assert.False(Shown(Keys.ButtonEatHotDog));
        Assert.Equal(19, TaskFixture.Prefs.main_task);
        Host.StepSeconds(10f);
        Assert.False(hotDog.ActiveSelf);
    }

    /// <summary>
    /// Follows the first play from the open panel to the grab. The panel hides the button group and
    /// the hint, and its own button fades from 0 to full within 3.6 s.
    /// </summary>
    [Fact]
    public void The_first_play_opens_the_tutorial_and_got_it_closes_it_with_a_step_forward()
    {
        Load(0, tutorialDone: false);
        Assert.True(Shown(HudWiring.TutorialName));
        Assert.True(CheckBool.check_tut);
        Assert.True(Shown(HudWiring.HandName));
        Assert.True(Shown(HudWiring.ArrowName));
        Assert.False(Shown(HudWiring.HintName));
        Assert.False(Shown("GroupButtons"));
        var gotIt = SceneObject.Find(HudWiring.GotItName)!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, gotIt.Alpha);
        Host.StepSeconds(3.6f);
        Assert.Equal(1f, gotIt.Alpha, 3);

        var cat = Hub.playerController!.Transform;
        var start = cat.Position;
        // Worked out before the press from where the cat stands and faces, so the step is measured
        // against its starting direction, with 0.15 units of slack.
        var ahead = start + PlayerController.TutorialStep * cat.Forward;
        // Gives the view a pitch of its own before the press, so the later comparison with
        // TutorialTilt tests what the press sets.
        Hub.playerController.transTarget!.LocalEulerAngles = new Vector3(-8, 0, 0);
        Assert.True(UIQuery.PressButton(HudWiring.GotItName));
        Host.StepSeconds(0.6f);
        Assert.False(Shown(HudWiring.TutorialName));
        Assert.True(Vector3.Distance(ahead, cat.Position) < 0.15f, $"the cat stepped forward: {start} -> {cat.Position}");
        Assert.Equal(PlayerController.TutorialTilt, Hub.playerController.transTarget.LocalEulerAngles.X, 1);
        Assert.True(CheckBool.check_tut, "the tutorial goes on until the hint");
        Assert.True(Shown(Keys.ButtonHold), "the step leaves the crosshair on the vase, so the tutorial can go on");

        UIQuery.PressButton(Keys.ButtonHold);
        Host.Step(2);
        Assert.False(Shown(HudWiring.ArrowName), "the grab takes the arrow away");
    }

    /// <summary>
    /// Only Load's ten frames have passed, far short of the 3.6 s fade. The press is a raw mouse
    /// button at (40, 40) and not a named button, so the panel itself has to react, and it is held
    /// for two frames before the release.
    /// </summary>
    [Fact]
    public void Any_press_closes_the_tutorial_even_before_got_it_shows()
    {
        Load(0, tutorialDone: false);
        Host.Scripted.MousePosition = new Vector2(40, 40);
        Host.Scripted.SetButton(0, true);
        Host.Step(2);
        Host.Scripted.SetButton(0, false);
        Host.Step();
        Assert.False(Shown(HudWiring.TutorialName));
    }

    /// <summary>
    /// The hint is free here because the tutorial is still running. Pressing it clears the flag,
    /// saves first_time_play as 1 and turns on the markers of task 1. The button group is fully
    /// faded in after 0.6 s, and the arrow is gone by 5.7 s.
    /// </summary>
    [Fact]
    public void The_hint_under_the_tutorial_ends_it_and_brings_the_hud_back()
    {
        Load(1, tutorialDone: false);
        UIQuery.PressButton(HudWiring.GotItName);
        Host.Step();
        UiManager.Instance.Required().ShowButtonHint(); // the throw shows it
        Assert.True(UIQuery.PressButton(HudWiring.HintName));
        Host.Step();
        Assert.False(CheckBool.check_tut);
        Assert.Equal(1, DataManager.Instance.GamePlayPref.first_time_play);
        Assert.False(Shown(HudWiring.HandName));
        Assert.True(Shown("GroupButtons"));
        Assert.True(Shown(HudWiring.HintArrowName));
        Assert.True(HintsOn(), "the task's hint markers are on");
        Host.StepSeconds(0.6f);
        Assert.Equal(1f, UiManager.Instance.Required().groupButtons!.Alpha, 3);
        Host.StepSeconds(5.1f);
        Assert.False(Shown(HudWiring.HintArrowName));
    }

    /// <summary>
    /// The same press as in the tutorial, but with first_time_play already 1. The button still
    /// accepts it, yet the markers stay off because no advertisement is there to pay for them.
    /// </summary>
    [Fact]
    public void Outside_the_tutorial_the_hint_waits_for_an_advertisement_and_there_is_none()
    {
        Load(1);
        Assert.False(Shown(HudWiring.TutorialName));
        Assert.False(CheckBool.check_tut);
        UiManager.Instance.Required().ShowButtonHint();
        Assert.True(UIQuery.PressButton(HudWiring.HintName));
        Host.Step(3);
        Assert.False(HintsOn());
        Assert.Equal(1, DataManager.Instance.GamePlayPref.first_time_play);
    }

    [Theory]
    [InlineData(HudWiring.HintName)]
    [InlineData(TaskHud.SkipButtonName)]
    public void With_no_advertisement_ready_the_hint_and_the_skip_say_so_on_screen(string button)
    {
        Load(1);
        Assert.True(UIQuery.PressButton(button));
        Host.StepSeconds(1f);
        var toast = ShowNotification.Instance.Required();
        Assert.True(toast.SceneObject.ActiveInHierarchy);
        Assert.Equal("Ads not ready", toast.text_content!.Content);
        Assert.Equal(1f, toast.canvasGroupContent!.Alpha, 2);
        // The step count is still zero, so a skip without an advertisement has not moved the task
        // on.
        Assert.Equal(0, TaskFixture.Prefs.time_main_task);
        var popups = Tavrix.Framework.PopupManager.Instance.Required().Transform;
        // Sibling indexes can only be compared under one parent, so the shared parent is checked
        // first. The higher index draws later and so on top.
        Assert.Same(popups.Parent, toast.Transform.Parent);
        Assert.True(toast.Transform.GetSiblingIndex() > popups.GetSiblingIndex(), "the toast draws over the popups, whose fee asks for advertisements too");
    }

    [Fact]
    public void After_the_tutorial_the_paid_hint_shows_from_the_start_with_its_advertisement_badge()
    {
        Load(1);
        Assert.True(Shown(HudWiring.HintName));
        Assert.True(Shown("IconAds"));
    }

    [Fact]
    public void The_hud_buttons_click_when_pressed()
    {
        Load(1);
        // Counts the mixer's voices that play the click sound. It is read right before and right
        // after a press with no frame between, so the difference is that press alone.
        static int Clicks() => Hearth.Audio.AudioMixer.Voices.Count(v => v.Clip.Name == KeysAudioClip.click_button);
        string[] context = [Keys.ButtonThrow, Keys.ButtonCatchFish];
        string[] buttons =
        [
            HudWiring.HintName, TaskHud.SkipButtonName, TaskHud.BoardToggleName, Game.Content.House.HouseHud.JumpButtonName,
            Game.Content.House.HouseHud.ScratchButtonName, .. context,
        ];
        foreach (var name in buttons)
        {
            int before = Clicks();
            if (context.Contains(name)) UiManager.Instance.Required().ShowButton(name, true);
            Assert.True(UIQuery.PressButton(name), name);
            Assert.True(Clicks() == before + 1, $"{name} gave no click");
            Host.Step();
        }
    }

    /// <summary>
    /// These popups are made straight from their templates without loading the house. Registration
    /// has to come before Load, which looks the template up by its path.
    /// </summary>
    [Theory]
    [InlineData("Popups/PopupBurglarAlarm")]
    [InlineData("Popups/P_CrocodileGame")]
    [InlineData("Popups/P_FindFishGame")]
    public void The_chapters_popups_click_too(string template)
    {
        Game.Content.Popups.PopupBurglarAlarmTemplate.RegisterTemplates();
        Game.Content.Chapter.MiniGameTemplates.Register();
        var popup = Hearth.Resources.ResourceStore.Load(template)!.Instantiate();
        var buttons = popup.GetComponentsInChildren<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(b.GetComponent<Game.Widgets.EffectButton>().IsAlive(), b.Name));
    }

    /// <summary>
    /// True when the current task has a hint with at least one target and its targets are all
    /// enabled. The count is checked because TrueForAll is true for an empty list, which would pass
    /// for a hint with nothing to show.
    /// </summary>
    private static bool HintsOn()
    {
        var tasks = TaskManager.Instance.Required();
        var hint = tasks.listHint[TaskFixture.Prefs.main_task];
        return hint != null && hint.listTarget.Count > 0 && hint.listTarget.TrueForAll(t => t.Enabled);
    }
}
