using Game.Services;
using Hearth.Core;

namespace Game.House.Characters;

/// <summary>The grandmother who hunts the cat through the house.</summary>
public class GrandMotherController : AnimationManager
{
    public static GrandMotherController? Instance { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (!(EngineObject?)Instance) Instance = this;
    }

    /// <summary>The cat ambushed her (a scratch or a thrown thing).</summary>
    public void AttackedByAmbush() { }

    /// <summary>Something broke at <paramref name="target"/>: she goes to look.</summary>
    public void MoveToBrokenObject(Transform target) { }
}
