using Hearth.Core;

namespace Game.House.Props;

/// <summary>The living-room TV and its remote.</summary>
public class TVController : Component
{
    public static TVController? Instance { get; private set; }

    /// <summary>The remote lying by the TV, hidden while the cat holds it.</summary>
    public SceneObject? remoteTV;

    protected override void Awake()
    {
        if (!(EngineObject?)Instance) Instance = this;
    }
}
