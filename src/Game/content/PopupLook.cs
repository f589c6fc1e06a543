/*
 * Assembles the shell of a popup as a tree of scene objects, in two calls. Root makes the inactive
 * top object, then Build hangs the backdrop and the panel under it, with the title band, body text
 * and close button inside the panel. Build neither activates the root nor gives the close button a
 * handler; both are left to the caller, who gets the panel and the button back. Children are
 * created back to front, so the order of the blocks in Build matters.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.Content;

/// <summary>The common look of a simple popup: a dimmed backdrop, a warm rounded panel, a big title, a close button.</summary>
public static class PopupLook
{
    /// <summary>
    /// An alpha of 0.55 lets 45% of the scene behind show through.
    /// </summary>
    public static readonly Color Backdrop = new(0.08f, 0.05f, 0.03f, 0.55f);
    public static readonly Color PanelCream = new(1f, 0.95f, 0.84f);
    public static readonly Color PanelEdge = new(0.55f, 0.33f, 0.18f);
    public static readonly Color TitleBrown = new(0.36f, 0.2f, 0.1f);
    public static readonly Color BodyBrown = new(0.45f, 0.3f, 0.2f);

    /// <summary>A popup's root, inactive so its components wake only when its show activates it, filling its parent.</summary>
    public static SceneObject Root(string name)
    {
        // Made without a parent, so the caller must place it under a canvas element for the
        // stretch to have something to fill.
        var root = new SceneObject(name);
        // Must come before the first AddComponent, or that component would be added to an active
        // object.
        root.SetActive(false);
        root.AddComponent<UIRect>().Stretch();
        return root;
    }

    /// <summary>
    /// Builds the backdrop and the panel under <paramref name="root"/>; returns the panel (the scale target) and the close button.
    /// The title and body follow their terms when given; <paramref name="title"/> and <paramref name="body"/> are then their English.
    /// </summary>
    public static (SceneObject Panel, Button Close) Build(SceneObject root, string title, string body, Vector2 size, Color accent,
        string? titleTerm = null, string? bodyTerm = null)
    {
        var backdrop = Child(root, "Backdrop");
        backdrop.AddComponent<UIRect>().Stretch();
        backdrop.AddComponent<Image>().Color = Backdrop;

        var panel = Child(root, "Panel");
        panel.AddComponent<UIRect>().SizeDelta = size;
        Panel(panel, PanelEdge);
        var inner = Child(panel, "Inner");
        // Sixteen units less on each axis leaves an 8-unit rim of PanelEdge around the cream when
        // both are centred: an 800 x 600 panel gets a 784 x 584 inner.
        inner.AddComponent<UIRect>().SizeDelta = size - new Vector2(16, 16);
        Panel(inner, PanelCream);

        var band = Child(panel, "TitleBand");
        var bandRect = band.AddComponent<UIRect>();
        bandRect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Leaves 40 units free at either side; a panel 900 wide gets a band of 820. The size
        // passed in must be well over 80 wide.
        bandRect.SizeDelta = new Vector2(size.X - 80, 96);
        // Measured from the panel's top edge. With a centred pivot the 96-unit band covers 22 to
        // 118 units below that edge.
        bandRect.AnchoredPosition = new Vector2(0, -70);
        Panel(band, accent);
        var titleText = Child(band, "Title");
        titleText.AddComponent<UIRect>().Stretch();
        var t = titleText.AddComponent<Text>();
        t.Content = Localized(titleText, title, titleTerm);
        t.FontSize = 54;
        t.Bold = true;
        t.Color = Color.White;
        t.ShrinkToFit = true;

        var bodyText = Child(panel, "Body");
        var bodyRect = bodyText.AddComponent<UIRect>();
        // The height is fixed whatever the panel's size. With centred pivots the text runs from 30
        // above the panel's middle to 90 below, so a panel lower than about 296 would push it
        // under the title band.
        bodyRect.SizeDelta = new Vector2(size.X - 80, 120);
        bodyRect.AnchoredPosition = new Vector2(0, -30);
        var b = bodyText.AddComponent<Text>();
        b.Content = Localized(bodyText, body, bodyTerm);
        b.FontSize = 36;
        b.Color = BodyBrown;
        b.ShrinkToFit = true;

        var close = Child(panel, "ButtonClose");
        var closeRect = close.AddComponent<UIRect>();
        closeRect.SetAnchors(new Vector2(1, 1), new Vector2(1, 1));
        closeRect.SizeDelta = new Vector2(84, 84);
        // With a centred pivot the 84-unit circle reaches 22 units past the panel's top and right
        // edges, so it sits over the corner.
        closeRect.AnchoredPosition = new Vector2(-20, -20);
        var circle = close.AddComponent<Image>();
        circle.UseSprite(SpriteLibrary.Circle);
        circle.Color = new Color(0.86f, 0.32f, 0.24f);
        var button = close.AddComponent<Button>();
        var cross = Child(close, "Cross");
        cross.AddComponent<UIRect>().SizeDelta = new Vector2(52, 52);
        var crossImage = cross.AddComponent<Image>();
        crossImage.UseSprite(SpriteLibrary.Cross);
        // The cross lies over the circle, so it must let the pointer through to the object that
        // carries the Button.
        crossImage.RaycastTarget = false;
        return (panel, button);
    }

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform);

    /// <summary>
    /// A null term gives fixed English and adds no component. Otherwise a LocalizedText on the same
    /// object follows later language changes, while the returned string fills the text now, with
    /// the English as fallback.
    /// </summary>
    private static string Localized(SceneObject text, string english, string? term)
    {
        if (term == null) return english;
        text.AddComponent<LocalizedText>(l => l.Term = term);
        return Localization.GetText(term, english);
    }

    private static void Panel(SceneObject so, Color color)
    {
        var image = so.AddComponent<Image>();
        image.UseSprite(SpriteLibrary.RoundedPanel);
        // Slicing keeps the rounded corners the same size on the large panel and the low title
        // band alike.
        image.Type = ImageType.Sliced;
        image.Color = color;
    }
}
