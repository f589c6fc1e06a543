using Game.House.Characters;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Boosters;

/// <summary>The magic ball drawing a character into itself.</summary>
public class AbsorbIntoSphere : Component
{
    public const float ShrinkSeconds = 1f;

    public Rigidbody? rig;

    protected override void Start() => rig = GetComponent<Rigidbody>();

    /// <summary>While a thrown booster is live, draws <paramref name="character"/> into the ball; false when nobody went in.</summary>
    public bool ShrunkCharacter(ITarget character)
    {
        if (!CheckBool.boosterBall) return false;
        if (!rig.IsAlive()) rig = GetComponent<Rigidbody>();
        if (!rig.IsAlive()) return false;
        return character.Shrunk(Transform, ShrinkSeconds, rig);
    }
}
