/*
 * Builds the play HUD and returns references to the parts that other code needs to drive. Build
 * makes the canvas first, then hangs the joystick, crosshair, counters, round action buttons and
 * context buttons on it through one small factory method for each kind. The context buttons come
 * from a table, whose order decides where each one stands. Nothing here reacts to input or updates
 * a count; HouseBuilder copies the returned Hud into its HouseRefs, from which behaviour is wired.
 */
using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.Content.House;

/// <summary>
/// The play HUD on a 1920 x 1080 canvas: the joystick bottom left, the crosshair at the centre, the wallet top
/// left, jump and scratch bottom right, and above them the context buttons in two columns, all hidden at start.
/// </summary>
internal static class HouseHud
{
    public const string JumpButtonName = "ButtonJump";
    public const string ScratchButtonName = "ButtonScratch";
    public const string PeeButtonName = "ButtonPee";

    /// <summary>
    /// A step of 98 leaves 12 between buttons 86 high, and columns 280 apart leave 20 between
    /// buttons 260 wide. The offsets run from the canvas's bottom right corner to a button's
    /// centre, so the right column ends 40 from the edge and the sixth button's top is at 420 + 5 *
    /// 98 + 43 = 953, under the canvas's 1080.
    /// </summary>
    private static readonly Vector2 ContextSize = new(260, 86);
    private const float ContextBottom = 420f, ContextStep = 98f, ColumnRight = -170f, ColumnLeft = -450f;

    /// <summary>
    /// Buttons holds only the context buttons, keyed by their object names; jump, scratch and pee
    /// have members of their own.
    /// </summary>
    public sealed record Hud(Canvas Canvas, Joystick Joystick, UIRect Crosshair, IReadOnlyDictionary<string, Button> Buttons,
        Button Jump, Button Scratch, Button Pee, CanvasGroup GroupButtons, Text TotalFish, Text TotalKey);

    /// <summary>Name, label, icon and colour of each context button, right column bottom to top, then the left column.</summary>
    private static readonly (string Name, string Label, string Icon, Color Color)[] ContextButtons =
    {
        (Keys.ButtonHold, "Grab", SpriteLibrary.Paw, Palette.Teal),
        (Keys.ButtonThrow, "Throw", SpriteLibrary.Arrow, Palette.Ginger),
        (Keys.ButtonCatch, "Catch", SpriteLibrary.Paw, Palette.Sausage),
        (Keys.ButtonPlayMiniGame, "Play", SpriteLibrary.Star, Palette.Gold),
        (Keys.ButtonExitMiniGame, "Exit", SpriteLibrary.Cross, Palette.Ink),
        (Keys.ButtonSleep, "Sleep", SpriteLibrary.Moon, Palette.Bedding),
        (Keys.ButtonScratchSoffa, "Scratch", SpriteLibrary.Paw, Palette.Sofa),
        (Keys.ButtonWaterTab, "Water", SpriteLibrary.Circle, Palette.Vase),
        (Keys.ButtonPopBalloon, "Pop", SpriteLibrary.Star, Palette.BalloonRed),
        (Keys.ButtonCatchFish, "Fish", SpriteLibrary.Fish, Palette.Counter),
        (Keys.ButtonEatHotDog, "Eat", SpriteLibrary.Heart, Palette.Bun),
        (Keys.ButtonBreakChandelier, "Drop", SpriteLibrary.Arrow, Palette.Brass),
    };

    public static Hud Build()
    {
        var canvas = UiFactory.Canvas("HUD");
        canvas.Expand = true; // the corners' buttons keep their room in wide and narrow windows
        var root = canvas.Transform;
        var joystick = Joystick(root);
        var crosshair = Crosshair(root);
        // The y values are the panels' top edges, so with a height of 92 the second one starts 18
        // below the first.
        var fish = Counter(root, "FishCounter", Keys.TextTotalFish, SpriteLibrary.Fish, Palette.Teal, -40f);
        var key = Counter(root, "KeyCounter", Keys.TextTotalKey, SpriteLibrary.Key, Palette.Gold, -150f);

        // The three round buttons share this CanvasGroup, so they can be treated as one through
        // it. The context buttons hang under a separate parent and are not affected.
        var group = UiFactory.Fill(root, "GroupButtons").SceneObject.AddComponent<CanvasGroup>();
        var jump = RoundButton(group.Transform, JumpButtonName, "Jump", SpriteLibrary.Arrow, Palette.Ginger, new Vector2(-175, 185), 210f, 90f);
        var scratch = RoundButton(group.Transform, ScratchButtonName, "Scratch", SpriteLibrary.Paw, Palette.Sofa, new Vector2(-420, 140), 170f, 0f);
        var pee = RoundButton(group.Transform, PeeButtonName, "Pee", SpriteLibrary.Circle, Palette.Mustard, new Vector2(-620, 110), 140f, 0f);

        var context = UiFactory.Fill(root, "ContextButtons");
        // Ordinal comparison means a lookup must match the key exactly, capitals included.
        var buttons = new Dictionary<string, Button>(StringComparer.Ordinal);
        // Twelve entries give six to a column. Index 8 goes to the left column at height 420 + 98
        // * 2 = 616. The table needs an even number of entries: with 13, index 12 would wrap to
        // row 0 of the left column and lie on top of index 6.
        int perColumn = ContextButtons.Length / 2;
        for (int i = 0; i < ContextButtons.Length; i++)
        {
            var (name, label, icon, color) = ContextButtons[i];
            float x = i < perColumn ? ColumnRight : ColumnLeft;
            var offset = new Vector2(x, ContextBottom + ContextStep * (i % perColumn));
            var button = ContextButton(context.Transform, name, label, icon, color, offset);
            // Each button is hidden once it is complete, and the dictionary is how later code
            // reaches it to show it.
            button.SceneObject.SetActive(false);
            // Names must be unique in the table, since a repeated one would replace the earlier
            // button here while that button stayed on the canvas.
            buttons[name] = button;
        }
        return new Hud(canvas, joystick, crosshair, buttons, jump, scratch, pee, group, fish, key);
    }

    private static Joystick Joystick(Transform root)
    {
        // The position is that of the centre, so a 300 wide base at 260 stands 110 clear of the
        // left and bottom edges.
        var stick = UiFactory.Rect(root, "Joystick", Vector2.Zero, new Vector2(300, 300), new Vector2(260, 260), new Vector2(0.5f));
        // The base asks for the pointer and the knob does not, so a press on the knob still lands
        // on the object that carries the Joystick.
        UiFactory.Image(stick, Palette.White, raycast: true).UseSprite(SpriteLibrary.JoystickBase);
        var knob = UiFactory.Rect(stick.Transform, "Knob", new Vector2(0.5f), new Vector2(130, 130));
        UiFactory.Image(knob, Palette.White).UseSprite(SpriteLibrary.JoystickKnob);
        return stick.SceneObject.AddComponent<Joystick>(j => { j.Base = stick; j.Knob = knob; });
    }

    // A thin ring and a dot at the exact centre; neither takes the pointer, so a look drag can start on it.
    private static UIRect Crosshair(Transform root)
    {
        var ring = UiFactory.Rect(root, "Crosshair", new Vector2(0.5f), new Vector2(46, 46));
        UiFactory.Image(ring, new Color(1f, 1f, 1f, 0.9f)).UseSprite(SpriteLibrary.Ring);
        // The dot is a child of the ring, so returning the ring is enough for a caller to show,
        // hide or move the whole crosshair.
        var dot = UiFactory.Rect(ring.Transform, "CrosshairDot", new Vector2(0.5f), new Vector2(9, 9));
        UiFactory.Image(dot, new Color(1f, 1f, 1f, 0.95f)).UseSprite(SpriteLibrary.Circle);
        return ring;
    }

    /// <summary>
    /// The panel and its icon are named from name, while the text object gets textName. The
    /// returned Text starts at "0", and callers change the count through it.
    /// </summary>
    private static Text Counter(Transform root, string name, string textName, string icon, Color iconColor, float y)
    {
        // Anchor and pivot are both the top left corner, so a negative y moves the panel down from
        // the canvas's top edge.
        var panel = UiFactory.Rect(root, name, new Vector2(0, 1), new Vector2(270, 92), new Vector2(40, y), new Vector2(0, 1));
        UiFactory.Image(panel, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        // The icon's slot runs from 20 to 100, where the number's 150 wide box begins.
        // PreserveAspect fits the sprite inside 80 x 64 without stretching it.
        var iconRect = UiFactory.Rect(panel.Transform, name + "Icon", new Vector2(0, 0.5f), new Vector2(80, 64), new Vector2(20, 0), new Vector2(0, 0.5f));
        iconRect.SceneObject.AddComponent<Image>(i => { i.Color = iconColor; i.UseSprite(icon); i.PreserveAspect = true; i.RaycastTarget = false; });
        // Right-aligned inside the panel, so a count of three or four digits stays on it.
        return UiFactory.Label(panel.Transform, textName, "0", 52, Palette.White, new Vector2(0, 0.5f), new Vector2(150, 80), new Vector2(100, 0), TextAlign.Right, bold: true);
    }

    // The HUD's button words are terms "hud_" + the English word: "Grab" is "hud_grab".
    public static string TermOf(string english) => "hud_" + english.ToLowerInvariant();

    /// <summary>
    /// The background image takes the pointer and sits on the same object as the Button, while the
    /// icon is set to ignore it, so a press on the icon still counts as one on the button.
    /// </summary>
    private static Button ContextButton(Transform parent, string name, string label, string icon, Color color, Vector2 offset)
    {
        var rect = UiFactory.Rect(parent, name, new Vector2(1, 0), ContextSize, offset, new Vector2(0.5f));
        UiFactory.Image(rect, color, SpriteLibrary.RoundedPanel, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        var iconRect = UiFactory.Rect(rect.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(62, 62), new Vector2(18, 0), new Vector2(0, 0.5f));
        iconRect.SceneObject.AddComponent<Image>(i => { i.Color = Palette.White; i.UseSprite(icon); i.PreserveAspect = true; i.RaycastTarget = false; });
        // The term is derived from the English label, so changing a label in the table also
        // changes the term looked up. ShrinkToFit is there for words too long for the box at size
        // 38.
        UiFactory.Label(rect.Transform, "Label", label, 38, Palette.White, new Vector2(0, 0.5f), new Vector2(180, 80), new Vector2(82, 0), bold: true,
            term: TermOf(label)).ShrinkToFit = true;
        return button;
    }

    /// <summary>
    /// Every inner measure is a share of size, so one number scales the whole button. For jump, at
    /// 210, the icon is 88.2 wide and raised by 21, and the label is 35.7 high and lowered by 56.7.
    /// </summary>
    private static Button RoundButton(Transform parent, string name, string label, string icon, Color color, Vector2 offset, float size, float iconTurn)
    {
        var rect = UiFactory.Rect(parent, name, new Vector2(1, 0), new Vector2(size, size), offset, new Vector2(0.5f));
        UiFactory.Image(rect, color, raycast: true).UseSprite(SpriteLibrary.Circle);
        var button = rect.SceneObject.AddComponent<Button>();
        var iconRect = UiFactory.Rect(rect.Transform, "Icon", new Vector2(0.5f), new Vector2(size * 0.42f, size * 0.42f), new Vector2(0, size * 0.1f));
        // Only the icon's own rect is turned, so the label beside it stays upright.
        if (iconTurn != 0f) iconRect.Transform.LocalEulerAngles = new Vector3(0, 0, iconTurn);
        iconRect.SceneObject.AddComponent<Image>(i => { i.Color = Palette.White; i.UseSprite(icon); i.PreserveAspect = true; i.RaycastTarget = false; });
        // The round "Scratch" button and the sofa's context button have the same label, so both
        // use the term "hud_scratch" and are translated together.
        UiFactory.Label(rect.Transform, "Label", label, size * 0.17f, Palette.White, new Vector2(0.5f), new Vector2(size * 0.8f, size * 0.25f), new Vector2(0, -size * 0.27f), bold: true,
            term: TermOf(label)).ShrinkToFit = true;
        return button;
    }
}
