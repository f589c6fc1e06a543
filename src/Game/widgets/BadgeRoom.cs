using System.Numerics;
using Hearth.Core;
using Hearth.UI;

namespace Game.Widgets;

/// <summary>On a badge inside a button: while the badge shows, the button's label takes the room right of it; while
/// it is hidden (a free hint in the tutorial), the label has the whole button again.</summary>
public class BadgeRoom : Component
{
    public UIRect? label;
    /// <summary>The label's place and width beside the badge.</summary>
    public float x, width;
    private Vector2 ownPlace, ownSize;
    private bool applied;

    protected override void OnEnable() => Apply(true);
    protected override void OnDisable() => Apply(false);

    private void Apply(bool on)
    {
        if (applied == on || !label.IsAlive()) return;
        applied = on;
        if (on)
        {
            (ownPlace, ownSize) = (label.AnchoredPosition, label.SizeDelta);
            label.AnchoredPosition = new Vector2(x, ownPlace.Y);
            label.SizeDelta = new Vector2(width, ownSize.Y);
        }
        else (label.AnchoredPosition, label.SizeDelta) = (ownPlace, ownSize);
    }
}
