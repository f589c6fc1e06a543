using System.Numerics;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.Content.Gallery;

/// <summary>Places gallery elements by their top-left corner in canvas units, measured down from the parent's top-left,
/// with the pivot in the middle so scaling widgets grow from their centre.</summary>
internal static class GalleryLayout
{
    public static readonly Vector2 TopLeft = new(0f, 1f);

    public static UIRect Place(Transform parent, string name, float x, float y, float w, float h) =>
        UiFactory.Rect(parent, name, TopLeft, new Vector2(w, h), Centre(x, y, w, h), new Vector2(0.5f));

    public static Vector2 Centre(float x, float y, float w, float h) => new(x + w / 2f, -(y + h / 2f));

    public static Text Caption(Transform parent, string text, float x, float y, float w, float size = 26f, TextAlign align = TextAlign.Left) =>
        UiFactory.Label(parent, "Caption " + text, text, size, Palette.Ink, TopLeft, new Vector2(w, size * 1.4f), new Vector2(x, -y), align, bold: true);

    public static Image Picture(UIRect rect, Color color, string sprite, bool raycast = false) =>
        rect.SceneObject.AddComponent<Image>(i => { i.Color = color; i.UseSprite(sprite); i.PreserveAspect = true; i.RaycastTarget = raycast; });
}
