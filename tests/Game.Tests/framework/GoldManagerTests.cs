/*
 * Checks a coin pool whose coins are created up front as inactive children and wait in a queue. A
 * spawn takes coins from that queue, activates them near a start point and tweens them to the
 * target, while the UI variant also moves them under another parent for the flight. Landed coins
 * do not rejoin the queue, so each spawn shrinks what later ones can use. Flights advance only
 * through Host.StepSeconds.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Resources;
using Hearth.Tweening;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class GoldManagerTests : GameTest
{
    private static readonly Vector3 Wallet = new(10, 5, 0);

    /// <summary>
    /// The fields are set in the AddComponent callback because the coins are made as the component
    /// is added: the queue already holds maxCoins entries when this returns.
    /// </summary>
    private static GoldManager Manager(int maxCoins = 3, float spread = 0.5f) =>
        new SceneObject("Gold").AddComponent<GoldManager>(m =>
        {
            m.coinPrefab = new Prefab("Coin", () => new SceneObject("Coin"));
            m.maxCoins = maxCoins;
            m.minAnimDuration = 0.4f;
            m.maxAnimDuration = 0.6f;
            m.easeType = Ease.Linear;
            m.spread = spread;
        });

    [Fact]
    public void Coins_are_made_up_front_hidden_under_the_manager()
    {
        var manager = Manager();
        Assert.Same(manager, GoldManager.Instance);
        Assert.Equal(3, manager.coinsQueue.Count);
        Assert.Equal(3, manager.Transform.ChildCount);
        Assert.All(manager.coinsQueue, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_coin_flies_from_around_the_start_to_the_wallet_and_is_not_queued_again()
    {
        var manager = Manager();
        var start = new SceneObject("start").Transform;
        start.Position = new Vector3(1, 2, 3);
        // Seeded so that the random start offsets and durations repeat from run to run.
        GameRandom.Seed(7);

        manager.SpawnGold(Wallet, start, 0.5f, 2);
        // Flying coins are recognised by being active, since a coin that has left the queue is
        // still a child of the manager.
        var flying = manager.Transform.Children.Select(t => t.SceneObject).Where(o => o.ActiveSelf).ToList();
        Assert.Equal(2, flying.Count);
        Assert.Single(manager.coinsQueue);
        foreach (var coin in flying)
        {
            var p = coin.Transform.Position;
            // A spread of 0.5 around X = 1 gives 0.5 to 1.5; only X is scattered, while Y and Z
            // match the start exactly.
            Assert.InRange(p.X, 0.5f, 1.5f);
            Assert.Equal((2f, 3f), (p.Y, p.Z));
            Assert.Equal(new Vector3(0.5f), coin.Transform.LocalScale);
        }

        // Durations lie between 0.4 and 0.6 s, so at 0.3 s no coin can have landed and at 0.65 s
        // each of them has.
        Host.StepSeconds(0.3f);
        Assert.All(flying, c => Assert.NotEqual(Wallet, c.Transform.Position));
        Host.StepSeconds(0.35f);
        Assert.All(flying, c => Assert.Equal(Wallet, c.Transform.Position));
        Assert.Single(manager.coinsQueue);

        // Only the one coin left in the queue can fly now.
        manager.SpawnGold(Wallet, start, 1f, 5);
        // Five were asked for but one was queued, so one flies and no new coin is made. The count
        // of three active includes the two that landed earlier.
        Assert.Empty(manager.coinsQueue);
        Assert.Equal(3, manager.Transform.Children.Count(t => t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_ui_flight_carries_the_coin_under_the_given_parent_and_home_again()
    {
        var manager = Manager(maxCoins: 1, spread: 0f);
        var canvas = new SceneObject("canvas").Transform;
        canvas.Position = new Vector3(100, 0, 0);
        var start = new SceneObject("start").Transform;

        manager.SpawnGoldUI(Wallet, start, 1f, 1, canvas);
        var coin = Assert.Single(canvas.Children);
        // Position is in world space: the coin sits at the start point although its parent stands
        // at X = 100. Zero spread makes the exact comparison possible.
        Assert.Equal(Vector3.Zero, coin.Position);

        Host.StepSeconds(0.65f);
        Assert.Same(manager.Transform, coin.Parent);
        Assert.Equal(Wallet, coin.Position);
    }

    [Fact]
    public void No_flight_for_nothing_and_hiding_takes_coins_out_of_the_queue()
    {
        var manager = Manager(maxCoins: 4);
        manager.SpawnGold(Wallet, new SceneObject("start").Transform, 1f, 0);
        Assert.Equal(4, manager.coinsQueue.Count);

        // One per step while the step is below what is still queued: 4, then 3, then 2 left at step 2.
        manager.HideGold();
        Assert.Equal(2, manager.coinsQueue.Count);
    }
}
