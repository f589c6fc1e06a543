/*
 * Turns the entry of a player-tagged collider into one task report chosen by colliderName, then
 * ignores further entries until a player-tagged collider leaves.
 */
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Props;

/// <summary>A trigger zone that reports its task each time the cat walks in.</summary>
public class ColliderType : Component
{
    public ColliderName colliderName;
    /// <summary>The cat is inside.</summary>
    public bool isPlayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isPlayer || other.SceneObject.Tag != Keys.Tag_Player) return;
        // Set before the manager check, so an entry made while no TaskManager is alive is used up
        // and reports nothing until the cat leaves and returns.
        isPlayer = true;
        var tasks = TaskManager.Instance;
        if (!tasks.IsAlive()) return;
        if (colliderName == ColliderName.Refrigerator) tasks!.CompleteMainTask(MainTasks.SneakIntoFridge);
        else if (colliderName == ColliderName.Floor_2) tasks!.CompleteSideTask(SideTasks.GoUpstairs);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isPlayer && other.SceneObject.Tag == Keys.Tag_Player) isPlayer = false;
    }
}
