using Hearth.Core;

namespace Game.House.Interaction;

/// <summary>A marker that, while enabled, points at its object from the screen edge. The game only switches it on and off.</summary>
public class OffScreenIndicator : Component
{
}
