using Hearth.Core;

namespace Game.House.Props;

/// <summary>A thing that tips over when scratched or reports when thrown.</summary>
public class FallObject : Component
{
    /// <summary>It was thrown.</summary>
    public void CheckObject() { }

    /// <summary>It was scratched.</summary>
    public void ScratchFall() { }
}
