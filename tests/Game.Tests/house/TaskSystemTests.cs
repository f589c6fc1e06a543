/*
 * Tests the task manager and its card, rows, hints and banner, mostly on the small fixture and at
 * the end on the shipped chapter and files. Start prepares the files, paths and saved progress,
 * builds the fixture and runs the frames in which the lists load. Tests then report tasks, step
 * time and compare labels with the saved state. The two are checked apart because a completed task
 * or board is settled at once, while the counters, card and rows follow seconds later. Paths,
 * preferences and flags are static, so they must be set before the fixture is built.
 */
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Localisation;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;
using Hearth.UI;
using static Game.Tests.House.TaskFixture;

namespace Game.Tests.House;

public class TaskSystemTests : GameTest, IDisposable
{
    /// <summary>
    /// Taken as the instance is created, before Start points the path elsewhere. Dispose needs it
    /// to put the path back, and the last test reads the shipped files from it.
    /// </summary>
    private readonly string shippedAssets = DataPaths.StreamingAssetsPath;
    /// <summary>
    /// A fresh name for each test, so no test sees another's files. The folder appears only once
    /// Ship runs.
    /// </summary>
    private readonly string streaming = Path.Combine(Path.GetTempPath(), "wm-tasks-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The class lists IDisposable again so that the test runner's call lands here and not in the
    /// base class. The inner Dispose() is the inherited one, since an explicit member cannot be
    /// called by its plain name. The path is static and would leak into later tests if it were not
    /// put back.
    /// </summary>
    void IDisposable.Dispose()
    {
        DataPaths.Override(null, shippedAssets);
        Dispose();
        if (Directory.Exists(streaming)) Directory.Delete(streaming, true);
    }

    // Titles come from the files here; the shipped table would put its own texts over them.
    public TaskSystemTests() =>
        Localization.Load(new TermTable(new[] { new Language("English", "en") }, new Dictionary<string, Dictionary<string, string>>()));

    /// <summary>Ships the files, builds the fixture and runs the two copies and the load.</summary>
    private TaskFixture Start(int mainIndex = 0, int sideBoard = 0, string? main = MainJson, string? side = SideJson, bool card = true)
    {
        // The order matters: files first, then the path to them, then the progress, and the
        // manager last, because it reads all three while loading.
        Ship(streaming, main, side);
        DataPaths.Override(Host.DataDir, streaming);
        Prefs.SetIdMainTaskTest(mainIndex);
        Prefs.SetIdSideTaskTest(sideBoard);
        var f = Build(card);
        // Without these frames the lists are still empty and reports are dropped.
        Host.Step(4);
        return f;
    }

    /// <summary>
    /// Where the game keeps its working copy, as opposed to the shipped one in the streaming
    /// folder.
    /// </summary>
    private string PersistentFile(string name) => Path.Combine(Host.DataDir, name);

    /// <summary>
    /// An older copy is planted first, with another name and a count of 9. If it survived, the
    /// title and the "(0/2)" below would give it away.
    /// </summary>
    [Fact]
    public void The_shipped_files_replace_the_copies_in_the_data_folder_and_are_read_from_there()
    {
        File.WriteAllText(PersistentFile(TaskManager.MainTaskFile), """{"main_tasks":[{"id":"main_task_1","name":"Old","times":9,"reward":0}]}""");
        var f = Start();
        Assert.Equal(MainJson, File.ReadAllText(PersistentFile(TaskManager.MainTaskFile)));
        Assert.Equal(PersistentFile(TaskManager.SideTaskFile), f.Manager.file_side_task);
        Assert.Equal(3, SetValue.listMainTask.main_tasks!.Count);
        Assert.Empty(SetValue.listMainTask.side_tasks!); // only the side file's side list is used
        Assert.Equal(6, SetValue.listSideTask.side_tasks!.Count);
        Assert.Equal(("Task one", "(0/2)", "2"), (f.Title.Content, f.Times.Content, f.Reward.Content));
        Assert.Equal("main_task_1", SetValue.main_task_name);
        Assert.Equal("main_task_1", f.Card.localizeComponent!.Term);
        Assert.Equal(new[] { "Side zero", "Side one", "Side two" }, f.Rows.Select(r => r.text_title!.Content));
        Assert.Equal("(0/2)", f.Rows[1].text_times!.Content);
        Assert.Contains((LogLevel.Info, "Overwritten main_tasks.json in persistentDataPath"), Logs);
    }

    /// <summary>
    /// Leaving out the side file makes its copy fail, while the main file still copies as usual.
    /// The planted list has one task for three rows, which also shows how a row without a task
    /// behaves.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_copied_is_logged_and_the_one_already_there_is_used()
    {
        File.WriteAllText(PersistentFile(TaskManager.SideTaskFile), """{"side_tasks":[{"id":"side_task_0","name":"Kept","times":1,"reward":0}]}""");
        var f = Start(side: null);
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Text.StartsWith("Failed to copy side_tasks.json: ", StringComparison.Ordinal));
        Assert.Equal("Kept", f.Rows[0].text_title!.Content);
        Assert.Equal("", f.Rows[1].text_title!.Content); // no side task 1: a blank row that never completes
        Assert.False(f.Rows[1].isComplete);
    }

    /// <summary>
    /// The shipped text breaks off in the middle. It has to be found unreadable before the
    /// overwrite, or the good copy would be lost.
    /// </summary>
    [Fact]
    public void A_broken_shipped_file_keeps_the_last_good_copy()
    {
        File.WriteAllText(PersistentFile(TaskManager.SideTaskFile), """{"side_tasks":[{"id":"side_task_0","name":"Kept","times":1,"reward":0}]}""");
        var f = Start(side: "{\"side_tasks\":[{\"id\":");
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Text.StartsWith("The shipped side_tasks.json is unreadable", StringComparison.Ordinal));
        Assert.Equal("Kept", f.Rows[0].text_title!.Content);
    }

    /// <summary>
    /// The first three numbers are the saved index, count and board, the last three what the load
    /// makes of them. The chain has indices 0 to 2, so 999 becomes 2. The first task asks for 2, so
    /// a count of 99 becomes 1. Board 4 is inside the list but no multiple of 3, so it becomes 0.
    /// </summary>
    [Theory]
    [InlineData(999, 0, 0, 2, 0, 0)]   // past the chain: the last task
    [InlineData(-1, 0, 0, 0, 0, 0)]
    [InlineData(0, 99, 0, 0, 1, 0)]    // a count past the target stops one short, so the next report completes it
    [InlineData(1, -4, 0, 1, 0, 0)]
    [InlineData(0, 0, 7, 0, 0, 0)]     // no such board: the first
    [InlineData(0, 0, 4, 0, 0, 0)]     // not the start of a board
    [InlineData(0, 0, 3, 0, 0, 3)]
    public void Progress_outside_the_lists_is_brought_back_into_range_on_load(int main, int times, int side, int toMain, int toTimes, int toSide)
    {
        // Written before Start, as the correction happens during the load.
        Prefs.time_main_task = times;
        var f = Start(mainIndex: main, sideBoard: side);
        Assert.Equal((toMain, toTimes, toSide), (Prefs.main_task, Prefs.time_main_task, Prefs.side_task));
        Assert.NotEqual("", f.Title.Content);
        Assert.NotEqual("", f.Rows[0].text_title!.Content);
    }

    // A row reads the count its slot kept; one past the row's target ("(5/2)", no tick) could never be reported up
    // to it, and the board would never pay.
    [Fact]
    public void A_row_count_past_its_target_stops_one_short_on_load_and_the_next_report_completes_it()
    {
        // Row 0 tries the lower end, where -3 becomes 0. Row 1 tries the upper end: its target is
        // 2, so 5 becomes 1 and a single report then makes it 2.
        Preferences.SetInt(Keys.side_task + 0, -3);
        Preferences.SetInt(Keys.side_task + 1, 5);
        var f = Start();
        Assert.Equal(new[] { "(0/1)", "(1/2)", "(0/1)" }, f.Rows.Select(r => r.text_times!.Content));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("side task 1", StringComparison.Ordinal));
        f.Manager.CompleteSideTask(1);
        Assert.Equal("(2/2)", f.Rows[1].text_times!.Content);
        Assert.True(f.Rows[1].isComplete);
        Assert.Equal(2, Counter(1));
    }

    /// <summary>
    /// No copy is planted either, so there is nothing to fall back on. The list must then be empty,
    /// not null, and a report must pass without effect.
    /// </summary>
    [Fact]
    public void With_no_main_file_the_card_is_blank_and_takes_no_report()
    {
        var f = Start(main: null);
        Assert.Empty(SetValue.listMainTask.main_tasks!);
        Assert.Null(SetValue.main_task_name);
        f.Manager.CompleteMainTask(1);
        Assert.Equal(0, Prefs.time_main_task);
        Assert.Equal("", f.Title.Content);
    }

    /// <summary>
    /// Does by hand what Start does but reports before any frame has run. The later frames show
    /// that such reports are dropped and not kept for after the load.
    /// </summary>
    [Fact]
    public void Reports_before_the_lists_are_loaded_are_ignored()
    {
        Ship(streaming);
        DataPaths.Override(Host.DataDir, streaming);
        var f = Build();
        f.Manager.CompleteMainTask(1);
        f.Manager.CompleteSideTask(0, 0);
        Host.Step(4);
        Assert.Equal(0, Prefs.time_main_task);
        Assert.Equal(0, Counter(0));
    }

    /// <summary>
    /// Reports carry the number in the id, which counts from 1, while the saved index counts from
    /// 0: the first task is reported as 1 and saved as 0.
    /// </summary>
    [Fact]
    public void Only_the_report_of_the_task_on_the_card_counts()
    {
        var f = Start();
        f.Manager.CompleteMainTask(2);
        f.Manager.CompleteMainTask(11); // "main_task_11" must not pass for "main_task_1"
        Assert.Equal(0, Prefs.time_main_task);
        f.Manager.CompleteMainTask(1);
        Assert.Equal(1, Prefs.time_main_task);
        Assert.Equal("(1/2)", f.Times.Content);
        Assert.Equal(0, Prefs.main_task);
    }

    /// <summary>
    /// Follows one completion along its timeline: the keys and the next index are saved at once,
    /// the key counter catches up at 3 s and the card changes shortly after. The steps stop at 2.9,
    /// 3.1 and 3.5 s to catch each stage on both sides.
    /// </summary>
    [Fact]
    public void A_completed_task_pays_its_keys_at_once_shows_them_at_3_s_and_the_next_card_follows_with_its_banner()
    {
        var f = Start();
        // Turned on first, so that the later check for an unlit marker proves something.
        f.Manager.ActiveHint(true);
        Assert.True(f.Marker.Enabled);
        f.Manager.CompleteMainTask(1);
        f.Manager.CompleteMainTask(1);
        // Settled at once: the keys, the chain's next index and its count from 0.
        Assert.Equal((2, 1, 0), (KeyCount, Prefs.main_task, Prefs.time_main_task));
        Assert.False(f.Marker.Enabled);   // the finished task's hints go off
        Assert.True(f.Card.hasReceivedReward);

        f.Manager.CompleteMainTask(1); // the finishing report again: already paid
        f.Manager.CompleteMainTask(2); // the next task is not on the card yet
        Assert.Equal((2, 0), (KeyCount, Prefs.time_main_task));
        Assert.Equal(("Task one", "(2/2)"), (f.Title.Content, f.Times.Content));

        Host.StepSeconds(2.9f);
        Assert.NotEqual("2", f.KeyCounter.Content);
        Host.StepSeconds(0.2f);
        Assert.Equal("2", f.KeyCounter.Content);
        Host.StepSeconds(0.4f);
        Assert.Equal(("Task two", "(0/1)", "1"), (f.Title.Content, f.Times.Content, f.Reward.Content));
        Assert.Equal("Task two", f.BannerTitle.Content);
        Assert.Equal(0, Prefs.time_main_task);
        Assert.False(f.Card.hasReceivedReward);
        // Long enough for a second, late payment to show itself and for the new card to finish
        // fading in.
        Host.StepSeconds(5f);
        Assert.Equal(2, KeyCount);
        Assert.Equal(1f, f.Card.fadeContent!.Alpha);
    }

    /// <summary>
    /// Starts from 10 keys, so the 2 earned make 12. The stops fall at 0.7, 2.9, 3.1, 3.2 and 3.4 s
    /// after the completion.
    /// </summary>
    [Fact]
    public void The_finished_card_stays_until_it_changes_and_the_key_counter_shows_3_s_on_whatever_fish_arrive_meanwhile()
    {
        var f = Start();
        DataManager.Instance.GameCurrencyPrefs.SetKey(10);
        f.Manager.CompleteMainTask(1);
        f.Manager.CompleteMainTask(1);
        Assert.Equal(12, KeyCount);
        Host.StepSeconds(0.7f);
        SetValue.GetMoreFish(5); // its wallet redraw comes at 3.2 s, and its count-up would cancel a pending one
        Host.StepSeconds(2.2f);
        Assert.NotEqual("12", f.KeyCounter.Content);
        Host.StepSeconds(0.2f);
        Assert.Equal("12", f.KeyCounter.Content);
        Assert.Equal(("Task one", "(2/2)"), (f.Title.Content, f.Times.Content));
        // The wallet redraw falls about here. The saved index is already 1, so a redraw that
        // simply followed it would put up the next task too early.
        Host.StepSeconds(0.1f);
        Assert.Equal(("Task one", "(2/2)"), (f.Title.Content, f.Times.Content));
        Host.StepSeconds(0.2f);
        Assert.Equal(("Task two", "(0/1)"), (f.Title.Content, f.Times.Content));
        Host.StepSeconds(3f);
        Assert.Equal("12", f.KeyCounter.Content);
    }

    // The card only shows the chain: counting, paying and moving on do not wait on it.
    [Fact]
    public void Without_a_card_the_manager_still_counts_pays_and_moves_the_chain_on()
    {
        // The card exists in the fixture but the manager does not have it, so its blank title
        // below shows that nothing was drawn.
        var f = Start(card: false);
        f.Manager.CompleteMainTask(1);
        f.Manager.CompleteMainTask(1);
        Assert.Equal((2, 1, 0), (KeyCount, Prefs.main_task, Prefs.time_main_task));
        Assert.Equal("", f.Title.Content);
        // The current task's name changes only after the card delay even with no card, so the
        // second task cannot be reported before that.
        Host.StepSeconds(TaskManager.CardChangeDelay + 0.1f);
        Assert.Equal("main_task_2", SetValue.main_task_name);
        f.Manager.CompleteMainTask(2);
        // 2 keys for the first task and 1 for the second make 3.
        Assert.Equal((3, 2), (KeyCount, Prefs.main_task));
    }

    /// <summary>
    /// Reports the second task at 3.1 s and 3.25 s, both too early, and again at 3.35 s. Only the
    /// last one counts and pays 1 key on top of 2.
    /// </summary>
    [Fact]
    public void A_report_of_the_next_task_counts_only_once_the_card_shows_it_3_3_s_after_the_completion()
    {
        var f = Start();
        f.Manager.CompleteMainTask(1);
        f.Manager.CompleteMainTask(1);
        Host.StepSeconds(3.1f); // the card is fading out
        f.Manager.CompleteMainTask(2);
        Host.StepSeconds(0.15f);
        f.Manager.CompleteMainTask(2);
        Assert.Equal((1, 0), (Prefs.main_task, Prefs.time_main_task));
        Host.StepSeconds(0.1f);
        Assert.Equal("Task two", f.Title.Content);
        f.Manager.CompleteMainTask(2);
        Assert.Equal(2, Prefs.main_task);
        Host.StepSeconds(3.5f);
        Assert.Equal(("Task three", "(0/1)"), (f.Title.Content, f.Times.Content));
        Assert.Equal(3, KeyCount);
    }

    [Fact]
    public void Every_redraw_of_the_card_runs_the_banner_but_not_over_a_station_game()
    {
        var f = Start();
        var banner = f.Card.titleMainTask!.canvasGroup!;
        // The load runs the banner too, so it must be gone before a new run can be told from the
        // old one.
        Host.StepSeconds(4f);
        Assert.Equal(0f, banner.Alpha); // the load's banner has flown away
        SetValue.GetMoreFish(5);
        Host.StepSeconds(WalletDelay + 0.6f);
        Assert.Equal(1f, banner.Alpha);  // the wallet's redraw ran it again
        // Lets the second banner run end; otherwise the zero checked below could not be told from
        // a leftover.
        Host.StepSeconds(4f);

        // The flag holds back only the banner. The rows must still be redrawn, which the "(1/2)"
        // at the end checks.
        CheckBool.isPlayingMiniGame = true;
        Preferences.SetInt(Keys.side_task + 1, 1); // a row counted meanwhile shows at the redraw
        SetValue.GetMoreFish(-10); // a station's fee
        Host.StepSeconds(WalletDelay + 0.6f);
        Assert.Equal(0f, banner.Alpha);
        Assert.Equal("(1/2)", f.Rows[1].text_times!.Content);
    }

    /// <summary>
    /// The game's own delay between a change of the purse and the redraw it causes; using the
    /// constant keeps these waits right if it changes.
    /// </summary>
    private const float WalletDelay = SetValue.WalletRefreshDelay;

    /// <summary>
    /// Of three tasks, index 2 is the last, so its completion saves 0 and not 3. Its reward alone
    /// gives the 5 keys.
    /// </summary>
    [Fact]
    public void The_last_task_leads_back_to_the_first_and_a_load_on_it_hides_the_skip_button()
    {
        var f = Start(mainIndex: 2);
        Assert.False(f.Skip.SceneObject.ActiveSelf);
        f.Manager.CompleteMainTask(3);
        Assert.Equal(0, Prefs.main_task);
        Host.StepSeconds(3.5f);
        Assert.Equal("Task one", f.Title.Content);
        Assert.Equal("main_task_1", SetValue.main_task_name);
        Assert.Equal(5, KeyCount);
    }

    /// <summary>
    /// The counterpart of the test before: the button is hidden by a load on the last task, not by
    /// arriving there.
    /// </summary>
    [Fact]
    public void A_chain_that_reaches_its_last_task_in_play_keeps_the_skip_button()
    {
        var f = Start(mainIndex: 1);
        f.Manager.CompleteMainTask(2);
        Host.StepSeconds(3.5f);
        Assert.Equal("Task three", f.Title.Content);
        Assert.True(f.Skip.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The manager's button needs an advertisement, so the test calls the card's own skip for the
    /// part that follows one.
    /// </summary>
    [Fact]
    public void A_skip_completes_the_task_once_and_without_an_advertisement_nothing_happens()
    {
        var f = Start();
        f.Manager.ButtonSkipTask(); // no advertisement is ever ready yet
        Assert.Equal(0, Prefs.time_main_task);

        f.Manager.CompleteMainTask(1);
        // One of two reports is already in, and the skip supplies the rest: "(2/2)" and the full 2
        // keys.
        f.Card.SkipCurrentTask();
        Assert.Equal(("(2/2)", 1, 2), (f.Times.Content, Prefs.main_task, KeyCount));
        // The finished card is still up. A second skip here must not pay again or use up the next
        // task.
        f.Card.SkipCurrentTask();
        Assert.Equal((1, 0, 2), (Prefs.main_task, Prefs.time_main_task, KeyCount));
        Host.StepSeconds(3.5f);
        Assert.Equal(2, KeyCount);
        Assert.Equal("Task two", f.Title.Content);
    }

    /// <summary>
    /// Winning the duel leaves a flag, and the load turns it into a report. The flag must be set
    /// before Start.
    /// </summary>
    [Fact]
    public void A_duel_won_while_its_task_is_still_on_the_card_counts_at_load()
    {
        string main = """{"main_tasks":[{"id":"main_task_1","name":"A","times":1,"reward":0},{"id":"main_task_2","name":"B","times":1,"reward":0}]}""";
        CheckBool.defeatParrot = true;
        // Gives the first task the id of the parrot duel, so the duel is on the card at index 0
        // without twenty tasks before it.
        var f = Start(main: main.Replace("main_task_1", "main_task_21"));
        Assert.Equal(1, Prefs.main_task);
        Assert.Equal("A", f.Title.Content); // shown until the card changes
    }

    /// <summary>
    /// The duel's task is completed during the load itself, so announcing it would present
    /// something already done as new.
    /// </summary>
    [Fact]
    public void A_duel_won_from_the_home_screen_is_not_announced_as_a_new_task_the_next_one_is()
    {
        string main = """{"main_tasks":[{"id":"main_task_21","name":"Beat the parrot","times":1,"reward":0},{"id":"main_task_22","name":"B","times":1,"reward":0}]}""";
        CheckBool.defeatParrot = true;
        var f = Start(main: main);
        var banner = f.Card.titleMainTask.Required().canvasGroup.Required();
        banner.Alpha = 0f; // as the HUD's starts; a banner run begun at load would fade it in
        float shown = 0f;
        // Keeps the highest value over the frames, since a look at the end alone would miss a
        // banner that came and went.
        for (int i = 0; i < 120; i++) { Host.Step(); shown = MathF.Max(shown, banner.Alpha); }
        Assert.Equal(0f, shown);
        Host.StepSeconds(2.5f); // the card changes to the next task, with its banner
        Assert.Equal("B", f.BannerTitle.Content);
        Assert.True(banner.Alpha > 0f, "the next task has its banner");
    }

    /// <summary>
    /// The first argument is the side task's number, the second its row. Row 1 asks for 2, so the
    /// third report must change nothing.
    /// </summary>
    [Fact]
    public void Rows_count_to_their_target_tick_and_keep_their_counts_in_the_preferences()
    {
        var f = Start();
        f.Manager.CompleteSideTask(1, 1);
        Assert.Equal(("(1/2)", false), (f.Rows[1].text_times!.Content, f.Ticked(1)));
        f.Manager.CompleteSideTask(1, 1);
        f.Manager.CompleteSideTask(1, 1);
        Assert.Equal(("(2/2)", true, true), (f.Rows[1].text_times!.Content, f.Ticked(1), f.Rows[1].isComplete));
        Assert.Equal(2, Counter(1));
        f.Manager.CompleteSideTask(3, 0); // side task 3 is on the next board, though its row is 0
        Assert.Equal(0, Counter(0));

        // Reading after a relaunch shows that the count was stored and not just held in memory.
        // The key is written out in full here, which also pins the stored name.
        Relaunch();
        Assert.Equal(2, Preferences.GetInt("side_task_1"));
    }

    /// <summary>
    /// The pay, the next board and the cleared counters are saved with the last row's report; the
    /// burst, the count-up and the new rows come later. Times below are counted from that report.
    /// </summary>
    [Fact]
    public void A_full_board_pays_its_fish_at_once_counts_them_up_after_1_s_and_the_next_board_follows_then_the_first_again()
    {
        var f = Start();
        DataManager.Instance.GameCurrencyPrefs.SetFish(10);
        SetValue.GetCurrency();
        f.Manager.CompleteSideTask(0, 0);
        f.Manager.CompleteSideTask(1, 1);
        f.Manager.CompleteSideTask(1, 1);
        f.Manager.CompleteSideTask(2, 2);
        f.Manager.CompleteSideTask(2, 2); // a report in the second before the burst must not pay twice
        // Paid once although row 2 was reported twice: the report after the last one finds the
        // saved board already moved to 3.
        Assert.Equal(10 + BoardFish, DataManager.Instance.GameCurrencyPrefs.GetFish());
        Assert.Equal(3, Prefs.side_task);
        Assert.Equal(new[] { 0, 0, 0 }, new[] { Counter(0), Counter(1), Counter(2) });
        // Written with the counters in the same flush, so a kill now cannot part them.
        Assert.Contains("\"fish\":" + (10 + BoardFish), Preferences.GetString(DataManager.Instance.dataKey));
        var fishCounter = f.FishCounter;
        Host.StepSeconds(1f + SetValue.CountUpDelay - 0.05f);
        Assert.Equal("10", fishCounter.Content); // the count-up starts 1.25 s after the burst
        Host.StepSeconds(1.1f);
        Assert.Equal((10 + BoardFish).ToString(), fishCounter.Content);
        Assert.Equal("Side zero", f.Rows[0].text_title!.Content); // the paid board stays up until the wallet redraws
        // About 3.6 s after the last report, just past the wallet redraw that follows the burst.
        // The rows change with that redraw.
        Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "Side three", "Side four", "Side five" }, f.Rows.Select(r => r.text_title!.Content));
        Assert.False(f.Ticked(1));

        // Tasks 3, 4 and 5 stand in rows 0, 1 and 2. Filling the last board leads back to board 0,
        // and the second pay makes 10 + 2 * 40 = 90.
        for (int n = 3; n < 6; n++) f.Manager.CompleteSideTask(n, n % 3);
        Assert.Equal(0, Prefs.side_task);
        Assert.Equal(10 + 2 * BoardFish, DataManager.Instance.GameCurrencyPrefs.GetFish());
    }

    [Fact]
    public void A_board_saved_full_before_its_pay_pays_once_when_loaded()
    {
        // The game closed in the second between the last row and the pay.
        Preferences.SetInt(Keys.side_task + 0, 1);
        // The fixture's first board asks for 1, 2 and 1, so these three counters make it full.
        Preferences.SetInt(Keys.side_task + 1, 2);
        Preferences.SetInt(Keys.side_task + 2, 1);
        // Read before Start, because the load already pays and a later reading would include the
        // pay.
        int fish = DataManager.Instance.GameCurrencyPrefs.GetFish();
        var f = Start();
        Assert.True(f.Rows.TrueForAll(r => r.isComplete));
        Assert.Equal(fish + BoardFish, DataManager.Instance.GameCurrencyPrefs.GetFish());
        Host.StepSeconds(TaskManager.BoardPayDelay + 0.1f);
        Assert.Equal(3, Prefs.side_task);
        // Covers the redraw after the burst, which must bring the next board but no second pay.
        Host.StepSeconds(3f);
        Assert.Equal(fish + BoardFish, DataManager.Instance.GameCurrencyPrefs.GetFish());
        Assert.Equal(new[] { "Side three", "Side four", "Side five" }, f.Rows.Select(r => r.text_title!.Content));
    }

    /// <summary>
    /// Covers the gap in which the saved board is already the next one while the rows still show
    /// the old one.
    /// </summary>
    [Fact]
    public void A_report_for_the_next_board_before_the_rows_change_counts_there_and_pays_nothing()
    {
        var f = Start();
        f.Manager.CompleteSideTask(0, 0);
        f.Manager.CompleteSideTask(1, 1);
        f.Manager.CompleteSideTask(1, 1);
        f.Manager.CompleteSideTask(2, 2);
        // Past the burst at 1 s but well before the redraw that changes the rows.
        Host.StepSeconds(1.1f);
        int fish = DataManager.Instance.GameCurrencyPrefs.GetFish();
        // Row 0 has to take over side task 3 before counting, or the report would fall on the
        // finished task 0.
        f.Manager.CompleteSideTask(3, 0); // the rows still show the paid board
        Assert.Equal(("Side three", "(1/1)"), (f.Rows[0].text_title!.Content, f.Rows[0].text_times!.Content));
        // The other two rows must drop their old finished state as well. Left complete, they would
        // join the new row 0 in what looks like a full board and pay once more.
        Assert.Equal(new[] { false, false }, new[] { f.Rows[1].isComplete, f.Rows[2].isComplete });
        Host.StepSeconds(3f);
        Assert.Equal(fish, DataManager.Instance.GameCurrencyPrefs.GetFish());
        Assert.Equal(3, Prefs.side_task);
        Assert.Equal(1, Counter(0));
    }

    /// <summary>
    /// Half a second is enough for the slide to end, so the panel is checked at its resting places.
    /// The flag and the position must agree after each press.
    /// </summary>
    [Fact]
    public void The_board_toggle_scrolls_up_then_down()
    {
        var panel = new SceneObject("Board").AddComponent<UIRect>();
        var board = new SceneObject("Toggle").AddComponent<PopupTaskBoard>(b =>
        {
            b.animPopup = panel; b.positionUp = new(-500, 0); b.positionDown = new(40, 0);
        });
        board.ButtonScroll();
        Host.StepSeconds(0.5f);
        Assert.Equal((true, -500f), (board.scrollUp, panel.AnchoredPosition.X));
        board.ButtonScroll();
        Host.StepSeconds(0.5f);
        Assert.Equal((false, 40f), (board.scrollUp, panel.AnchoredPosition.X));
    }

    /// <summary>
    /// Runs the real scene to show that its card, rows and hints are wired to the shipped lists,
    /// which the fixture cannot show.
    /// </summary>
    [Fact]
    public void The_chapter_shows_the_first_task_and_board_and_points_at_the_vase_for_the_second()
    {
        Prefs.SetIdMainTaskTest(1);
        Chapter1Scene.Register();
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var card = SceneObject.Find("MainTaskCard")!.GetComponent<ItemMainTask>()!;
        Assert.Equal(("Break a vase", "(0/1)"), (card.text_title!.Content, card.text_times!.Content));
        Assert.Equal("Go upstairs", SceneObject.Find("SideTask0")!.GetComponent<ItemSideTask>()!.text_title!.Content);
        var marker = SceneObject.Find("Vase")!.GetComponent<OffScreenIndicator>()!;
        var tasks = TaskManager.Instance.Required();
        tasks.ActiveHint(true);
        Assert.True(marker.Enabled);
        // Index 1 is reported as task 2. It asks for one vase, so this single report completes it,
        // puts its marker out and saves index 2 in the same call.
        tasks.CompleteMainTask(2);
        Assert.False(marker.Enabled);
        Assert.Equal(2, Prefs.main_task);
    }

    /// <summary>
    /// Reads the shipped files directly, with no manager or scene, and checks the rules the rest of
    /// the task code leans on.
    /// </summary>
    [Fact]
    public void The_shipped_chain_and_boards_are_well_formed_and_every_id_has_a_title_in_every_language()
    {
        var main = TaskManager.LoadTaskFile(Path.Combine(shippedAssets, TaskManager.MainTaskFile)).main_tasks!;
        var side = TaskManager.LoadTaskFile(Path.Combine(shippedAssets, TaskManager.SideTaskFile)).side_tasks!;
        Assert.True(main.Count >= 29, "the duels stand at indices 20 and 28");
        // The ids must run from 1 without gaps in file order, because the saved index and the
        // reported number are matched by that difference of one.
        Assert.Equal(main.Select((_, i) => "main_task_" + (i + 1)), main.Select(t => t.id));
        // Boards are taken three at a time, so a leftover task would give a board that is not
        // full.
        Assert.Equal(0, side.Count % 3);
        Assert.All(main.Concat(side), t => Assert.True(t.times > 0 && t.name.Length > 0, t.id));
        var table = TermTable.Parse(File.ReadAllText(Path.Combine(shippedAssets, "localization.json")));
        // The English title stands both in the task file and in the term table; the two must
        // agree, or the text would depend on which one is shown.
        Assert.All(main.Concat(side), t => Assert.Equal(t.name, table.Get(t.id, "en")));
        Assert.All(main.Concat(side), t => Assert.All(table.Languages, l => Assert.False(string.IsNullOrEmpty(table.Get(t.id, l.Code)), t.id + " " + l.Code)));
    }
}
