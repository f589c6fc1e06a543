using Game.House.Animals;
using Hearth.Core;

namespace Game.House.Hud;

/// <summary>
/// The chapter's control hub on the HUD object. It also hosts the timed routines of the paws' handlers,
/// which are plain classes. So far it carries only what the paws read.
/// </summary>
public class ControllerManager : Component
{
    public static ControllerManager? Instance { get; private set; }

    public HamsterController? hamsterController;
    public CockroachController? cockroachController;
    public ParrotController? parrotController;

    protected override void Awake()
    {
        if (!(EngineObject?)Instance) Instance = this;
    }
}
