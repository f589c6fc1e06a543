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
    // From a completion until the next task is drawn.
    private bool changing;

    protected override void Awake() => taskPrefs = DataManager.Instance.TaskPrefs;

    /// <summary>Draws the task at the saved chain index and runs its banner; with no task there the card is blank and
    /// takes no reports.</summary>
    public void ShowTask()
    {
        // A paid task stays on the card until it changes: a wallet redraw meanwhile must not put the next
        // task's title over the finished task's count, nor let the next task take reports early.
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

    private void DrawTask()
    {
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
        if (!string.Equals(currentTask.id, unannounced, StringComparison.Ordinal)) titleMainTask.Alive()?.ShowTitle();
    }

    public void UpdateProgressText()
    {
        // While the finished card waits and fades out its text stays as it was (the count is already the next task's).
        if (text_times == null || currentTask == null || changing) return;
        text_times.Content = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", taskPrefs!.time_main_task, currentTask.times);
    }

    /// <summary>Counts one report, up to the target, then checks for completion; a paid card counts nothing more.</summary>
    public void UpdateTaskProgress()
    {
        if (currentTask == null || changing) return;
        if (taskPrefs!.time_main_task < currentTask.times) taskPrefs.SetTimeMainTask(1);
        UpdateProgressText();
        CheckTaskCompletion();
    }

    /// <summary>The rewarded skip: fills the count to the target once per task.</summary>
    public void SkipCurrentTask()
    {
        if (hasSkippedTask || currentTask == null || changing) return;
        hasSkippedTask = true;
        taskPrefs!.SetTimeMainTask(currentTask.times - taskPrefs.time_main_task);
        UpdateProgressText();
        CheckTaskCompletion();
    }

    // Everything the completion earns is settled at once: the keys, the chain's next index and its count from 0, so
    // a scene left before the card changes loses nothing and carries no count over. The finished card stays up for
    // 3 s and fades over to the next task, which takes reports from when it is drawn.
    private void CheckTaskCompletion()
    {
        if (currentTask == null || taskPrefs!.time_main_task != currentTask.times || hasReceivedReward) return;
        hasReceivedReward = true;
        changing = true;
        var manager = TaskManager.Instance;
        if (manager.IsAlive()) manager.AwardKey(rewardAmount);
        SetValue.SetIdMainTask();
        taskPrefs.ResetTimeMainTask();
        Tween.Delay(ChangeDelay, BeginNextTask).SetTarget(this);
    }

    private void BeginNextTask()
    {
        Fade(0f, () =>
        {
            hasReceivedReward = false;
            hasSkippedTask = false;
            changing = false;
            ShowTask();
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
