using Tavrix.Framework;

namespace Game.MiniGames;

/// <summary>The result popup of a station game ("You win!" or "You fail!"); its text is <see cref="FinishMiniGame"/>.</summary>
public class P_FinishMiniGame : SinglePopup<P_FinishMiniGame>
{
}
