using Hearth.Core;

namespace Game.MiniGames;

/// <summary>The whack-a-mouse intro; its Play starts the station's board.</summary>
public class P_WhackAMouseGame : MiniGameIntro<P_WhackAMouseGame>
{
    protected override Action? StartAction
    {
        get
        {
            var game = WhackAMouseGame.Instance;
            return game.IsAlive() ? game.StartGame : null;
        }
    }
}
