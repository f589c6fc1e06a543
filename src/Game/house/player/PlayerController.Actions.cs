using Game.House.Props;
using Hearth.Core;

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

    /// <summary>Shows (true) or hides (false) the remote in the paws; the remote's exit button hides it.</summary>
    public void ActiveControlTV(bool isActive)
    {
        if (m_remoteTV) m_remoteTV!.SetActive(isActive);
    }
}
