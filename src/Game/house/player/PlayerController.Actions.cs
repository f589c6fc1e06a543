using Game.House.Hud;
using Game.House.Props;
using Game.Services;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.House.Player;

// The paws' deeds that hand this controller's settings to the interaction handler; the HUD hub calls them.
public partial class PlayerController
{
    /// <summary>Grabs the selection into the paws; nothing while they are busy.</summary>
    public void PickUpObject()
    {
        if (CheckBool.isHolding || objectInteractionHandler == null) return;
        if (objectInteractionHandler.RemoteTV)
        {
            if ((EngineObject?)TVController.Instance && TVController.Instance!.remoteTV) TVController.Instance.remoteTV!.SetActive(false);
            if (m_remoteTV) m_remoteTV!.SetActive(true);
        }
        if ((EngineObject?)PlayerView.Instance) PlayerView.Instance!.HandView();
        objectInteractionHandler.PickUpObject(grabTime, handPosition, cameraPlay, ignoreLayers);
    }

    /// <summary>Throws what the paws hold towards the aim point.</summary>
    public void ThrowAllObjects()
    {
        if (objectInteractionHandler != null) objectInteractionHandler.ThrowAllObjects(cameraPlay, throwForce, ignoreLayers);
    }

    /// <summary>Scratches the object under the crosshair.</summary>
    public void ScratchHeldObject()
    {
        if (objectInteractionHandler != null) objectInteractionHandler.ScratchHeldObject(cameraPlay, scratchForce);
    }

    public const float NapSeconds = 7f;
    public const float WakeSeconds = 3f;

    /// <summary>
    /// The nap: control goes for <see cref="NapSeconds"/> of real time and comes back; the sleeping flag stays
    /// <see cref="WakeSeconds"/> longer. The eyes-closed overlay is not built yet.
    /// </summary>
    public void Sleep()
    {
        if (uiManager != null) uiManager.ShowButton(Keys.ButtonSleep, false);
        CheckBool.isSleeping = true;
        var hub = controllerManager != null ? controllerManager : ControllerManager.Instance;
        if (hub != null) hub.PauseControl();
        Tween.Delay(NapSeconds, () =>
        {
            if (hub != null) hub.ContinueControl();
            Tween.Delay(WakeSeconds, () => CheckBool.isSleeping = false);
        });
    }
}
