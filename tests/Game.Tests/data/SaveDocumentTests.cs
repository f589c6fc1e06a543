/*
 * Drives the saved game document through its whole life: a test seeds the preference string or
 * starts without one, touches DataManager.Instance to load it, changes sections, then makes the
 * host pause, lose focus, quit or step time and checks what was written. The manager loads on its
 * first use after a launch, so seeding and clock changes have to come before that first access.
 * After Relaunch the sections are fetched again through DataManager.Instance, as only saved values
 * carry over. Expected values cover both the raw JSON text and the objects read back from it.
 */
using Game.Data;
using Hearth.Diagnostics;
using Hearth.Scenes;
using Hearth.Core;
using Hearth.Storage;

namespace Game.Tests.Data;

public class SaveDocumentTests : GameTest
{
    /// <summary>
    /// Reads the raw text under the same key the seeding tests write, so an assertion sees what a
    /// relaunch would load and not the document in memory.
    /// </summary>
    private static string Saved() => Preferences.GetString("dataKey");

    [Fact]
    public void First_launch_writes_the_whole_default_document_on_the_first_pause()
    {
        // Taken before the manager exists, with no time stepped in between, so the manager's own
        // stamp can be compared with it to the tick.
        var launch = Host.Clock.LocalNow;
        var data = DataManager.Instance;
        // A first launch reports a next day, yet the day count in the expected text below stays 0.
        Assert.True(data.isNextDay);
        Assert.Equal("", Saved());
        Host.Pause(true);
        // ToBinary packs the kind together with the ticks, which is why FromBinary at the end can
        // give the local launch time back.
        long stamp = launch.ToBinary();
        Assert.True(stamp < 0); // local kind sets the top bit
        // The built-in lists repeat the configured test unit id three times.
        const string ids = "[\"test-app-open-unit\",\"test-app-open-unit\",\"test-app-open-unit\"]";
        const string interIds = "[\"test-interstitial-unit\",\"test-interstitial-unit\",\"test-interstitial-unit\"]";
        // Compared as exact text, so section order, field order and number format all count: a
        // volume of 1 is written as 1, not 1.0. Adding, renaming or moving a saved field means
        // changing this string too.
        string expected =
            "{\"DayPrefs\":{\"firstTimeOpenApp\":" + stamp + ",\"day\":0,\"dayToString\":\"\",\"firstOpenApp\":true}," +
            "\"RemotePrefs\":{\"is_show_ads\":1,\"open_ads_ids\":" + ids + ",\"interstitial_no_video_ids\":" + interIds + "}," +
            "\"GameCurrencyPrefs\":{\"fish\":0,\"key\":0}," +
            "\"TaskPrefs\":{\"main_task\":0,\"side_task\":0,\"time_main_task\":0}," +
            "\"GamePlayPref\":{\"first_time_play\":0,\"volumeSFX\":1,\"volumeBGM\":1,\"sensitivity\":0.5,\"isVibrationOn\":true," +
            "\"check_ump\":false,\"first_burglar_alarm\":false,\"languageName\":\"English\"}," +
            "\"EquipmentPref\":{\"idCurrentSkin\":0,\"idCurrentHat\":0,\"idCurrentClothes\":0,\"idCurrentShoe\":0," +
            "\"unlockedSkins\":[],\"unlockedHats\":[],\"unlockedClothes\":[],\"unlockedShoes\":[]}}";
        Assert.Equal(expected, Saved());
        Assert.Equal(launch, DateTime.FromBinary(data.DayPrefs.firstTimeOpenApp));
    }

    // The autosave compares the generated writer's bytes: a field it left out would change unnoticed until the next pause.
    [Fact]
    public void The_autosaves_look_for_changes_reads_the_whole_document_as_the_save_writes_it()
    {
        var d = DataManager.Instance;
        // The edits put a number, a list entry, quotes, non-ASCII letters and a fraction into the
        // document, since escaping and float formatting are where two writers could differ.
        d.GameCurrencyPrefs.SetFish(12); d.EquipmentPref.SetUnlockHat(3); d.TaskPrefs.SetIdMainTask();
        d.GamePlayPref.languageName = "Deutsch \"ü\" 日本語"; d.GamePlayPref.SetVolumeBGM(0.3f);
        var look = new System.Buffers.ArrayBufferWriter<byte>();
        Json.ToUtf8(d.gameData, SaveDocumentJson.Default.GameData, look);
        Assert.Equal(Json.ToJson(d.gameData), System.Text.Encoding.UTF8.GetString(look.WrittenSpan));
    }

    [Fact]
    public void Saves_on_pause_focus_loss_and_quit_and_within_a_second_of_any_change_once_for_many()
    {
        // The scene has to be registered so that the load below, placed between two changes, can
        // show that a scene switch neither loses a pending change nor adds a write.
        SceneManager.Register("Other", () => new SceneObject("x"));
        var data = DataManager.Instance;
        int writes = 0;
        data.OnSave += () => writes++;
        var wallet = data.GameCurrencyPrefs;
        // SetFish adds to the count, so each Change(1) raises the saved number by one and the
        // totals below show which changes reached the disk.
        void Change(int fish) => wallet.SetFish(fish);
        int SavedFish() => Json.FromJson<GameData>(Saved())!.GameCurrencyPrefs!.fish;

        Host.StepSeconds(3f);
        Assert.Equal(0, writes); // nothing changed, nothing written
        Change(1); Change(1);
        SceneManager.LoadScene("Other");
        Change(1);
        // No time passes during the three changes, so a single autosave collects them: 1 + 1 + 1
        // gives 3 fish in 1 write. The extra 0.1 s carries the clock past the interval.
        Host.StepSeconds(DataManager.AutosaveSeconds + 0.1f);
        Assert.Equal((1, 3), (writes, SavedFish()));
        Host.StepSeconds(3f);
        Assert.Equal(1, writes);

        // No time is stepped from here on, so these saves come from the host events and not from
        // the autosave. Resuming and regaining focus in between makes the next event a real
        // transition.
        Change(1); Host.Pause(true); Assert.Equal(4, SavedFish());
        Host.Pause(false);
        Change(1); Host.Focus(false); Assert.Equal(5, SavedFish());
        Host.Focus(true);
        Change(1); Host.Quit(); Assert.Equal(6, SavedFish());
    }

    // What each section's operations leave is what a relaunch reads back; what was changed after the last save is lost.
    [Fact]
    public void A_change_that_cannot_be_written_is_tried_again_every_10_s_until_it_is()
    {
        // Created before the blocker is in place, so that only the later save meets the failure
        // and not the load.
        _ = DataManager.Instance;
        // This has to be the very name the preferences use for their temporary file; with another
        // name the save would succeed and the first failure count would be 0.
        string blocker = Path.Combine(Host.DataDir, "prefs.json.tmp");
        Directory.CreateDirectory(blocker); // the atomic write cannot put its temporary file down
        // Counts under the lock so that a writer taking the same lock cannot alter the list during
        // the enumeration.
        int Failures() { lock (Logs) return Logs.Count(l => l.Level == LogLevel.Error && l.Text.Contains("could not be saved")); }
        DataManager.Instance.GameCurrencyPrefs.SetFish(7);
        Host.StepSeconds(1.1f);
        Assert.Equal(1, Failures());
        // With a retry time of 10 s this step is 8.5 s and ends 9.6 s after the change. The first
        // failure came at about 1 s, so the retry is due at about 11 s; the final 1.5 s step
        // reaches 11.1 s, after the blocker is gone.
        Host.StepSeconds(DataManager.AutosaveRetrySeconds - 1.5f);
        Assert.Equal(1, Failures()); // not a line every second
        Directory.Delete(blocker);
        Host.StepSeconds(1.5f);
        // The failed write did not drop the change: the retry saves the 7 fish still held in
        // memory.
        Assert.Equal(7, Json.FromJson<GameData>(Saved())!.GameCurrencyPrefs!.fish);
    }

    [Fact]
    public void Sections_operations_survive_a_relaunch_and_unsaved_changes_are_lost()
    {
        var d = DataManager.Instance;
        d.GameCurrencyPrefs.SetFish(3); d.GameCurrencyPrefs.SetFish(-5); // adds, and may go below zero
        d.GameCurrencyPrefs.SetKey(2);
        Assert.Equal(-2, d.GameCurrencyPrefs.GetFish());
        d.GamePlayPref.SetVolumeSFX(1.5f); d.GamePlayPref.SetVolumeBGM(-0.2f); // kept in 0..1
        d.EquipmentPref.SetUnlockHat(4); d.EquipmentPref.SetUnlockHat(2); d.EquipmentPref.SetUnlockHat(4); // once each
        // The two id setters take no argument and move the number on themselves: from 0, two calls
        // leave the side task at 6 and one call leaves the main task at 1.
        d.TaskPrefs.SetIdSideTask(); d.TaskPrefs.SetIdSideTask(); d.TaskPrefs.SetIdMainTask(); d.TaskPrefs.SetTimeMainTask(4);
        // Asking is itself a change: the first call answers true and clears the flag, and the
        // cleared flag is then saved and checked after the relaunch.
        Assert.True(d.DayPrefs.IsFirstOpenApp());
        Assert.False(d.DayPrefs.IsFirstOpenApp());
        Host.Quit();
        Relaunch();
        d = DataManager.Instance;
        Assert.Equal((0, 2), (d.GameCurrencyPrefs.GetFish(), d.GameCurrencyPrefs.GetKey())); // a count below zero loads as 0
        Assert.Equal((1f, 0f), (d.GamePlayPref.GetVolumeSFX(), d.GamePlayPref.GetVolumeBGM()));
        // Hats stay in the order they were first unlocked, not sorted, and the second unlock of 4
        // leaves no trace.
        Assert.Equal(new[] { 4, 2 }, d.EquipmentPref.GetUnlockHats());
        // The getter hands out the document's own list, so a caller that edits the result edits
        // the save.
        Assert.Same(d.EquipmentPref.unlockedHats, d.EquipmentPref.GetUnlockHats());
        Assert.Equal((6, 1, 4), (d.TaskPrefs.GetIdSideTask(), d.TaskPrefs.GetIdMainTask(), d.TaskPrefs.GetTimeMainTask()));
        Assert.False(d.DayPrefs.firstOpenApp);
        d.GameCurrencyPrefs.SetFish(100); // killed without a save
        Relaunch();
        Assert.Equal(0, DataManager.Instance.GameCurrencyPrefs.GetFish());
    }

    /// <summary>
    /// Year, month and day are compared separately, and a later value in any one of them is enough.
    /// From 31 March to 1 April the day falls from 31 to 1 but the month rises, so it counts; from
    /// 15 May back to 10 May nothing rises, so it does not.
    /// </summary>
    [Theory]
    [InlineData("2024-12-31", "2025-01-01", true)]  // year
    [InlineData("2025-05-15", "2025-06-14", true)]  // month
    [InlineData("2025-05-15", "2025-05-16", true)]  // day
    [InlineData("2025-05-15", "2025-05-10", false)]
    [InlineData("2025-03-31", "2025-04-01", true)]
    [InlineData("2025-05-15", "2024-06-01", true)]  // each part on its own: a later month counts even in an earlier year
    [InlineData("2025-05-15", "2025-05-15", false)]
    public void New_day_rule(string last, string now, bool expected) =>
        Assert.Equal(expected, DayPrefs.IsNewDay(DateTime.Parse(last), DateTime.Parse(now)));

    [Fact]
    public void Relaunching_counts_at_most_one_day_and_moves_the_stamp_only_then()
    {
        var start = new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);
        // Set before the manager is first used, so the first stamp is exactly 9:00 on 10 March.
        Host.Clock.LocalNow = start;
        _ = DataManager.Instance;
        Host.Quit();

        // 14:00 on the same date: neither the count nor the stamp may move, or the stamp would
        // drift with each launch.
        Relaunch(start.AddHours(5)); // same day
        var day = DataManager.Instance.DayPrefs;
        Assert.Equal(0, day.day);
        Assert.Equal(start, DateTime.FromBinary(day.firstTimeOpenApp));
        Host.Quit();

        var nextDay = start.AddDays(1);
        Relaunch(nextDay);
        Assert.Equal(1, DataManager.Instance.DayPrefs.day);
        Assert.Equal(nextDay, DateTime.FromBinary(DataManager.Instance.DayPrefs.firstTimeOpenApp));
        Host.Quit();

        // From 11 to 18 March seven days pass, but the count goes from 1 to 2 and not to 8,
        // because a launch adds one day however long the gap was.
        Relaunch(nextDay.AddDays(7));
        Assert.Equal(2, DataManager.Instance.DayPrefs.day);
    }

    /// <summary>
    /// Each value carries more ticks than DateTime.MaxValue, and DateTime.FromBinary throws on such
    /// input. Loading has to survive that without giving up the rest of the document.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(0x3FFF_FFFF_FFFF_FFFF)]
    [InlineData(-4611967493404098560)] // a local stamp past the year 9999
    public void A_day_stamp_outside_the_date_range_costs_only_the_stamp(long stamp)
    {
        // The other fields hold values unlike their defaults, so a load that fell back to a fresh
        // document would show up in the assertions.
        Preferences.SetString("dataKey",
            "{\"DayPrefs\":{\"firstTimeOpenApp\":" + stamp + ",\"day\":4,\"dayToString\":\"\",\"firstOpenApp\":false}," +
            "\"GameCurrencyPrefs\":{\"fish\":7,\"key\":3},\"TaskPrefs\":{\"main_task\":5}}");
        var d = DataManager.Instance;
        // Replacing the bad stamp does not count as a new day: the count stays at 4 and isNextDay
        // is false, unlike on a first launch.
        Assert.Equal((4, false, false), (d.DayPrefs.day, d.DayPrefs.firstOpenApp, d.isNextDay));
        Assert.Equal(DataManager.ToStamp(d.GetTimeNow()), d.DayPrefs.firstTimeOpenApp);
        Assert.Equal((7, 3, 5), (d.GameCurrencyPrefs.fish, d.GameCurrencyPrefs.key, d.TaskPrefs.main_task));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("day stamp"));
    }

    /// <summary>
    /// Finite values are clamped to 0..1, so 7 becomes 1 and -0.5 becomes 0. Values that are not
    /// finite cannot be clamped sensibly and fall back to each field's default, 0.5 for sensitivity
    /// and 1 for volume.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", 0.5f, 1f)] // not a number: each takes its default
    [InlineData("\"-Infinity\"", 0.5f, 1f)]
    [InlineData("7", 1f, 1f)]
    [InlineData("-0.5", 0f, 0f)]
    [InlineData("0.25", 0.25f, 0.25f)]
    public void A_sensitivity_or_volume_from_a_damaged_save_comes_back_into_range(string saved, float sensitivity, float volume)
    {
        // The parameter is pasted in as raw JSON, so the string cases bring their own quotes while
        // the numbers have none.
        Preferences.SetString("dataKey", "{\"GameCurrencyPrefs\":{\"fish\":12},\"GamePlayPref\":{\"sensitivity\":" + saved + ",\"volumeBGM\":" + saved + "}}");
        var data = DataManager.Instance;
        Assert.Equal((sensitivity, volume), (data.GamePlayPref.sensitivity, data.GamePlayPref.volumeBGM));
        Assert.Equal(12, data.GameCurrencyPrefs.fish);
        // Saving again shows that the repaired values are what gets written, so the damage does
        // not return at the next load.
        Host.Pause(true);
        Assert.DoesNotContain("NaN", Saved());
        Assert.DoesNotContain("Infinity", Saved());
    }

    [Fact]
    public void The_placeholder_id_an_older_build_saved_is_dropped_for_the_configured_list()
    {
        Preferences.SetString("dataKey", "{\"RemotePrefs\":{\"open_ads_ids\":[\"unset-unit-id\",\"unset-unit-id\"],\"interstitial_no_video_ids\":[\"unset-unit-id\",\"real\"]}}");
        var remote = DataManager.Instance.RemotePrefs;
        // Placeholders are removed entry by entry. This list held nothing else, ends up empty and
        // takes the configured ids; the other keeps its one real id and is not topped up.
        Assert.Equal(Game.Ads.AdmobAdsIDDefault.openAdsID, remote.open_ads_ids);
        Assert.Equal(new[] { "real" }, remote.interstitial_no_video_ids);
    }

    [Fact]
    public void A_partial_document_keeps_its_values_and_fills_the_rest_with_defaults()
    {
        // Covers the ways a value can be absent: a missing section, a missing field, a null
        // string, a null list and an empty id list. Each gets its default, while values that are
        // present, such as volumeBGM 0.25, stay.
        Preferences.SetString("dataKey",
            "{\"GameCurrencyPrefs\":{\"fish\":5}," +
            "\"GamePlayPref\":{\"volumeBGM\":0.25,\"languageName\":null}," +
            "\"RemotePrefs\":{\"open_ads_ids\":[],\"interstitial_no_video_ids\":[\"remote\"]}," +
            "\"EquipmentPref\":{\"unlockedHats\":[3],\"unlockedSkins\":null}}");
        var d = DataManager.Instance;
        Assert.Equal((5, 0), (d.GameCurrencyPrefs.fish, d.GameCurrencyPrefs.key));
        var p = d.GamePlayPref;
        Assert.Equal((1f, 0.25f, 0.5f, true, "English"), (p.volumeSFX, p.volumeBGM, p.sensitivity, p.isVibrationOn, p.languageName));
        Assert.Equal(new[] { "test-app-open-unit", "test-app-open-unit", "test-app-open-unit" }, d.RemotePrefs.open_ads_ids);
        Assert.Equal(new[] { "remote" }, d.RemotePrefs.interstitial_no_video_ids);
        Assert.Equal(1, d.RemotePrefs.is_show_ads);
        Assert.Equal(new[] { 3 }, d.EquipmentPref.unlockedHats);
        Assert.Empty(d.EquipmentPref.unlockedSkins);
        Assert.Empty(d.EquipmentPref.unlockedShoes);
        Assert.True(d.DayPrefs.firstOpenApp);
        // With no stamp in the document, loading has to put one in, since a stamp left at 0 would
        // be compared as a date in year 1.
        Assert.NotEqual(0, d.DayPrefs.firstTimeOpenApp);
        Assert.Equal(0, d.TaskPrefs.main_task);
    }

    [Fact]
    public void A_remote_id_list_round_trips_through_the_save()
    {
        // Assigned straight to the field with no setter involved, and with two entries where the
        // default has three, so a reload of the defaults could not pass for the saved list.
        DataManager.Instance.RemotePrefs.open_ads_ids = new List<string> { "a", "b" };
        Host.Pause(true);
        Relaunch();
        Assert.Equal(new[] { "a", "b" }, DataManager.Instance.RemotePrefs.open_ads_ids);
    }
}
