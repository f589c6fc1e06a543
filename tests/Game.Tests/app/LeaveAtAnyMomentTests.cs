using System.Reflection;
using Game.Ads;
using Game.App;
using Game.App.Menus;
using Game.Content.Chapter;
using Game.Content.CutScene;
using Game.Content.Menus;
using Game.Data;
using Game.House;
using Game.House.Boosters;
using Game.House.Characters;
using Game.House.Hud;
using Game.House.Player;
using Game.House.Tasks;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.App;

/// <summary>
/// The player leaves the house at any moment after doing something: by Settings, Home and Play, or by a day's end
/// (the bed). In the house that follows, everything the house paid is in the wallet and in the save (and no fee of a
/// game that never started is taken), every play flag
/// is as a fresh launch has it, and the task on the card can be completed. Each row plays its moments one after the
/// other, each new house being the next moment's house, with frames of 1/60, 1/30 and 0.07 s in turn.
/// </summary>
public class LeaveAtAnyMomentTests : GameTest
{
    public enum Exit { SettingsHomePlay, DayEnd }

    // 0, 0.25 ... 6 s after the deed.
    private static readonly float[] Moments = Enumerable.Range(0, 25).Select(i => i * 0.25f).ToArray();
    private static readonly float[] FrameLengths = { 1f / 60f, 1f / 30f, 0.07f };
    private const int ClaimedFish = 25;

    private record Wallet(int Keys, int Fish, int MainTask, int SideBoard);

    private float dt = 1f / 60f;
    private Dictionary<string, object?> freshFlags = new();

    [Theory]
    [InlineData(Exit.SettingsHomePlay)]
    [InlineData(Exit.DayEnd)]
    public void After_every_deed_of_the_house_nothing_earned_is_lost_and_the_next_house_is_fresh(Exit exit)
    {
        EnterFirstHouse();
        for (int m = 0; m < Moments.Length; m++)
        {
            dt = FrameLengths[m % FrameLengths.Length];
            var before = Now();
            int shopKeys = DoEveryDeed();
            Host.StepSeconds(Moments[m], dt);
            var left = exit == Exit.DayEnd ? EndTheDay() : LeaveByHome();
            CheckArrival($"{exit} {Moments[m]} s after the deeds", before, left, extraKeys: shopKeys, extraFish: ClaimedFish);
        }
    }

    [Fact]
    public void After_going_to_bed_at_a_days_end_nothing_earned_is_lost_and_the_next_house_is_fresh()
    {
        EnterFirstHouse();
        for (int m = 0; m < Moments.Length; m++)
        {
            dt = FrameLengths[m % FrameLengths.Length];
            var before = Now();
            GoToBed();
            Host.StepSeconds(Moments[m], dt);
            // Inside the day end's 3 s the player can still leave by the settings; after them the night has come.
            var left = SceneManager.ActiveSceneName == KeysScene.chapter_1 ? LeaveByHome() : ThroughTheNight();
            CheckArrival($"bed, left {Moments[m]} s after", before, left, extraKeys: 0, extraFish: 0);
        }
    }

    [Fact]
    public void A_timed_clear_left_over_from_the_last_house_does_not_end_the_new_houses()
    {
        EnterFirstHouse();
        ControllerManager.Instance.Required().ButtonWaterTab();
        LeaveByHome(); // over 2 s: the first tap's clear falls inside the second's run
        ControllerManager.Instance.Required().ButtonWaterTab();
        Assert.True(CheckBool.isWaterTab);
        Host.StepSeconds(PlayerController.WaterTabSeconds - 0.5f);
        Assert.True(CheckBool.isWaterTab, "the first house's tap closed the second's");
        Host.StepSeconds(1f);
        Assert.False(CheckBool.isWaterTab);
    }

    private void EnterFirstHouse()
    {
        GameBoot.RegisterAll();
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        AdsManager.Instance.isTest = true; // every advertisement is watched to its end at once
        SceneManager.LoadScene(KeysScene.chapter_1);
        Arrive();
        freshFlags = PlayFlags();
    }

    private static Wallet Now()
    {
        var data = DataManager.Instance;
        return new Wallet(data.GameCurrencyPrefs.GetKey(), data.GameCurrencyPrefs.GetFish(), data.TaskPrefs.main_task, data.TaskPrefs.side_task);
    }

    // All at once, as a wandering player might: the task on the card paid by its own reports, the shop's key, a
    // mini-game reward claimed, the tap opened, the grandmother set chasing, a throw in flight, a booster in the paws
    // and a station's intro opened.
    // Returns the keys paid outside the task chain.
    private int DoEveryDeed()
    {
        var hub = ControllerManager.Instance.Required();
        var paws = Player().objectInteractionHandler!;
        paws.graspableObject = SceneObject.FindWithTag(Keys.Tag_GraspableObject).Required();
        hub.ButtonHoldObject();
        Host.StepSeconds(Player().grabTime + 0.05f, dt);

        var prefs = DataManager.Instance.TaskPrefs;
        var task = SetValue.listMainTask.main_tasks![prefs.main_task];
        for (int i = prefs.time_main_task; i < task.times; i++) TaskManager.Instance.Required().CompleteMainTask(prefs.main_task + 1);
        Assert.NotEqual(task, SetValue.listMainTask.main_tasks![prefs.main_task]); // paid: the chain has moved on

        Assert.True(UIQuery.PressButton(MenusWiring.ShopButton));
        Assert.True(UIQuery.PressButton(ShopTemplate.KeyButton));

        SetValue.numberRewardFish = ClaimedFish;
        PopupMiniGame.Instance.Required().p_GetMoreFish.Required().SetActive(true);
        Assert.True(UIQuery.PressButton(RewardPanel.CloseName));

        hub.ButtonWaterTab();
        GrandMotherController.Instance.Required().AttackedByAmbush();
        hub.ButtonThrowObject();
        SetValue.setUseBoosterName = Keys.BoosterGunIce;
        hub.ButtonUseBooster();
        Assert.True(CheckBool.isWaterTab && CheckBool.isChasing && CheckBool.isThrow && CheckBool.usingBooster && CheckBool.isHolding);

        // Last, a station's fee paid and its intro left up: no game is played for it.
        SetValue.setMiniGameName = Keys.Game_Crocodile;
        PopupMiniGame.Instance.Required().ButtonPlayMiniGame();
        Assert.True(P_CrocodileGame.Instance.IsAlive());
        return PopupShop.KeyReward;
    }

    private static PlayerController Player() =>
        ControllerManager.Instance.Required().playerController.Required();

    // The bed as a day's end, whatever the task on the card.
    private static void GoToBed()
    {
        var hub = ControllerManager.Instance.Required();
        int index = DataManager.Instance.TaskPrefs.main_task;
        if (Array.IndexOf(hub.idSleep, index) < 0) hub.idSleep[0] = index;
        hub.ButtonSleep();
        Assert.True(CheckBool.isSleeping);
    }

    private Wallet LeaveByHome()
    {
        // Under the grandmother's strike or a panel the button is away; the player waits for it.
        Host.StepUntil(() => UIQuery.Find<Button>(MenusWiring.SettingButton).Alive()?.Interactable == true, 10f, dt);
        Assert.True(UIQuery.PressButton(MenusWiring.SettingButton));
        Assert.True(UIQuery.PressButton(SettingsPanel.HomeButton));
        Host.StepUntil(() => SceneManager.ActiveSceneName == KeysScene.home && SceneObject.Find(HomeSceneBuilder.PlayButton).IsAlive(), 2f, dt);
        var left = BetweenHouses();
        Assert.True(UIQuery.PressButton(HomeSceneBuilder.PlayButton));
        Arrive();
        return left;
    }

    private Wallet EndTheDay()
    {
        GoToBed();
        return ThroughTheNight();
    }

    private Wallet ThroughTheNight()
    {
        Host.StepUntil(() => SceneManager.ActiveSceneName == ControllerManager.CutSceneName, 4f, dt);
        var left = BetweenHouses();
        Arrive();
        return left;
    }

    // Out of the house: what it paid is settled. The chain then jumps back from the duels' stretch, so that every
    // moment leads into a house again.
    private static Wallet BetweenHouses()
    {
        var left = Now();
        if (left.MainTask >= 18) DataManager.Instance.TaskPrefs.SetIdMainTaskTest(1);
        return left;
    }

    // A day's end allowed in the very frame the player left still brings its night first.
    private void Arrive()
    {
        Host.StepUntil(() => SceneManager.ActiveSceneName == ControllerManager.CutSceneName || Loaded(), 5f, dt);
        if (Loaded()) return;
        Assert.True(UIQuery.PressButton(CutSceneBuilder.SkipButton));
        Host.StepUntil(Loaded, 5f, dt);
    }

    private static bool Loaded() => SceneManager.ActiveSceneName == KeysScene.chapter_1 && TaskManager.Instance.Alive()?.Loaded == true;

    private void CheckArrival(string when, Wallet before, Wallet left, int extraKeys, int extraFish)
    {
        var main = SetValue.listMainTask.main_tasks!;
        int keys = extraKeys;
        for (int i = before.MainTask; i != left.MainTask; i = (i + 1) % main.Count) keys += main[i].reward;
        int boards = (left.SideBoard - before.SideBoard + SetValue.listSideTask.side_tasks!.Count) % SetValue.listSideTask.side_tasks.Count / 3;
        int fish = extraFish + boards * TaskManager.Instance.Required().numberRewardFish;
        var data = DataManager.Instance.GameCurrencyPrefs;
        Assert.True((before.Keys + keys, before.Fish + fish) == (data.GetKey(), data.GetFish()),
            $"{when}: the wallet holds {data.GetKey()} keys and {data.GetFish()} fish, not {before.Keys + keys} and {before.Fish + fish}");
        var saved = Json.FromJson<GameData>(Preferences.GetString(DataManager.Instance.dataKey))!.GameCurrencyPrefs!;
        Assert.True((saved.key, saved.fish) == (data.GetKey(), data.GetFish()),
            $"{when}: the save holds {saved.key} keys and {saved.fish} fish, the wallet {data.GetKey()} and {data.GetFish()}");
        var flags = PlayFlags();
        foreach (var (name, value) in freshFlags)
            Assert.True(Equals(value, flags[name]), $"{when}: {name} is {flags[name]} where a fresh launch has {value}");
        var counter = UIQuery.Find<Text>(Keys.TextTotalKey).Required();
        Assert.True(counter.Content == data.GetKey().ToString(), $"{when}: the key counter shows {counter.Content}, the wallet holds {data.GetKey()}");
    }

    // Every play flag, and the play values a house reads as it starts.
    private static Dictionary<string, object?> PlayFlags()
    {
        var flags = typeof(CheckBool).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => f.Name, f => f.GetValue(null));
        flags[nameof(SetValue.setUseBoosterName)] = SetValue.setUseBoosterName;
        flags[nameof(SetValue.numberRewardFish)] = SetValue.numberRewardFish;
        return flags;
    }
}
