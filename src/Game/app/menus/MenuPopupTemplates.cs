/*
 * Builds the object trees of the menus' popups in code and registers each builder with the
 * resource store under the path the popup manager's format gives for its class name.
 * RegisterTemplates must run before a popup is loaded by that path. Each builder makes a root,
 * adds a MenuKit panel, attaches the popup component and then wires the buttons to that
 * component's methods. The shop's tree comes from ShopTemplate instead.
 */
using System.Numerics;
using Game.Content;
using Game.Widgets;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Localisation;
using Hearth.Resources;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.App.Menus;

/// <summary>The menus' popups loaded by class name: the language list, the chapter list, the plain game-play popup and the shop.</summary>
public static class MenuPopupTemplates
{
    /// <summary>
    /// A cell's object name is this prefix plus the enum member's name, such as Language_Korean;
    /// chapter cards are named the same way with their number, Chapter1 to Chapter3.
    /// </summary>
    public const string LanguageCellPrefix = "Language_";
    public const string LanguageCloseButton = "ButtonCloseLanguage";
    public const string ChapterCloseButton = "ButtonCloseChapter";
    public const string ChapterCardPrefix = "Chapter";

    /// <summary>
    /// Cells are placed 360 apart across and 130 down, so this size leaves gaps of 30 and 26
    /// between them.
    /// </summary>
    private static readonly Vector2 CellSize = new(330, 104);
    // Both lists show the medium rectangle under them: their bottom edge stays above its top, AdsBoot.MrecTop.
    private static readonly Vector2 PanelSize = new(1560, 560);
    /// <summary>
    /// Raises the panel so that, at 560 high, its bottom edge is 70 below the root's centre (210 -
    /// 280).
    /// </summary>
    private static readonly Vector2 PanelOffset = new(0, 210);

    public static void RegisterTemplates()
    {
        ResourceStore.Register(Path(nameof(PopupLanguage)), BuildLanguage);
        ResourceStore.Register(Path(nameof(PopupChapter)), BuildChapter);
        ResourceStore.Register(Path(nameof(PopupGamePlay)), BuildGamePlay);
        ResourceStore.Register(Path(nameof(PopupShop)), () => ShopTemplate.Build(active: false).SceneObject);
    }

    /// <summary>
    /// The class name is the key, so renaming a popup class changes the path it is registered
    /// under.
    /// </summary>
    private static string Path(string popup) => string.Format(PopupManager.PopupPathFormat, popup);

    // Four columns of three, each language in its own script; the panel ends above the medium rectangle's line.
    private static SceneObject BuildLanguage()
    {
        var root = PopupLook.Root(nameof(PopupLanguage));
        var panel = MenuKit.Panel(root, "menu_language", "Language", PanelSize, Palette.Rug, PanelOffset);
        var values = Enum.GetValues<ItemLanguage.Language>();
        var cells = new List<ItemLanguage>();
        for (int i = 0; i < values.Length; i++)
        {
            // The remainder picks the column and the quotient the row: index 0 lands at (-540,
            // 78), 5 at (-180, -52) and 11 at (540, -182). A thirteenth language would start a row
            // at -312, below the panel's edge at -280.
            var offset = new Vector2(-540 + (i % 4) * 360, 78 - (i / 4) * 130);
            cells.Add(LanguageCell(panel.Transform, values[i], offset));
        }
        // The popup needs the finished cells: its Init names them and ticks the saved language by
        // walking this list.
        var popup = root.AddComponent<PopupLanguage>(p => { p.itemLanguages = cells; p.isScaleBG = true; p.bgScale = panel; });
        // ButtonClose is hidden with new, not overridden, so the variable's type decides which one
        // is bound; typed as PopupLanguage, it also hides the medium rectangle.
        Clicks.OnClick(MenuKit.CloseButton(panel.Transform, LanguageCloseButton), popup.ButtonClose);
        return root;
    }

    private static ItemLanguage LanguageCell(Transform panel, ItemLanguage.Language language, Vector2 offset)
    {
        // The enum member's name serves as object name and localisation term here, and ClickItem
        // saves the same text.
        string name = language.ToString();
        var rect = UiFactory.Rect(panel, LanguageCellPrefix + name, new Vector2(0.5f), CellSize, offset);
        var back = UiFactory.Image(rect, Palette.White, SpriteLibrary.RoundedPanel, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>(b => b.TargetGraphic = back);
        // Each language is written in its own script, whatever the current language.
        var label = UiFactory.Label(rect.Transform, "Label", Localization.GetText(name, name), 40, Palette.Ink, new Vector2(0, 0.5f),
            new Vector2(250, 80), new Vector2(20, 0), TextAlign.Left);
        label.ShrinkToFit = true; // "Bahasa Indonesia" takes two lines
        label.SceneObject.AddComponent<LocalizedFontStyleSwitcher>();
        var tickRect = UiFactory.Rect(rect.Transform, "Tick", new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-16, 0));
        var tick = tickRect.SceneObject.AddComponent<Image>(i => { i.UseSprite(SpriteLibrary.Tick); i.Color = Palette.Teal; i.Enabled = false; });
        // ownName keeps the label's first text, because ShowName may put the English name in the
        // label and still needs the original to test against the fonts.
        var item = rect.SceneObject.AddComponent<ItemLanguage>(c => { c.languageName = language; c.imgTick = tick; c.label = label; c.ownName = label.Content; });
        Clicks.OnClick(button, item.ClickItem);
        return item;
    }

    private static SceneObject BuildChapter()
    {
        var root = PopupLook.Root(nameof(PopupChapter));
        var panel = MenuKit.Panel(root, "menu_chapters", "Chapters", PanelSize, Palette.Ginger, PanelOffset);
        var popup = root.AddComponent<PopupChapter>(p => { p.isScaleBG = true; p.bgScale = panel; });
        for (int i = 0; i < ChapterCards.Count; i++)
        {
            // Cards sit at x = -480, 0 and 480, 40 apart. A fourth would be centred at 960,
            // outside the panel's half width of 780.
            var card = UiFactory.Rect(panel.Transform, ChapterCardPrefix + (i + 1), new Vector2(0.5f), new Vector2(440, 300), new Vector2(-480 + i * 480, -20));
            var back = UiFactory.Image(card, i == 0 ? Palette.White : MenuKit.Track, SpriteLibrary.RoundedPanel, raycast: i == 0);
            ChapterCards.Fill(card.Transform, i, small: true);
            // Only the first chapter can be played; the others say they are coming.
            if (i == 0) Clicks.OnClick(card.SceneObject.AddComponent<Button>(b => b.TargetGraphic = back), popup.ButtonPlayChapter);
        }
        Clicks.OnClick(MenuKit.CloseButton(panel.Transform, ChapterCloseButton), popup.ButtonClose);
        return root;
    }

    private static SceneObject BuildGamePlay()
    {
        // This popup shows no medium rectangle, so its panel stays centred, and ButtonClose is the
        // one inherited from SinglePopup.
        var root = PopupLook.Root(nameof(PopupGamePlay));
        var panel = MenuKit.Panel(root, "game_title", "Whisker Mischief", new Vector2(1200, 500), Palette.Ginger);
        var popup = root.AddComponent<PopupGamePlay>(p => { p.isScaleBG = true; p.bgScale = panel; });
        Clicks.OnClick(MenuKit.CloseButton(panel.Transform), popup.ButtonClose);
        return root;
    }
}
