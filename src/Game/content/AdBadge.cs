using System.Numerics;
using Hearth.Core;
using Game.Widgets;
using Hearth.UI;

namespace Game.Content;

/// <summary>
/// The one mark of a press that starts a rewarded advertisement: a dark rounded "AD" tag inside the button it
/// belongs to, never hanging over a neighbour. Every button that costs an advertisement carries it.
/// </summary>
public static class AdBadge
{
    public const string Name = "IconAds";
    public const string LabelText = "AD", Term = "badge_ad";
    public static readonly Color Fill = Palette.Ink;
    public const float MaxHeight = 44f, Aspect = 1.6f, MaxAspect = 2.6f, Pad = 10f;

    /// <summary>A badge <paramref name="height"/> units tall whose left edge is <paramref name="left"/> units into
    /// <paramref name="parent"/>, at its middle height; a longer word in another language widens it to the right.</summary>
    public static UIRect Build(Transform parent, float height, float left)
    {
        var size = new Vector2(height * Aspect, height);
        var badge = UiFactory.Rect(parent, Name, new Vector2(0, 0.5f), size, new Vector2(left, 0), new Vector2(0, 0.5f));
        UiFactory.Image(badge, Fill, SpriteLibrary.RoundedPanel);
        var label = UiFactory.Label(badge.Transform, "Label", LabelText, height * 0.62f, Palette.White, new Vector2(0.5f), size, bold: true, term: Term);
        label.ShrinkToFit = true;
        badge.SceneObject.AddComponent<FitToText>(f => { f.Label = label; f.MaxWidth = height * MaxAspect; f.Padding = height * 0.4f; });
        return badge;
    }

    /// <summary>Puts the badge at the left inside <paramref name="button"/> and moves its label over to make room; a
    /// button with no label text shows the badge in its middle.</summary>
    public static SceneObject On(Button button)
    {
        var rect = button.GetComponent<UIRect>()!;
        var size = rect.SizeDelta;
        float height = MathF.Min(MaxHeight, size.Y * 0.55f);
        float width = height * Aspect;
        var label = button.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
        bool alone = label == null || label.Content.Length == 0;
        var badge = Build(button.Transform, height, alone ? (size.X - width) / 2f : Pad);
        if (!alone)
        {
            label!.ShrinkToFit = true;
            var text = label.GetComponent<UIRect>()!;
            badge.SceneObject.AddComponent<BadgeRoom>(b => { b.label = text; b.badge = badge; b.button = rect; b.pad = Pad; });
        }
        return badge.SceneObject;
    }
}
