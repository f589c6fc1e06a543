using Game.Services;
using Hearth.Core;

namespace Game.House.Characters;

/// <summary>The burglar who visits the house for the piggy bank.</summary>
public class ThiefController : AnimationManager
{
    public static ThiefController? Instance { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (!(EngineObject?)Instance) Instance = this;
    }

    /// <summary>Scared off: plays <paramref name="animName"/> and runs out of the house.</summary>
    public void ForceRunOut(string animName) { }
}
