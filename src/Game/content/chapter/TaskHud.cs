/*
 * Builds the task HUD under a canvas root and returns handles to its working parts. Build makes
 * the banner first, because the card's component keeps a reference to it, then the card and the
 * side board, and at the end moves the banner to the front. Titles, progress and reward are
 * created empty, and the text components are handed to the card, row and banner components through
 * their fields. Nothing is kept in static state, so each call makes a separate HUD.
 */
using System.Numerics;
using Game.House.Tasks;
using Game.Widgets;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Particles;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.Content.Chapter;

/// <summary>
/// The task HUD on the play canvas: the main-task card at the top centre (title, progress, key reward, skip),
/// the side board under the wallet on the left with its toggle, the new-task banner above the crosshair, and the
/// key and fish bursts.
/// </summary>
public static class TaskHud
{
    public const string SkipButtonName = "ButtonSkipTask";
    public const string BoardToggleName = "ButtonTaskBoard";

    /// <summary>
    /// Banner also uses the height to work out where it lands, so resizing the card moves that
    /// point with it.
    /// </summary>
    private static readonly Vector2 CardSize = new(940, 150);
    /// <summary>
    /// The board is 20 wider than a row, 10 on each side, and rows 76 high at a step of 84 leave
    /// gaps of 8.
    /// </summary>
    private static readonly Vector2 RowSize = new(640, 76);
    private const float BoardTop = -262f, RowStep = 84f, BannerHeight = 230f;
    // The title, the key reward, then Skip with its advertisement badge at the right edge.
    private const float TitleWidth = 516f, KeyAt = 566f;

    public sealed record Refs(ItemMainTask Card, Button Skip, IReadOnlyList<ItemSideTask> Rows, PopupTaskBoard Board, Button BoardToggle,
        TitleMainTask Banner, UIParticleBurst KeyBurst, UIParticleBurst FishBurst);

    public static Refs Build(Transform root)
    {
        var banner = Banner(root);
        var (card, skip, keyBurst) = Card(root, banner);
        var (board, toggle, rows, fishBurst) = Board(root);
        // Over the card and the board it flies past.
        banner.Transform.SetAsLastSibling();
        return new Refs(card, skip, rows, board, toggle, banner, keyBurst, fishBurst);
    }

    private static (ItemMainTask, Button, UIParticleBurst) Card(Transform root, TitleMainTask banner)
    {
        var panel = UiFactory.Rect(root, "MainTaskCard", new Vector2(0.5f, 1), CardSize, new Vector2(0, -30));
        UiFactory.Image(panel, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        var content = UiFactory.Fill(panel.Transform, "Content");
        // The group covers only Content. Skip and the key burst hang on the panel itself, so they
        // do not fade when the title, progress and reward do.
        var fade = content.SceneObject.AddComponent<CanvasGroup>();
        // The title leaves the right end to the keys and a Skip, with its badge, long enough for its word in every language.
        var title = UiFactory.Label(content.Transform, "Title", "", 36, Palette.White, new Vector2(0, 0.5f), new Vector2(TitleWidth, 56),
            new Vector2(34, 22), TextAlign.Left, bold: true);
        // A long title gets smaller text and does not run into the key: it starts at 34 and its
        // box ends at 550, 16 before the icon.
        title.ShrinkToFit = true;
        var localize = title.SceneObject.AddComponent<LocalizedText>();
        var times = UiFactory.Label(content.Transform, "Progress", "", 30, Palette.Gold, new Vector2(0, 0.5f), new Vector2(TitleWidth, 44),
            new Vector2(34, -30), TextAlign.Left, bold: true);

        var key = UiFactory.Rect(content.Transform, "KeyIcon", new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(KeyAt, 0));
        key.SceneObject.AddComponent<Image>(i => { i.Color = Palette.Gold; i.UseSprite(SpriteLibrary.Key); i.PreserveAspect = true; i.RaycastTarget = false; });
        var reward = UiFactory.Label(content.Transform, "Reward", "", 44, Palette.White, new Vector2(0, 0.5f), new Vector2(70, 60),
            new Vector2(KeyAt + 68, 0), TextAlign.Left, bold: true);

        // From the right edge at 940, less 24, a Skip grown to 200 would begin at 716, just past
        // the reward's end at 704. Widening either one needs room from the other.
        var skip = UiFactory.Button(panel.Transform, SkipButtonName, "Skip", anchor: new Vector2(1, 0.5f), size: new Vector2(176, 64), offset: new Vector2(-24, 0),
            Palette.Teal, term: "task_skip", growTo: 200f);
        AdBadge.On(skip); // a skip is paid with an advertisement

        // KeyAt + 30 is the middle of the icon, which is 60 wide, so with a centred pivot the
        // burst starts from the key.
        var burst = UiFactory.Rect(panel.Transform, "KeyBurst", new Vector2(0, 0.5f), new Vector2(10, 10), new Vector2(KeyAt + 30, 0), new Vector2(0.5f))
            .SceneObject.AddComponent<UIParticleBurst>(p => { p.SpriteName = SpriteLibrary.Key; p.Color = Palette.Gold; });

        var card = panel.SceneObject.AddComponent<ItemMainTask>(c =>
        {
            c.fadeContent = fade; c.text_title = title; c.text_times = times; c.text_reward = reward;
            c.titleMainTask = banner; c.localizeComponent = localize;
        });
        return (card, skip, burst);
    }

    // The banner stands above the crosshair and flies up into the card.
    private static TitleMainTask Banner(Transform root)
    {
        var area = UiFactory.Rect(root, "TitleMainTask", new Vector2(0.5f), new Vector2(980, 130), new Vector2(0, BannerHeight));
        // Invisible at first and closed to raycasts, so the banner does not swallow clicks meant
        // for what lies under it.
        var group = area.SceneObject.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.BlocksRaycasts = false; g.Interactable = false; });
        // The landing point is the card's centre seen from the banner: 540 - 30 - 75 puts that
        // centre at 435 above the middle, and less the banner's own 230 it is 205. This holds
        // while the canvas top is 540 above its middle. The point is a sibling of Content, so it
        // stays put when Content moves.
        var come = UiFactory.Rect(area.Transform, "TransCome", new Vector2(0.5f), new Vector2(10, 10), new Vector2(0, 540 - 30 - CardSize.Y / 2 - BannerHeight));
        var content = UiFactory.Rect(area.Transform, "Content", new Vector2(0.5f), new Vector2(980, 130));
        UiFactory.Image(content, Palette.Ginger, SpriteLibrary.RoundedPanel);
        UiFactory.Label(content.Transform, "Heading", "New task", 28, Palette.Cream, new Vector2(0.5f, 1), new Vector2(900, 40), new Vector2(0, -26), bold: true,
            term: "task_new");
        var title = UiFactory.Label(content.Transform, "Title", "", 46, Palette.White, new Vector2(0.5f), new Vector2(940, 64), new Vector2(0, -14), bold: true);
        var localize = title.SceneObject.AddComponent<LocalizedText>();
        return area.SceneObject.AddComponent<TitleMainTask>(t =>
        {
            t.canvasGroup = group; t.content = content; t.transCome = come; t.text_title = title; t.localizeComponent = localize;
        });
    }

    private static (PopupTaskBoard, Button, List<ItemSideTask>, UIParticleBurst) Board(Transform root)
    {
        var toggle = UiFactory.Button<Button>(root, BoardToggleName, "Tasks", anchor: new Vector2(0, 1), size: new Vector2(200, 60),
            offset: new Vector2(40, BoardTop), Palette.Ginger, pivot: new Vector2(0, 1), term: "task_board", growTo: 300f);

        // The toggle is 60 high, so 72 below its top leaves a gap of 12 between it and the board.
        var shown = new Vector2(40, BoardTop - 72);
        // Three rows at a step of 84 plus 16 make 268. The rows start at -8, -92 and -176, and the
        // last ends at -252.
        var panel = UiFactory.Rect(root, "SideTaskBoard", new Vector2(0, 1), new Vector2(RowSize.X + 20, RowStep * 3 + 16), shown, new Vector2(0, 1));
        UiFactory.Image(panel, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        var rows = new List<ItemSideTask>();
        for (int i = 0; i < 3; i++) rows.Add(Row(panel.Transform, i));
        var burst = UiFactory.Rect(panel.Transform, "FishBurst", new Vector2(0.5f), new Vector2(10, 10))
            .SceneObject.AddComponent<UIParticleBurst>(p => { p.SpriteName = SpriteLibrary.Fish; p.Color = Palette.Teal; });
        // The component sits on the toggle and not on the panel it moves, so the button stays on
        // screen to bring the board back.
        var board = toggle.SceneObject.AddComponent<PopupTaskBoard>(b =>
        {
            // Both positions share one Y, so the board slides sideways. At x -720 a panel 660 wide
            // ends at -60, fully past the left edge. The board starts out shown.
            b.animPopup = panel; b.positionDown = shown; b.positionUp = new Vector2(-RowSize.X - 80, shown.Y);
        });
        Clicks.OnClick(toggle, board.ButtonScroll);
        return (board, toggle, rows, burst);
    }

    private static ItemSideTask Row(Transform parent, int i)
    {
        var row = UiFactory.Rect(parent, "SideTask" + i, new Vector2(0.5f, 1), RowSize, new Vector2(0, -8 - RowStep * i), new Vector2(0.5f, 1));
        UiFactory.Image(row, new Color(1f, 1f, 1f, 0.08f), SpriteLibrary.RoundedPanel);
        var box = UiFactory.Rect(row.Transform, "TickBox", new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(16, 0));
        UiFactory.Image(box, new Color(1f, 1f, 1f, 0.85f)).UseSprite(SpriteLibrary.Ring);
        var tickRect = UiFactory.Rect(box.Transform, "Tick", new Vector2(0.5f), new Vector2(44, 44));
        var tick = tickRect.SceneObject.AddComponent<Image>(t => { t.Color = Palette.Gold; t.UseSprite(SpriteLibrary.Tick); t.PreserveAspect = true; t.RaycastTarget = false; });
        // The tick's object is off until the task is done, while the ring around it stays visible.
        tickRect.SceneObject.SetActive(false);
        var title = UiFactory.Label(row.Transform, "Title", "", 26, Palette.White, new Vector2(0, 0.5f), new Vector2(460, 44), new Vector2(80, 0), TextAlign.Left);
        title.ShrinkToFit = true;
        // The LocalizedText is on the title's own object, and the row's component gets both, so it
        // can set a title by term.
        var localize = title.SceneObject.AddComponent<LocalizedText>();
        var times = UiFactory.Label(row.Transform, "Progress", "", 26, Palette.Gold, new Vector2(1, 0.5f), new Vector2(100, 44), new Vector2(-18, 0), TextAlign.Right, bold: true);
        return row.SceneObject.AddComponent<ItemSideTask>(s => { s.text_title = title; s.text_times = times; s.iconTick = tick; s.localizeComponent = localize; });
    }
}
