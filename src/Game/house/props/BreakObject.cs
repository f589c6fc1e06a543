using Hearth.Core;

namespace Game.House.Props;

/// <summary>A breakable that shatters when scratched, or when it hits the ground after a throw has armed it.</summary>
public class BreakObject : Component
{
    /// <summary>Armed by a throw: from then on a hit on the ground breaks it.</summary>
    public bool isThrow;

    /// <summary>Shatters it now, armed or not.</summary>
    public void Break() { }
}
