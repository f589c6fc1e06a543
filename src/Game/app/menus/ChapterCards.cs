/*
 * Holds the fixed list of chapters and draws one of them into a card that the caller has already
 * made and sized. Fill takes a zero-based index into All and builds the picture, number and name
 * as children of the card, with one scale factor shrinking them for small cards.
 * MenuPopupTemplates loops up to Count to fill the chapter list.
 */
using System.Numerics;
using Game.Content;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.App.Menus;

/// <summary>The three chapters as cards show them: a picture in the chapter's colour, its number and its name.</summary>
public static class ChapterCards
{
    public sealed record Chapter(string Sprite, Color Color, string Term, string English);

    /// <summary>
    /// Order matters: a chapter's place here gives its number on the card, and the chapter list
    /// makes only the entry at index 0 playable.
    /// </summary>
    public static readonly IReadOnlyList<Chapter> All = new[]
    {
        new Chapter(SpriteLibrary.Paw, Palette.Ginger, "chapter_1_name", "The House"),
        new Chapter(SpriteLibrary.Star, Palette.Leaf, "chapter_2_name", "The Garden"),
        new Chapter(SpriteLibrary.Heart, Palette.Vase, "chapter_3_name", "The Park"),
    };

    public static int Count => All.Count;

    /// <summary>Fills <paramref name="card"/> (already sized) with chapter <paramref name="index"/>; small cards also say
    /// when a chapter is still to come.</summary>
    public static void Fill(Transform card, int index, bool small)
    {
        var chapter = All[index];
        float scale = small ? 0.6f : 1f;
        // The top-centre pivot set next makes the picture hang from the card's top edge: on a
        // small card it is 180 units square and starts 24 below the edge.
        var picture = UiFactory.Rect(card, "Picture", new Vector2(0.5f, 1), new Vector2(300, 300) * scale, new Vector2(0, -40 * scale));
        picture.Pivot = new Vector2(0.5f, 1);
        UiFactory.Image(picture, chapter.Color).UseSprite(SpriteLibrary.Circle);
        var icon = UiFactory.Rect(picture.Transform, "Icon", new Vector2(0.5f), new Vector2(170, 170) * scale);
        icon.SceneObject.AddComponent<Image>(i => { i.UseSprite(chapter.Sprite); i.Color = Palette.White; i.PreserveAspect = true; });
        var badge = UiFactory.Rect(picture.Transform, "Number", new Vector2(1, 0), new Vector2(96, 96) * scale, new Vector2(-10, 10) * scale);
        UiFactory.Image(badge, Palette.Ink).UseSprite(SpriteLibrary.Circle);
        UiFactory.Label(badge.Transform, "Label", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56 * scale, Palette.White,
            new Vector2(0.5f), new Vector2(96, 96) * scale, bold: true);
        MenuKit.Term(card, "Name", chapter.Term, chapter.English, 52 * scale, PopupLook.TitleBrown, new Vector2(0.5f, 0),
            new Vector2(420, 70) * scale, new Vector2(0, (small ? 70 : 120) * scale), bold: true);
        // These sizes are not multiplied by scale because the line exists only on small cards.
        if (small && index > 0)
            MenuKit.Term(card, "ComingSoon", "menu_coming_soon", "Coming soon", 30, PopupLook.BodyBrown, new Vector2(0.5f, 0),
                new Vector2(400, 44), new Vector2(0, 14), thin: true);
    }
}
