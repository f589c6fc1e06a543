/*
 * Exercises SetValue's static helpers against the prefs held by DataManager.Instance and against a
 * small baked nav mesh. The currency tests build two text counters, call GetCurrency, add an
 * amount and then step the host's clock, because the stored number changes at once while the text
 * follows later. The task and random point tests need no clock: they set up their state, call the
 * helper and compare its result.
 */
using System.Numerics;
using Game.Data;
using Game.House;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.House;

public class SetValueTests : GameTest
{
    /// <summary>
    /// Lists both texts in a UIText under their keys; the currency tests call this before
    /// GetCurrency.
    /// </summary>
    private (Text Fish, Text Key) MakeCounters()
    {
        var fish = new SceneObject("fish").AddComponent<Text>();
        var key = new SceneObject("key").AddComponent<Text>();
        new SceneObject("UIText").AddComponent<UIText>(u => u.textList = new()
        {
            new UIElement<Text>(Keys.TextTotalFish, fish), new UIElement<Text>(Keys.TextTotalKey, key),
        });
        return (fish, key);
    }

    [Fact]
    public void Fish_are_stored_at_once_and_counted_up_from_1_25_s_to_2_25_s()
    {
        var (fish, _) = MakeCounters();
        DataManager.Instance.GameCurrencyPrefs.SetFish(10);
        SetValue.GetCurrency();
        SetValue.GetMoreFish(20);
        Assert.Equal(30, DataManager.Instance.GameCurrencyPrefs.GetFish());
        // Still 0.05 s short of the start, so the text keeps the old 10.
        Host.StepSeconds(1.2f);
        Assert.Equal("10", fish.Content);
        // Now 1.8 s in, 0.55 s into the one-second count: an even pace gives about 10 + 20 * 0.55
        // = 21, and the range leaves room for easing.
        Host.StepSeconds(0.6f);
        Assert.InRange(int.Parse(fish.Content), 15, 25);
        Host.StepSeconds(0.6f);
        Assert.Equal("30", fish.Content);
    }

    [Fact]
    public void A_full_wallet_counts_up_to_the_most_it_holds_and_never_shows_a_negative_count()
    {
        var (fish, key) = MakeCounters();
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        // 7 below int.MaxValue, so a plain sum with 10 would wrap to a negative number.
        wallet.fish = wallet.key = 2147483640;
        SetValue.GetCurrency();
        SetValue.GetMoreFish(10);
        SetValue.GetMoreKey(10);
        var shown = new List<string>();
        // Samples both texts every 0.02 s for 4 s, so a negative shown only briefly in mid-count
        // is caught too.
        for (int i = 0; i < 200; i++) { Host.StepSeconds(0.02f); shown.Add(fish.Content); shown.Add(key.Content); }
        Assert.DoesNotContain(shown, s => s.StartsWith('-'));
        Assert.Equal(("2147483647", "2147483647"), (fish.Content, key.Content));
        Assert.Equal((int.MaxValue, int.MaxValue), (wallet.GetFish(), wallet.GetKey()));
    }

    [Fact]
    public void Keys_are_stored_at_once_and_a_second_call_cancels_a_pending_count_up()
    {
        var (_, key) = MakeCounters();
        SetValue.GetCurrency();
        SetValue.GetMoreKey(1);
        Assert.Equal(1, DataManager.Instance.GameCurrencyPrefs.GetKey()); // a pause or a kill now keeps it
        Host.StepSeconds(0.5f);
        SetValue.GetMoreKey(2);
        // 1.6 s after the first call, past its 1.25 s delay, but only 1.1 s after the second.
        Host.StepSeconds(1.1f);
        Assert.Equal("0", key.Content); // the first count-up never started
        Host.StepSeconds(1.1f);
        Assert.Equal("3", key.Content); // the second counts from the 1 stored, to 3
        Assert.Equal(3, DataManager.Instance.GameCurrencyPrefs.GetKey());
    }

    [Theory]
    [InlineData(null, 5, 5)]   // no list read: unchanged
    [InlineData(3, 0, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(3, 2, 0)]      // the last task wraps to the first
    public void Main_task_index_steps_and_wraps(int? tasks, int from, int expected)
    {
        if (tasks is int n) SetValue.listMainTask = new TaskList { main_tasks = Enumerable.Range(0, n).Select(_ => new TaskInGame()).ToList() };
        DataManager.Instance.TaskPrefs.SetIdMainTaskTest(from);
        SetValue.SetIdMainTask();
        Assert.Equal(expected, DataManager.Instance.TaskPrefs.GetIdMainTask());
    }

    [Fact]
    public void Random_points_stay_on_the_asked_floor_and_fall_back_to_the_start()
    {
        var floor = new SceneObject("floor");
        // The slab is 0.2 thick, so centring it at -0.1 puts its top at height 0.
        floor.Transform.Position = new Vector3(0, -0.1f, 0);
        floor.AddComponent<NavMeshSource>(s => s.Size = new Vector3(30, 0.2f, 30));
        NavMesh.Bake();
        var from = new SceneObject("from").Transform;
        for (int i = 0; i < 20; i++)
        {
            var p = SetValue.GetRandomPointOnNavMesh(from, 0f);
            Assert.Equal(0f, p.Y, 2);
            // A distance above 0.2 shows that a real point was found, as the fallback would return
            // the start itself.
            Assert.True(Vector3.Distance(SetValue.GetRandomPointOnNavMesh(from), from.Position) > 0.2f);
        }
        from.Position = new Vector3(0, 0, 0);
        Assert.Equal(from.Position, SetValue.GetRandomPointOnNavMesh(from, 3f)); // no floor at that height
    }
}
