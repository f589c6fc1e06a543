/*
 * Builds a sample popup of one scaled panel with a title, a line of text and a close button, and
 * registers the builder under the class name, so renaming the class also changes its resource
 * path.
 */
using System.Numerics;
using Game.Widgets;
using Hearth.Core;
using Hearth.Resources;
using Tavrix.Framework;

namespace Game.Content.Popups;

/// <summary>A small popup for the foundation gallery and the popup tests.</summary>
public class PopupGalleryA : SinglePopup<PopupGalleryA>
{
    public static void RegisterTemplates() => ResourceStore.Register("Popups/" + nameof(PopupGalleryA), Build);

    private static SceneObject Build()
    {
        var root = PopupLook.Root(nameof(PopupGalleryA));
        var (panel, close) = PopupLook.Build(root, "Welcome home!", "A first popup, grown in from a quarter of its size.", new Vector2(760, 460), new Color(0.93f, 0.55f, 0.2f));
        var popup = root.AddComponent<PopupGalleryA>(p =>
        {
            p.isScaleBG = true;
            p.bgScale = panel;
        });
        // Wired after AddComponent because the handler belongs to the popup instance it returns.
        Clicks.OnClick(close, popup.ButtonClose);
        return root;
    }
}
