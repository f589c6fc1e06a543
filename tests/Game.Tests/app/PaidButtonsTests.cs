/*
 * Loads the house, the home screen and the cut-scene for real and checks how their buttons,
 * badges, popups and the cat look at first sight. House prepares a later day with a given number
 * of fish, while tests that need a first play or the home screen set their own prefs. The starting
 * prefs go in before LoadScene, and frames run after it so that the scene's objects are built and
 * laid out. Lookups go by object name and include inactive objects, since many panels start
 * hidden. AssertBadged is the shared check for a button that can cost an advertisement.
 */
using Game.App;
using Game.App.Menus;
using Game.App.Scenes;
using Game.App.Wardrobe;
using Game.Content.Chapter;
using Game.Content.Menus;
using Game.Content;
using Game.Data;
using Game.House.Tasks;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.App;

/// <summary>What the player sees before a press costs something, and the menus' and the house's first looks.</summary>
public class PaidButtonsTests : GameTest
{
    private void House(int fish = 0)
    {
        Chapter1Scene.Register();
        // 1 marks the first play as over, which keeps the tutorial from starting.
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        // SetFish adds to the balance. A new save holds 0, so the result here equals the argument.
        DataManager.Instance.GameCurrencyPrefs.SetFish(fish);
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    /// <summary>
    /// Several buttons may share a name, as in the wardrobe. Callers that expect one use Single,
    /// which fails on none and on two.
    /// </summary>
    private static IEnumerable<Button> ButtonsNamed(string name) =>
        SceneObject.FindAll<Button>(includeInactive: true).Where(b => b.SceneObject.Name == name);

    // The one badge, shown on the button itself, inside its edges.
    private static void AssertBadged(Button button)
    {
        var badge = button.Transform.Find(AdBadge.Name);
        Assert.True(badge != null, button.SceneObject.Name + " has no advertisement badge");
        var fill = badge!.SceneObject.GetComponent<Image>().Required();
        Assert.Equal(AdBadge.Fill, fill.Color);
        Assert.Equal(AdBadge.LabelText, badge.Find("Label")!.SceneObject.GetComponent<Text>().Required().Content);
        var (b, r) = (badge.SceneObject.GetComponent<UIRect>().Required().ScreenRect, button.GetComponent<UIRect>().Required().ScreenRect);
        // Each edge may stick out by up to 0.5 to absorb rounding: with the button's left edge at
        // 100, a badge at 99.6 passes and one at 99.4 fails.
        Assert.True(b.X >= r.X - 0.5f && b.Right <= r.Right + 0.5f && b.Y >= r.Y - 0.5f && b.Bottom <= r.Bottom + 0.5f,
            $"{button.SceneObject.Name}'s badge {b} hangs off it {r}");
    }

    [Fact]
    public void Every_button_that_starts_an_advertisement_carries_the_badge()
    {
        House();
        var paid = new List<Button>
        {
            ButtonsNamed(HudWiring.HintName).Single(), ButtonsNamed(TaskHud.SkipButtonName).Single(), ButtonsNamed(RewardPanel.DoubleName).Single(),
            ButtonsNamed(ShopTemplate.FishButton).Single(), ButtonsNamed(ShopTemplate.KeyButton).Single(),
        };
        var wardrobe = ButtonsNamed(WardrobePanel.AdsButton).ToList();
        // Without this an empty wardrobe would add nothing to the list and the loop below would
        // still pass.
        Assert.NotEmpty(wardrobe);
        paid.AddRange(wardrobe);
        var reward = SceneObject.FindAll<PopupGetMoreFish>(includeInactive: true).Single().SceneObject;
        // The panels start hidden. They're switched on, and two frames run, so that their
        // rectangles are laid out before they are measured.
        reward.SetActive(true);
        foreach (var screen in new[] { WardrobePanel.Name, nameof(PopupShop) })
            SceneObject.FindAll<UIRect>(includeInactive: true).First(r => r.SceneObject.Name == screen).SceneObject.SetActive(true);
        Host.Step(2);
        foreach (var button in paid)
        {
            AssertBadged(button);
            // A badge can't be active in the hierarchy under a hidden button, so visibility is
            // asked only of buttons that are on show. The badge's look and place are checked for
            // all of them.
            if (button.SceneObject.ActiveInHierarchy) Assert.True(button.Transform.Find(AdBadge.Name)!.SceneObject.ActiveInHierarchy, button.SceneObject.Name);
        }
    }

    [Fact]
    public void The_free_hint_of_the_tutorial_shows_no_badge_and_its_label_has_the_whole_button()
    {
        // House isn't used here because it marks the first play as over.
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name); // a first play: the tutorial
        Host.Step(10);
        var hint = ButtonsNamed(HudWiring.HintName).Single();
        var label = hint.Transform.Find("Label")!.SceneObject.GetComponent<UIRect>().Required();
        var badge = hint.Transform.Find(AdBadge.Name)!.SceneObject;
        Assert.False(badge.ActiveSelf);
        // An X of 0 means the label isn't shifted aside to make room for a badge.
        Assert.Equal(0f, label.AnchoredPosition.X);
        // Ending the tutorial must show the badge and move the label in the same call, as no frame
        // runs before the checks.
        Game.House.Hud.UiManager.Instance.Required().ActiveTutorialHand(false); // the tutorial's end
        Assert.True(badge.ActiveSelf);
        Assert.True(label.ScreenRect.X >= badge.GetComponent<UIRect>().Required().ScreenRect.Right, "the label stands clear of the badge");
    }

    /// <summary>
    /// The two rows sit on either side of the fee: 9 fish can't pay it, so the play costs an
    /// advertisement, while 10 are just enough.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_stations_play_shows_the_badge_only_while_the_fee_would_be_an_advertisement(int fish, bool badged)
    {
        House(fish);
        var play = ButtonsNamed(Keys.ButtonPlayMiniGame).Single();
        play.SceneObject.SetActive(true);
        Host.Step();
        AssertBadged(play);
        Assert.Equal(badged, play.Transform.Find(AdBadge.Name)!.SceneObject.ActiveSelf);
        // The icon and the badge take turns, so exactly one of them is active.
        Assert.Equal(!badged, play.Transform.Find("Icon")!.SceneObject.ActiveSelf);
        // The argument is a change, not a total: 9 + 1 reaches the fee and 10 - 1 drops below it,
        // so each row ends in the opposite state.
        DataManager.Instance.GameCurrencyPrefs.SetFish(badged ? 1 : -1); // across the fee, as a win or a fee would
        play.SceneObject.SetActive(false); // the crosshair shows it again on the station
        // Switching the button on is what makes it look at the balance again, and the result must
        // be there at once, without a frame.
        play.SceneObject.SetActive(true);
        Assert.Equal(!badged, play.Transform.Find(AdBadge.Name)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_intro_says_what_a_play_costs()
    {
        House(fish: 30);
        PopupMiniGame.Instance.Required();
        // The popup picks the game to open by this shared name, so it must be set before the
        // press.
        Game.House.SetValue.setMiniGameName = Keys.Game_Crocodile;
        PopupMiniGame.Instance.Required().ButtonPlayMiniGame();
        Host.StepSeconds(1f);
        var intro = P_CrocodileGame.Instance.Required();
        var fee = intro.Transform.Find("Panel")!.Find(MiniGamePopups.FeeLine)!.SceneObject;
        Assert.True(fee.ActiveInHierarchy);
        // The number sits inside a translated sentence, hence Contains. The term check below ties
        // the line to the localisation table.
        Assert.Contains(PopupMiniGame.Fee.ToString(System.Globalization.CultureInfo.InvariantCulture), fee.GetComponent<Text>().Required().Content);
        Assert.Equal(MiniGamePopups.FeeTerm, fee.GetComponent<Hearth.Localisation.LocalizedText>().Required().Term);
    }

    [Fact]
    public void The_side_board_shows_open_the_first_time_and_starts_tucked_away_after_until_tab_opens_it()
    {
        House();
        var board = SceneObject.FindFirst<PopupTaskBoard>().Required();
        var panel = board.animPopup.Required();
        // scrollUp false goes with positionDown, the open board, and true goes with positionUp,
        // the tucked one.
        Assert.False(board.scrollUp);
        Assert.Equal(board.positionDown, panel.AnchoredPosition);

        // The test sets no flag between the two loads, so the first showing itself must leave the
        // mark that tucks the board away.
        SceneManager.LoadScene(Chapter1Scene.Name); // the next day
        Host.Step(10);
        // The board and panel found before belong to the unloaded scene and have to be looked up
        // again.
        board = SceneObject.FindFirst<PopupTaskBoard>().Required();
        panel = board.animPopup.Required();
        Assert.True(board.scrollUp);
        Assert.Equal(board.positionUp, panel.AnchoredPosition);
        Assert.True(panel.ScreenRect.Right <= 0f, "the tucked board is off the view");
        Assert.True(board.SceneObject.ActiveInHierarchy, "its toggle stays");
        // Tab is down for one frame only, so it counts as a single press. The second that follows
        // lets the board finish sliding.
        Host.Scripted.SetKey(Key.Tab, true);
        Host.Step();
        Host.Scripted.SetKey(Key.Tab, false);
        Host.StepSeconds(1f);
        Assert.Equal(board.positionDown, panel.AnchoredPosition);
    }

    [Fact]
    public void The_first_chapter_card_of_the_chapter_list_plays_from_home_and_closes_in_the_house()
    {
        GameBoot.RegisterAll();
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        DataManager.Instance.GamePlayPref.SetCheckUMP();
        SceneManager.LoadScene(KeysScene.home);
        Host.Step(2);
        Assert.True(UIQuery.PressButton(HomeSceneBuilder.SettingButton));
        Assert.True(UIQuery.PressButton(SettingsPanel.ChapterButton));
        Host.StepSeconds(1f);
        // PressButton returns false when the press isn't taken, which is how a locked card shows
        // itself here.
        Assert.False(UIQuery.PressButton(MenuPopupTemplates.ChapterCardPrefix + "2"), "a coming chapter does nothing");
        Assert.True(UIQuery.PressButton(MenuPopupTemplates.ChapterCardPrefix + "1"));
        Host.StepSeconds(1f);
        Assert.False(PopupChapter.Instance.IsAlive());
        // Checked in between: the list is gone and the loading panel is up, but the house needs
        // the further four seconds below.
        Assert.True(SceneObject.Find(HomeSceneBuilder.LoadingPanel).Required().ActiveInHierarchy, "the chapter loads");
        Host.StepSeconds(4f);
        Assert.Equal(Chapter1Scene.Name, SceneManager.ActiveSceneName);

        Host.Step(10);
        // The house has its own settings button, but the panel and the chapter list behind it
        // answer to the same names as at home.
        Assert.True(UIQuery.PressButton(MenusWiring.SettingButton));
        Assert.True(UIQuery.PressButton(SettingsPanel.ChapterButton));
        Host.StepSeconds(1f);
        Assert.True(UIQuery.PressButton(MenuPopupTemplates.ChapterCardPrefix + "1"));
        Host.StepSeconds(1f);
        Assert.False(PopupChapter.Instance.IsAlive());
        Assert.Equal(Chapter1Scene.Name, SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("CutScene")]
    public void The_home_screens_cat_and_the_nights_cat_wear_the_outfit(string scene)
    {
        GameBoot.RegisterAll();
        var prefs = DataManager.Instance.EquipmentPref;
        // The outfit is saved before the scene loads, so the cat must come up already dressed.
        prefs.SetIdCurrentHat(2);
        prefs.SetIdCurrentSkin(3);
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        SceneManager.LoadScene(scene);
        Host.Step(3);
        var outfit = SceneObject.FindFirst<OutfitPlayer>().Required();
        // Makes sure index 2 exists before it's used below, as the hat's id is also its place in
        // the list.
        Assert.True(outfit.listOutfitHat.Count > 2);
        // Collects the index of every active hat, so a second hat left on fails as well.
        Assert.Equal(new[] { 2 }, Enumerable.Range(0, outfit.listOutfitHat.Count).Where(i => outfit.listOutfitHat[i].ActiveSelf));
        var head = outfit.Transform.Find("Body/Head")!;
        float off = System.Numerics.Vector3.Distance(outfit.listOutfitHat[2].Transform.Position, head.Position);
        Assert.True(off < 0.2f, $"the hat sits {off} from the head");
        // Any textured material among the cat's renderers counts as the coat, and renderers
        // without a material are passed over.
        var coat = outfit.SceneObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.SharedMaterial).FirstOrDefault(m => m != null && m.MainTexture != null);
        Assert.NotNull(coat);
    }
}
