using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>Small base of the scene's managers: the parent their content lives under.</summary>
public class BaseManager : Component
{
    /// <summary>Scene value: where the manager's content lives; the manager's own object when unset.</summary>
    public SceneObject? Group;

    protected override void Awake()
    {
        if (!Group.IsAlive()) Group = SceneObject;
        GetAllChilds();
    }

    public virtual void GetAllChilds() { }
}
