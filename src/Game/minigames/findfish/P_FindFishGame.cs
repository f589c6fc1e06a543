using Hearth.Core;

namespace Game.MiniGames;

/// <summary>The find-the-fish intro; its Play starts the station's cups.</summary>
public class P_FindFishGame : MiniGameIntro<P_FindFishGame>
{
    protected override Action? StartAction
    {
        get
        {
            var game = FindFishGame.Instance;
            return game.IsAlive() ? game.ButtonPlayGame : null;
        }
    }
}
