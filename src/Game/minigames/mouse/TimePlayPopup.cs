using System.Numerics;
using Game.Content;
using Hearth.Core;
using Hearth.Resources;
using Hearth.UI;

namespace Game.MiniGames;

/// <summary>The countdown popup of catch the mice: a small clock panel at the top, with no backdrop, so the house stays playable under it.</summary>
public static class TimePlayPopup
{
    public static readonly Vector2 Size = new(330, 110);

    public static void Register() => ResourceStore.Register("Popups/" + nameof(P_TimePlay), Build);

    private static SceneObject Build()
    {
        var root = PopupLook.Root(nameof(P_TimePlay));
        var panel = UiFactory.Rect(root.Transform, "Panel", new Vector2(0.5f, 1), Size, new Vector2(0, -190));
        UiFactory.Image(panel, PopupLook.PanelEdge, SpriteLibrary.RoundedPanel);
        UiFactory.Image(UiFactory.Fill(panel.Transform, "Inner", 6), PopupLook.PanelCream, SpriteLibrary.RoundedPanel);
        var clock = UiFactory.Rect(panel.Transform, "Clock", new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(55, 0));
        UiFactory.Image(clock, Palette.Ginger, SpriteLibrary.Circle);
        UiFactory.Image(UiFactory.Rect(clock.Transform, "HandLong", new Vector2(0.5f), new Vector2(6, 26), new Vector2(0, 10)), Palette.Ink);
        UiFactory.Image(UiFactory.Rect(clock.Transform, "HandShort", new Vector2(0.5f), new Vector2(20, 6), new Vector2(8, 0)), Palette.Ink);
        var text = UiFactory.Label(panel.Transform, "TextTime", "01:00", 60, PopupLook.TitleBrown, new Vector2(0.5f), new Vector2(200, 100), new Vector2(50, 0), bold: true);
        var timePlay = root.AddComponent<TimePlay>(t => t.text_Time = text);
        // No close mask: the player keeps moving, looking and catching while the clock runs.
        root.AddComponent<P_TimePlay>(p => { p.ignoreMaskClose = true; p.isScaleBG = true; p.bgScale = panel.SceneObject; p.timePlay = timePlay; });
        return root;
    }
}
