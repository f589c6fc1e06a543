/*
 * Checks where HUD pieces, markers, popups and advertisements lie on the screen and which of them
 * draws on top. Positions are compared as screen rectangles through Box, Overlap and Inside, and
 * layers by place in UIQuery.DrawOrder, where a later entry draws over an earlier one. That list
 * is a snapshot, so it is fetched again after something is shown or hidden. Tests in the house
 * start with Load, while those about the medium rectangle go through the real boot to the home
 * screen with BootToHome.
 */
using System.Numerics;
using Game.Ads;
using Game.App;
using Game.App.Menus;
using Game.App.Scenes;
using Game.Content.Chapter;
using Game.Content.Menus;
using Game.Content;
using Game.App.Wardrobe;
using Game.Data;
using Game.House.Characters;
using Game.MiniGames;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Platform.Common;
using Tavrix.Framework;

namespace Game.Tests.House;

/// <summary>The HUD and the menus in layers: what draws over what, and what must leave what in sight, at three window sizes.</summary>
public class HudLayersTests : GameTest
{
    /// <summary>
    /// The first two sizes share the 16:9 shape at different scales. The third is twice as wide,
    /// which is where side-anchored and centred pieces part ways.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 1280, 720 }, { 1024, 576 }, { 2560, 720 } };

    /// <summary>
    /// The window gets its size and a frame before the scene is built, so the HUD is laid out for
    /// that size from the start. The tutorial is marked as done to keep its panel out of the way.
    /// </summary>
    private void Load(int width = 1280, int height = 720, int fish = 0)
    {
        Host.Width = width; Host.Height = height;
        Host.Step();
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        DataManager.Instance.GameCurrencyPrefs.SetFish(fish);
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    /// <summary>
    /// Looks through hidden pieces too, since screens and panels are inactive until they are
    /// opened. The first match wins, so a name used more than once should be reached through Child
    /// instead.
    /// </summary>
    private static SceneObject Named(string name) =>
        SceneObject.FindAll<UIRect>(includeInactive: true).FirstOrDefault(r => r.SceneObject.Name == name).Required().SceneObject;

    /// <summary>
    /// Looks a piece up below a known parent, for names such as Panel and Backdrop that several
    /// screens use.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = parent.Transform.Find(name);
        Assert.True(child != null, parent.Name + " has no " + name);
        return child!.SceneObject;
    }

    private static RectF Box(SceneObject so) => so.GetComponent<UIRect>().Required().ScreenRect;

    /// <summary>
    /// Half a pixel of slack lets pieces touch: a right edge at 100 against a left edge at 100
    /// fails the test 100 &lt; 99.5, so it is no overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>
    /// Here the slack works the other way, and the inner box may stick out by up to half a pixel on
    /// a side because of rounding.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Y >= outer.Y - 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    /// <summary>
    /// Fails when the object is not in the list. Otherwise IndexOf would give -1, which would pass
    /// as lying under everything.
    /// </summary>
    private static int Index(List<SceneObject> order, SceneObject so)
    {
        int i = order.IndexOf(so);
        Assert.True(i >= 0, so.Name + " is not drawn");
        return i;
    }

    /// <summary>
    /// Climbs from the transform through its parents, and counts the root as under itself.
    /// </summary>
    private static bool Under(Transform t, Transform root)
    {
        for (var x = t; x != null; x = x.Parent) if (x == root) return true;
        return false;
    }

    // The HUD's shown buttons and counters, as the player sees them over the play view.
    private static List<(string Name, RectF Box)> HudPieces()
    {
        // Buttons inside popups are left out, because they are not part of the HUD that the
        // markers have to avoid.
        var popups = PopupManager.Instance.Required().Transform;
        var pieces = SceneObject.FindAll<Button>()
            .Where(b => b.SceneObject.ActiveInHierarchy && !Under(b.Transform, popups) && b.GetComponent<UIRect>() != null)
            .Select(b => (b.SceneObject.Name, Box(b.SceneObject))).ToList();
        // These pieces are not found as buttons, so they are added by name. They count whether or
        // not they are showing at the moment.
        foreach (var name in new[] { "FishCounter", "KeyCounter", "MainTaskCard", "SideTaskBoard", "Joystick" })
            pieces.Add((name, Box(Named(name))));
        return pieces;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_hints_markers_keep_clear_of_the_hud_wherever_the_cat_looks(int width, int height)
    {
        Load(width, height);
        // Turns on the markers of all tasks together, which is harder than play, where one task's
        // hint shows at a time.
        foreach (var marker in SceneObject.FindAll<OffScreenIndicator>(includeInactive: true)) marker.Enabled = true;
        Host.Step();
        var layer = SceneObject.FindFirst<OffScreenIndicatorLayer>().Required();
        var eye = Camera.Main.Required().Transform;
        var found = new List<string>();
        // Twelve directions and three tilts give 36 views, so markers are tested in sight, off to
        // the sides and behind the cat.
        for (int yaw = 0; yaw < 360; yaw += 30)
            for (int pitch = -30; pitch <= 30; pitch += 30)
            {
                // The camera is turned directly and no frame runs before measuring, so the
                // player's own look control can't turn it back.
                eye.EulerAngles = new Vector3(pitch, yaw, 0);
                var pieces = HudPieces();
                foreach (var marker in OffScreenIndicator.Shown)
                {
                    Assert.True(layer.TryPlace(marker, out var tip, out var dir, out bool inView));
                    // A marker in view and an arrow at the edge of the screen take up different
                    // areas, so the box is worked out by the matching method.
                    var box = inView ? OffScreenIndicator.InViewBounds(tip, marker.Size) : OffScreenIndicator.ArrowBounds(tip, dir, marker.Size);
                    foreach (var (name, piece) in pieces)
                        if (Overlap(box, piece)) found.Add($"{marker.Name} on {name} at yaw {yaw}, pitch {pitch}");
                }
            }
        // Guards against an empty pass: with no markers shown, the loops would find no overlap
        // either.
        Assert.True(OffScreenIndicator.Shown.Count > 10, "the house's markers are on");
        Assert.True(found.Count == 0, $"{width}x{height}: " + string.Join("; ", found.Distinct().Take(8)));
    }

    /// <summary>
    /// The badge must lie within the hint button and clear of the other pieces. The shop is opened
    /// afterwards, because the pieces are measured with nothing over the HUD.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Badges_stay_on_their_buttons_and_the_shop_leaves_the_wallet_in_sight(int width, int height)
    {
        Load(width, height);
        var pieces = HudPieces();
        var hint = Named(HudWiring.HintName);
        var badge = Box(Child(hint, AdBadge.Name));
        Assert.True(Inside(badge, Box(hint)), "the hint's badge is on the hint button");
        foreach (var (name, piece) in pieces)
            if (name != HudWiring.HintName) Assert.False(Overlap(badge, piece), $"{width}x{height}: the hint's badge covers {name}");

        Assert.True(UIQuery.PressButton(MenusWiring.ShopButton));
        Host.StepSeconds(1f);
        var shop = Box(Child(Named(nameof(PopupShop)), "Panel"));
        foreach (var counter in new[] { "FishCounter", "KeyCounter" })
            Assert.False(Overlap(shop, Box(Named(counter))), $"{width}x{height}: the shop covers the {counter}");
    }

    // From the boot to the home screen with consent given and the stand-ins quick, so the medium rectangle shows.
    private void BootToHome()
    {
        // The order matters: scenes and services are registered, the short delays put in place and
        // consent and first play answered before the boot scene loads, since the boot runs on
        // these values. It then has up to 10 s to reach home.
        GameBoot.RegisterAll();
        var fast = new PlatformSettings();
        fast.mediation.initSeconds = 0.1f; fast.consent.updateSeconds = 0.1f; fast.social.initSeconds = 0.1f;
        PlatformSettings.Use(fast);
        DataManager.Instance.GamePlayPref.SetCheckUMP();
        Platform.Consent.ConsentInformation.Answer(true);
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        SceneManager.LoadScene(BootScene.Name);
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.home, 10f);
        Host.Step(2);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_medium_rectangle_leaves_the_language_and_chapter_lists_whole(int width, int height)
    {
        Host.Width = width; Host.Height = height;
        Host.Step();
        BootToHome();
        // Both lists are reached through the settings, as a player would. The list is closed at
        // the end of a round and given a second, so that the next round can press the settings
        // button again.
        foreach (var (button, popup) in new[] { (SettingsPanel.ChapterButton, nameof(PopupChapter)), (SettingsPanel.LanguageButton, nameof(PopupLanguage)) })
        {
            Assert.True(UIQuery.PressButton(HomeSceneBuilder.SettingButton));
            Host.Step();
            Assert.True(UIQuery.PressButton(button));
            Host.StepSeconds(1f);
            AdsManager.Instance.ShowMrecAds(); // the language list shows it from the settings too
            Host.Step();
            var mrec = UIQuery.Find<UIRect>("MrecBox").Required().ScreenRect;
            var panel = Box(Child(Named(popup), "Panel"));
            Assert.False(Overlap(mrec, panel), $"{width}x{height}: the rectangle {mrec} covers {popup} {panel}");
            // Keeping clear of the rectangle is not enough, because a list could manage that by
            // sliding off the top or bottom of the window.
            Assert.True(panel.Y >= 0f && panel.Bottom <= height, $"{width}x{height}: {popup} {panel} is cut off");
            if (popup == nameof(PopupChapter)) PopupChapter.Instance.Required().ButtonClose(); else PopupLanguage.Instance.Required().ButtonClose();
            Host.StepSeconds(1f);
        }
    }

    // The window opened at 1280 x 720 and was resized with the settings open: the rectangle follows the game's layout.
    [Theory]
    [InlineData(900, 700, false)]
    [InlineData(640, 360, false)]
    [InlineData(2560, 720, false)]
    [InlineData(1400, 600, false)]
    [InlineData(900, 700, true)]
    public void After_a_resize_the_medium_rectangle_keeps_to_the_room_the_settings_leave_it(int width, int height, bool firstShownAfter)
    {
        Host.Step();
        BootToHome();
        // The layout is made for 1920 x 1080, so at 720 high its units shrink by 2/3. The
        // rectangle itself is 300 x 250 pixels there, centred on x = 640, which puts its left edge
        // at 490.
        var before = new RectF(640 - 150, 720 - AdsBoot.MrecTop * 720 / 1080f, 300, 250); // as drawn at 1280 x 720
        // Covers both orders: a rectangle already on screen has to follow the resize, and one
        // first shown afterwards has to start out right.
        if (!firstShownAfter) Assert.True(UIQuery.PressButton(HomeSceneBuilder.SettingButton));
        Host.StepSeconds(1f);
        Host.Width = width; Host.Height = height;
        Host.Step(2);
        if (firstShownAfter) Assert.True(UIQuery.PressButton(HomeSceneBuilder.SettingButton));
        Host.Step(2);
        var mrec = UIQuery.Find<UIRect>("MrecBox").Required().ScreenRect;
        // The tighter side sets the scale, taken relative to 1280 x 720. For 1400 x 600 that is
        // 0.556 / 0.667 = 0.833, so a width of 300 becomes 250. For 2560 x 720 it is 1 and the
        // size stays.
        float scale = Math.Min(width / 1920f, height / 1080f) / (720 / 1080f);
        Assert.Equal(before.Width * scale, mrec.Width, 1f);
        Assert.Equal(width / 2f, mrec.X + mrec.Width / 2f, 1f);
        // Screen Y counts down from the top, so the rectangle's top edge is the window height less
        // MrecTop in scaled layout units.
        Assert.Equal(height - AdsBoot.MrecTop * Math.Min(width / 1920f, height / 1080f), mrec.Y, 1f);
        foreach (var button in new[] { SettingsPanel.ChapterButton, SettingsPanel.LanguageButton, SettingsPanel.HomeButton, SettingsPanel.VibrationToggle })
            Assert.False(Overlap(mrec, Box(Named(button))), $"{width}x{height}: the rectangle {mrec} covers {button}");
    }

    /// <summary>
    /// Checks the stack from bottom to top: HUD buttons, markers, then popups and full panels, with
    /// advertisements above them all. The banners are checked separately against the task board.
    /// </summary>
    [Fact]
    public void Markers_draw_under_the_popups_and_banners_over_the_task_board()
    {
        Load();
        var order = UIQuery.DrawOrder();
        var markers = SceneObject.FindFirst<OffScreenIndicatorLayer>().Required().SceneObject;
        var popups = PopupManager.Instance.Required().SceneObject;
        Assert.True(Index(order, markers) < Index(order, popups), "the markers draw under the popups");
        var prompt = Named(ControlsWiring.PromptName);
        // The prompt is hidden outside the tutorial, so it is shown for the comparison and put
        // away again before the next one.
        prompt.SetActive(true);
        order = UIQuery.DrawOrder();
        Assert.True(Index(order, prompt) < Index(order, popups), "the tutorial's prompt draws under the popups");
        prompt.SetActive(false);
        foreach (var button in new[] { HudWiring.HintName, Keys.ButtonHold, MenusWiring.ShopButton })
            Assert.True(Index(order, Named(button)) < Index(order, markers) || !Named(button).ActiveInHierarchy, "the markers draw over " + button);
        foreach (var panel in new[] { WardrobePanel.Name, RewardPanel.Name })
        {
            Named(panel).SetActive(true);
            order = UIQuery.DrawOrder();
            Assert.True(Index(order, markers) < Index(order, Named(panel)), "the markers draw under " + panel);
            Named(panel).SetActive(false);
        }
        // The full-screen advertisement and the medium rectangle draw on canvases of their own, over the HUD's.
        int hud = SceneObject.Find("HUD").Required().GetComponent<Canvas>().Required().SortOrder;
        // Draw order inside the HUD says nothing about other canvases, so these are compared by
        // sort order.
        Assert.True(Platform.Mediation.AdOverlay.SortOrder > hud && Platform.Mediation.MrecView.SortOrder > hud);

        var board = Named("SideTaskBoard");
        var card = Named("MainTaskCard");
        Assert.True(Index(order, Named("TitleMainTask")) > Index(order, board), "the new task's banner draws over the board");
        Assert.True(Index(order, Named("TitleMainTask")) > Index(order, card), "and over the card it flies into");
        SceneObject.FindFirst<ThiefController>(includeInactive: true).Required().SceneObject.SetActive(true);
        // The alarm is created only after the thief becomes active, so its banner can't be looked
        // up until the popup is alive.
        Host.StepUntil(() => PopupBurglarAlarm.Instance.IsAlive(), 3f);
        order = UIQuery.DrawOrder();
        var warning = Child(PopupBurglarAlarm.Instance.Required().SceneObject, "Warning");
        Assert.True(Index(order, warning) > Index(order, board), "the burglar banner draws over the board");
    }

    [Fact]
    public void Badges_and_key_tags_draw_under_the_dimmer_of_each_screen()
    {
        Load();
        var tags = SceneObject.FindAll<UIRect>(includeInactive: true)
            .Where(r => r.SceneObject.Name is AdBadge.Name or Game.House.Hud.ContextButtonStack.KeyHintName)
            .Select(r => r.SceneObject).ToList();
        Assert.NotEmpty(tags);
        // Pairs the action that opens a screen with a lookup of its dimmer. The lookup is a
        // function so that it runs only after the screen is open.
        foreach (var (open, dimmer) in new (Action, Func<SceneObject>)[]
        {
            (() => UIQuery.PressButton(WardrobeWiring.ButtonName), () => Named(WardrobePanel.Name)),
            (() => UIQuery.PressButton(MenusWiring.SettingButton), () => Child(Named(Keys.PopupPause), "Backdrop")),
            (() => UIQuery.PressButton(MenusWiring.ShopButton), () => Child(Named(nameof(PopupShop)), "Backdrop")),
        })
        {
            open();
            Host.StepSeconds(0.5f);
            var order = UIQuery.DrawOrder();
            var dim = dimmer();
            // Hidden tags and those under the dimmer's own parent are skipped, since a screen's
            // own badges may lie above its backdrop. IndexOf is used plainly here, so a tag that
            // isn't drawn gives -1 and passes.
            foreach (var tag in tags.Where(t => t.ActiveInHierarchy && !Under(t.Transform, dim.Transform.Parent!)))
                Assert.True(order.IndexOf(tag) < Index(order, dim), tag.Transform.Parent!.SceneObject.Name + "'s " + tag.Name + " draws over " + dim.Name);
            // Hides the three screens directly, so that the next one opens over a clear HUD and is
            // compared alone.
            foreach (var screen in new[] { WardrobePanel.Name, Keys.PopupPause, nameof(PopupShop) }) Named(screen).SetActive(false);
            Host.Step();
        }
    }
}
