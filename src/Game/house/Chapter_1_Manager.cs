using Game.House.Props;
using Hearth.Cameras;
using Hearth.Core;

namespace Game.House;

/// <summary>The chapter's scene references; the crosshair writes the tap and the sofa last aimed at.</summary>
public class Chapter_1_Manager : Component
{
    public static Chapter_1_Manager? Instance { get; private set; }

    /// <summary>The water of the tap last aimed at.</summary>
    public SceneObject? particleWater;
    /// <summary>The sofa last aimed at.</summary>
    public Soffa? objSpriteScratch;
    /// <summary>The chandelier, placed disabled until the drop button.</summary>
    public Chandelier? chandelier;
    /// <summary>The burglar alarm's view of the thief, hidden until the cut-in shows it.</summary>
    public VirtualCamera? cameraSawThief;

    protected override void Awake()
    {
        if (!(EngineObject?)Instance) Instance = this;
    }

    /// <summary>Lets the chandelier go: enabling it reports its task, and it falls and breaks.</summary>
    public void Chandelier()
    {
        if (chandelier) chandelier!.Enabled = true;
    }
}
