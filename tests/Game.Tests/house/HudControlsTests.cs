/*
 * Checks the chapter's HUD as a desktop player uses it: button layout, keyboard shortcuts, mouse
 * look, the tutorial's prompts and when the burglar alarm may open. Load writes first_time_play
 * before the scene starts, which decides whether a test begins in the tutorial or in normal play.
 * Input goes in through the scripted host, and a key or mouse change needs a stepped frame before
 * the game can react. The layout test is the exception: it arranges and measures without stepping,
 * so that the crosshair can't change the buttons under it.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Input;
using Hearth.Scenes;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>The chapter's HUD on a desktop: the keys press what the buttons press, and the context buttons never overlap.</summary>
public class HudControlsTests : GameTest
{
    /// <summary>
    /// The buttons that share the context stack. A new one belongs in this list too, or the overlap
    /// test won't try it and the key test won't hide it.
    /// </summary>
    private static readonly string[] ContextNames =
    {
        Keys.ButtonHold, Keys.ButtonThrow, Keys.ButtonCatch, Keys.ButtonPlayMiniGame, Keys.ButtonExitMiniGame, Keys.ButtonSleep,
        Keys.ButtonScratchSoffa, Keys.ButtonWaterTab, Keys.ButtonPopBalloon, Keys.ButtonCatchFish, Keys.ButtonEatHotDog,
        Keys.ButtonBreakChandelier, BoostersWiring.UseButtonName,
    };

    /// <summary>
    /// The default of 1 means the tutorial is over, and 0 starts the scene in it. The value must be
    /// set before LoadScene.
    /// </summary>
    private void Load(int firstTimePlay = 1)
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = firstTimePlay;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    /// <summary>
    /// Searches hidden buttons as well, because context buttons are mostly inactive until the
    /// crosshair wants them. If two share a name, the first one found is used.
    /// </summary>
    private static Button Named(string name) =>
        SceneObject.FindAll<Button>(includeInactive: true).FirstOrDefault(b => b.SceneObject.Name == name).Required();

    // Shown or hidden: any object holding a component, or above one.
    private static SceneObject Object(string name)
    {
        foreach (var c in SceneObject.FindAll<Component>(includeInactive: true))
            for (var t = c.Transform; t != null; t = t.Parent)
                if (t.SceneObject.Name == name) return t.SceneObject;
        throw new InvalidOperationException("No object named " + name);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so two taps in a row count as two
    /// presses. A tap moves the game on by two frames.
    /// </summary>
    private void Tap(Key key)
    {
        Host.Scripted.SetKey(key, true);
        Host.Step();
        Host.Scripted.SetKey(key, false);
        Host.Step();
    }

    // Every visible button of the HUD against every other, in screen pixels.
    private static List<string> Overlaps()
    {
        var shown = SceneObject.FindAll<Button>().Where(b => b.SceneObject.ActiveInHierarchy && b.GetComponent<UIRect>() != null)
            .Select(b => (b.SceneObject.Name, Rect: b.GetComponent<UIRect>()!.ScreenRect)).ToList();
        var found = new List<string>();
        // The inner loop starts at i + 1, so a pair is compared once and a button is never held
        // against itself.
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
                if (Overlap(shown[i].Rect, shown[j].Rect)) found.Add(shown[i].Name + " / " + shown[j].Name);
        return found;
    }

    // Sharing an edge is not overlapping.
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>
    /// Two window sizes are 16:9 and the third is twice as wide at the same height, which moves the
    /// side-anchored pieces apart while the scale stays.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    [InlineData(2560, 720)]
    public void No_two_visible_buttons_overlap_whatever_the_crosshair_shows(int width, int height)
    {
        Load();
        // The window changes after the scene has loaded, and one frame lets the layout take the
        // new size before anything is measured.
        Host.Width = width; Host.Height = height;
        Host.Step();
        var stack = Object(ControlsWiring.StackName).GetComponent<ContextButtonStack>()!;
        var all = ContextNames.Select(n => Named(n).SceneObject).ToList();
        // The crosshair's pass sets the buttons each frame, so each case is laid out and measured without a step.
        void Show(SceneObject[] on)
        {
            // Sets the whole list, not only the wanted buttons, so nothing stays visible from the
            // case before.
            foreach (var so in all) so.SetActive(on.Contains(so));
            stack.Arrange();
        }

        // With 13 names this gives 93 cases: everything at once, nothing, 13 single buttons and 78
        // pairs.
        var cases = new List<SceneObject[]> { all.ToArray(), Array.Empty<SceneObject>() };
        for (int i = 0; i < all.Count; i++)
        {
            cases.Add(new[] { all[i] });
            for (int j = i + 1; j < all.Count; j++) cases.Add(new[] { all[i], all[j] });
        }
        foreach (var shown in cases)
        {
            Show(shown);
            var overlaps = Overlaps();
            Assert.True(overlaps.Count == 0, $"{width}x{height} with {string.Join(", ", shown.Select(s => s.Name))}: {string.Join("; ", overlaps)}");
        }
    }

    /// <summary>
    /// Listeners write down the button names in the order they fire. Comparing the whole list
    /// catches a key that presses twice, presses the wrong button or does nothing.
    /// </summary>
    [Fact]
    public void Each_key_presses_its_button_and_nothing_while_the_button_is_hidden()
    {
        Load();
        var pressed = new List<string>();
        void Count(string name) => Named(name).OnClick.AddListener(() => pressed.Add(name));
        foreach (var name in new[] { HouseHud.JumpButtonName, HouseHud.ScratchButtonName, HudWiring.HintName, TaskHud.BoardToggleName, ControlsWiring.ViewButtonName, Keys.ButtonHold })
            Count(name);

        Tap(Key.Space); Tap(Key.F); Tap(Key.H); Tap(Key.Tab); Tap(Key.V);
        Assert.Equal(new[] { HouseHud.JumpButtonName, HouseHud.ScratchButtonName, HudWiring.HintName, TaskHud.BoardToggleName, ControlsWiring.ViewButtonName }, pressed);

        // With no context button showing, E does nothing (the tutorial's test has it grab and throw).
        pressed.Clear();
        foreach (var name in ContextNames) Named(name).SceneObject.SetActive(false);
        Tap(Key.E);
        Assert.Empty(pressed);
    }

    /// <summary>
    /// The scene starts with the paws in view, so the first press must bring the body and the
    /// second the paws again. The second in between lets the first switch finish.
    /// </summary>
    [Fact]
    public void The_view_key_switches_between_the_paws_and_the_body()
    {
        Load();
        var paws = Object("Paws");
        var body = Object("CatBody");
        Tap(Key.V);
        Assert.False(paws.ActiveSelf);
        Assert.True(body.ActiveSelf);
        Host.StepSeconds(1f);
        Tap(Key.V);
        Assert.True(paws.ActiveSelf);
        Assert.False(body.ActiveSelf);
    }

    /// <summary>
    /// One click of the right button is enough: the cursor stays locked after the release, until
    /// Escape.
    /// </summary>
    [Fact]
    public void The_right_button_captures_the_mouse_for_looking_and_Esc_lets_it_go()
    {
        Load();
        var look = Vorrel.LookSwipeControl.Instance.Required();
        var centre = new Vector2(640, 360);
        Host.Scripted.MousePosition = centre;
        Host.Step();
        Host.Scripted.SetButton(1, true);
        Host.Step();
        Host.Scripted.SetButton(1, false);
        Host.Step();
        Assert.True(InputState.CursorLocked);
        float yaw = look.currentX;
        Host.Scripted.MousePosition = centre + new Vector2(50, 0);
        Host.Step(2);
        // The pointer moved 50 pixels to the right, so the yaw must grow by 50 * 0.3 = 15 degrees.
        Assert.Equal(yaw + 50 * 0.3f, look.currentX, 2); // 0.3 degrees a pixel at the first launch's look speed
        Assert.Equal(centre, InputState.MousePosition); // the hidden pointer sits at the crosshair for the HUD

        Tap(Key.Escape);
        Assert.False(InputState.CursorLocked);
        yaw = look.currentX;
        // Moves the pointer back by the same 50 pixels, which would turn the view by 15 degrees if
        // the mouse were still captured.
        Host.Scripted.MousePosition = centre;
        Host.Step(2);
        Assert.Equal(yaw, look.currentX, 3); // a free pointer moving does not look
    }

    /// <summary>
    /// Walks the tutorial with real input and asks the prompt for its text at each stage: none
    /// under the panel, then grab, throw and hint, and none again at the end. The waits let the
    /// step forward, the grab and the throw finish before the next key.
    /// </summary>
    [Fact]
    public void The_tutorial_says_what_each_step_wants()
    {
        Load(firstTimePlay: 0);
        var prompt = SceneObject.FindFirst<TutorialPrompt>().Required();
        Assert.Null(prompt.Step()); // its panel speaks first
        Host.Pointer(new Vector2(900, 360), true);
        Host.Step();
        Host.Pointer(new Vector2(900, 360), false);
        Host.StepSeconds(1f);
        Assert.Equal(TutorialPrompt.GrabText, prompt.Step());
        Assert.True(Object(ControlsWiring.PromptName).ActiveInHierarchy);
        Tap(Key.E);
        Host.StepSeconds(1f);
        Assert.Equal(TutorialPrompt.ThrowText, prompt.Step());
        Tap(Key.E);
        Host.StepSeconds(0.5f);
        Assert.Equal(TutorialPrompt.HintText, prompt.Step());
        Tap(Key.H);
        Host.Step();
        Assert.Null(prompt.Step());
        Assert.False(Object(ControlsWiring.PromptName).ActiveInHierarchy);
    }

    /// <summary>
    /// The thief is switched on by hand right at the start, so the alarm is due the whole time and
    /// only the tutorial holds it back. It is checked under the panel and after the throw, and must
    /// open within half a second of the hint.
    /// </summary>
    [Fact]
    public void The_burglar_alarm_waits_until_the_tutorial_is_over()
    {
        Load(firstTimePlay: 0);
        // The thief starts out inactive, so the search has to include inactive objects.
        var thief = SceneObject.FindFirst<Game.House.Characters.ThiefController>(includeInactive: true).Required();
        thief.SceneObject.SetActive(true);
        Host.StepSeconds(1f);
        Assert.False(Game.House.Characters.PopupBurglarAlarm.Instance.IsAlive(), "not over the tutorial");

        Host.Pointer(new Vector2(900, 360), true); // the tutorial's panel goes at a touch
        Host.Step();
        Host.Pointer(new Vector2(900, 360), false);
        Host.StepSeconds(0.5f);
        Tap(Key.E); // grab the vase
        Host.StepSeconds(1f);
        Tap(Key.E); // throw it
        Host.StepSeconds(0.5f);
        Assert.False(Game.House.Characters.PopupBurglarAlarm.Instance.IsAlive(), "nor over the throw");
        Tap(Key.H); // the hint ends the tutorial
        Host.StepSeconds(0.5f);
        Assert.True(Game.House.Characters.PopupBurglarAlarm.Instance.IsAlive(), "then it opens");
    }

    /// <summary>
    /// Pairs the HUD button that opens a screen with the key under which UiManager keeps that
    /// screen's popup.
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { WardrobeWiring.ButtonName, Keys.PopupShopOutfit },
        { MenusWiring.SettingButton, Keys.PopupPause },
        { MenusWiring.ShopButton, Keys.PopupShop },
    };

    /// <summary>
    /// The same waiting rule as in the tutorial, with a screen in the way. The thief is switched on
    /// once, while the screen is open, so the alarm that appears after closing is the one that
    /// waited.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_burglar_alarm_waits_while_another_screen_is_open(string button, string screen)
    {
        Load();
        Assert.True(Named(button).Press());
        Host.Step();
        var ui = Game.House.Hud.UiManager.Instance.Required();
        // Makes sure that the screen really is open, since otherwise the missing alarm would prove
        // nothing.
        Assert.True(ui.popupDict[screen].ActiveInHierarchy, screen + " opens");
        var thief = SceneObject.FindFirst<Game.House.Characters.ThiefController>(includeInactive: true).Required();
        thief.SceneObject.SetActive(true);
        Host.StepSeconds(1f);
        Assert.False(Game.House.Characters.PopupBurglarAlarm.Instance.IsAlive(), "not over " + screen);

        ui.ShowPopup(screen, false);
        Host.StepSeconds(0.5f);
        Assert.True(Game.House.Characters.PopupBurglarAlarm.Instance.IsAlive(), "then it opens");
    }
}
