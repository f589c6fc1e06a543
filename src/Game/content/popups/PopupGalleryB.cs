/*
 * Builds a second, smaller sample popup (600 by 380 against 760 by 460 in PopupGalleryA), so that
 * stacking can be seen with the first one still showing round its edges; its path also follows the
 * class name.
 */
using System.Numerics;
using Game.Widgets;
using Hearth.Core;
using Hearth.Resources;
using Tavrix.Framework;

namespace Game.Content.Popups;

/// <summary>A small popup for the foundation gallery and the popup tests.</summary>
public class PopupGalleryB : SinglePopup<PopupGalleryB>
{
    public static void RegisterTemplates() => ResourceStore.Register("Popups/" + nameof(PopupGalleryB), Build);

    private static SceneObject Build()
    {
        var root = PopupLook.Root(nameof(PopupGalleryB));
        var (panel, close) = PopupLook.Build(root, "Stacked on top", "A second popup over the first one.", new Vector2(600, 380), new Color(0.36f, 0.62f, 0.46f));
        var popup = root.AddComponent<PopupGalleryB>(p =>
        {
            p.isScaleBG = true;
            p.bgScale = panel;
        });
        // ButtonClose is bound to this instance, so the button closes this popup.
        Clicks.OnClick(close, popup.ButtonClose);
        return root;
    }
}
