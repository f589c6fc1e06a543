using System.Globalization;
using Game.Data;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>The main-task card: the current task's title, progress and key reward, and its banner.</summary>
public class ItemMainTask : Component
{
    public const float ChangeDelay = 3f;
    public const float FadeSeconds = 0.3f;

    public CanvasGroup? fadeContent;
    public Text? text_title;
    public Text? text_times;
    public Text? text_reward;
    public TitleMainTask? titleMainTask;
    public LocalizedText? localizeComponent;
    public TaskInGame? currentTask;
    public int rewardAmount;
    public TaskPrefs? taskPrefs;
    public bool hasReceivedReward;
    public bool hasSkippedTask;
    /// <summary>The id of a task the card shows without its banner: one already done when the card first shows it.</summary>
    public string? unannounced;
    // From a completion until the next task is drawn; and the task whose texts are on the card.
    private bool changing;
    private TaskInGame? shownTask;

    protected override void Awake() => taskPrefs = DataManager.Instance.TaskPrefs;

    /// <summary>Draws the task at the saved chain index, with its banner when the card did not show it already; with no
    /// task there the card is blank and takes no reports.</summary>
    public void ShowTask()
    {
        // A paid task stays on the card until it changes: a wallet redraw meanwhile must not put the next
        // task's title over the finished task's count.
        if (changing) return;
        TakeTask();
        DrawTask();
    }

    // The task at the saved chain index becomes the one that takes reports.
    private void TakeTask()
    {
        var tasks = SetValue.listMainTask.main_tasks;
        int index = taskPrefs!.main_task;
        currentTask = tasks != null && index >= 0 && index < tasks.Count ? tasks[index] : null;
        rewardAmount = currentTask != null ? currentTask.reward : 0;
        SetValue.main_task_name = currentTask != null ? currentTask.id : null;
    }

    // The banner announces a task the card did not show before; a redraw of the same task (the wallet's, after a
    // fee or a payment) leaves it be.
    private void DrawTask()
    {
        bool announce = !ReferenceEquals(shownTask, currentTask) && !string.Equals(currentTask?.id, unannounced, StringComparison.Ordinal);
        shownTask = currentTask;
        if (currentTask == null)
        {
            if (text_title != null) text_title.Content = "";
            if (text_times != null) text_times.Content = "";
            if (text_reward != null) text_reward.Content = "";
            return;
        }
        if (text_title != null) text_title.Content = currentTask.name;
        if (localizeComponent != null) localizeComponent.Term = currentTask.id;
        titleMainTask.Alive()?.SetTextTitle(currentTask.name, currentTask.id);
        if (text_reward != null) text_reward.Content = currentTask.reward.ToString(CultureInfo.InvariantCulture);
        UpdateProgressText();
        if (announce) titleMainTask.Alive()?.ShowTitle();
    }

    public void UpdateProgressText()
    {
        // While the finished card fades out its text stays as it was.
        if (text_times == null || currentTask == null || currentTask != shownTask) return;
        text_times.Content = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", taskPrefs!.time_main_task, currentTask.times);
    }

    /// <summary>Counts one report, up to the target, then checks for completion.</summary>
    public void UpdateTaskProgress()
    {
        if (currentTask == null) return;
        if (taskPrefs!.time_main_task < currentTask.times) taskPrefs.SetTimeMainTask(1);
        UpdateProgressText();
        CheckTaskCompletion();
    }

    /// <summary>The rewarded skip: fills the count to the target once per task.</summary>
    public void SkipCurrentTask()
    {
        if (hasSkippedTask || currentTask == null) return;
        hasSkippedTask = true;
        taskPrefs!.SetTimeMainTask(currentTask.times - taskPrefs.time_main_task);
        UpdateProgressText();
        CheckTaskCompletion();
    }

    // The chain moves on at once, but the finished card stays up until the keys land. From then on the next
    // task takes reports, while the card fades over to it; it is drawn with what it has counted.
    private void CheckTaskCompletion()
    {
        if (currentTask == null || taskPrefs!.time_main_task != currentTask.times || hasReceivedReward) return;
        hasReceivedReward = true;
        changing = true;
        var manager = TaskManager.Instance;
        if (manager.IsAlive()) manager.AwardKey(rewardAmount);
        SetValue.SetIdMainTask();
        Tween.Delay(ChangeDelay, BeginNextTask).SetTarget(this);
    }

    private void BeginNextTask()
    {
        taskPrefs!.ResetTimeMainTask();
        hasReceivedReward = false;
        hasSkippedTask = false;
        TakeTask();
        Fade(0f, () =>
        {
            DrawTask();
            // A next task finished during the fade stays on the card until its own change.
            changing = hasReceivedReward;
            Fade(1f, null);
        });
    }

    private void Fade(float alpha, Action? then)
    {
        if (fadeContent == null) { then?.Invoke(); return; }
        var group = fadeContent;
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, FadeSeconds).SetTarget(this).OnComplete(then);
    }
}
