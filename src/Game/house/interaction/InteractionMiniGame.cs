using Game.House.Hud;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Interaction;

/// <summary>During catch-the-mice: selects the mouse under the crosshair and catches it.</summary>
public class InteractionMiniGame : InteractionBase
{
    public SceneObject? mouse;

    private readonly Action<SceneObject> showCatch;
    private readonly Action hideCatch;

    public InteractionMiniGame(UiManager? uiManager) : base(uiManager)
    {
        // Made once so the per-frame test allocates nothing.
        showCatch = ShowCatchMouseButton;
        hideCatch = HideCatchMouseButton;
    }

    public void MiniGameCheckMouse(RaycastHit hitInfo)
    {
        if (!CheckBool.isPlayingMiniGame) return;
        CheckObject(hitInfo, ref mouse, Keys.Tag_Mouse, showCatch, hideCatch);
    }

    public void ShowCatchMouseButton(SceneObject obj)
    {
        if (obj == mouse) return;
        if (obj.CompareTag(Keys.Tag_Mouse)) mouse = obj;
        ShowButton(Keys.ButtonCatch, true);
    }

    public void HideCatchMouseButton()
    {
        mouse = null;
        ShowButton(Keys.ButtonCatch, false);
    }

    /// <summary>Catches the recorded mouse; it stays recorded, so the button comes back only once the crosshair has left it.</summary>
    public void CatchTheMouse()
    {
        if (!mouse.IsAlive()) return;
        var m = mouse!.GetComponent<Mouse>();
        if (m != null) m.Arrested();
    }
}
