using System.Collections;
using Game.House.Hud;
using Game.House.Props;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Routines;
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

    /// <summary>Shows (true) or hides (false) the remote in the paws; the remote's exit button hides it.</summary>
    public void ActiveControlTV(bool isActive)
    {
        if (m_remoteTV) m_remoteTV!.SetActive(isActive);
    }

    /// <summary>Seconds of real time the tap runs before the cat can open it again.</summary>
    public const float WaterTabSeconds = 5f;

    /// <summary>Opens the tap last aimed at: the water runs and main task 7 is reported.</summary>
    public void OpenWaterTab()
    {
        uiManager?.ShowButton(Keys.ButtonWaterTab, false);
        var water = (EngineObject?)Chapter_1_Manager.Instance ? Chapter_1_Manager.Instance!.particleWater : null;
        if (water) water!.GetComponent<ParticleSystem>()?.Play();
        CheckBool.isWaterTab = true;
        if ((EngineObject?)TaskManager.Instance) TaskManager.Instance!.CompleteMainTask(7);
        StartRoutine(CloseWaterTab());
    }

    private static IEnumerator CloseWaterTab()
    {
        yield return new WaitForRealSeconds(WaterTabSeconds);
        CheckBool.isWaterTab = false;
    }

    /// <summary>Pops the balloon last aimed at and reports main task 10.</summary>
    public void PopTheBalloon()
    {
        uiManager?.ShowButton(Keys.ButtonPopBalloon, false);
        if (objBalloon) objBalloon!.GetComponent<Balloon>()?.Explode();
        if ((EngineObject?)TaskManager.Instance) TaskManager.Instance!.CompleteMainTask(10);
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
