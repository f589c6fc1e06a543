/*
 * Holds three independent counters in a save section. The Set methods advance a counter from its
 * current value, and only the two ending in Test overwrite one. No method touches a second
 * counter, so moving main_task on or back to 0 leaves time_main_task as it was.
 */
using Tavrix.Framework;

namespace Game.Data;

/// <summary>Progress of the main-task chain and the side-task board.</summary>
[Serializable]
public class TaskPrefs : BasePrefs
{
    public int main_task;
    public int side_task;
    public int time_main_task;

    public TaskPrefs() { }

    public TaskPrefs(int main_task, int side_task, int time_main_task)
    {
        this.main_task = main_task; this.side_task = side_task; this.time_main_task = time_main_task;
    }

    public override void OnLoad() { }

    public void SetIdMainTask() => main_task++;
    public void ResetIdMainTask() => main_task = 0;
    public int GetIdMainTask() => main_task;

    /// <summary>The board shows three side tasks at a time.</summary>
    public void SetIdSideTask() => side_task += 3;
    public void ResetIdSideTask() => side_task = 0;
    public int GetIdSideTask() => side_task;

    /// <summary>
    /// Adds to the running total: at 40, a call with 5 gives 45.
    /// </summary>
    public void SetTimeMainTask(int val) => time_main_task += val;
    public void ResetTimeMainTask() => time_main_task = 0;
    public int GetTimeMainTask() => time_main_task;

    public void SetIdMainTaskTest(int value) => main_task = value;
    public void SetIdSideTaskTest(int value) => side_task = value;
}
