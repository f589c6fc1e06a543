using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Resources;
using Hearth.Tweening;

namespace Tavrix.Framework;

/// <summary>
/// Flies coins from a point to where they are collected. Makes <see cref="maxCoins"/> coins up front; each flight uses
/// coins from the queue and does not put them back, so a manager has <see cref="maxCoins"/> flights of coins in all.
/// </summary>
public class GoldManager : SingletonNormal<GoldManager>
{
    public Prefab? coinPrefab;
    public int maxCoins = 10;
    public float minAnimDuration = 0.5f;
    public float maxAnimDuration = 1f;
    public Ease easeType = Ease.OutQuad;
    public float spread = 1f;
    public readonly Queue<GoldFly> coinsQueue = new();

    protected override void Awake()
    {
        base.Awake();
        if (SceneObject.IsDestroyPending) return; // a second manager in the scene
        if (coinPrefab == null)
        {
            Log.Warning($"GoldManager on '{SceneObject.Name}' has no coin template; it will fly no coins.");
            return;
        }
        for (int i = 0; i < maxCoins; i++)
        {
            var coin = coinPrefab.Instantiate(Transform);
            var gold = coin.GetComponent<GoldFly>().Alive() ?? coin.AddComponent<GoldFly>();
            gold.Init(this);
            coin.SetActive(false);
            coinsQueue.Enqueue(gold);
        }
    }

    /// <summary>Flies <paramref name="amount"/> coins from around <paramref name="_target"/> to <paramref name="collectedCoinPosition"/> (world), at uniform scale <paramref name="scale"/>.</summary>
    public void SpawnGold(Vector3 collectedCoinPosition, Transform _target, float scale, int amount) =>
        Animate(collectedCoinPosition, _target, scale, amount, null);

    /// <summary>As <see cref="SpawnGold"/>, with the coins placed under <paramref name="parent"/> for the flight (a canvas, say).</summary>
    public void SpawnGoldUI(Vector3 collectedCoinPosition, Transform _target, float scale, int amount, Transform? parent) =>
        Animate(collectedCoinPosition, _target, scale, amount, parent);

    private void Animate(Vector3 collectedCoinPosition, Transform? target, float scale, int amount, Transform? parent)
    {
        if (amount <= 0) return;
        if (target == null)
        {
            Log.Warning("GoldManager: no start point for the coins; nothing flies.");
            return;
        }
        for (int i = 0; i < amount; i++)
        {
            if (coinsQueue.Count == 0) continue;
            var coin = coinsQueue.Dequeue();
            if (!coin.IsAlive()) continue;
            coin.SceneObject.SetActive(true);
            var t = coin.Transform;
            if (parent != null) t.SetParent(parent, keepWorld: true);
            t.Position = target.Position + new Vector3(Helper.Range(-spread, spread), 0f, 0f);
            t.LocalScale = new Vector3(scale);
            t.MoveTo(collectedCoinPosition, Helper.Range(minAnimDuration, maxAnimDuration))
                .SetEase(easeType)
                .OnComplete(coin.Push);
        }
    }

    /// <summary>Takes coins out of the queue and hides them, one per step while the step is below the number still queued.</summary>
    public void HideGold()
    {
        // The queue shrinks as the step grows, so this takes about half of it.
        for (int i = 0; i < coinsQueue.Count; i++)
        {
            var coin = coinsQueue.Dequeue();
            if (coin.IsAlive()) coin.SceneObject.SetActive(false);
        }
    }
}
