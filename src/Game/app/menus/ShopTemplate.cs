/*
 * Builds the shop popup from code and connects it to PopupShop, which runs the advertisements and
 * rewards. Build lays out a panel, a clipped viewport and a content row, lets Item make the two
 * cards, then attaches the click handlers and fills the component's fields. The root stays
 * inactive throughout, because PopupShop reads those fields when it is enabled.
 */
using System.Numerics;
using Game.Content;
using Game.Widgets;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.App.Menus;

/// <summary>The shop panel: two items side by side in a scrolling row, each traded for a rewarded advertisement.</summary>
public static class ShopTemplate
{
    public const string FishItem = "ItemFish";
    public const string KeyItem = "ItemKey";
    public const string FishButton = "ButtonGetFish";
    public const string KeyButton = "ButtonGetKey";
    public const string CloseButton = "ButtonCloseShop";
    public const string Content = "ShopContent";

    // Narrow enough to leave the wallet in the top left corner in sight: the player sees the reward land.
    private static readonly Vector2 PanelSize = new(1240, 860);
    private static readonly Vector2 ItemSize = new(520, 560);

    /// <summary>Builds the shop named "PopupShop" under <paramref name="parent"/> (none: a root of its own); inactive unless <paramref name="active"/>.</summary>
    public static PopupShop Build(Transform? parent = null, bool active = false)
    {
        var root = new SceneObject(nameof(PopupShop), parent);
        // PopupShop.OnEnable copies listItemShop into its dictionary, and that list is filled only
        // near the end; enabling the root earlier would leave the dictionary empty until the next
        // opening.
        root.SetActive(false);
        root.AddComponent<UIRect>().Stretch();
        var panel = MenuKit.Panel(root, "menu_shop", "Shop", PanelSize, Palette.Gold);

        // The viewport is 1240 - 120 = 1120 wide and the content 2 * 520 + 80 = 1120, so two cards
        // fit exactly; a third needs a wider content rectangle.
        var viewport = UiFactory.Rect(panel.Transform, "Viewport", new Vector2(0.5f), new Vector2(PanelSize.X - 120, ItemSize.Y + 40), new Vector2(0, -60));
        viewport.ClipChildren = true;
        // Invisible, but it takes raycasts, so a drag that begins in the gap between the cards
        // still reaches the scroll area.
        UiFactory.Image(viewport, new Color(0, 0, 0, 0), raycast: true);
        var content = UiFactory.Rect(viewport.Transform, Content, new Vector2(0.5f), new Vector2(2 * ItemSize.X + 80, ItemSize.Y));
        viewport.SceneObject.AddComponent<ScrollRect>(s => { s.Content = content; s.Viewport = viewport; s.Vertical = false; });

        var shop = root.AddComponent<PopupShop>(p => { p.transContentItem = content; p.isScaleBG = true; p.bgScale = panel; });
        // The centres fall at -300 and 300, so the cards span -560 to -40 and 40 to 560: a gap of
        // 80, with the outer edges on the content's edges.
        var fish = Item(content.Transform, FishItem, FishButton, SpriteLibrary.Fish, Palette.Teal, "shop_fish", "10 fish", -ItemSize.X / 2 - 40);
        var key = Item(content.Transform, KeyItem, KeyButton, SpriteLibrary.Key, Palette.Gold, "shop_key", "1 key", ItemSize.X / 2 + 40);
        // The card's rectangle is passed, not the button's, so the reward burst plays at the
        // card's pivot.
        Clicks.OnClick(fish.Button, () => shop.ButtonGet10Fish(fish.Rect));
        Clicks.OnClick(key.Button, () => shop.ButtonGet1Key(key.Rect));
        // Each itemName becomes a dictionary key in PopupShop, so the names must differ or the
        // later item replaces the earlier one.
        shop.listItemShop = new() { new ItemShop { itemName = FishItem, itemObj = fish.Rect.SceneObject }, new ItemShop { itemName = KeyItem, itemObj = key.Rect.SceneObject } };
        var close = MenuKit.CloseButton(panel.Transform, CloseButton);
        Clicks.OnClick(close, shop.ButtonClose);
        // PopupShop disables this button for a while after a reward; without the reference the
        // lock would do nothing.
        shop.buttonClose = close;
        // Must stay after all the wiring, since activating the root runs PopupShop.OnEnable.
        if (active) root.SetActive(true);
        return shop;
    }

    private static (UIRect Rect, Button Button) Item(Transform content, string name, string buttonName, string sprite, Color color, string term, string english, float x)
    {
        var card = UiFactory.Rect(content, name, new Vector2(0.5f), ItemSize, new Vector2(x, 0));
        UiFactory.Image(card, Palette.White, Hearth.UI.SpriteLibrary.RoundedPanel);
        var halo = UiFactory.Rect(card.Transform, "Halo", new Vector2(0.5f, 1), new Vector2(240, 240), new Vector2(0, -40));
        UiFactory.Image(halo, color).UseSprite(SpriteLibrary.Circle);
        var icon = UiFactory.Rect(halo.Transform, "Icon", new Vector2(0.5f), new Vector2(150, 150));
        icon.SceneObject.AddComponent<Image>(i => { i.UseSprite(sprite); i.Color = Palette.White; i.PreserveAspect = true; });
        MenuKit.Term(card.Transform, "Amount", term, english, 58, Palette.Ink, new Vector2(0.5f), new Vector2(480, 80), new Vector2(0, -60), bold: true);
        // No handler is given here; Build adds it once both the shop and the card's rectangle are
        // known.
        var button = MenuKit.Button(card.Transform, buttonName, "shop_watch", "Watch an ad", new ButtonPlace(new Vector2(0.5f, 0), new Vector2(440, 110), new Vector2(0, 90)), Palette.Ginger);
        AdBadge.On(button);
        return (card, button);
    }
}
