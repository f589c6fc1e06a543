using Hearth.Core;

namespace Game.House.Props;

/// <summary>The kitchen tap.</summary>
public class WaterTab : Component
{
    /// <summary>The tap's water effect.</summary>
    public SceneObject? particleWater;
}
