using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>One coin of a <see cref="GoldManager"/>; goes back under its manager when its flight ends or it is hidden.</summary>
public class GoldFly : Component
{
    private GoldManager? manager;

    /// <summary>Tells the coin its manager.</summary>
    public void Init(GoldManager goldManager) => manager = goldManager;

    /// <summary>Re-parents the coin under its manager, keeping its world placement.</summary>
    public void Push()
    {
        // While the scene is torn down there is nothing to go back to.
        if (!manager.IsAlive() || manager.SceneObject.IsDestroyPending || SceneObject.IsDestroyPending) return;
        Transform.SetParent(manager.Transform, keepWorld: true);
    }

    protected override void OnDisable() => Push();
}
