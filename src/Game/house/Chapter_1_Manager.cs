using Game.House.Props;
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

    protected override void Awake()
    {
        if (!(EngineObject?)Instance) Instance = this;
    }
}
