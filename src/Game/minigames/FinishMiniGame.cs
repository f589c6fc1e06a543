using Hearth.Core;
using Hearth.UI;

namespace Game.MiniGames;

/// <summary>The result line of the mini-game result popup and of the duel's finish panel.</summary>
public class FinishMiniGame : Component
{

    /// <summary>The live result text, or null (one destroyed with an earlier scene counts as none).</summary>
    public static FinishMiniGame? Instance { get => field.Alive(); private set; }

    public Text? textResults;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    public void GameResults(string strResults)
    {
        if (textResults.IsAlive()) textResults.Content = strResults;
    }
}
