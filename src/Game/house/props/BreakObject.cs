using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Props;

/// <summary>
/// A breakable that shatters when any graspable thing knocks into it, or when it hits the ground after a
/// throw has armed it. Each kind reports its own main task.
/// </summary>
public class BreakObject : BreakableObjectBase
{
    public ObjectName objectType;
    /// <summary>Armed by a throw: from then on a hit on the ground breaks it.</summary>
    public bool isThrow;
    public TaskManager? taskManager;
    public bool allowCollisionLogic;

    protected override void Start()
    {
        taskManager = TaskManager.Instance;
        allowCollisionLogic = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!allowCollisionLogic) return;
        var tag = collision.SceneObject.Tag;
        if (tag == Keys.Tag_GraspableObject) Break();
        if (tag == Keys.Tag_Ground && isThrow) Break();
    }

    /// <summary>Shatters it now, armed or not, and reports its kind's task.</summary>
    public override void Break()
    {
        base.Break();
        int task = MainTask(objectType);
        if (task > 0 && taskManager.IsAlive()) taskManager.CompleteMainTask(task);
    }

    /// <summary>The main task a break of <paramref name="kind"/> reports; 0 for none.</summary>
    public static int MainTask(ObjectName kind) => kind switch
    {
        ObjectName.vase => MainTasks.BreakVase,
        ObjectName.plate => MainTasks.BreakPlate,
        ObjectName.pig => MainTasks.BreakPiggyBank,
        ObjectName.waterBottle => MainTasks.BreakWaterBottle,
        _ => 0,
    };
}
