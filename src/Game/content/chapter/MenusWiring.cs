using System.Numerics;
using Game.App.Menus;
using Game.Content.Menus;
using Game.Services;
using Hearth.Core;
using Tavrix.Framework;

namespace Game.Content.Chapter;

/// <summary>
/// The house's way to the menus: the HUD's Shop and Settings buttons under the hint button, top right, in the
/// HUD's button group; the
/// settings panel (the scene popup "PopupPause") and the shop (the scene popup "PopupShop"), both under the popups' layer.
/// </summary>
public static class MenusWiring
{
    public const string ShopButton = "ButtonShop";
    public const string SettingButton = "ButtonPause";

    private static readonly Vector2 ButtonSize = new(200, 80);
    private const float GrowTo = 240f; // centred 140 in from the right edge: a longer word keeps its size, clear of the edge

    /// <summary>Runs after the HUD's popup manager is built, so the panels go in just under it.</summary>
    public static void Wire(ChapterRefs chapter, PopupManager popups)
    {
        var root = chapter.HudRoot;
        var hub = chapter.Hub;
        var topRight = new Vector2(1, 1);
        // In the HUD's button group, so they step aside with the others while the first-play tutorial runs.
        var group = chapter.House.GroupButtons.Transform;
        MenuKit.Button(group, ShopButton, "menu_shop", "Shop", new ButtonPlace(topRight, ButtonSize, new Vector2(-140, -190)), Palette.Gold, hub.ButtonShop,
            GrowTo);
        MenuKit.Button(group, SettingButton, "menu_settings", "Settings", new ButtonPlace(topRight, ButtonSize, new Vector2(-140, -290)), Palette.Rug, hub.ButtonPause,
            GrowTo);

        var setting = SettingsPanel.Build(root, Keys.PopupPause);
        var shop = ShopTemplate.Build(popups.Transform);
        // The settings panel draws over the HUD and under the popups it opens.
        setting.Transform.SetSiblingIndex(popups.Transform.GetSiblingIndex());
        chapter.Ui.popupDict[Keys.PopupPause] = setting.SceneObject;
        chapter.Ui.popupDict[Keys.PopupShop] = shop.SceneObject;
    }
}
