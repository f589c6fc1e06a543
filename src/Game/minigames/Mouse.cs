using Hearth.Core;

namespace Game.MiniGames;

/// <summary>A mouse of the catch-the-mice game.</summary>
public class Mouse : Component
{
    /// <summary>The cat caught it.</summary>
    public void Arrested() { }
}
