using System.Numerics;
using Hearth.Core;
using Hearth.Resources;

namespace Game.Services;

/// <summary>A first-in-first-out queue of inactive copies of one template, growing by one copy whenever it runs dry.</summary>
public class ObjectPool
{
    public readonly Prefab templateObject;
    public readonly Transform parent;
    public readonly Queue<SceneObject> pool;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? templatePlacement;

    public ObjectPool(Prefab templateObject, int initialSize, Transform parent)
    {
        pool = new Queue<SceneObject>();
        this.templateObject = templateObject;
        this.parent = parent;
        InitializePool(initialSize);
    }

    private void InitializePool(int initialSize)
    {
        for (int i = 0; i < initialSize; i++)
        {
            var copy = Instantiate();
            copy.SetActive(false);
            pool.Enqueue(copy);
        }
    }

    /// <summary>A queued or new copy, placed in the world and active.</summary>
    public SceneObject GetObject(Vector3 position, Quaternion rotation)
    {
        var obj = TakeOrMake();
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.SetActive(true);
        return obj;
    }

    /// <summary>A queued (inactive) or new (active) copy with the template's local placement; its active state is left as it is.</summary>
    public SceneObject GetObject()
    {
        var obj = TakeOrMake();
        var (p, r, s) = templatePlacement!.Value;
        obj.Transform.LocalPosition = p;
        obj.Transform.LocalRotation = r;
        obj.Transform.LocalScale = s;
        return obj;
    }

    /// <summary>Deactivates the object and queues it at the back.</summary>
    public void ReturnToPool(SceneObject obj)
    {
        obj.SetActive(false);
        pool.Enqueue(obj);
    }

    private SceneObject TakeOrMake() => pool.Count > 0 ? pool.Dequeue() : Instantiate();

    private SceneObject Instantiate()
    {
        var copy = templateObject.Instantiate(parent);
        var t = copy.Transform;
        templatePlacement ??= (t.LocalPosition, t.LocalRotation, t.LocalScale);
        return copy;
    }
}
