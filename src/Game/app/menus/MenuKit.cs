using System.Numerics;
using Game.Content;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.App.Menus;

/// <summary>The menus' small parts: localised labels and buttons, slider and toggle rows, the popups' panels.</summary>
public static class MenuKit
{
    public static readonly Color Track = Color.FromHex("#E6D3B8");

    /// <summary>A label kept in step with its localisation term; <paramref name="thin"/> texts go bold in the scripts that need it.</summary>
    public static Text Term(Transform parent, string name, string term, string english, float size, Color color, Vector2 anchor, Vector2 box,
        Vector2 offset = default, TextAlign align = TextAlign.Center, bool bold = false, bool thin = false)
    {
        var text = UiFactory.Label(parent, name, english, size, color, anchor, box, offset, align, bold, term);
        if (thin) text.SceneObject.AddComponent<LocalizedFontStyleSwitcher>();
        return text;
    }

    /// <summary>A rounded button, centre-pivoted, whose label follows <paramref name="term"/>; it widens up to <paramref name="growTo"/> for a long one.</summary>
    public static Button Button(Transform parent, string name, string term, string english, ButtonPlace place, Color color, Action? onClick = null,
        float growTo = 0f) =>
        UiFactory.Button<Button>(parent, name, english, place.Anchor, place.Size, place.Offset, color, onClick, pivot: new Vector2(0.5f), term: term,
            growTo: growTo);

    /// <summary>A round red close button with a cross in the top-right corner of <paramref name="panel"/>.</summary>
    public static Button CloseButton(Transform panel, string name = "ButtonClose")
    {
        var rect = UiFactory.Rect(panel, name, new Vector2(1, 1), new Vector2(96, 96), new Vector2(-24, -24), new Vector2(0.5f));
        rect.Pivot = new Vector2(1, 1);
        var circle = rect.SceneObject.AddComponent<Image>(i => { i.UseSprite(SpriteLibrary.Circle); i.Color = new Color(0.86f, 0.32f, 0.24f); i.RaycastTarget = true; });
        var button = rect.SceneObject.AddComponent<Button>(b => b.TargetGraphic = circle);
        var cross = UiFactory.Rect(rect.Transform, "Cross", new Vector2(0.5f), new Vector2(56, 56));
        cross.SceneObject.AddComponent<Image>(i => { i.UseSprite(SpriteLibrary.Cross); i.RaycastTarget = false; });
        return button;
    }

    /// <summary>A popup's dimmed backdrop and its cream panel with a coloured title band; returns the panel.</summary>
    public static SceneObject Panel(SceneObject root, string titleTerm, string titleEnglish, Vector2 size, Color accent, Vector2 offset = default)
    {
        var backdrop = UiFactory.Fill(root.Transform, "Backdrop");
        UiFactory.Image(backdrop, PopupLook.Backdrop, raycast: true);
        var edge = UiFactory.Rect(root.Transform, "Panel", new Vector2(0.5f), size, offset);
        UiFactory.Image(edge, PopupLook.PanelEdge, SpriteLibrary.RoundedPanel, raycast: true);
        var inner = UiFactory.Fill(edge.Transform, "Inner", 8);
        UiFactory.Image(inner, PopupLook.PanelCream, SpriteLibrary.RoundedPanel);
        var band = UiFactory.Rect(edge.Transform, "TitleBand", new Vector2(0.5f, 1), new Vector2(size.X - 200, 100), new Vector2(0, -30));
        band.Pivot = new Vector2(0.5f, 1);
        UiFactory.Image(band, accent, SpriteLibrary.RoundedPanel);
        Term(band.Transform, "Title", titleTerm, titleEnglish, 60, Palette.White, new Vector2(0.5f), new Vector2(size.X - 240, 90), bold: true);
        return edge.SceneObject;
    }

    /// <summary>A 0..1 slider: a light track, a teal fill and a round ginger handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 offset, float width)
    {
        var track = UiFactory.Rect(parent, name, new Vector2(0.5f), new Vector2(width, 36), offset);
        UiFactory.Image(track, Track, SpriteLibrary.RoundedPanel, raycast: true);
        var fill = UiFactory.Fill(track.Transform, "Fill");
        UiFactory.Image(fill, Palette.Teal, SpriteLibrary.RoundedPanel);
        var area = UiFactory.Fill(track.Transform, "HandleArea");
        var handle = new SceneObject("Handle", area.Transform).AddComponent<UIRect>(r => r.SizeDelta = new Vector2(64, 30));
        UiFactory.Image(handle, Palette.Ginger, SpriteLibrary.Circle);
        return track.SceneObject.AddComponent<Slider>(s => { s.MinValue = 0f; s.MaxValue = 1f; s.FillRect = fill; s.HandleRect = handle; });
    }
}

/// <summary>Where a button goes: a point of its parent, its size, and its centre's offset from that point.</summary>
public readonly record struct ButtonPlace(Vector2 Anchor, Vector2 Size, Vector2 Offset);
