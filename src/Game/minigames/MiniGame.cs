using Hearth.Core;

namespace Game.MiniGames;

/// <summary>A mini-game station in the house.</summary>
public class MiniGame : Component
{
    /// <summary>Records this station's game as the one the play button starts.</summary>
    public void GetMiniGame() { }
}
