using System.Numerics;
using Game.Content;
using Game.Widgets;
using Hearth.Core;
using Hearth.Resources;
using Hearth.UI;

namespace Game.MiniGames;

/// <summary>The station games' popups: an intro per game (how to play, Play and Close), and the result popup.</summary>
public static class MiniGamePopups
{
    public static readonly Vector2 IntroSize = new(1000, 540);
    /// <summary>Height of the intro's centre above the screen's: its bottom edge clears the medium rectangle.</summary>
    public const float IntroLift = 210f;
    public const string FeeLine = "Fee";
    public const string FeeTerm = "minigame_fee";
    public static readonly Color PlayGreen = Color.FromHex("#3FA45B");

    /// <summary>Registers the intro of <typeparamref name="T"/> under "Popups/" + its class name.</summary>
    /// <remarks>The title and how-to-play follow the terms <c>"mg_" + term + "_title"</c> and <c>"_how"</c>; the texts given are their English.</remarks>
    public static void RegisterIntro<T>(string term, string title, string howToPlay, Color accent) where T : MiniGameIntro<T>, new() =>
        ResourceStore.Register("Popups/" + typeof(T).Name, () => Intro<T>(term, title, howToPlay, accent));

    public static void RegisterFinish() => ResourceStore.Register("Popups/" + nameof(P_FinishMiniGame), Finish);

    // The medium rectangle advertisement shows below the panel, so the panel sits in the upper part of the screen,
    // wholly above the rectangle's top edge (it covered the lower half of Play).
    private static SceneObject Intro<T>(string term, string title, string howToPlay, Color accent) where T : MiniGameIntro<T>, new()
    {
        var root = PopupLook.Root(typeof(T).Name);
        var (panel, close) = PopupLook.Build(root, title, howToPlay, IntroSize, accent, "mg_" + term + "_title", "mg_" + term + "_how");
        panel.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, IntroLift);
        // Three lines of how-to-play, halfway between the title band and Play rather than on top of Play.
        var body = panel.Transform.Find("Body");
        if (body != null) body.SceneObject.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, 40);
        // What the play took, so the fee is no surprise the next time.
        UiFactory.Label(panel.Transform, FeeLine, "A play costs " + PopupMiniGame.Fee + " fish", 34, Palette.GingerDark, new Vector2(0.5f),
            new Vector2(IntroSize.X - 80, 50), new Vector2(0, -75), bold: true, term: FeeTerm).ShrinkToFit = true;
        var play = UiFactory.Button(panel.Transform, "ButtonPlay", "Play", new Vector2(0.5f, 0), new Vector2(340, 110), new Vector2(0, 40), PlayGreen,
            term: "menu_play");
        play.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0);
        var popup = root.AddComponent<T>(p => { p.isScaleBG = true; p.bgScale = panel; });
        Clicks.OnClick(close, popup.ButtonClose);
        Clicks.OnClick(play, popup.ButtonPlay);
        SceneUi.GiveClickFeedback(root.Transform);
        return root;
    }

    // One big line on a small panel; it closes by itself, so it has no buttons.
    private static SceneObject Finish()
    {
        var root = PopupLook.Root(nameof(P_FinishMiniGame));
        var backdrop = UiFactory.Fill(root.Transform, "Backdrop");
        UiFactory.Image(backdrop, PopupLook.Backdrop, raycast: true);
        var panel = UiFactory.Rect(root.Transform, "Panel", new Vector2(0.5f), new Vector2(820, 300));
        UiFactory.Image(panel, PopupLook.PanelEdge, SpriteLibrary.RoundedPanel);
        var inner = UiFactory.Fill(panel.Transform, "Inner", 8);
        UiFactory.Image(inner, PopupLook.PanelCream, SpriteLibrary.RoundedPanel);
        var text = UiFactory.Label(panel.Transform, "TextResults", "", 110, PopupLook.TitleBrown, new Vector2(0.5f), new Vector2(780, 180), bold: true);
        text.ShrinkToFit = true;
        root.AddComponent<FinishMiniGame>(f => f.textResults = text);
        root.AddComponent<P_FinishMiniGame>(p => { p.isScaleBG = true; p.bgScale = panel.SceneObject; });
        return root;
    }
}
