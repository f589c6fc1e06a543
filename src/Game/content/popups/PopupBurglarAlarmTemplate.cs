/*
 * Builds the burglar alarm popup in code and registers that builder under the popup's type name.
 * Build stacks three full-screen layers under one root, in the order tutorial, warning, black, and
 * then gives PopupBurglarAlarm the references it works with. The two upper layers each carry a
 * CanvasGroup, so the popup can fade a whole layer through one alpha value. The close button is
 * wired last, because its handler is a method of the component added just before.
 */
using System.Numerics;
using Game.House.Characters;
using Game.Widgets;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Resources;
using Hearth.UI;

namespace Game.Content.Popups;

/// <summary>The burglar alarm: a red warning banner, the tutorial panel under it, and a black layer over all for the fades.</summary>
public static class PopupBurglarAlarmTemplate
{
    public static readonly Color AlarmRed = new(0.85f, 0.16f, 0.14f);
    private const string AlarmTerm = "burglar_alarm";

    public static void RegisterTemplates() => ResourceStore.Register("Popups/" + nameof(PopupBurglarAlarm), Build);

    private static SceneObject Build()
    {
        var root = PopupLook.Root(nameof(PopupBurglarAlarm));
        var tutorial = Layer(root, "Tutorial");
        var (panel, close) = PopupLook.Build(tutorial, "A burglar!",
            "Scare him off before he steals the piggy bank!", new Vector2(1000, 420), AlarmRed, "burglar_title", "burglar_body");
        var warning = Layer(root, "Warning");
        var warningGroup = warning.AddComponent<CanvasGroup>();
        Warning(warning);
        var black = Layer(root, "Black");
        // The image itself is opaque black and the group holds it at alpha 0, so a fade only has
        // to move the group's alpha. It covers the close button, hence both raycast flags are off:
        // presses must get through to the tutorial below.
        black.AddComponent<Image>(i => { i.Color = Color.Black; i.RaycastTarget = false; });
        var blackGroup = black.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.BlocksRaycasts = false; });
        var popup = root.AddComponent<PopupBurglarAlarm>(p =>
        {
            // p_tut is the whole tutorial layer, while bgScale is only the panel inside it.
            p.imgBlack = blackGroup; p.imgWarning = warningGroup;
            p.p_tut = tutorial; p.buttonClosePopup = close.SceneObject;
            p.isScaleBG = true; p.bgScale = panel;
        });
        Clicks.OnClick(close, popup.ButtonClose);
        SceneUi.GiveClickFeedback(root.Transform);
        return root;
    }

    /// <summary>
    /// Adds a stretched child at the end of the parent, so the order of the calls in Build decides
    /// which layer lies on top.
    /// </summary>
    private static SceneObject Layer(SceneObject parent, string name)
    {
        var so = new SceneObject(name, parent.Transform);
        so.AddComponent<UIRect>().Stretch();
        return so;
    }

    // A flashing-light banner across the middle of the screen.
    private static void Warning(SceneObject layer)
    {
        var band = new SceneObject("WarningBand", layer.Transform);
        band.AddComponent<UIRect>().SizeDelta = new Vector2(1400, 220);
        band.AddComponent<Image>(i => { i.Color = AlarmRed; i.RaycastTarget = false; });
        var text = new SceneObject("WarningText", band.Transform);
        text.AddComponent<UIRect>().Stretch();
        // The text is looked up here with an English fallback, and LocalizedText gets the same
        // term, so the two must keep sharing AlarmTerm.
        text.AddComponent<Text>(t => { t.Content = Localization.GetText(AlarmTerm, "! BURGLAR ALARM !"); t.FontSize = 96; t.Bold = true; t.Color = Color.White; });
        text.AddComponent<LocalizedText>(l => l.Term = AlarmTerm);
        // One lamp near each end: at 560 from the middle and 120 wide, a lamp reaches 620, which
        // leaves 80 of the band's half-width of 700.
        foreach (var x in new[] { -560f, 560f })
        {
            var lamp = new SceneObject("Lamp", band.Transform);
            var rect = lamp.AddComponent<UIRect>();
            rect.SizeDelta = new Vector2(120, 120);
            rect.AnchoredPosition = new Vector2(x, 0);
            lamp.AddComponent<Image>(i => { i.UseSprite(SpriteLibrary.Circle); i.Color = new Color(1f, 0.85f, 0.2f); i.RaycastTarget = false; });
        }
    }
}
