using System.Collections;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Routines;
using Hearth.UI;

namespace Game.MiniGames;

/// <summary>The minute's countdown of catch the mice, inside <see cref="P_TimePlay"/>; running out loses the game.</summary>
public class TimePlay : Component
{
    public const int Seconds = 60;

    public Text? text_Time;

    private static readonly WaitForSeconds oneSecond = new(1f);
    private Routine? countdown;

    /// <summary>A countdown is under way.</summary>
    public bool Counting => countdown != null;

    protected override void OnEnable() => Begin();

    protected override void OnDisable() => Stop();

    /// <summary>A fresh minute for the game copy that is live now; it counts only while a mini-game is marked running.</summary>
    public void Begin()
    {
        SetText(Seconds);
        // Bound to this copy: a countdown left over must never end the fresh copy that replaced it.
        var game = MouseGame.Instance;
        StartTime(Seconds, () => { if (game.IsAlive()) game.FinishGame(Keys.Fail); }, CheckBool.isPlayingMiniGame);
    }

    public void StartTime(int time, Action complete, bool isRun)
    {
        Stop();
        countdown = StartRoutine(GameTimer(time, complete, isRun));
    }

    /// <summary>Ends the countdown at once, without a result.</summary>
    public void Stop()
    {
        StopAllRoutines();
        countdown = null;
    }

    private IEnumerator GameTimer(int time, Action complete, bool isRun)
    {
        while (isRun && time > 0)
        {
            yield return oneSecond;
            time--;
            SetText(time);
        }
        countdown = null;
        if (time == 0) complete();
    }

    private void SetText(int time)
    {
        if (!text_Time.IsAlive()) return;
        int s = time % 60;
        text_Time.Content = string.Format(s < 10 ? "0{0}:0{1}" : "0{0}:{1}", time / 60, s);
    }
}
