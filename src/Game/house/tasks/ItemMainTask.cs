using System.Globalization;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>The main-task card: draws its <see cref="TaskManager"/>'s task (title, progress and key reward) with the
/// banner, and fades over when the task changes. It keeps no progress: the manager counts, pays and moves the chain.</summary>
public class ItemMainTask : Component
{
    public const float FadeSeconds = 0.3f;

    public CanvasGroup? fadeContent;
    public Text? text_title;
    public Text? text_times;
    public Text? text_reward;
    public TitleMainTask? titleMainTask;
    public LocalizedText? localizeComponent;
    /// <summary>The id of a task the card shows without its banner: one already done when the card first shows it.</summary>
    public string? unannounced;

    /// <summary>The task system this card shows; the manager binds its card when it wakes.</summary>
    public TaskManager? Owner { get; internal set; }

    public TaskInGame? currentTask => Owner.Alive()?.CurrentMainTask;
    public int rewardAmount => currentTask?.reward ?? 0;
    public bool hasReceivedReward => Owner.Alive()?.MainTaskPaid ?? false;
    public bool hasSkippedTask => Owner.Alive()?.MainTaskSkipped ?? false;

    /// <summary>The task at the saved chain index takes reports and is drawn.</summary>
    public void ShowTask() => Owner.Alive()?.ShowMainTask();

    /// <summary>Counts one report of the task on the card.</summary>
    public void UpdateTaskProgress() => Owner.Alive()?.CountMainTask();

    /// <summary>The rewarded skip of the task on the card.</summary>
    public void SkipCurrentTask() => Owner.Alive()?.SkipCurrentTask();

    /// <summary>Draws the owner's task and runs its banner; with no task the card is blank.</summary>
    internal void Draw()
    {
        var task = currentTask;
        if (task == null)
        {
            if (text_title != null) text_title.Content = "";
            if (text_times != null) text_times.Content = "";
            if (text_reward != null) text_reward.Content = "";
            return;
        }
        if (text_title != null) text_title.Content = task.name;
        if (localizeComponent != null) localizeComponent.Term = task.id;
        titleMainTask.Alive()?.SetTextTitle(task.name, task.id);
        if (text_reward != null) text_reward.Content = task.reward.ToString(CultureInfo.InvariantCulture);
        UpdateProgressText();
        if (!string.Equals(task.id, unannounced, StringComparison.Ordinal)) titleMainTask.Alive()?.ShowTitle();
    }

    public void UpdateProgressText()
    {
        var owner = Owner.Alive();
        var task = currentTask;
        // A paid card keeps its text while it waits and fades out: the count is already the next task's.
        if (text_times == null || owner == null || task == null || owner.MainTaskPaid) return;
        text_times.Content = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", owner.MainTaskCount, task.times);
    }

    /// <summary>Fades the content out, runs <paramref name="atDark"/> (the next task drawn) and fades it back in.</summary>
    internal void FadeOver(Action atDark) => Fade(0f, () =>
    {
        atDark();
        Fade(1f, null);
    });

    private void Fade(float alpha, Action? then)
    {
        if (fadeContent == null) { then?.Invoke(); return; }
        var group = fadeContent;
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, FadeSeconds).SetTarget(this).OnComplete(then);
    }
}
