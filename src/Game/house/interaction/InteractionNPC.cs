/*
 * Turns the crosshair's hit into three shared CheckBool flags by comparing the collider's tag, and
 * a later scratch acts on those flags without seeing the hit, so the check must run first.
 */
using Game.House.Animals;
using Game.House.Characters;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Interaction;

/// <summary>The crosshair on the people and the black cat, and the scratch on whichever of them is aimed at.</summary>
public class InteractionNPC
{
    public const float BlackCatSitSeconds = 5f;

    private readonly ControllerManager? controllerManager;

    public InteractionNPC(ControllerManager? controllerManager) => this.controllerManager = controllerManager;

    public void NPC_CheckRaycastCharacter(RaycastHit hitInfo)
    {
        var obj = hitInfo.Collider.SceneObject;
        // All three are rewritten on each call, so a hit on a wall clears the previous target;
        // with no call they keep their last values.
        CheckBool.isTargetGrandMother = obj.CompareTag(Keys.Tag_GrandMother);
        CheckBool.isTargetThief = obj.CompareTag(Keys.Tag_Thief);
        CheckBool.isTargetBlackCat = obj.CompareTag(Keys.Tag_BlackCat);
    }

    public void NPC_ScratchCharacter()
    {
        if (CheckBool.isTargetGrandMother)
        {
            if (GrandMotherController.Instance.IsAlive()) GrandMotherController.Instance.AttackedByAmbush();
            // Tested apart from the controller, so the side task is reported even when no
            // grandmother is alive.
            if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.ScratchGranny);
        }
        if (CheckBool.isTargetThief && ThiefController.Instance.IsAlive())
            ThiefController.Instance.ForceRunOut(Keys.Anim_RunHurt);
        if (CheckBool.isTargetBlackCat && BlackCatController.Instance.IsAlive())
            BlackCatController.Instance.Scratched(BlackCatSitSeconds);
    }
}
