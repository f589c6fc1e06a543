using Hearth.Core;

namespace Game.House.Tasks;

/// <summary>The chapter's task chain and side board. Every gameplay event reports here.</summary>
public class TaskManager : Component
{
    public static TaskManager? Instance { get; private set; }

    protected override void Awake()
    {
        if (!(EngineObject?)Instance) Instance = this;
    }

    /// <summary>Counts a report of main task <paramref name="number"/> (1-based) when it is the current one.</summary>
    public void CompleteMainTask(int number) { }

    /// <summary>Counts a report of side task <paramref name="number"/> in board row <paramref name="row"/> when it is on the board.</summary>
    public void CompleteSideTask(int number, int row) { }

    /// <summary>Redraws the main card and the board rows.</summary>
    public void UpdateTaskUI() { }
}
