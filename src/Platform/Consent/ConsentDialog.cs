/*
 * Builds the consent form in code and reports a single answer from the player. Open creates a
 * canvas with a full-screen shade and a centred panel, adds the texts and both buttons, and leaves
 * the caller's callback on the component. Either button leads to Answer, which takes the dialog
 * down and then passes on true for accept or false for decline. Recording the consent is left to
 * that callback.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Platform.Consent;

/// <summary>The desktop's consent form: a panel above the game with "ConsentAccept" and "ConsentDecline" buttons.</summary>
public sealed class ConsentDialog : Component
{
    /// <summary>Sort order of the dialog's canvas, above the game and below a full-screen advertisement.</summary>
    public const int SortOrder = 29500;
    public const string AcceptButtonName = "ConsentAccept";
    public const string DeclineButtonName = "ConsentDecline";

    /// <summary>
    /// Holds the caller's callback until a button is clicked; null means the answer has been given.
    /// </summary>
    private Action<bool>? answered;

    internal static ConsentDialog Open(Action<bool> onAnswer)
    {
        var root = new SceneObject("ConsentDialog");
        DontDestroyOnLoad(root);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var shade = Rect(root.Transform, "ConsentShade", Vector2.Zero, Vector2.Zero);
        // Anchored corner to corner, the zero size given above means no margin, so the shade fills
        // the canvas.
        shade.SetAnchors(Vector2.Zero, Vector2.One);
        shade.SceneObject.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.6f));
        var panel = Rect(root.Transform, "ConsentPanel", Vector2.Zero, new Vector2(1100, 640));
        panel.SceneObject.AddComponent<Image>(i => i.Color = new Color(0.97f, 0.95f, 0.9f));
        // A phone's consent form speaks the player's language; the game's table carries these terms, English otherwise.
        Label(panel.Transform, "ConsentTitle", Localization.GetText("consent_title", "Your privacy"), 64, new Vector2(0, 220), true);
        Label(panel.Transform, "ConsentBody", Localization.GetText("consent_body", "We and our partners use data to show you ads."), 38, new Vector2(0, 90), false);
        Label(panel.Transform, "ConsentBody2", Localization.GetText("consent_question", "Do you agree to personalised ads?"), 38, new Vector2(0, 30), false);
        // The component must exist before the buttons, since their click handlers capture it.
        var dialog = root.AddComponent<ConsentDialog>();
        dialog.answered = onAnswer;
        // At 400 wide and 240 off centre, this button spans 40 to 440, leaving an 80 gap to its
        // mirror image.
        AddButton(panel.Transform, AcceptButtonName, Localization.GetText("consent_accept", "Accept"), new Vector2(240, -200), new Color(0.3f, 0.6f, 0.4f), () => dialog.Answer(true));
        AddButton(panel.Transform, DeclineButtonName, Localization.GetText("consent_decline", "Decline"), new Vector2(-240, -200), new Color(0.55f, 0.55f, 0.55f), () => dialog.Answer(false));
        return dialog;
    }

    private void Answer(bool accepted)
    {
        if (answered == null) return;
        var a = answered;
        // Cleared before the callback runs, so a second click, or a callback that leads back here,
        // cannot answer twice.
        answered = null;
        Destroy(SceneObject);
        a(accepted);
    }

    private static void AddButton(Transform parent, string name, string caption, Vector2 offset, Color color, Action onClick)
    {
        var r = Rect(parent, name, offset, new Vector2(400, 130));
        var image = r.SceneObject.AddComponent<Image>(i => i.Color = color);
        r.SceneObject.AddComponent<Button>(b => b.TargetGraphic = image).OnClick.AddListener(onClick);
        Label(r.Transform, name + "Label", caption, 48, Vector2.Zero, true, Color.White);
    }

    private static UIRect Rect(Transform parent, string name, Vector2 offset, Vector2 size) =>
        new SceneObject(name, parent).AddComponent<UIRect>(r => { r.SizeDelta = size; r.AnchoredPosition = offset; });

    private static void Label(Transform parent, string name, string content, float size, Vector2 offset, bool bold, Color? color = null)
    {
        // The height follows the font size: 38 gives 53.2, which fits the 60 between the two body
        // lines.
        var r = Rect(parent, name, offset, new Vector2(1000, size * 1.4f));
        r.SceneObject.AddComponent<Text>(t => { t.Content = content; t.FontSize = size; t.Bold = bold; t.Color = color ?? new Color(0.15f, 0.15f, 0.15f); });
    }
}
