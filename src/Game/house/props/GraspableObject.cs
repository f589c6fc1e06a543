using Hearth.Core;

namespace Game.House.Props;

/// <summary>Marks a thing the paws can grab and chooses its hand slot.</summary>
public class GraspableObject : Component
{
    public TypeGraspableObject type;
}
