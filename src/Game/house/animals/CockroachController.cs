/*
 * Repeats walk and rest: each new walk starts a CheckMovement routine, with no rest clip, that
 * ends by starting the next walk.
 */
namespace Game.House.Animals;

/// <summary>The cockroach scuttling about the kitchen.</summary>
public class CockroachController : BaseAnimalController
{
    protected override void Start()
    {
        MoveToRandomPoint();
        rig = GetComponent<Hearth.Physics.Rigidbody>();
    }

    public override void MoveToRandomPoint()
    {
        base.MoveToRandomPoint();
        StartRoutine(CheckMovement(null));
    }
}
