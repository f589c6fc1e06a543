using Hearth.Core;

namespace Game.MiniGames;

/// <summary>The catch-the-mice intro; its Play lets the station's mice out.</summary>
public class P_MouseGame : MiniGameIntro<P_MouseGame>
{
    protected override Action? StartAction
    {
        get
        {
            var game = MouseGame.Instance;
            return game.IsAlive() ? game.StartPlayGame : null;
        }
    }
}
