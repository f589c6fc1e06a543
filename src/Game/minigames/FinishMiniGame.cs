using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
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

    /// <summary>Shows a result (<see cref="Keys.Win"/> or <see cref="Keys.Fail"/>) in the current language; any other text as it is.</summary>
    public void GameResults(string strResults)
    {
        if (!textResults.IsAlive()) return;
        string? term = strResults == Keys.Win ? "result_win" : strResults == Keys.Fail ? "result_fail" : null;
        textResults.Content = term == null ? strResults : Localization.GetText(term, strResults);
    }
}
