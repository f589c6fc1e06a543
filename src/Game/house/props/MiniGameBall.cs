using System.Collections;
using System.Globalization;
using Game.House.Tasks;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Routines;
using Hearth.UI;

namespace Game.House.Props;

/// <summary>A throwing station: counts goals on its board, fires confetti, reports its side task, and forgets its score after 300 s without a goal.</summary>
public abstract class MiniGameBall : Component
{
    public const float ResetSeconds = 300f;
    private static readonly WaitForSeconds resetWait = new(ResetSeconds);

    public WorldLabel? scoreBoard;
    public SceneObject? confetti;
    public int score;
    private Routine? resetTimer;

    /// <summary>One goal: basketball reports side task 1 in slot 1, football side task 12 in slot 0.</summary>
    public void PlusScore(bool isBasketBall)
    {
        score++;
        if (TaskManager.Instance.IsAlive())
        {
            if (isBasketBall) TaskManager.Instance.CompleteSideTask(SideTasks.ScoreBasketballGoal);
            else TaskManager.Instance.CompleteSideTask(SideTasks.ScoreFootballGoal);
        }
        if (confetti != null) confetti.SetActive(false);
        UpdateScore();
        if (confetti != null)
        {
            confetti.SetActive(true);
            confetti.GetComponent<ParticleSystem>().Alive()?.Play();
        }
        StopRoutine(resetTimer);
        resetTimer = StartRoutine(ResetScore());
    }

    public void UpdateScore()
    {
        if (scoreBoard != null) scoreBoard.Content = score.ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerator ResetScore()
    {
        yield return resetWait;
        score = 0;
        UpdateScore();
    }
}
