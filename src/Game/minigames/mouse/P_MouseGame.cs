namespace Game.MiniGames;

/// <summary>The catch-the-mice intro.</summary>
public class P_MouseGame : MiniGameIntro<P_MouseGame>
{
    // Until the game's component exists there is nothing to start; the flow still gives control back on exit.
    protected override Action? StartAction => null;
}
