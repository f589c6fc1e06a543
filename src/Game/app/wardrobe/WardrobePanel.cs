/*
 * Assembles the wardrobe's object tree and wires its clicks, holding no state of its own beyond
 * layout constants. Build lays out the backdrop, card and preview, then calls Tab for each of the
 * four kinds; Tab fills its group by calling Cell for every catalog entry. The behaviour lives in
 * the components attached on the way: ItemOutfit buys and wears, ToggleButtonOutfit switches
 * groups, and PopupShopOutfit ties them together. Components are added only after the objects they
 * refer to exist, and click handlers only after the component they call.
 */
using System.Numerics;
using Game.Content;
using Game.Widgets;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;
using static Game.App.Wardrobe.ItemOutfit;

namespace Game.App.Wardrobe;

/// <summary>
/// The wardrobe panel on a 1920 x 1080 canvas: a dimmed backdrop and a cream card with the turning preview cat
/// on the left and two columns of category tabs (coats and hats, clothes and shoes), each over its grid of item
/// cells. Cells of entry 0, what a new cat wears, start unlocked.
/// </summary>
public static class WardrobePanel
{
    public const string Name = "PopupShopOutfit";
    public const string CloseName = "ButtonCloseOutfit";
    public const string TitleName = "Title";
    /// <summary>
    /// These three names recur in every cell, so a lookup by name has to start from one particular
    /// cell.
    /// </summary>
    public const string FishButton = "BuyWithFish";
    public const string AdsButton = "BuyWithAds";
    public const string WearButton = "Wear";

    private static readonly Vector2 CardSize = new(1580, 930);
    /// <summary>
    /// The card's centre sits 150 right of the canvas centre, so its right edge is at 150 + 790 =
    /// 940 of the 960 available: only 20 units remain before it leaves the canvas.
    /// </summary>
    private static readonly Vector2 CardOffset = new(150, -60); // clear of the HUD's top-right buttons
    private static readonly Vector2 PreviewSize = new(430, 600);
    private static readonly Vector2 TabSize = new(245, 78);
    private static readonly Vector2 CellSize = new(245, 200);
    /// <summary>
    /// Measured from the card's top-left corner. A column is 2 x 245 + 18 = 508 wide, so the left
    /// one ends at 1008, before 1045, and the right one at 1553, inside the card's 1580.
    /// </summary>
    private const float Gap = 18f, ColumnLeftX = 500f, ColumnRightX = 1045f, TabsTop = -130f;

    private static readonly Color TabLeft = Color.FromHex("#E8924A"), TabRight = Color.FromHex("#3FB6A8");
    private static readonly Color CellColor = Color.FromHex("#FFFDF8");
    private static readonly Color Dim = new(0.35f, 0.3f, 0.28f, 0.55f);

    public sealed record Built(SceneObject Root, PopupShopOutfit Popup);

    /// <summary>
    /// Builds the panel under <paramref name="parent"/>, its cells' buttons bound, showing <paramref name="preview"/>.
    /// The panel is built active, so its creation hook puts the saved coat on, and then closed.
    /// </summary>
    public static Built Build(Transform parent, Camera preview, Action<PopupShopOutfit> configure)
    {
        var root = UiFactory.Fill(parent, Name);
        UiFactory.Image(root, PopupLook.Backdrop, raycast: true);
        var card = UiFactory.Rect(root.Transform, "Card", new Vector2(0.5f), CardSize, CardOffset);
        UiFactory.Image(card, PopupLook.PanelCream, SpriteLibrary.RoundedPanel, raycast: true);
        UiFactory.Label(card.Transform, TitleName, "Wardrobe", 60, PopupLook.TitleBrown, new Vector2(0.5f, 1), new Vector2(430, 90),
            new Vector2(0, -35), bold: true, term: "hud_wardrobe"); // centred on the card, clear above the tabs

        // The extra 12 units leave a 6-unit border round the centred preview. The frame ends at 30
        // + 442 = 472, short of the left column at 500.
        var frame = UiFactory.Rect(card.Transform, "PreviewFrame", new Vector2(0, 1), PreviewSize + new Vector2(12, 12), new Vector2(30, -150), new Vector2(0, 1));
        UiFactory.Image(frame, PopupLook.PanelEdge, SpriteLibrary.RoundedPanel);
        var view = UiFactory.Rect(frame.Transform, "Preview", new Vector2(0.5f), PreviewSize);
        view.SceneObject.AddComponent<CameraImage>(i => i.Source = preview);

        // List order matters: PopupShopOutfit.Start clicks entry 0 of each column, so coats and
        // clothes are the tabs open at first.
        var left = new List<ToggleButtonOutfit>
        {
            Tab(card.Transform, TypeOutfit.skin, ColumnLeftX, 0, true),
            Tab(card.Transform, TypeOutfit.hat, ColumnLeftX, 1, true),
        };
        var right = new List<ToggleButtonOutfit>
        {
            Tab(card.Transform, TypeOutfit.clothes, ColumnRightX, 0, false),
            Tab(card.Transform, TypeOutfit.shoe, ColumnRightX, 1, false),
        };

        var popup = root.SceneObject.AddComponent<PopupShopOutfit>(p =>
        {
            p.buttonOutfits_Left = left; p.buttonOutfits_Right = right;
            // The caller supplies the coat material, skin textures and cats here. Without a
            // material or any textures, SetOutfitSkin returns early and the saved coat is not
            // applied.
            configure(p);
        });
        // Made after the popup because its handler is the popup's own ButtonClose.
        var close = UiFactory.Button(card.Transform, CloseName, "", new Vector2(1, 1), new Vector2(84, 84), new Vector2(-24, -24), new Color(0.86f, 0.32f, 0.24f), popup.ButtonClose);
        Icon(close.Transform, SpriteLibrary.Cross, new Vector2(48, 48), Vector2.Zero, Color.White);
        root.SceneObject.SetActive(false);
        return new Built(root.SceneObject, popup);
    }

    private static ToggleButtonOutfit Tab(Transform card, TypeOutfit kind, float columnX, int index, bool isLeft)
    {
        var color = isLeft ? TabLeft : TabRight;
        var offset = new Vector2(columnX + index * (TabSize.X + Gap), TabsTop);
        // The object's name comes from the English title, as in "TabCoats", while the term
        // identifies the label's text; editing OutfitCatalog.Title therefore renames the tab and
        // its group too.
        var button = UiFactory.Button<Button>(card, "Tab" + OutfitCatalog.Title(kind), OutfitCatalog.Title(kind), new Vector2(0, 1), TabSize, offset, color,
            pivot: new Vector2(0, 1), term: OutfitCatalog.TitleTerm(kind));
        var cover = UiFactory.Image(UiFactory.Fill(button.Transform, "NotSelected"), Dim, SpriteLibrary.RoundedPanel);

        // Room for two columns and three rows, 508 x 636. Its top is at -130 - 78 - 18 = -226 and
        // its bottom at -862, within the card's 930; a seventh item would start a fourth row below
        // it.
        var group = UiFactory.Rect(card, "Group" + OutfitCatalog.Title(kind), new Vector2(0, 1), new Vector2(2 * CellSize.X + Gap, 3 * CellSize.Y + 2 * Gap),
            new Vector2(columnX, TabsTop - TabSize.Y - Gap), new Vector2(0, 1));
        var items = OutfitCatalog.Of(kind);
        // The catalog index becomes the id that is saved and that indexes the outfit lists, so
        // reordering a catalog array changes what existing saves refer to.
        for (int id = 0; id < items.Count; id++) Cell(group.Transform, kind, id, items[id]);

        var tab = button.SceneObject.AddComponent<ToggleButtonOutfit>(t => { t.imgSelect = cover; t.groupOutfit = group.SceneObject; t.isLeft = isLeft; });
        Clicks.OnClick(button, tab.ClickItem);
        return tab;
    }

    private static void Cell(Transform group, TypeOutfit kind, int id, OutfitItem item)
    {
        // Fills row by row, two to a row, with y going down as negative. Id 3 gives column 1, row
        // 1: (263, -218).
        var offset = new Vector2(id % 2 * (CellSize.X + Gap), -(id / 2) * (CellSize.Y + Gap));
        var rect = UiFactory.Rect(group, "Cell" + id, new Vector2(0, 1), CellSize, offset, new Vector2(0, 1));
        UiFactory.Image(rect, CellColor, SpriteLibrary.RoundedPanel);
        Icon(rect.Transform, SpriteLibrary.Circle, new Vector2(74, 74), new Vector2(-70, 48), item.Main);
        Icon(rect.Transform, SpriteLibrary.Circle, new Vector2(30, 30), new Vector2(-48, 28), item.Accent);
        // The name has the space between the swatch and the cell's edge; a long one takes two lines.
        UiFactory.Label(rect.Transform, "Name", item.Name, 30, PopupLook.TitleBrown, new Vector2(0.5f), new Vector2(140, 80), new Vector2(48, 48),
            TextAlign.Center, bold: true, term: OutfitCatalog.NameTerm(kind, id)).ShrinkToFit = true;

        // Wear lies across the same strip as the two purchase buttons, so it must not show
        // together with them.
        var wear = UiFactory.Button<Button>(rect.Transform, WearButton, "Wear", new Vector2(0.5f, 0), new Vector2(215, 64), new Vector2(0, 50), Palette.Gold,
            pivot: new Vector2(0.5f), term: "wardrobe_wear");
        var fish = UiFactory.Button<Button>(rect.Transform, FishButton, item.Price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(0, 0), new Vector2(125, 64), new Vector2(78, 50), Palette.Teal, pivot: new Vector2(0.5f));
        // Makes room for the fish icon, which covers -58 to -14 from the button's centre.
        ShiftLabel(fish, 22f);
        Icon(fish.Transform, SpriteLibrary.Fish, new Vector2(44, 34), new Vector2(-36, 0), Color.White);
        var ads = UiFactory.Button<Button>(rect.Transform, AdsButton, "", new Vector2(1, 0), new Vector2(90, 64), new Vector2(-58, 50), Palette.Ginger,
            pivot: new Vector2(0.5f));
        AdBadge.On(ads);

        bool free = id == 0; // what a new cat wears is already its own
        var cell = rect.SceneObject.AddComponent<ItemOutfit>(c =>
        {
            // The price charged is the same item.Price printed on the fish button. Setting
            // isUnlock makes both purchase handlers go straight to wearing, without payment.
            c.type = kind; c.idOutfit = id; c.valueFish = item.Price; c.isUnlock = free;
            c.m_euqipment = wear.SceneObject; c.m_buyWithFish = fish.SceneObject; c.m_buyWithAds = ads.SceneObject;
        });
        Clicks.OnClick(wear, cell.ButtonEquipment);
        Clicks.OnClick(fish, cell.ButtonBuyWithFish);
        Clicks.OnClick(ads, cell.ButtonBuyWithAds);
        // This starting state must agree with isUnlock. ItemOutfit.Start then unlocks items the
        // save lists, but it never locks one again, so a cell wrongly started as free would stay
        // free.
        wear.SceneObject.SetActive(free);
        fish.SceneObject.SetActive(!free);
        ads.SceneObject.SetActive(!free);
    }

    private static void ShiftLabel(Button button, float dx)
    {
        // Relies on the button's text being a child called "Label"; if that child or its UIRect is
        // missing, nothing moves.
        var label = button.Transform.Find("Label");
        var rect = label == null ? null : label.SceneObject.GetComponent<UIRect>();
        if (rect.IsAlive()) rect.AnchoredPosition += new Vector2(dx, 0);
    }

    private static void Icon(Transform parent, string sprite, Vector2 size, Vector2 offset, Color color)
    {
        var rect = UiFactory.Rect(parent, "Icon", new Vector2(0.5f), size, offset);
        // Icons ignore pointer hits, so a click on one placed over a button still reaches the
        // button.
        rect.SceneObject.AddComponent<Image>(i => { i.Color = color; i.UseSprite(sprite); i.PreserveAspect = true; i.RaycastTarget = false; });
    }
}
