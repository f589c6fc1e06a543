using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>Base of a scene-local singleton: registers the first component of its type created in a scene, which ends with the scene.</summary>
public abstract class SingletonNormal<T> : Component where T : SingletonNormal<T>
{
    private static T? instance;

    /// <summary>The registered instance; when none is, the first active one in the loaded scenes (possibly none).</summary>
    public static T? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = SceneObject.FindFirst<T>();
            return instance.Alive();
        }
    }

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        instance = (T)this;
    }
}
