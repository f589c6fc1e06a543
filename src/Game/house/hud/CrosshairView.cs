using Hearth.Cameras;
using Hearth.Core;
using Hearth.UI;

namespace Game.House.Hud;

/// <summary>
/// The crosshair shows only while the picture is the cat's own eye: a station game's view, a cut-in or any other
/// camera the brain shows puts it out of sight (by its group's alpha, so what hides the HUD itself is untouched).
/// </summary>
public class CrosshairView : Component
{
    public CameraBrain? brain;
    /// <summary>The cat's own view, the one the brain shows in play.</summary>
    public VirtualCamera? catView;
    public CanvasGroup? crosshair;

    /// <summary>True while the crosshair is drawn.</summary>
    public bool Showing => crosshair.IsAlive() && crosshair.Alpha > 0f;

    protected override void LateUpdate()
    {
        if (!crosshair.IsAlive()) return;
        var shown = brain.IsAlive() ? brain.ActiveCamera : null;
        crosshair.Alpha = !shown.IsAlive() || ReferenceEquals(shown, catView) ? 1f : 0f;
    }
}
