using System.Numerics;
using Game.Widgets;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.Content;

/// <summary>
/// Builds HUD and menu elements in canvas units (1920 x 1080 reference, y up). Anchors are given as a point of
/// the parent (0,0 bottom-left .. 1,1 top-right); the element's pivot sits on that point, moved by <c>offset</c>.
/// </summary>
public static class UiFactory
{
    private const float LabelInset = 0.5f; // times a button's height, both sides together

    /// <summary>A canvas that fits the whole reference layout in any window shape, so a wide window cuts off no
    /// panel and every scene measures the medium rectangle's line alike.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0) =>
        new SceneObject(name).AddComponent<Canvas>(c => { c.ReferenceResolution = new Vector2(1920, 1080); c.Expand = true; c.SortOrder = sortOrder; });

    /// <summary>An element of <paramref name="size"/> whose pivot is at the anchor point plus <paramref name="offset"/>.</summary>
    public static UIRect Rect(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null) =>
        new SceneObject(name, parent).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = anchor; r.AnchorMax = anchor; r.Pivot = pivot ?? anchor;
            r.SizeDelta = size; r.AnchoredPosition = offset;
        });

    /// <summary>An element stretched over its parent, inset by <paramref name="inset"/> canvas units.</summary>
    public static UIRect Fill(Transform parent, string name, float inset = 0) =>
        new SceneObject(name, parent).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.Pivot = new Vector2(0.5f);
            r.SizeDelta = new Vector2(-2 * inset); r.AnchoredPosition = Vector2.Zero;
        });

    public static Image Image(UIRect rect, Color color, string? sprite = null, bool raycast = false) =>
        rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color; i.RaycastTarget = raycast;
            if (sprite != null) { i.UseSprite(sprite); i.Type = ImageType.Sliced; }
        });

    /// <summary>
    /// A text. With a <paramref name="term"/> it reads the term's text in the current language and follows the
    /// language; <paramref name="content"/> is then the English that stands in when the table lacks the term.
    /// </summary>
    public static Text Label(Transform parent, string name, string content, float fontSize, Color color, Vector2 anchor, Vector2 size,
        Vector2 offset = default, TextAlign align = TextAlign.Center, bool bold = false, string? term = null)
    {
        var rect = Rect(parent, name, anchor, size, offset);
        var text = rect.SceneObject.AddComponent<Text>(t =>
        {
            t.Content = term == null ? content : Localization.GetText(term, content);
            t.FontSize = fontSize; t.Color = color; t.Align = align; t.Bold = bold;
        });
        if (term != null) rect.SceneObject.AddComponent<LocalizedText>(l => l.Term = term);
        return text;
    }

    /// <summary>A rounded button with a centred label; the label object is named "Label".</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, Action? onClick = null,
        string? term = null, float growTo = 0f) =>
        Button<Button>(parent, name, label, anchor, size, offset, color, onClick, term: term, growTo: growTo);

    /// <summary>As <see cref="Button(Transform, string, string, Vector2, Vector2, Vector2, Color, Action?)"/>, with a button type of the game's own.</summary>
    /// <remarks>
    /// A pivot at the centre (<paramref name="pivot"/>) makes press and pulse scaling grow from the middle. A button given
    /// <paramref name="growTo"/> widens, from its pivot, up to that width to fit a longer label before the label shrinks.
    /// </remarks>
    public static T Button<T>(Transform parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 offset, Color color, Action? onClick = null,
        Vector2? pivot = null, string? term = null, float growTo = 0f)
        where T : Button, new()
    {
        var rect = Rect(parent, name, anchor, size, offset, pivot);
        Image(rect, color, SpriteLibrary.RoundedPanel, raycast: true);
        var button = rect.SceneObject.AddComponent<T>();
        if (onClick != null) Clicks.OnClick(button, onClick);
        // Inset from the rounded ends, so a long word shrinks or wraps before it touches them.
        var text = Label(rect.Transform, "Label", label, size.Y * 0.42f, Palette.White, new Vector2(0.5f), size - new Vector2(LabelInset * size.Y, 0),
            bold: true, term: term);
        text.ShrinkToFit = true;
        if (growTo > size.X) rect.SceneObject.AddComponent<FitToText>(f => { f.Label = text; f.MaxWidth = growTo; f.Padding = LabelInset * size.Y; });
        return button;
    }
}
