/*
 * Builds the whole duel canvas in code and returns the pieces that change during play in a Hud
 * record. Build adds the crosshair, avatars, bars, tip and throw button first, then the two panels
 * and the dark overlay, so that later ones cover earlier ones. Both enemy avatars, both panels and
 * the overlay start inactive, and the bars start full. No click handlers are attached here:
 * whoever calls Build gets the buttons and must connect them, show one enemy avatar and drive the
 * bars.
 */
using System.Numerics;
using Game.Content;
using Game.Content.Animals;
using Game.MiniGames;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.MiniGames.Duel;

/// <summary>
/// The duel's HUD on a 1920 x 1080 canvas: the player's avatar and bar top left, the enemy's top right (the
/// parrot's or the black cat's, hidden until chosen), the crosshair, the throw button bottom right, and over
/// everything the finish panel, the panel for an arena without a duel, and the dark overlay.
/// </summary>
public static class DuelHud
{
    public const string ThrowButtonName = "ButtonThrowWeapon";
    public const string BackButtonName = "ButtonBackToChapter";
    public const string FinishPanelName = "P_FinishSoloGame";
    public const string NoDuelPanelName = "P_NoDuel";
    public const string DarkName = "P_Dark";
    /// <summary>
    /// The two bar names belong to the coloured fills; the dark tracks behind them add "Track" to
    /// the name. A search for "PlayerBar" therefore finds the image whose FillAmount changes, not
    /// its background.
    /// </summary>
    public const string PlayerBarName = "PlayerBar";
    public const string EnemyBarName = "EnemyBar";

    public static readonly Color PlayerBarColor = Color.FromHex("#5FD068");
    public static readonly Color EnemyBarColor = Color.FromHex("#E8413C");

    private static readonly Vector2 BarSize = new(560, 44);
    private const float AvatarSize = 140f;

    /// <summary>
    /// PlayerBar and EnemyBar are the fill images, with FillAmount from 1 for full down to 0. Each
    /// avatar is the outer ring's image, and its SceneObject is the one to switch, since face and
    /// name hang below it.
    /// </summary>
    public sealed record Hud(Canvas Canvas, Button Throw, Button Back, Image PlayerBar, Image EnemyBar, Image ParrotAvatar, Image BlackCatAvatar,
        SceneObject FinishPanel, FinishMiniGame Result, SceneObject NoDuel, SceneObject Dark);

    public static Hud Build()
    {
        var canvas = UiFactory.Canvas("DuelHUD");
        var root = canvas.Transform;
        Crosshair(root);
        // The avatar covers 40 to 180 from the left edge, so the bar at 200 leaves a gap of 20.
        // Their centres line up 110 below the top: 40 + 140 / 2 for the avatar, 88 + 44 / 2 for
        // the bar.
        var you = Avatar(root, "AvatarPlayer", new Vector2(0, 1), new Vector2(40, -40), Palette.Ginger, "You", "duel_you");
        CatFace(you.Transform, Palette.GingerDark, Palette.Ink);
        var playerBar = Bar(root, PlayerBarName, new Vector2(0, 1), new Vector2(200, -88), PlayerBarColor, FillOrigin.Left);
        // Both enemy avatars take the same corner and share one enemy bar, so just one of them
        // should be active at a time.
        var parrot = Avatar(root, "AvatarParrot", new Vector2(1, 1), new Vector2(-40, -40), ParrotModel.Green, "Parrot", "duel_parrot");
        ParrotFace(parrot.Transform);
        parrot.SceneObject.SetActive(false);
        var blackCat = Avatar(root, "AvatarBlackCat", new Vector2(1, 1), new Vector2(-40, -40), BlackCatModel.Coat, "Black Cat", "duel_black_cat");
        CatFace(blackCat.Transform, BlackCatModel.Sheen, BlackCatModel.Eyes);
        blackCat.SceneObject.SetActive(false);
        var enemyBar = Bar(root, EnemyBarName, new Vector2(1, 1), new Vector2(-200, -88), EnemyBarColor, FillOrigin.Right);
        UiFactory.Label(root, "Tip", "Put the crosshair on your rival and throw!", 34, Palette.White, new Vector2(0.5f, 1), new Vector2(900, 50), new Vector2(0, -170),
            term: "duel_tip");
        var throwButton = ThrowButton(root);
        var (finish, result) = FinishPanel(root);
        var (noDuel, back) = NoDuelPanel(root);
        // Added last to lie over the panels as well. It is fully opaque and takes the pointer, so
        // while active it hides the HUD and keeps presses from the buttons below.
        var dark = UiFactory.Fill(root, DarkName).SceneObject;
        UiFactory.Image(dark.GetComponent<UIRect>()!, new Color(0.02f, 0.01f, 0.03f, 1f), raycast: true);
        dark.SetActive(false);
        return new Hud(canvas, throwButton, back, playerBar, enemyBar, parrot, blackCat, finish, result, noDuel, dark);
    }

    // The same ring and dot as in the house; they never take the pointer.
    private static void Crosshair(Transform root)
    {
        var ring = UiFactory.Rect(root, "Crosshair", new Vector2(0.5f), new Vector2(54, 54));
        UiFactory.Image(ring, new Color(1f, 1f, 1f, 0.95f)).UseSprite(SpriteLibrary.Ring);
        var dot = UiFactory.Rect(ring.Transform, "CrosshairDot", new Vector2(0.5f), new Vector2(10, 10));
        UiFactory.Image(dot, new Color(1f, 0.3f, 0.25f, 1f)).UseSprite(SpriteLibrary.Circle);
    }

    private static Image Avatar(Transform root, string name, Vector2 anchor, Vector2 offset, Color face, string label, string term)
    {
        // The white circle is the parent of everything else in the avatar. The face disc is 14
        // smaller, which leaves a white rim 7 wide.
        var rect = UiFactory.Rect(root, name, anchor, new Vector2(AvatarSize, AvatarSize), offset);
        var ring = UiFactory.Image(rect, Palette.White);
        ring.UseSprite(SpriteLibrary.Circle);
        var inner = UiFactory.Rect(rect.Transform, "Face", new Vector2(0.5f), new Vector2(AvatarSize - 14, AvatarSize - 14));
        UiFactory.Image(inner, face).UseSprite(SpriteLibrary.Circle);
        // Under the bar, on the avatar's side, so it comes and goes with the avatar.
        bool left = anchor.X < 0.5f;
        // The offset is measured from the avatar's own corner: 160 plus the avatar's 40 gives 200,
        // the bar's inset, and 100 plus 40 gives 140, just below the bar's lower edge at 132. The
        // right side mirrors this.
        UiFactory.Label(rect.Transform, "Name", label, 34, Palette.White, anchor, new Vector2(300, 50),
            new Vector2(left ? 160 : -160, -100), left ? TextAlign.Left : TextAlign.Right, bold: true, term: term);
        return ring;
    }

    private static void CatFace(Transform avatar, Color ears, Color eyes)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // A square of 34 turned by 45 degrees reaches about 24 from its centre, so the ear's
            // tip is at 48 + 24 = 72. The ring's edge is at about 60 there, and the tip shows
            // above it as a point.
            var ear = UiFactory.Rect(avatar, "Ear", new Vector2(0.5f), new Vector2(34, 34), new Vector2(side * 36, 48));
            ear.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            UiFactory.Image(ear, ears);
            var eye = UiFactory.Rect(avatar, "Eye", new Vector2(0.5f), new Vector2(20, 24), new Vector2(side * 24, 8));
            UiFactory.Image(eye, eyes).UseSprite(SpriteLibrary.Circle);
        }
    }

    private static void ParrotFace(Transform avatar)
    {
        // The order matters, as the parts overlap: the crown covers heights from -4 to 56, so the
        // beak, whose tip reaches about 3, and the eyes at 12 must come after it.
        var crown = UiFactory.Rect(avatar, "Crown", new Vector2(0.5f), new Vector2(80, 60), new Vector2(0, 26));
        UiFactory.Image(crown, ParrotModel.Red).UseSprite(SpriteLibrary.Circle);
        var beak = UiFactory.Rect(avatar, "Beak", new Vector2(0.5f), new Vector2(30, 30), new Vector2(0, -18));
        beak.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        UiFactory.Image(beak, ParrotModel.Beak);
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = UiFactory.Rect(avatar, "Eye", new Vector2(0.5f), new Vector2(16, 16), new Vector2(side * 26, 12));
            UiFactory.Image(eye, ParrotModel.Eye).UseSprite(SpriteLibrary.Circle);
        }
    }

    // A dark track with the coloured fill over it; the enemy's drains towards its avatar on the right.
    private static Image Bar(Transform root, string name, Vector2 anchor, Vector2 offset, Color color, FillOrigin origin)
    {
        var track = UiFactory.Rect(root, name + "Track", anchor, BarSize, offset);
        UiFactory.Image(track, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        // The inset of 6 leaves a dark border, so the fill measures 548 by 32 within the 560 by 44
        // track.
        var fill = UiFactory.Fill(track.Transform, name, inset: 6);
        return fill.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color; i.UseSprite(SpriteLibrary.RoundedPanel); i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal; i.FillOrigin = origin; i.FillAmount = 1f;
        });
    }

    private static Button ThrowButton(Transform root)
    {
        const float size = 230f;
        // The explicit centre pivot makes the offset point to the button's middle: 190 minus the
        // radius of 115 leaves 75 to the right and bottom edges.
        var rect = UiFactory.Rect(root, ThrowButtonName, new Vector2(1, 0), new Vector2(size, size), new Vector2(-190, 190), new Vector2(0.5f));
        UiFactory.Image(rect, Palette.Ginger, raycast: true).UseSprite(SpriteLibrary.Circle);
        var button = rect.SceneObject.AddComponent<Button>();
        var icon = UiFactory.Rect(rect.Transform, "Icon", new Vector2(0.5f), new Vector2(96, 96), new Vector2(0, 22));
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        icon.SceneObject.AddComponent<Image>(i => { i.Color = Palette.White; i.UseSprite(SpriteLibrary.Arrow); i.PreserveAspect = true; });
        UiFactory.Label(rect.Transform, "Label", "Throw", 44, Palette.White, new Vector2(0.5f), new Vector2(size, 60), new Vector2(0, -62), bold: true,
            term: "hud_throw");
        return button;
    }

    private static (SceneObject, FinishMiniGame) FinishPanel(Transform root)
    {
        var panel = UiFactory.Fill(root, FinishPanelName);
        // The dimmed backdrop fills the canvas and takes the pointer, so the throw button cannot
        // be pressed while the result is shown.
        UiFactory.Image(panel, new Color(0f, 0f, 0f, 0.4f), raycast: true);
        var card = UiFactory.Rect(panel.Transform, "Card", new Vector2(0.5f), new Vector2(820, 320));
        UiFactory.Image(card, Palette.Cream, SpriteLibrary.RoundedPanel);
        // The text starts empty and is handed to FinishMiniGame below. ShrinkToFit lets a long
        // result stay within 780 by 160 instead of overflowing the card.
        var text = UiFactory.Label(card.Transform, "TextResults", "", 110, Palette.GingerDark, new Vector2(0.5f), new Vector2(780, 160), bold: true);
        text.ShrinkToFit = true;
        var result = panel.SceneObject.AddComponent<FinishMiniGame>(f => f.textResults = text);
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, result);
    }

    private static (SceneObject, Button) NoDuelPanel(Transform root)
    {
        var panel = UiFactory.Fill(root, NoDuelPanelName);
        // As on the finish panel, the backdrop takes the pointer, which leaves the back button as
        // the one control in reach.
        UiFactory.Image(panel, new Color(0f, 0f, 0f, 0.45f), raycast: true);
        var card = UiFactory.Rect(panel.Transform, "Card", new Vector2(0.5f), new Vector2(1000, 420));
        UiFactory.Image(card, Palette.Cream, SpriteLibrary.RoundedPanel);
        UiFactory.Label(card.Transform, "Title", "No duel today", 64, Palette.GingerDark, new Vector2(0.5f, 1), new Vector2(900, 90), new Vector2(0, -80), bold: true,
            term: "duel_none_title");
        UiFactory.Label(card.Transform, "Line", "Your rivals wait at their tasks on the card.", 38, Palette.Ink, new Vector2(0.5f), new Vector2(940, 60), new Vector2(0, 20),
            term: "duel_none_line");
        var back = UiFactory.Button(card.Transform, BackButtonName, "Back to the house", new Vector2(0.5f, 0), new Vector2(520, 100), new Vector2(0, 90), Palette.Teal,
            term: "duel_back");
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, back);
    }
}
