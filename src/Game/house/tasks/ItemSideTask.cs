using System.Globalization;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>One row of the side board: title, "(n/m)" and a tick once the row's count reaches its target.</summary>
public class ItemSideTask : Component
{
    public Text? text_title;
    public Text? text_times;
    public Image? iconTick;
    public LocalizedText? localizeComponent;
    public bool isComplete;
    public string itemName = "";
    public TaskInGame? currentTask;

    /// <summary>Shows side task <paramref name="idTask"/> in row <paramref name="i"/>; a number past the list leaves the row blank.</summary>
    public void DisplayTask(int idTask, int i)
    {
        var tasks = SetValue.listSideTask.side_tasks;
        currentTask = tasks != null && idTask >= 0 && idTask < tasks.Count ? tasks[idTask] : null;
        itemName = Keys.side_task + i.ToString(CultureInfo.InvariantCulture);
        UpdateProgress();
        CheckTaskCompletion();
    }

    /// <summary>Counts one report, up to the row's target.</summary>
    public void UpdateTaskProgress()
    {
        if (currentTask == null) return;
        if (TaskSideData.GetData(itemName, 0) < currentTask.times) TaskSideData.SetData(itemName, 1);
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
