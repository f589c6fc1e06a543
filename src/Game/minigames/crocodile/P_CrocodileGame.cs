using Hearth.Core;

namespace Game.MiniGames;

/// <summary>The crocodile teeth intro; its Play starts the station's crocodile.</summary>
public class P_CrocodileGame : MiniGameIntro<P_CrocodileGame>
{
    protected override Action? StartAction
    {
        get
        {
            var game = CrocodileGame.Instance;
            return game.IsAlive() ? game.ButtonPlayGame : null;
        }
    }
}
