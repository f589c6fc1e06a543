using Game.Services;
using Game.House.Tasks;
using Hearth.Core;

namespace Game.House.Props;

/// <summary>A screen that cracks when scratched.</summary>
public class BreakScreen : Component
{
    public ObjectName objectType;
    /// <summary>The picture, hidden by the crack; may be absent.</summary>
    public SceneObject? spr_Screen;
    /// <summary>The crack overlay, shown by the scratch.</summary>
    public SceneObject? spr_Crack;

    /// <summary>Cracks the screen and reports the screen's task.</summary>
    public void Break()
    {
        Haptics.Vibrate(BreakableObjectBase.VibrateMs);
        if (spr_Crack.IsAlive()) spr_Crack.SetActive(true);
        if (spr_Screen.IsAlive()) spr_Screen.SetActive(false);
        var tasks = TaskManager.Instance;
        if (!tasks.IsAlive()) return;
        if (objectType == ObjectName.screenPC) tasks!.CompleteSideTask(SideTasks.CrackPcScreen);
        else if (objectType == ObjectName.screenTV) tasks!.CompleteMainTask(MainTasks.CrackTvScreen);
    }
}
