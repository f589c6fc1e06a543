using Hearth.Core;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>
/// Keeps the task card and the side board out of sight until the task lists are read, a few frames into the
/// chapter, so the first frames show no empty card.
/// </summary>
public class TaskHudReveal : Component
{
    public TaskManager? tasks;
    public List<CanvasGroup> groups = new();

    protected override void LateUpdate()
    {
        bool loaded = tasks.IsAlive() && tasks.Loaded;
        foreach (var g in groups) if (g.IsAlive()) g.Alpha = loaded ? 1f : 0f;
        if (loaded) Enabled = false;
    }
}
