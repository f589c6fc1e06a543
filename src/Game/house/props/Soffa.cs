using Hearth.Core;

namespace Game.House.Props;

/// <summary>The living-room sofa and its scratch decal.</summary>
public class Soffa : Component
{
}
