using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.House.Hud;

/// <summary>
/// While the first-play tutorial holds the controls, says on screen what its step wants: aim at the vase, press
/// Grab, press Throw, press Hint. Hidden while the tutorial's panel is up and once the tutorial is over.
/// </summary>
public class TutorialPrompt : Component
{
    public const string AimText = "Aim at the vase";
    public const string GrabText = "Press Grab (E)";
    public const string ThrowText = "Press Throw (E)";
    public const string HintText = "Press Hint (H)";

    public SceneObject? panel;
    public Text? label;
    public SceneObject? tutorialPanel, grabButton, throwButton, hintButton;

    protected override void LateUpdate()
    {
        string? text = Step();
        if (panel.IsAlive() && panel.ActiveSelf != (text != null)) panel.SetActive(text != null);
        if (text != null && label.IsAlive()) label.Content = Localization.GetText(TermOf(text), text);
    }

    /// <summary>What the tutorial's present step asks of the player (its English), or null when it asks nothing here.</summary>
    public string? Step()
    {
        if (!CheckBool.check_tut || Shown(tutorialPanel)) return null;
        if (Shown(hintButton)) return HintText;
        if (Shown(throwButton)) return ThrowText;
        if (Shown(grabButton)) return GrabText;
        return AimText;
    }

    private static string TermOf(string step) => step switch
    {
        GrabText => "tut_press_grab",
        ThrowText => "tut_press_throw",
        HintText => "tut_press_hint",
        _ => "tut_aim",
    };

    private static bool Shown(SceneObject? so) => so.IsAlive() && so.ActiveInHierarchy;
}
