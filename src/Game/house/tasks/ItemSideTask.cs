using System.Globalization;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>One row of the side board: title, "(n/m)" and a tick once the row's count reaches its target. It shows
/// the counter its <see cref="TaskManager"/> keeps; the manager counts.</summary>
public class ItemSideTask : Component
{
    public Text? text_title;
    public Text? text_times;
    public Image? iconTick;
    public LocalizedText? localizeComponent;
    public bool isComplete;
    public string itemName = "";
    public TaskInGame? currentTask;

    /// <summary>The task system this row belongs to; it binds its rows when it wakes.</summary>
    public TaskManager? Owner { get; internal set; }

    /// <summary>Shows side task <paramref name="idTask"/> in row <paramref name="i"/>; a number past the list leaves the row blank.</summary>
    public void DisplayTask(int idTask, int i)
    {
        var tasks = SetValue.listSideTask.side_tasks;
        currentTask = tasks != null && idTask >= 0 && idTask < tasks.Count ? tasks[idTask] : null;
        itemName = Keys.side_task + i.ToString(CultureInfo.InvariantCulture);
        Redraw();
    }

    /// <summary>Counts one report in this row.</summary>
    public void UpdateTaskProgress() => Owner.Alive()?.CountSideRow(this);

    /// <summary>Shows the row's task and counter, and the tick when the counter is at the target.</summary>
    internal void Redraw()
    {
        UpdateProgress();
        CheckTaskCompletion();
    }

    private void UpdateProgress()
    {
        if (currentTask == null)
        {
            if (text_title != null) text_title.Content = "";
            if (text_times != null) text_times.Content = "";
            return;
        }
        if (text_title != null) text_title.Content = currentTask.name;
        if (localizeComponent != null) localizeComponent.Term = currentTask.id;
        if (text_times != null)
            text_times.Content = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", TaskSideData.GetData(itemName, 0), currentTask.times);
    }

    private void CheckTaskCompletion()
    {
        isComplete = currentTask != null && TaskSideData.GetData(itemName, 0) == currentTask.times;
        if (iconTick != null) iconTick.SceneObject.SetActive(isComplete);
    }
}
