using Hearth.Core;

namespace Game.House.Animals;

/// <summary>The black cat that wanders the house and can be scratched.</summary>
public class BlackCatController : Component
{
    public static BlackCatController? Instance { get; private set; }

    protected override void Awake()
    {
        if (!(EngineObject?)Instance) Instance = this;
    }

    /// <summary>The cat scratched it (or the grandmother beat it, or a break startled it): it sits for <paramref name="time"/> seconds.</summary>
    public void Scratched(float time) { }
}
