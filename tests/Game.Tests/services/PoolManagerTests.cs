/*
 * Checks PoolManager's two ways of spawning: at a position, where objects return to the pool after
 * two seconds, and under a parent, where they stay out. MakeManager builds pools from key and size
 * pairs, with Mark supplying the template for each key. The tests spawn, step the host clock, and
 * compare the queue in pools with the objects they hold.
 */
using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Resources;

namespace Game.Tests.Services;

public class PoolManagerTests : GameTest
{
    /// <summary>
    /// Counts Start calls, so a test can tell a reused object from one that is set up again.
    /// </summary>
    private sealed class FirstFrameCounter : Component
    {
        public int starts;
        protected override void Start() => starts++;
    }

    /// <summary>
    /// The offset and the 0.3 scale differ from the defaults, which makes it visible whether a
    /// spawn overrides or keeps them.
    /// </summary>
    private static Prefab Mark(string name) => new(name, () =>
    {
        var so = new SceneObject(name);
        so.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        so.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        so.AddComponent<FirstFrameCounter>();
        return so;
    });

    private PoolManager MakeManager(params (string Key, int Size)[] items) =>
        new SceneObject("Pools").AddComponent<PoolManager>(pm =>
            pm.poolItems = items.Select(i => new PoolManager.PoolItem { key = i.Key, templateObject = Mark(i.Key), initialSize = i.Size }).ToList());

    [Fact]
    public void Placed_spawns_grow_the_pool_by_one_when_dry_and_come_back_after_two_seconds()
    {
        var pm = MakeManager(("Scratch", 2));
        Assert.Same(pm, PoolManager.Instance);
        var pool = pm.pools["Scratch"];
        Assert.Equal(2, pool.pool.Count);
        // The pool holds two, so the third spawn has to create an object, and the manager then has
        // three children.
        var spawned = Enumerable.Range(0, 3).Select(i => pm.Spawn("Scratch", new Vector3(i, 1, 0), Quaternion.Identity)!).ToList();
        Assert.All(spawned, s => Assert.True(s.ActiveSelf));
        Assert.Equal(new Vector3(2, 1, 0), spawned[2].Transform.Position);
        Assert.Equal(3, pm.Transform.ChildCount);
        // At 1.9 s all three are still out; the further 0.2 s passes the two-second mark.
        Host.StepSeconds(1.9f);
        Assert.Empty(pool.pool);
        Host.StepSeconds(0.2f);
        Assert.Equal(3, pool.pool.Count);
        Assert.All(spawned, s => Assert.False(s.ActiveSelf));

        // Reused first-in-first-out, and its first-frame set-up does not run again.
        var again = pm.Spawn("Scratch", Vector3.Zero, Quaternion.Identity)!;
        // A second Start would need a frame to run, so one is stepped before the count is read.
        Host.Step();
        Assert.Same(spawned[0], again);
        Assert.Equal(1, again.GetComponent<FirstFrameCounter>()!.starts);
    }

    [Fact]
    public void Parented_spawns_are_placed_like_the_sample_and_never_return()
    {
        var pm = MakeManager(("Weapon", 1));
        var hand = new SceneObject("hand");
        var sample = new SceneObject("sample");
        sample.Transform.Position = new Vector3(4, 2, 1);
        var first = pm.Spawn("Weapon", hand.Transform, sample, 3f)!;
        // A null parent leaves the object under the manager.
        var second = pm.Spawn("Weapon", null, sample, 0f)!;
        Assert.Same(hand.Transform, first.Transform.Parent);
        Assert.Same(pm.Transform, second.Transform.Parent);
        Assert.Equal(new Vector3(4, 2, 1), first.Transform.Position);
        // The position comes from the sample, but the scale stays the template's own.
        Assert.Equal(new Vector3(0.3f, 0.3f, 0.3f), second.Transform.LocalScale);
        // Five seconds outlasts both the two-second return of placed spawns and the 3 passed as
        // the last argument.
        Host.StepSeconds(5f);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.Empty(pm.pools["Weapon"].pool);
        Assert.NotSame(first, pm.Spawn("Weapon", null, sample, 3f));
    }

    [Fact]
    public void Unknown_keys_warn_and_a_repeated_key_is_skipped_without_losing_later_pools()
    {
        var pm = MakeManager(("Weapon", 1), ("Weapon", 2), ("WeaponEnemy", 1));
        // One object, not two or three, shows that the first entry's size was used and the second
        // was skipped.
        Assert.Single(pm.pools["Weapon"].pool);
        Assert.True(pm.pools.ContainsKey("WeaponEnemy"));
        Assert.Null(pm.Spawn("Nope", Vector3.Zero, Quaternion.Identity));
        Assert.Null(pm.Spawn("Nope", null, pm.SceneObject, 3f));
        // Two warnings, one from each Spawn overload.
        Assert.Equal(2, Logs.Count(l => l.Level == LogLevel.Warning && l.Text == "Pool with key 'Nope' not found!"));
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Text.Contains("'Weapon'"));
    }
}
