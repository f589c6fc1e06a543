namespace Game.House.Tasks;

/// <summary>One task of a task file.</summary>
[Serializable]
public class TaskInGame
{
    public string id = "";
    public string name = "";
    public int times;
    public int reward;
}
