using System.Numerics;
using Hearth.Core;
using Hearth.UI;

namespace Game.Widgets;

/// <summary>On a badge inside a button: while the badge shows, the button's label takes the room right of it, as wide
/// as the badge has grown for its word (it widens for "IKLAN" or "PUBLI"); while it is hidden (a free hint in the
/// tutorial), the label has the whole button again.</summary>
public class BadgeRoom : Component
{
    public UIRect? label;
    /// <summary>The badge, whose left edge is <see cref="pad"/> into the button.</summary>
    public UIRect? badge;
    /// <summary>The button, which may widen to its label (<see cref="FitToText"/>).</summary>
    public UIRect? button;
    /// <summary>The room kept at the button's edges.</summary>
    public float pad;
    private Vector2 ownPlace, ownSize, placedFor = new(-1f);
    private bool applied;

    protected override void OnEnable() => Apply(true);
    protected override void OnDisable() => Apply(false);

    // The badge fits itself to its word, and the button to its label, in their late updates; the label follows.
    protected override void LateUpdate()
    {
        if (applied && badge.IsAlive() && button.IsAlive() && new Vector2(badge.SizeDelta.X, button.SizeDelta.X) != placedFor) Place();
    }

    private void Apply(bool on)
    {
        if (applied == on || !label.IsAlive()) return;
        applied = on;
        if (on)
        {
            (ownPlace, ownSize) = (label.AnchoredPosition, label.SizeDelta);
            Place();
        }
        else
        {
            (label.AnchoredPosition, label.SizeDelta) = (ownPlace, ownSize);
            placedFor = new Vector2(-1f);
        }
    }

    // From the badge's right edge to the button's, less a pad at that edge.
    private void Place()
    {
        if (!label.IsAlive() || !badge.IsAlive() || !button.IsAlive()) return;
        float width = badge.SizeDelta.X, buttonWidth = button.SizeDelta.X;
        placedFor = new Vector2(width, buttonWidth);
        label.AnchoredPosition = new Vector2(ownPlace.X + width / 2f, ownPlace.Y);
        label.SizeDelta = new Vector2(MathF.Max(0f, buttonWidth - 2f * pad - width), ownSize.Y);
    }
}
