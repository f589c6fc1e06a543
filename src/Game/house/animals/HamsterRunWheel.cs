/*
 * Turns a hit by the thrown hamster into a timed run: the collision has the walking hamster drawn
 * to the wheel, StartRun then swaps it for the one in the wheel, and a routine swaps them back.
 * isWheeling spans the whole sequence, so further hits are ignored until it ends.
 */
using System.Collections;
using Game.House.Props;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Physics;
using Hearth.Routines;

namespace Game.House.Animals;

/// <summary>The hamster's wheel: a hamster thrown into it runs there for <see cref="timeRun"/> seconds and reports side task 9.</summary>
public class HamsterRunWheel : AnimationManager
{

    public RotateObject? rotateWheel;
    public SceneObject? hamsterInWheel;
    public HamsterController? hamsterOut;
    public Transform? posCome;
    public float timeRun;
    public bool isWheeling;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(Keys.Tag_Hamster) || isWheeling || !CheckBool.isThrow) return;
        if (hamsterOut == null || posCome == null) { Log.Warning("The hamster wheel needs hamsterOut and posCome set."); return; }
        hamsterOut.RunningWheel(posCome, StartRun);
        // Set during the 0.5 s pull, before StartRun is called back, so a second contact cannot
        // start another run.
        isWheeling = true;
    }

    /// <summary>Shows the running hamster in the spinning wheel and hides the walking one.</summary>
    public void StartRun()
    {
        hamsterInWheel.Alive()?.SetActive(true);
        hamsterOut.Alive()?.SceneObject.SetActive(false);
        if (rotateWheel != null)
        {
            rotateWheel.Enabled = true;
            rotateWheel.StartRotation();
        }
        PlayAnimation(Keys.Anim_Run, 1f);
        StartRoutine(HamsterMoveAgain());
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.RunHamsterWheel);
    }

    /// <summary>
    /// Runs on the wheel, since the walking hamster is inactive meanwhile.
    /// </summary>
    private IEnumerator HamsterMoveAgain()
    {
        yield return new WaitForSeconds(timeRun);
        rotateWheel.Alive()?.StopRotation();
        hamsterInWheel.Alive()?.SetActive(false);
        if (hamsterOut != null)
        {
            hamsterOut.SceneObject.SetActive(true);
            // Needs the hamster active again; ResetActivity re-enables the agent that StopAgent
            // switched off, so with timeRun 10 it walks about 13.5 s after the hit (0.5 + 10 + 3).
            hamsterOut.StartRoutine(hamsterOut.ResetActivity());
        }
        isWheeling = false;
    }
}
