using System.Globalization;
using Game.Ads;
using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Storage;
using Hearth.Tweening;

namespace Game.House.Tasks;

// The main chain: the one place its progress is counted, paid and moved on. The card only draws what is here; the
// bed, the duel and the scene choice read the index here and change it only through these members.
public partial class TaskManager
{
    /// <summary>Seconds a paid task stays on the card before it fades over to the next.</summary>
    public const float CardChangeDelay = 3f;

    /// <summary>The saved chain index: the main task the player is on.</summary>
    public static int MainTaskIndex => DataManager.Instance.TaskPrefs.main_task;

    /// <summary>The main task that takes reports, the one on the card; none before the lists are read or where the
    /// chain's index has no task.</summary>
    public TaskInGame? CurrentMainTask { get; private set; }

    /// <summary>The task on the card is paid: from its completion until the next task is drawn, nothing counts.</summary>
    public bool MainTaskPaid { get; private set; }

    /// <summary>The task on the card has had its rewarded skip.</summary>
    public bool MainTaskSkipped { get; private set; }

    // Counts the card's change-overs, so one overtaken by the day end does nothing when its delay runs out.
    private int cardChanges;

    /// <summary>Reports counted for the current main task.</summary>
    public int MainTaskCount => taskPrefs?.time_main_task ?? 0;

    /// <summary>Moves the chain on one task, back to the first after the last; unchanged while no task list has been
    /// read in this run.</summary>
    public static void AdvanceMainTask() => AdvanceMainTask(SetValue.listMainTask.main_tasks);

    private static void AdvanceMainTask(List<TaskInGame>? tasks)
    {
        if (tasks == null) return;
        var prefs = DataManager.Instance.TaskPrefs;
        if (prefs.main_task < tasks.Count - 1) prefs.SetIdMainTask(); else prefs.ResetIdMainTask();
    }

    /// <summary>A duel won: the chain moves on from the duel's task, which then pays its keys here, since no card
    /// counts it. A duel entered straight from the home screen has no task list of this run, so it reads the one the
    /// house would: the win is settled now, not when the house next loads its lists (a window closed or a kill in the
    /// 3.25 s before the house lost the win, and the duel had to be fought again).</summary>
    public static void WinDuel()
    {
        int duelTask = MainTaskIndex;
        var tasks = SetValue.listMainTask.main_tasks ?? MainTasksOutsideTheHouse();
        if (tasks.Count == 0) return; // nothing readable: the house counts the win from the defeat flag
        AdvanceMainTask(tasks);
        if (duelTask < 0 || duelTask >= tasks.Count) return;
        DataManager.Instance.GameCurrencyPrefs.SetKey(tasks[duelTask].reward);
    }

    // The list the house will copy in and read: the shipped file, or the data folder's copy when that cannot be read.
    private static List<TaskInGame> MainTasksOutsideTheHouse()
    {
        var shipped = LoadTaskFile(Path.Combine(DataPaths.StreamingAssetsPath, MainTaskFile)).main_tasks!;
        return shipped.Count > 0 ? shipped : LoadTaskFile(Path.Combine(DataPaths.PersistentDataPath, MainTaskFile)).main_tasks!;
    }

    /// <summary>Counts a report of main task <paramref name="number"/> (1-based, see <see cref="MainTasks"/>) when it is the current one.</summary>
    public void CompleteMainTask(int number)
    {
        string id = Keys.main_task + number.ToString(CultureInfo.InvariantCulture);
        if (!string.Equals(id, SetValue.main_task_name, StringComparison.Ordinal)) return;
        CountMainTask();
    }

    /// <summary>Counts one report of the task on the card, up to its target, then checks for completion; a paid task
    /// counts nothing more.</summary>
    public void CountMainTask()
    {
        var task = CurrentMainTask;
        if (task == null || MainTaskPaid) return;
        if (taskPrefs!.time_main_task < task.times) taskPrefs.SetTimeMainTask(1);
        itemMainTask.Alive()?.UpdateProgressText();
        CheckMainTaskCompletion();
    }

    /// <summary>The day end's report of bed task <paramref name="number"/>. The house is left before a paid card
    /// changes over, so a bed task the chain has already moved on to is drawn and counted at once, not dropped.</summary>
    public void CompleteDayEndTask(int number)
    {
        var tasks = SetValue.listMainTask.main_tasks;
        int index = MainTaskIndex;
        string id = Keys.main_task + number.ToString(CultureInfo.InvariantCulture);
        if (MainTaskPaid && tasks != null && index >= 0 && index < tasks.Count && tasks[index].id == id)
        {
            cardChanges++; // the pending change-over must not draw over the bed task
            NextMainTask();
        }
        CompleteMainTask(number);
    }

    /// <summary>The rewarded skip: fills the count to the target, once per task.</summary>
    public void SkipCurrentTask()
    {
        var task = CurrentMainTask;
        if (MainTaskSkipped || task == null || MainTaskPaid) return;
        MainTaskSkipped = true;
        taskPrefs!.SetTimeMainTask(task.times - taskPrefs.time_main_task);
        itemMainTask.Alive()?.UpdateProgressText();
        CheckMainTaskCompletion();
    }

    /// <summary>The card's skip button: the task is skipped only when a rewarded advertisement was watched.</summary>
    public void ButtonSkipTask() => AdsManager.Instance.ShowRewardAds(SkipCurrentTask);

    /// <summary>The task at the saved chain index takes reports and the card draws it. A paid task stays until it
    /// changes: a wallet redraw meanwhile must not put the next task's title over the finished task's count, nor let
    /// the next task take reports early.</summary>
    public void ShowMainTask()
    {
        if (taskPrefs == null || MainTaskPaid) return;
        var tasks = SetValue.listMainTask.main_tasks;
        int index = taskPrefs.main_task;
        CurrentMainTask = tasks != null && index >= 0 && index < tasks.Count ? tasks[index] : null;
        SetValue.main_task_name = CurrentMainTask?.id;
        itemMainTask.Alive()?.Draw();
    }

    // Everything the completion earns is settled at once: the keys, the chain's next index and its count from 0, so
    // a scene left before the card changes loses nothing and carries no count over. The finished card stays up for
    // 3 s and fades over to the next task, which takes reports from when it is drawn.
    private void CheckMainTaskCompletion()
    {
        var task = CurrentMainTask;
        if (task == null || taskPrefs!.time_main_task != task.times || MainTaskPaid) return;
        MainTaskPaid = true;
        AwardKey(task.reward);
        AdvanceMainTask();
        taskPrefs.ResetTimeMainTask();
        int change = ++cardChanges;
        Tween.Delay(CardChangeDelay, () =>
        {
            if (change != cardChanges) return;
            if (itemMainTask.IsAlive()) itemMainTask.FadeOver(NextMainTask); else NextMainTask();
        }).SetTarget(this);
    }

    private void NextMainTask()
    {
        MainTaskPaid = false;
        MainTaskSkipped = false;
        ShowMainTask();
    }

    /// <summary>Pays <paramref name="val"/> keys: they are in the wallet at once; the hints go off, the key burst plays
    /// after 1 s and the counter shows them 3 s after the call.</summary>
    public void AwardKey(int val)
    {
        ActiveHint(false);
        // The keys are the player's from the completion: leaving the house in the next 3 s must not take them.
        DataManager.Instance.GameCurrencyPrefs.SetKey(val);
        // Straight onto both counters, not the wallet's count-up: that would be cancelled by a fish gain meanwhile,
        // and its redraw would draw the next task on the card before it changes.
        Tween.Delay(KeyBurstDelay, () =>
        {
            if (particleKey.IsAlive()) particleKey.Play();
            Tween.Delay(KeyLandDelay, SetValue.GetCurrency).SetTarget(this);
        }).SetTarget(this);
    }
}
