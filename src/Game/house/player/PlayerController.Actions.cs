using Game.House.Props;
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

    /// <summary>The cat naps after the grandmother's strike: <see cref="NapSeconds"/> of real time, then control comes back.</summary>
    public void Sleep()
    {
        CheckBool.isSleeping = true;
        Tween.Delay(NapSeconds, () =>
        {
            CheckBool.isSleeping = false;
            if (controllerManager != null) controllerManager.ContinueControl();
        });
    }
}
