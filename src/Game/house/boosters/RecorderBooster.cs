using Hearth.Core;

namespace Game.House.Boosters;

/// <summary>Marks the rig a booster demonstration is recorded from; it has no behaviour.</summary>
public class RecorderBooster : Component
{
}
