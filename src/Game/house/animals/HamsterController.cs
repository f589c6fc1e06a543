using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Tweening;

namespace Game.House.Animals;

/// <summary>The hamster walking the floor; thrown into its wheel it runs there a while.</summary>
public class HamsterController : BaseAnimalController
{
    public const float ComeSeconds = 0.5f;

    protected override void Start()
    {
        MoveToRandomPoint();
        rig = GetComponent<Rigidbody>();
    }

    public override void StopAgent()
    {
        base.StopAgent();
        PlayAnimation(Keys.Anim_Idle, 1f);
    }

    public override void MoveToRandomPoint()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        base.MoveToRandomPoint();
        PlayAnimation(Keys.Anim_Walk, 1f);
        StartRoutine(CheckMovement(Keys.Anim_Idle));
    }

    /// <summary>Draws the hamster to <paramref name="transCome"/> and turns it along the wheel, then runs <paramref name="action"/>.</summary>
    public void RunningWheel(Transform transCome, Action action)
    {
        StopAgent();
        if (rig != null) rig.IsKinematic = true;
        Transform.MoveTo(transCome.Position, ComeSeconds).SetEase(Ease.Linear);
        Transform.RotateTo(new Vector3(0, 90, 0), ComeSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (rig != null) rig.IsKinematic = false;
            action();
        });
    }

    /// <summary>Walks again after the usual release time.</summary>
    public void MoveAgain() => StartRoutine(ResetActivity());
}
