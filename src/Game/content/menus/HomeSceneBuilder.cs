/*
 * Assembles the home menu in code: a small 3D room with the cat, and a canvas over it. Build
 * creates the HomeScene component early on an inactive object and passes it along in a Context;
 * the wallet, card and button steps fill its fields and bind clicks to its methods. Only when the
 * panels are assigned too is the object activated. The order of calls also sets the order of
 * siblings on the canvas, from the faint background to the feedback layer. ChapterLoading stands
 * apart from this state, so another scene can use it with its own root.
 */
using System.Numerics;
using Game.App;
using Game.App.Menus;
using Game.App.Scenes;
using Game.App.Wardrobe;
using Game.Content.Audio;
using Game.Content.House;
using Game.House;
using Game.House.Hud;
using Game.Services;
using Game.Widgets;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Storage;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Content.Menus;

/// <summary>
/// The home scene: the cat on its cushion in a corner of the living room behind the menu; the wallet top left,
/// settings top right, the chapter cards in the middle with Play (or the coming-soon note) under them, the shop
/// bottom left; the settings, shop and chapter loading panels, the toast and the reward bursts over it all.
/// </summary>
public static class HomeSceneBuilder
{
    public const string PlayButton = "ButtonPlay";
    public const string ShopButton = "ButtonShop";
    public const string SettingButton = "ButtonSetting";
    public const string ComingSoonNote = "NoteComeSoon";
    /// <summary>
    /// Followed by a number counted from one: the card at index 0 is named ViewChapter1.
    /// </summary>
    public const string CardPrefix = "ViewChapter";
    public const string LoadingPanel = "PopupLoadingChapter";
    public const string LoadingBar = "ChapterLoadingBar";
    public const string SettingPanel = "PopupSetting";

    private static readonly Vector2 CardSize = new(440, 520);
    /// <summary>
    /// CardStep is the distance between card centres, so with cards 440 wide it leaves gaps of 80.
    /// CardsY is shared with the background picture to keep both on the same centre line.
    /// </summary>
    private const float CardStep = 520f, CardsY = -20f;

    /// <summary>What the wiring steps share: the canvas root and the home screen's component.</summary>
    private sealed record Context(Transform Root, HomeScene Home);

    /// <summary>
    /// Keep the order of the steps: the text file is loaded before the first label is made, and
    /// HomeScene exists before the steps that write to it.
    /// </summary>
    public static void Build()
    {
        PlayScope.Begin(); // a new play: nothing of the scene left behind carries over
        Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));
        Room();
        GameSounds.PlaceService();
        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.Transform;
        var background = Background(root);
        // Woken last, so its first selection finds the cards built.
        var homeObject = new SceneObject("HomeScene");
        homeObject.SetActive(false);
        // The background is set in the initialiser because it already exists; the remaining
        // references are filled in by the steps below, while the object is still inactive.
        var ctx = new Context(root, homeObject.AddComponent<HomeScene>(h => h.bgViewChapter = background));
        Wallet(ctx);
        Cards(ctx);
        Buttons(ctx);
        ctx.Home.p_Setting = SettingsPanel.Build(root, SettingPanel).SceneObject;
        var popups = SceneUi.BuildPopupManager(root);
        ctx.Home.p_Shop = ShopTemplate.Build(popups.Transform).SceneObject;
        // Added to the root after the popup manager, so it comes later among the siblings than the
        // shop and settings and can cover them.
        ctx.Home.p_LoadingChapter = ChapterLoading(root);
        SceneUi.AddFeedback(root);
        // Whatever HomeScene needs on waking has to be assigned above this line, including new
        // fields added later.
        homeObject.SetActive(true);
    }

    // A warm corner of the living room: the cat naps on its cushion at the bottom right, under the menu.
    private static void Room()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => c.Background = Palette.Wall);
        cam.Transform.Position = new Vector3(0, 1.3f, -3.2f);
        // LookAt works out the rotation from the current position, so the position has to be set
        // first. The view tilts down by 0.6 over a distance of 3.2, about 11 degrees.
        cam.Transform.LookAt(new Vector3(0, 0.7f, 0));
        new SceneObject("Sun").AddComponent<DirectionalLight>().Transform.EulerAngles = new Vector3(50, 30, 0);
        var room = HouseKit.Group("Room", null);
        HouseKit.Box(room.Transform, "Floor", new Vector3(0, -0.05f, 0), new Vector3(8, 0.1f, 6), Palette.Floor);
        HouseKit.Box(room.Transform, "Wall", new Vector3(0, 1.5f, 1.6f), new Vector3(8, 3.2f, 0.1f), Palette.Wall);
        // The wall's near face is at z = 1.55; the skirting spans 1.52 to 1.56, so it sticks out
        // into the room and its back is buried in the wall.
        HouseKit.Box(room.Transform, "Skirting", new Vector3(0, 0.06f, 1.54f), new Vector3(8, 0.12f, 0.04f), Palette.WoodDark);
        HouseKit.Cylinder(room.Transform, "Cushion", new Vector3(2.1f, 0.04f, -0.9f), 0.9f, 0.08f, Palette.Rug);
        var cat = CatModel.Build(room.Transform);
        SavedOutfit.Dress(cat);
        // The height of 0.08 is the cushion's top (0.04 + 0.08 / 2), and x and z repeat the
        // cushion's, so move the two together.
        cat.Transform.Position = new Vector3(2.1f, 0.08f, -0.9f);
        cat.Transform.EulerAngles = new Vector3(0, 215, 0);
    }

    // The selected chapter's picture, large and faint behind the cards.
    private static Image Background(Transform root)
    {
        // No sprite is given here: the image goes to HomeScene as bgViewChapter, next to the
        // listSpriteChapter that Cards fills.
        var rect = UiFactory.Rect(root, "BgViewChapter", new Vector2(0.5f), new Vector2(900, 900), new Vector2(0, CardsY));
        return rect.SceneObject.AddComponent<Image>(i => { i.Color = new Color(1f, 1f, 1f, 0.2f); i.PreserveAspect = true; });
    }

    private static void Wallet(Context ctx)
    {
        var fish = Counter(ctx.Root, "FishCounter", Keys.TextTotalFish, SpriteLibrary.Fish, Palette.Teal, 40f);
        var key = Counter(ctx.Root, "KeyCounter", Keys.TextTotalKey, SpriteLibrary.Key, Palette.Gold, 340f);
        // The keys pair each label with the name it is looked up by; they are the same keys
        // Counter uses to name the label objects. The component sits on the HomeScene object, so
        // it too stays inactive until Build ends.
        ctx.Home.SceneObject.AddComponent<UIText>(u => u.textList = new()
        {
            new UIElement<Text>(Keys.TextTotalFish, fish),
            new UIElement<Text>(Keys.TextTotalKey, key),
        });
    }

    private static Text Counter(Transform root, string name, string textName, string icon, Color iconColor, float x)
    {
        // Anchor and pivot are both the top left corner, so x is the panel's left edge. At 270
        // wide, the fish panel covers 40 to 310 and the key panel starts at 340.
        var panel = UiFactory.Rect(root, name, new Vector2(0, 1), new Vector2(270, 92), new Vector2(x, -40), new Vector2(0, 1));
        UiFactory.Image(panel, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        var iconRect = UiFactory.Rect(panel.Transform, name + "Icon", new Vector2(0, 0.5f), new Vector2(80, 64), new Vector2(20, 0), new Vector2(0, 0.5f));
        iconRect.SceneObject.AddComponent<Image>(i => { i.Color = iconColor; i.UseSprite(icon); i.PreserveAspect = true; });
        // Right-aligned inside the panel, so a count of three or four digits stays on it.
        return UiFactory.Label(panel.Transform, textName, "0", 52, Palette.White, new Vector2(0, 0.5f), new Vector2(150, 80), new Vector2(100, 0), TextAlign.Right, bold: true);
    }

    private static void Cards(Context ctx)
    {
        MenuKit.Term(ctx.Root, "Heading", "menu_choose_chapter", "Choose a chapter", 64, Palette.Ink, new Vector2(0.5f, 1),
            new Vector2(1200, 90), new Vector2(0, -150), bold: true);
        for (int i = 0; i < ChapterCards.Count; i++)
        {
            // The click handler needs its own copy. A for loop has one variable shared by all its
            // closures, so capturing i would make every card select ChapterCards.Count.
            int index = i;
            // Places the cards at -520, 0 and 520 for indices 0, 1 and 2. The row is centred for
            // three cards; another count needs a different offset than i - 1.
            var rect = UiFactory.Rect(ctx.Root, CardPrefix + (i + 1), new Vector2(0.5f), CardSize, new Vector2((i - 1) * CardStep, CardsY));
            // Made before the card's back, so it lies behind it, and the negative inset lets it
            // reach 12 past the edges; only that rim shows, as the selection frame.
            var frame = UiFactory.Image(UiFactory.Fill(rect.Transform, "ImgSelect", -12), Palette.Gold, SpriteLibrary.RoundedPanel);
            // The back takes the pointer hits for the whole card and is the button's target
            // graphic. The first card gets the light colour, the others the duller track colour.
            var back = UiFactory.Image(UiFactory.Fill(rect.Transform, "Back"), i == 0 ? Palette.Cream : MenuKit.Track, SpriteLibrary.RoundedPanel, raycast: true);
            ChapterCards.Fill(rect.Transform, i, small: false);
            Clicks.OnClick(rect.SceneObject.AddComponent<Button>(b => b.TargetGraphic = back), () => ctx.Home.SelectChapter(index));
            var effect = rect.SceneObject.AddComponent<EffectButton>(e => e.typeButton = TypeButton.Type2);
            ctx.Home.listViewChapters.Add(rect.SceneObject.AddComponent<ViewChapter>(v => { v.imgSelect = frame; v.effectButton = effect; }));
            // Appended in the same pass as listViewChapters, so one index selects both the card
            // and its picture. Keep the two additions together and in this order.
            ctx.Home.listSpriteChapter.Add(SpriteLibrary.Get(ChapterCards.All[i].Sprite));
        }
    }

    private static void Buttons(Context ctx)
    {
        var home = ctx.Home;
        var bottom = new Vector2(0.5f, 0);
        // The handler is a method of the HomeScene instance, so the component must exist by now,
        // though it is not yet awake.
        home.buttonPlay = MenuKit.Button(ctx.Root, PlayButton, "menu_play", "Play", new ButtonPlace(bottom, new Vector2(480, 140), new Vector2(0, 140)), Palette.Teal, home.ButtonPlayChapter);
        home.buttonPlay.SceneObject.AddComponent<EffectButton>(e => e.typeButton = TypeButton.Type1);
        // Takes the same anchor and offset as the Play button, so the two overlap. Both are left
        // active here and handed to HomeScene, which holds the references needed to show one in
        // place of the other.
        var note = UiFactory.Rect(ctx.Root, ComingSoonNote, bottom, new Vector2(560, 120), new Vector2(0, 140), new Vector2(0.5f));
        UiFactory.Image(note, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        MenuKit.Term(note.Transform, "Label", "menu_coming_soon", "Coming soon", 54, Palette.White, new Vector2(0.5f), new Vector2(540, 100), bold: true);
        home.noteComeSoon = note.SceneObject;
        MenuKit.Button(ctx.Root, ShopButton, "menu_shop", "Shop", new ButtonPlace(Vector2.Zero, new Vector2(320, 120), new Vector2(220, 140)), Palette.Gold, home.ButtonOpenShop,
            growTo: 400f);
        // Anchored to the top right corner, so the offsets are negative to bring the button
        // inwards; the shop button sits at the bottom left with positive ones.
        MenuKit.Button(ctx.Root, SettingButton, "menu_settings", "Settings", new ButtonPlace(Vector2.One, new Vector2(360, 100), new Vector2(-220, -86)), Palette.Rug, home.ButtonOpenSetting,
            growTo: 400f);
    }

    // Full screen over everything but the toast: the chapter's picture, the loading text and the bar. The house's
    // duel button opens one too.
    internal static SceneObject ChapterLoading(Transform root)
    {
        var panel = UiFactory.Fill(root, LoadingPanel);
        // Taking raycasts over the full screen keeps clicks from reaching the menu beneath while
        // the panel is shown.
        UiFactory.Image(panel, Palette.PanelDark, raycast: true);
        var picture = UiFactory.Rect(panel.Transform, "Picture", new Vector2(0.5f), new Vector2(360, 360), new Vector2(0, 120));
        UiFactory.Image(picture, Palette.Ginger).UseSprite(SpriteLibrary.Circle);
        var icon = UiFactory.Rect(picture.Transform, "Icon", new Vector2(0.5f), new Vector2(200, 200));
        icon.SceneObject.AddComponent<Image>(i => { i.UseSprite(SpriteLibrary.Paw); i.Color = Palette.White; i.PreserveAspect = true; });
        MenuKit.Term(panel.Transform, "Loading", "menu_loading", "Loading", 56, Palette.White, new Vector2(0.5f), new Vector2(800, 80), new Vector2(0, -150), bold: true);
        var track = UiFactory.Rect(panel.Transform, "Track", new Vector2(0.5f), new Vector2(1016, 60), new Vector2(0, -250));
        UiFactory.Image(track, Palette.Ink, SpriteLibrary.RoundedPanel);
        // Smaller than the track by 16 each way, which leaves an even border of 8 around the bar.
        var fill = UiFactory.Rect(track.Transform, LoadingBar, new Vector2(0.5f), new Vector2(1000, 44));
        var bar = fill.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Ginger; i.UseSprite(SpriteLibrary.RoundedPanel);
            // With a filled image, progress is shown by raising FillAmount from 0 to 1, which
            // uncovers the sprite from one side; the rectangle keeps its size.
            i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0f;
        });
        panel.SceneObject.AddComponent<LoadingChapter>(l => l.progressBar = bar);
        // Returned hidden, with its bar already wired, so the caller has to activate it when
        // loading starts.
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
