using Hearth.Core;

namespace Game.Content.House;

/// <summary>The named pieces the room builders make, gathered before they become a <see cref="HouseRefs"/>.</summary>
internal sealed class HouseDraft
{
    public SceneObject? Sofa, SofaCollider, Tv, Chandelier, Balloon;
    public SceneObject? WaterTab, HotDog, Fish;
    public SceneObject? Bed, FloorLamp;
}
