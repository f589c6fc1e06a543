using Hearth.Core;

namespace Game.Content.House;

/// <summary>The named pieces the room builders make, gathered before they become a <see cref="HouseRefs"/>.</summary>
internal sealed class HouseDraft
{
    public SceneObject? Sofa, SofaCollider, Tv, Chandelier;
    public SceneObject? WaterTab, Fish, Fridge;
    public SceneObject? Bed, FloorLamp, Pc, PcScreen, CeilingFan;
    public readonly List<SceneObject> Balloons = new(), HotDogs = new();
}
