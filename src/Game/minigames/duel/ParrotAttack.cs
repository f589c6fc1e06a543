/*
 * Runs the parrot's attack as a lane walk begun once the base has started; stuns run as separate
 * routines, and defeat freezes the animation.
 */
using System.Collections;
using Hearth.Core;
using Hearth.Physics;

namespace Game.MiniGames.Duel;

/// <summary>The parrot boss: throws from the pool "WeaponEnemy" and drops to the ground when beaten.</summary>
public class ParrotAttack : BaseAnimalAttack
{
    public const string strName = "WeaponEnemy";

    protected override void Start()
    {
        base.Start();
        StartRoutine(Move());
    }

    private IEnumerator Move() => WalkTheLane(strName, walkClips: false);

    public override void StopAndResume()
    {
        // A hit while isStopped is set starts no second stun routine.
        if (isStopped) return;
        StartRoutine(StopForSeconds(StunSeconds));
    }

    protected override void FallDown()
    {
        base.FallDown();
        if (anim.IsAlive())
        {
            anim.Enabled = false;
            anim.Player.Pause();
        }
        // Physics moves only a non-kinematic body, so clearing the flag lets gravity take it.
        var body = GetComponent<Rigidbody>();
        if (body.IsAlive()) body.IsKinematic = false;
    }
}
