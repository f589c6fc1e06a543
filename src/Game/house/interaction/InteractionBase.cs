using Game.House.Hud;
using Hearth.Core;
using Hearth.Physics;

namespace Game.House.Interaction;

/// <summary>The shared tag test of the paws' handlers.</summary>
public abstract class InteractionBase
{
    protected readonly UiManager? uiManager;

    protected InteractionBase(UiManager? uiManager) => this.uiManager = uiManager;

    /// <summary>
    /// While the paws are free: a hit collider tagged <paramref name="tag"/> is passed to <paramref name="onDetected"/>;
    /// any other hit runs <paramref name="onReset"/> when <paramref name="obj"/> is set.
    /// </summary>
    public void CheckObject(RaycastHit hit, ref SceneObject? obj, string tag, Action<SceneObject> onDetected, Action onReset)
    {
        if (CheckBool.isHolding) return;
        var hitObject = hit.Collider.SceneObject;
        if (hitObject.CompareTag(tag)) onDetected(hitObject);
        else if (obj.IsAlive()) onReset();
    }

    protected void ShowButton(string buttonName, bool isActive)
    {
        if (uiManager.IsAlive()) uiManager.ShowButton(buttonName, isActive);
    }
}
