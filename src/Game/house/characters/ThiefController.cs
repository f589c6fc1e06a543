using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Characters;

/// <summary>The burglar who visits the house for the piggy bank.</summary>
public class ThiefController : BaseCharacterController, ITarget
{
    public static ThiefController? Instance { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (!(EngineObject?)Instance) Instance = this;
    }

    /// <summary>Scared off: plays <paramref name="animName"/> and runs out of the house.</summary>
    public void ForceRunOut(string animName) { }

    protected override void RelaxingAction(string destinationName) { }

    public void SlipBanana() { }
    public void BeeSting() { }
    public void Burned() { }
    public void Electrocuted() { }
    public void Frozen() { }
    public void Shrunk(Transform transParent, float shrinkDuration, Rigidbody rigBall) { }
}
