using System.Numerics;
using Game.House.Tasks;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.House.Props;

/// <summary>A thing that tips over once when scratched, or reports when thrown.</summary>
public class FallObject : Component
{
    public const float TipAngle = -2f;
    public const float TipSeconds = 0.25f;

    public ObjectName objName;
    public bool isFall;

    /// <summary>It was thrown: a pillow or a book reports, every throw.</summary>
    public void CheckObject()
    {
        var tasks = TaskManager.Instance;
        if (!tasks.IsAlive()) return;
        if (objName == ObjectName.pillow) tasks!.CompleteSideTask(SideTasks.ThrowPillow);
        else if (objName == ObjectName.book) tasks!.CompleteMainTask(MainTasks.ThrowBook);
    }

    /// <summary>It was scratched: the first time it tips and a lamppost reports; later scratches do nothing.</summary>
    public void ScratchFall()
    {
        if (isFall) return;
        isFall = true;
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y, TipAngle), TipSeconds);
        if (objName == ObjectName.lamppost && TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.TipOverLamppost);
    }
}
