using Hearth.Core;

namespace Game.House.Props;

/// <summary>A screen that cracks when scratched.</summary>
public class BreakScreen : Component
{
    public void Break() { }
}
