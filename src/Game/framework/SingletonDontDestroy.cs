using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>
/// Base of the persistent services: at most one registered instance per type, made on first use of
/// <see cref="Instance"/> on an object named "{Type}_Singleton", and kept across scene loads.
/// A destroyed instance counts as absent, so the next use makes a fresh one.
/// </summary>
public abstract class SingletonDontDestroy<T> : Component where T : SingletonDontDestroy<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (!IsRegistered)
            {
                var so = new SceneObject(typeof(T).Name + "_Singleton");
                // The creation hook runs inside the attach and registers the component.
                var created = so.AddComponent<T>();
                instance = created;
                DontDestroyOnLoad(so);
            }
            return instance!;
        }
    }

    /// <summary>True while a live instance is registered.</summary>
    internal static bool IsRegistered => instance.IsAlive();

    /// <summary>Registers this component, or destroys this duplicate's whole object at the end of the frame.
    /// Derived hooks call this first; their later steps still run on a doomed duplicate.</summary>
    protected override void Awake()
    {
        if (IsRegistered && !ReferenceEquals(instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        instance = (T)this;
        DontDestroyOnLoad(SceneObject);
    }
}
