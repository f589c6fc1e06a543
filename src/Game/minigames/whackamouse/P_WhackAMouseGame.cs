namespace Game.MiniGames;

/// <summary>The whack-a-mouse intro.</summary>
public class P_WhackAMouseGame : MiniGameIntro<P_WhackAMouseGame>
{
    // Until the game's component exists there is nothing to start; the flow still gives control back on exit.
    protected override Action? StartAction => null;
}
