using System.Collections;
using Game.Services;
using Hearth.Core;

namespace Game.MiniGames.Duel;

/// <summary>The black-cat boss: walks and idles between its stops, throws hot dogs and stops where it stands when beaten.</summary>
public class BlackCatAttack : BaseAnimalAttack
{
    public const string strName = "WeaponHotDog";

    protected override void Start()
    {
        base.Start();
        StartRoutine(Move());
    }

    private IEnumerator Move() => WalkTheLane(strName, walkClips: true);

    public override void StopAndResume()
    {
        if (isStopped) return;
        anim.Alive()?.SetTrigger(Keys.Anim_Idle);
        StartRoutine(StopForSeconds(StunSeconds));
    }
}
