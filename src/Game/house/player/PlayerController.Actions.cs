using System.Numerics;
using Game.House.Hud;
using Game.House.Props;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Tweening;

namespace Game.House.Player;

// The paws' deeds that hand this controller's settings to the interaction handler; the HUD hub calls them.
public partial class PlayerController
{
    /// <summary>Grabs the selection into the paws; nothing while they are busy.</summary>
    public void PickUpObject()
    {
        if (CheckBool.isHolding || objectInteractionHandler == null) return;
        if (objectInteractionHandler.RemoteTV.IsAlive())
        {
            if (TVController.Instance.IsAlive() && TVController.Instance.remoteTV.IsAlive()) TVController.Instance.remoteTV.SetActive(false);
            m_remoteTV.SetActive(true);
        }
        if (PlayerView.Instance.IsAlive()) PlayerView.Instance.HandView();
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
        m_remoteTV.SetActive(isActive);
    }

    /// <summary>Seconds of real time the tap runs before the cat can open it again.</summary>
    public const float WaterTabSeconds = 5f;

    /// <summary>Opens the tap last aimed at: the water runs and main task 7 is reported.</summary>
    public void OpenWaterTab()
    {
        uiManager.ShowButton(Keys.ButtonWaterTab, false);
        var water = Chapter_1_Manager.Instance.IsAlive() ? Chapter_1_Manager.Instance.particleWater : null;
        if (water.IsAlive()) water.GetComponent<ParticleSystem>().Alive()?.Play();
        CheckBool.isWaterTab = true;
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.TurnOnWaterTap);
        // Not the controller's: it is switched off whenever control is taken, and a routine of it would stop there.
        PlayScope.Later(WaterTabSeconds, () => CheckBool.isWaterTab = false);
    }

    /// <summary>Pops the balloon last aimed at and reports main task 10.</summary>
    public void PopTheBalloon()
    {
        uiManager.ShowButton(Keys.ButtonPopBalloon, false);
        if (objBalloon.IsAlive()) objBalloon.GetComponent<Balloon>().Alive()?.Explode();
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.PopBalloon);
    }

    public const float NapSeconds = 7f;
    /// <summary>Seconds of real time a caught fish stays away.</summary>
    public const float FishAwaySeconds = 5f;
    public const float StepSeconds = 0.5f;

    /// <summary>The nap: control goes for <see cref="NapSeconds"/> of real time under the eyes-closed overlay, then comes back.</summary>
    public void Sleep()
    {
        uiManager.ShowButton(Keys.ButtonSleep, false);
        CheckBool.isSleeping = true;
        var hub = controllerManager != null ? controllerManager : ControllerManager.Instance;
        if (hub != null) hub.PauseControl();
        PopupEyesClose.Show();
        PlayScope.Later(NapSeconds, () =>
        {
            if (hub.IsAlive()) hub.ContinueControl();
            PopupEyesClose.HidePopup();
        });
    }

    /// <summary>Catches the fish last aimed at: it goes for <see cref="FishAwaySeconds"/> and main task 11 is reported.</summary>
    public void CatchFish()
    {
        uiManager.ShowButton(Keys.ButtonCatchFish, false);
        var fish = objFish;
        if (!fish.IsAlive()) return;
        SetValue.SetActiveFish(fish!, false);
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.CatchFish);
        PlayScope.Later(FishAwaySeconds, () => { if (fish.IsAlive()) SetValue.SetActiveFish(fish, true); });
    }

    /// <summary>Eats the hot dog for good and reports main task 19.</summary>
    public void EatHotDog()
    {
        uiManager.ShowButton(Keys.ButtonEatHotDog, false);
        if (hotDog.IsAlive()) hotDog.SetActive(false);
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.EatHotDog);
    }

    /// <summary>Levels the view target again.</summary>
    public void Rotation()
    {
        if (transTarget != null) transTarget.LocalRotateTo(Vector3.Zero, StepSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Units the tutorial's first step walks the cat on, and the degrees its view target tilts down.</summary>
    public const float TutorialStep = 1.2f, TutorialTilt = 17f;

    /// <summary>The tutorial's first step: the cat walks on towards the table and the view tilts down to what is on it.</summary>
    public void MoveToWard()
    {
        Transform.MoveTo(Transform.Position + TutorialStep * Transform.Forward, StepSeconds).SetEase(Ease.Linear);
        if (transTarget != null) transTarget.LocalRotateTo(new Vector3(TutorialTilt, 0, 0), StepSeconds).SetEase(Ease.Linear);
    }

    public void ScratchCharacter() => interactionNPC?.NPC_ScratchCharacter();

    public void CatchTheMouse() => interactionMiniGame?.CatchTheMouse();
}
