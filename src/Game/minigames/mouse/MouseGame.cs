using Game.House;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;

namespace Game.MiniGames;

/// <summary>
/// Catch the mice: the station's mice slide out of their house and run about; the cat keeps its normal movement
/// and catches them with the crosshair's catch button. The third catch wins 15 fish; the minute's countdown of
/// <see cref="P_TimePlay"/> running out loses.
/// </summary>
public class MouseGame : StationGame<MouseGame>
{
    public const int Reward = 15;

    public List<Mouse> listMouse = new();
    public SceneObject? effectArrow;
    public float speedRun;
    public float moveTime;
    public float relaxingTime;
    public bool endGame;

    /// <summary>The intro's Play: the HUD controls back at once, the countdown up, the mice out.</summary>
    public void StartPlayGame()
    {
        var flow = PopupMiniGame.Instance;
        if (flow.IsAlive()) flow.ActiveButtonControl();
        endGame = false;
        if (effectArrow.IsAlive()) effectArrow.SetActive(false);
        SetValue.numberMiceCatch = 0;
        P_TimePlay.Show(null);
        foreach (var mouse in listMouse)
            if (mouse.IsAlive()) mouse.StartRun();
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.PlayCatchTheMice, 2);
    }

    /// <summary>The end of the game; the first call decides, later ones (a late countdown after a win) do nothing.</summary>
    public void FinishGame(string results)
    {
        if (endGame || !Live) return;
        endGame = true;
        StopAllRoutines();
        SetValue.numberRewardFish = Reward;
        if (uiManager.IsAlive()) uiManager.PopupFinishMiniGame(results);
        CheckBool.isPlayingMiniGame = false; // no catch button any more
        if (P_TimePlay.Instance.IsAlive()) P_TimePlay.Instance.ButtonClose();
    }
}
