using System.Collections;
using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Resources;
using Hearth.Routines;

namespace Game.Services;

/// <summary>
/// The scene's keyed pools. The placed spawn hands an object back to its pool 2 seconds later; the parented
/// spawn hands out objects for good, so each one's first-frame set-up runs exactly once.
/// </summary>
public class PoolManager : Component
{
    /// <summary>One pool of the scene's settings.</summary>
    [Serializable]
    public class PoolItem
    {
        public string key = "";
        public Prefab? templateObject;
        public int initialSize;
    }

    public const float DespawnDelay = 2f;
    private static readonly WaitForSeconds despawnWait = new(DespawnDelay);

    public static PoolManager? Instance { get => field.Alive(); private set; }

    public List<PoolItem> poolItems = new();
    public readonly Dictionary<string, ObjectPool> pools = new();

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        InitializePools();
    }

    private void InitializePools()
    {
        foreach (var item in poolItems)
        {
            if (item.templateObject == null)
            {
                Log.Error($"Pool '{item.key}' has no template; skipped.");
                continue;
            }
            // A repeated key would hide the first pool; skip it and keep building the rest.
            if (pools.ContainsKey(item.key))
            {
                Log.Error($"Pool key '{item.key}' is listed twice; the repeat is skipped.");
                continue;
            }
            pools.Add(item.key, new ObjectPool(item.templateObject, item.initialSize, Transform));
        }
    }

    /// <summary>The placed spawn: at a world position and rotation, active, back in its pool after 2 seconds of game time.</summary>
    public SceneObject? Spawn(string key, Vector3 position, Quaternion rotation)
    {
        if (!pools.TryGetValue(key, out var pool))
        {
            Log.Warning("Pool with key '" + key + "' not found!");
            return null;
        }
        var obj = pool.GetObject(position, rotation);
        StartRoutine(Despawn(key, obj));
        return obj;
    }

    private IEnumerator Despawn(string key, SceneObject obj)
    {
        yield return despawnWait;
        if (pools.TryGetValue(key, out var pool)) pool.ReturnToPool(obj);
        else Log.Warning("Pool with key '" + key + "' not found!");
    }

    /// <summary>Hands <paramref name="obj"/> back to the pool of <paramref name="key"/> (inactive, queued); false when there is no such pool.</summary>
    public bool Return(string key, SceneObject obj)
    {
        if (!pools.TryGetValue(key, out var pool))
        {
            Log.Warning("Pool with key '" + key + "' not found!");
            return false;
        }
        pool.ReturnToPool(obj);
        return true;
    }

    /// <summary>The parented spawn: placed like <paramref name="sample"/>, active, and never returned.
    /// <paramref name="autoDespawnTime"/> is accepted for its callers and schedules nothing.</summary>
    public SceneObject? Spawn(string key, Transform? parent, SceneObject sample, float autoDespawnTime)
    {
        if (!pools.TryGetValue(key, out var pool))
        {
            Log.Warning("Pool with key '" + key + "' not found!");
            return null;
        }
        var obj = pool.GetObject();
        if (parent != null) obj.Transform.SetParent(parent, keepWorld: true);
        obj.Transform.SetPositionAndRotation(sample.Transform.Position, sample.Transform.Rotation);
        obj.SetActive(true);
        return obj;
    }
}
