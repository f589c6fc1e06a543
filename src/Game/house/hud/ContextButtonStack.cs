using System.Numerics;
using Hearth.Core;
using Hearth.UI;

namespace Game.House.Hud;

/// <summary>
/// Lays out the context buttons that are showing, in their order, into fixed slots above the jump button: up a
/// column of a few rows, then the next column to the left. Hidden buttons take no slot, so whatever mix the
/// crosshair shows, no two sit on each other and none stands apart. The first button the main-action key presses
/// carries its hint; a context button that does what a round button does hides that one while it shows.
/// </summary>
public class ContextButtonStack : Component
{
    public const string KeyHintName = "KeyHint";

    /// <summary>The buttons in the order they take slots, the commonest first, nearest the thumb.</summary>
    public List<UIRect> buttons = new();
    /// <summary>The first slot's centre, from the canvas' bottom right corner.</summary>
    public Vector2 firstSlot = new(-170f, 420f);
    /// <summary>From one row to the next (up) and from one column to the next (left).</summary>
    public float rowStep = 98f, columnStep = -280f;
    public int rowsPerColumn = 3;
    /// <summary>Pairs of a context button and the round button it stands in for while it shows.</summary>
    public List<(UIRect Context, SceneObject Round)> standsInFor = new();
    /// <summary>Buttons that take a slot but that the main key never presses: a game's exit, which would otherwise be
    /// the first button whenever the crosshair rests on nothing.</summary>
    public HashSet<UIRect> notForMainKey = new();

    protected override void LateUpdate() => Arrange();

    /// <summary>The first showing button the main key presses, or null when none shows.</summary>
    public Button? First() => FirstForMainKey().Alive()?.GetComponent<Button>();

    private UIRect? FirstForMainKey()
    {
        foreach (var rect in buttons)
            if (Showing(rect) && !notForMainKey.Contains(rect)) return rect;
        return null;
    }

    /// <summary>Places the showing buttons now.</summary>
    public void Arrange()
    {
        int slot = 0;
        var main = FirstForMainKey();
        foreach (var rect in buttons)
        {
            if (!Showing(rect)) continue;
            int column = slot / rowsPerColumn, row = slot % rowsPerColumn;
            rect.AnchoredPosition = firstSlot + new Vector2(column * columnStep, row * rowStep);
            var hint = rect.Transform.Find(KeyHintName);
            if (hint != null) hint.SceneObject.SetActive(rect == main);
            slot++;
        }
        foreach (var (context, round) in standsInFor)
        {
            if (!round.IsAlive()) continue;
            // Only this stack's own hiding is undone, so a round button hidden for another reason stays hidden.
            if (Showing(context) && round.ActiveSelf) { round.SetActive(false); hiddenRounds.Add(round); }
            else if (!Showing(context) && hiddenRounds.Remove(round)) round.SetActive(true);
        }
    }

    private readonly HashSet<SceneObject> hiddenRounds = new();

    private static bool Showing(UIRect rect) => rect.IsAlive() && rect.SceneObject.ActiveSelf;
}
