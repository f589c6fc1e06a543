using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Particles;
using Hearth.Routines;
using Hearth.Storage;
using Hearth.Tweening;
using Hearth.UI;
using System.Collections;
using System.Globalization;

namespace Game.House.Tasks;

/// <summary>The chapter's task chain and side board, and the one owner of their progress: it counts, repairs, pays
/// and moves them on. Every gameplay event reports here; the card and the rows show what it holds.</summary>
public partial class TaskManager : Component
{
    public const string MainTaskFile = "main_tasks.json";
    public const string SideTaskFile = "side_tasks.json";
    public const int RowsPerBoard = 3;
    public const float KeyBurstDelay = 1f;
    public const float BoardPayDelay = 1f;

    public const float KeyLandDelay = 2f;

    public static TaskManager? Instance { get => field.Alive(); private set; }

    public List<HintTask?> listHint = new();
    public ItemMainTask? itemMainTask;
    public List<ItemSideTask> listItemSideTask = new();
    public Button? buttonSkip;
    public int numberRewardFish;
    public UIParticleBurst? particleKey;
    public UIParticleBurst? particleFish;
    public string file_main_task = "";
    public string file_side_task = "";
    public TaskPrefs? taskPrefs;

    // A board is paid once: reports in the second before its payment would find it complete again.
    private bool boardPaying;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        if (itemMainTask.IsAlive()) itemMainTask.Owner = this;
        foreach (var row in listItemSideTask) row.Owner = this;
    }

    protected override void Start() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        yield return CopyTaskFileIfNeeded(MainTaskFile);
        yield return CopyTaskFileIfNeeded(SideTaskFile);
        file_main_task = Path.Combine(DataPaths.PersistentDataPath, MainTaskFile);
        file_side_task = Path.Combine(DataPaths.PersistentDataPath, SideTaskFile);
        taskPrefs = DataManager.Instance.TaskPrefs;
        LoadDataTasks();
        Loaded = true;
    }

    /// <summary>True once the task lists are read and the card and board show them.</summary>
    public bool Loaded { get; private set; }

    /// <summary>Copies a shipped task file over the one in the data folder; a failed copy keeps what is there.</summary>
    public IEnumerator CopyTaskFileIfNeeded(string name)
    {
        string from = Path.Combine(DataPaths.StreamingAssetsPath, name);
        string to = Path.Combine(DataPaths.PersistentDataPath, name);
        try
        {
            string shipped = File.ReadAllText(from);
            // A broken shipped file must not replace the last good copy; a copy cut short must not leave half a file.
            if (!Json.TryFromJson<TaskList>(shipped, out _, out var error))
                Log.Error("The shipped " + name + " is unreadable (" + error + "); the copy in persistentDataPath is kept.");
            else
            {
                AtomicFile.WriteAllText(to, shipped);
                Log.Info("Overwritten " + name + " in persistentDataPath");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Failed to copy " + name + ": " + e.Message);
        }
        // The copy ends on the next frame, as a request would.
        yield return null;
    }

    private void LoadDataTasks()
    {
        SetValue.listMainTask = LoadTaskFile(file_main_task);
        SetValue.listSideTask = LoadTaskFile(file_side_task);
        BringProgressIntoRange(taskPrefs!, SetValue.listMainTask.main_tasks!, SetValue.listSideTask.side_tasks!);
        int duelWon = CheckBool.defeatParrot ? MainTasks.BeatParrotInDuel : CheckBool.defeatBlackCat ? MainTasks.BeatBlackCatInDuel : 0;
        // A duel won before the lists were read is counted on the card at once: no banner announces it as new.
        if (duelWon != 0 && itemMainTask.IsAlive()) itemMainTask.unannounced = Keys.main_task + duelWon.ToString(CultureInfo.InvariantCulture);
        UpdateTaskUI();
        PayIfBoardFull();
        if (duelWon != 0) CompleteMainTask(duelWon);
        var tasks = SetValue.listMainTask.main_tasks!;
        if (taskPrefs!.main_task == tasks.Count - 1 && buttonSkip != null) buttonSkip.SceneObject.SetActive(false);
    }

    /// <summary>A hand-edited or damaged save may point past the lists: the chain and the board go on from the
    /// nearest real task, and a count past the task's target (the main task's or a board row's) stops one short of it,
    /// so the next report completes it.</summary>
    public static void BringProgressIntoRange(TaskPrefs prefs, List<TaskInGame> main, List<TaskInGame> side)
    {
        if (main.Count > 0 && (prefs.main_task < 0 || prefs.main_task >= main.Count))
        {
            int to = Math.Clamp(prefs.main_task, 0, main.Count - 1);
            Log.Warning($"Saved main task {prefs.main_task} is outside the {main.Count} tasks; going on from {to}.");
            prefs.main_task = to;
        }
        if (main.Count > 0)
        {
            int target = Math.Max(1, main[prefs.main_task].times);
            if (prefs.time_main_task < 0 || prefs.time_main_task >= target)
            {
                int to = Math.Clamp(prefs.time_main_task, 0, target - 1);
                Log.Warning($"Saved count {prefs.time_main_task} of main task {prefs.main_task} is outside 0..{target - 1}; using {to}.");
                prefs.time_main_task = to;
            }
        }
        if (side.Count > 0 && (prefs.side_task < 0 || prefs.side_task >= side.Count || prefs.side_task % RowsPerBoard != 0))
        {
            Log.Warning($"Saved side board {prefs.side_task} is not a board of the {side.Count} side tasks; going on from the first.");
            prefs.side_task = 0;
        }
        for (int row = 0; row < RowsPerBoard && prefs.side_task + row < side.Count; row++)
        {
            string key = Keys.side_task + row.ToString(CultureInfo.InvariantCulture);
            int target = Math.Max(1, side[prefs.side_task + row].times);
            int count = TaskSideData.GetData(key, 0);
            if (count >= 0 && count <= target) continue; // a full row waits for the others
            int to = Math.Clamp(count, 0, target - 1);
            Log.Warning($"Saved count {count} of side task {prefs.side_task + row} is outside 0..{target}; using {to}.");
            TaskSideData.SetCount(key, to);
        }
    }

    /// <summary>The task file at <paramref name="path"/>; empty lists when it is missing or unreadable.</summary>
    public static TaskList LoadTaskFile(string path)
    {
        TaskList? list = null;
        var outcome = StoredFile.TryReadText(path, out string text, out string? why);
        if (outcome == StoredFile.Outcome.Refused)
            Log.Error("Task file " + Path.GetFileName(path) + " could not be read: " + why);
        else if (outcome == StoredFile.Outcome.Read && !Json.TryFromJson(text, out list, out var error))
            Log.Error("Task file " + Path.GetFileName(path) + " is unreadable: " + error);
        list ??= new TaskList();
        list.main_tasks ??= new List<TaskInGame>();
        list.side_tasks ??= new List<TaskInGame>();
        return list;
    }

    /// <summary>Counts a report of side task <paramref name="number"/> (see <see cref="SideTasks"/>) in the row it shows in.</summary>
    public void CompleteSideTask(int number) => CompleteSideTask(number, SideTasks.RowOf(number));

    /// <summary>Counts a report of side task <paramref name="number"/> in board row <paramref name="row"/> when it is on the board.</summary>
    public void CompleteSideTask(int number, int row)
    {
        if (taskPrefs == null || boardPaying) return;
        if (number < taskPrefs.side_task || number >= taskPrefs.side_task + RowsPerBoard) return;
        if (row < 0 || row >= listItemSideTask.Count) return;
        // Rows still showing a paid board would count this report against its tasks and find it complete again.
        if (listItemSideTask[row].currentTask != SideTaskAt(number)) ShowBoard();
        CountSideRow(listItemSideTask[row]);
        PayIfBoardFull();
    }

    /// <summary>Counts one report in a board row, up to its task's target (stored and flushed at once).</summary>
    internal void CountSideRow(ItemSideTask row)
    {
        var task = row.currentTask;
        if (task == null) return;
        if (TaskSideData.GetData(row.itemName, 0) < task.times) TaskSideData.SetData(row.itemName, 1);
        row.Redraw();
    }

    // A full board is paid at once (the fish, the next board and the counters, in one write), so no scene change or
    // kill can take it; the burst and the count-up come a second later, as the player sees the pay. One saved full (the
    // game closed between the last row's count and that write) pays once the house loads.
    private void PayIfBoardFull()
    {
        if (boardPaying || listItemSideTask.Count == 0 || !listItemSideTask.TrueForAll(r => r.isComplete)) return;
        boardPaying = true;
        int before = DataManager.Instance.GameCurrencyPrefs.GetFish();
        NextListSideTask();
        Tween.Delay(BoardPayDelay, () =>
        {
            particleFish.Alive()?.Play();
            SetValue.ShowFishGain(before, numberRewardFish);
            boardPaying = false;
        }).SetTarget(this);
    }

    private void NextListSideTask()
    {
        DataManager.Instance.GameCurrencyPrefs.SetFish(numberRewardFish);
        int count = SetValue.listSideTask.side_tasks?.Count ?? 0;
        if (taskPrefs!.side_task + RowsPerBoard < count - 1) taskPrefs.SetIdSideTask(); else taskPrefs.ResetIdSideTask();
        ResetTimesSideTask();
    }

    /// <summary>Sets every row's counter back to 0 and writes them with the save document in one flush, so a board's
    /// pay and its counters are never stored apart.</summary>
    public void ResetTimesSideTask()
    {
        for (int r = 0; r < RowsPerBoard; r++) Preferences.SetInt(Keys.side_task + r.ToString(CultureInfo.InvariantCulture), 0);
        DataManager.Instance.OnSaveData();
    }

    /// <summary>Redraws the main card and the board rows.</summary>
    public void UpdateTaskUI()
    {
        if (taskPrefs == null) return;
        ShowMainTask();
        ShowBoard();
    }

    /// <summary>Redraws the board rows only.</summary>
    public void UpdateSideTaskUI()
    {
        if (taskPrefs != null) ShowBoard();
    }

    private void ShowBoard()
    {
        for (int i = 0; i < listItemSideTask.Count; i++) listItemSideTask[i].DisplayTask(taskPrefs!.side_task + i, i);
    }

    private static TaskInGame? SideTaskAt(int number)
    {
        var tasks = SetValue.listSideTask.side_tasks;
        return tasks != null && number >= 0 && number < tasks.Count ? tasks[number] : null;
    }

    /// <summary>Switches the current main task's hint markers on or off.</summary>
    public void ActiveHint(bool isActive)
    {
        int index = taskPrefs?.main_task ?? -1;
        if (index < 0 || index >= listHint.Count) return;
        var hint = listHint[index];
        if (!hint.IsAlive()) return;
        foreach (var target in hint!.listTarget)
            if (target.IsAlive()) target.Enabled = isActive;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
