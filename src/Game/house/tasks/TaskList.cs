namespace Game.House.Tasks;

/// <summary>The content of a task file; lists are absent until a file has been read.</summary>
[Serializable]
public class TaskList
{
    public List<TaskInGame>? main_tasks;
    public List<TaskInGame>? side_tasks;
}
