/*
 * Feeds the game save documents with chosen damage and compares what it loads, logs, saves back
 * and sets aside. Document builds the JSON text from the Full table with at most one value
 * swapped, and Load stores it, starts the data manager and returns the text saved after a pause.
 * Backups then lists the files holding the damaged originals. The data manager reads the store
 * when it is first created, so a text must be in place before that, or be loaded again by LoadData
 * or after a Relaunch. The last test leaves documents aside and checks the wallet's arithmetic.
 */
using Game.Data;
using Hearth.Diagnostics;
using Hearth.Storage;

namespace Game.Tests.Data;

/// <summary>A damaged save document: each bad value costs only itself, and what could not be read is kept aside.</summary>
public class SaveDamageTests : GameTest
{
    /// <summary>
    /// Static fields are set in the order they are written, so Now must stay above the two stamps,
    /// and Stamp above Full, which puts it into its first row.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);
    private static readonly long Stamp = DataManager.ToStamp(Now.AddHours(-1)); // the same day: no day change
    /// <summary>
    /// What a bad firstTimeOpenApp is replaced with: the moment of the load, where the other fields
    /// have a fixed default.
    /// </summary>
    private static readonly long NowStamp = DataManager.ToStamp(Now);

    /// <summary>
    /// The defaults of the two id lists, as the text they are saved as.
    /// </summary>
    private const string Ids = "[\"test-app-open-unit\",\"test-app-open-unit\",\"test-app-open-unit\"]";
    private const string InterIds = "[\"test-interstitial-unit\",\"test-interstitial-unit\",\"test-interstitial-unit\"]";

    // Every field away from its default, in the order the game writes them.
    private static readonly (string Section, string Field, string Value)[] Full =
    {
        ("DayPrefs", "firstTimeOpenApp", Stamp.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("DayPrefs", "day", "4"), ("DayPrefs", "dayToString", "\"x\""), ("DayPrefs", "firstOpenApp", "false"),
        ("RemotePrefs", "is_show_ads", "0"), ("RemotePrefs", "open_ads_ids", "[\"a\"]"), ("RemotePrefs", "interstitial_no_video_ids", "[\"b\"]"),
        ("GameCurrencyPrefs", "fish", "100"), ("GameCurrencyPrefs", "key", "56"),
        ("TaskPrefs", "main_task", "5"), ("TaskPrefs", "side_task", "6"), ("TaskPrefs", "time_main_task", "2"),
        ("GamePlayPref", "first_time_play", "1"), ("GamePlayPref", "volumeSFX", "0.5"), ("GamePlayPref", "volumeBGM", "0.25"),
        ("GamePlayPref", "sensitivity", "0.75"), ("GamePlayPref", "isVibrationOn", "false"), ("GamePlayPref", "check_ump", "true"),
        ("GamePlayPref", "first_burglar_alarm", "true"), ("GamePlayPref", "languageName", "\"French\""),
        ("EquipmentPref", "idCurrentSkin", "1"), ("EquipmentPref", "idCurrentHat", "2"), ("EquipmentPref", "idCurrentClothes", "3"),
        ("EquipmentPref", "idCurrentShoe", "4"), ("EquipmentPref", "unlockedSkins", "[1]"), ("EquipmentPref", "unlockedHats", "[2,5]"),
        ("EquipmentPref", "unlockedClothes", "[3]"), ("EquipmentPref", "unlockedShoes", "[4]"),
    };

    /// <summary>
    /// Values go in as raw JSON, so a string brings its own quotes. Document("GameCurrencyPrefs",
    /// "key", "0") gives "GameCurrencyPrefs":{"fish":100,"key":0} and leaves the rest as in Full.
    /// Grouping keeps the order of the table, which matters because the tests compare whole texts.
    /// A section or field that is not in Full changes nothing.
    /// </summary>
    private static string Document(string? section = null, string? field = null, string? value = null) =>
        "{" + string.Join(",", Full.GroupBy(f => f.Section).Select(g => "\"" + g.Key + "\":{" +
            string.Join(",", g.Select(f => "\"" + f.Field + "\":" + (f.Section == section && f.Field == field ? value : f.Value))) + "}")) + "}";

    /// <summary>
    /// The clock and the text are set before the first touch of Instance, because creating it loads
    /// the data. In a test that calls this twice, a Relaunch must come between, or the old instance
    /// stays and the new text is not read at creation.
    /// </summary>
    private string Load(string document)
    {
        Host.Clock.LocalNow = Now;
        Preferences.SetString("dataKey", document);
        _ = DataManager.Instance;
        Host.Pause(true);
        return Preferences.GetString("dataKey");
    }

    /// <summary>
    /// The number follows the marker in the file name and is padded with zeros, so ordinal order is
    /// the order of the numbers.
    /// </summary>
    private string[] Backups() => Directory.GetFiles(Host.DataDir, "dataKey.json" + NumberedBackup.Marker + "*").Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Section, field, the wrong value and the value expected after loading, both as raw JSON, with
    /// one row for each row of Full. The expected value differs from the one in Full, so a field
    /// left as it was would be noticed. Some wrong values are of nearly the right kind: 56.5 is a
    /// number but not a whole one, and 1e12 is whole but beyond an int's 2147483647.
    /// </summary>
    public static TheoryData<string, string, string, string> OneWrongField => new()
    {
        { "DayPrefs", "firstTimeOpenApp", "\"yesterday\"", NowStamp.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        { "DayPrefs", "day", "\"4\"", "0" },
        { "DayPrefs", "dayToString", "7", "\"\"" },
        { "DayPrefs", "firstOpenApp", "\"false\"", "true" },
        { "RemotePrefs", "is_show_ads", "false", "1" },
        { "RemotePrefs", "open_ads_ids", "\"a\"", Ids },
        { "RemotePrefs", "interstitial_no_video_ids", "{}", InterIds },
        { "GameCurrencyPrefs", "fish", "\"100\"", "0" },
        { "GameCurrencyPrefs", "key", "56.5", "0" },
        { "TaskPrefs", "main_task", "[5]", "0" },
        { "TaskPrefs", "side_task", "1e12", "0" },
        { "TaskPrefs", "time_main_task", "null", "0" },
        { "GamePlayPref", "first_time_play", "true", "0" },
        { "GamePlayPref", "volumeSFX", "\"loud\"", "1" },
        { "GamePlayPref", "volumeBGM", "{}", "1" },
        { "GamePlayPref", "sensitivity", "[0.5]", "0.5" },
        { "GamePlayPref", "isVibrationOn", "0", "true" },
        { "GamePlayPref", "check_ump", "\"true\"", "false" },
        { "GamePlayPref", "first_burglar_alarm", "1", "false" },
        { "GamePlayPref", "languageName", "12", "\"English\"" },
        { "EquipmentPref", "idCurrentSkin", "\"1\"", "0" },
        { "EquipmentPref", "idCurrentHat", "2.5", "0" },
        { "EquipmentPref", "idCurrentClothes", "false", "0" },
        { "EquipmentPref", "idCurrentShoe", "{\"id\":4}", "0" },
        { "EquipmentPref", "unlockedSkins", "1", "[]" },
        { "EquipmentPref", "unlockedHats", "\"2,5\"", "[]" },
        { "EquipmentPref", "unlockedClothes", "null", "[]" },
        { "EquipmentPref", "unlockedShoes", "{\"0\":4}", "[]" },
    };

    [Theory]
    [MemberData(nameof(OneWrongField))]
    public void One_wrong_typed_field_costs_only_that_field(string section, string field, string wrong, string fallback)
    {
        string damaged = Document(section, field, wrong);
        // Comparing the whole text shows both that the bad field fell back and that its neighbours
        // kept their values.
        Assert.Equal(Document(section, field, fallback), Load(damaged));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains($"{section}.{field} holds {wrong}"));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Backups())));
    }

    /// <summary>
    /// The other tests that compare whole documents rest on this one: if the game wrote its fields
    /// in another order or form, they would fail without any damage being mishandled.
    /// </summary>
    [Fact]
    public void A_whole_document_reads_back_as_written_with_no_backup() // the fixture above is the game's own form
    {
        Assert.Equal(Document(), Load(Document()));
        Assert.Empty(Backups());
    }

    [Theory]
    [InlineData("GameCurrencyPrefs", "[100,56]")]
    [InlineData("DayPrefs", "\"today\"")]
    [InlineData("EquipmentPref", "7")]
    public void A_section_that_is_not_an_object_takes_its_defaults_and_the_others_are_kept(string section, string wrong)
    {
        // Puts the wrong value under the section's name and moves the old object to a key of its
        // own, so the text stays valid JSON:
        // "GameCurrencyPrefs":[100,56],"_old":{"fish":100,"key":56}.
        string damaged = Document().Replace("\"" + section + "\":{", "\"" + section + "\":" + wrong + ",\"_old\":{");
        var data = DataManager.Instance; // created before the text is set, so load again below
        Preferences.SetString("dataKey", damaged);
        Host.Clock.LocalNow = Now;
        data.LoadData();
        // The damaged section shows its defaults and the other two the values of Full. The
        // language and the main task belong to sections no row damages, so they have one expected
        // value.
        Assert.Equal(section == "GameCurrencyPrefs" ? (0, 0) : (100, 56), (data.GameCurrencyPrefs.fish, data.GameCurrencyPrefs.key));
        Assert.Equal(section == "DayPrefs" ? 0 : 4, data.DayPrefs.day);
        Assert.Equal(section == "EquipmentPref" ? 0 : 2, data.EquipmentPref.idCurrentHat);
        Assert.Equal(("French", 5), (data.GamePlayPref.languageName, data.TaskPrefs.main_task));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains($"{section} holds {wrong}, which is not a section"));
        Assert.Single(Backups());
    }

    [Fact]
    public void A_list_keeps_every_item_it_can_read()
    {
        string saved = Load(Document("EquipmentPref", "unlockedHats", "[2,\"x\",5,1.5,null]"));
        Assert.Contains("\"unlockedHats\":[2,5]", saved);
        Assert.Contains("\"fish\":100", saved);
        // One line for each item dropped: "x", 1.5 and null.
        Assert.Equal(3, Logs.Count(l => l.Text.Contains("of EquipmentPref.unlockedHats holds")));
    }

    [Fact]
    public void A_value_nested_deeper_than_the_reader_allows_costs_only_itself()
    {
        string deep = new string('[', 5000) + new string(']', 5000);
        // The deep value stands in two places: in a known field, and under an unknown key ahead of
        // the first section, so the reader has to get past it before it finds anything good. The
        // saved text holds no trace of the unknown key.
        string damaged = Document("GameCurrencyPrefs", "fish", deep).Replace("{\"DayPrefs\"", "{\"junk\":" + deep + ",\"DayPrefs\"");
        string saved = Load(damaged);
        Assert.Equal(Document("GameCurrencyPrefs", "fish", "0"), saved);
        // The log shows the start of such a value, not all of it.
        var line = Assert.Single(Logs, l => l.Text.Contains("GameCurrencyPrefs.fish holds")).Text;
        Assert.True(line.Length < 600, line);
        // 5000 opening and 5000 closing brackets: the log gives the full length although it cuts
        // the value.
        Assert.Contains("(10000 characters)", line);
    }

    [Fact]
    public void Each_damaged_load_keeps_a_numbered_backup_of_its_own()
    {
        for (int i = 0; i < 3; i++)
        {
            if (i > 0) Relaunch();
            Load(Document("GameCurrencyPrefs", "key", "\"k" + i + "\""));
        }
        var kept = Backups();
        Assert.Equal(3, kept.Length);
        // A different wrong key in each round makes the texts differ, so the order of the backups
        // can be checked by what they hold.
        Assert.Equal(new[] { "\"k0\"", "\"k1\"", "\"k2\"" }.Select(k => Document("GameCurrencyPrefs", "key", k)), kept.Select(File.ReadAllText));
        Assert.All(kept, f => Assert.Matches(@"dataKey\.json\.corrupt-000\d-\d{8}-\d{6}$", f));

        // The same damage met again and again (a second copy of the game reads it too) keeps one copy of it, so
        // the older, different ones stay.
        for (int i = 0; i < NumberedBackup.Kept + 1; i++)
        {
            Relaunch();
            Load(Document("GameCurrencyPrefs", "key", "\"k2\""));
        }
        // Compares the paths, so a backup replaced by one of another name would fail even with the
        // count still at three.
        Assert.Equal(kept, Backups());
    }

    [Fact]
    public void A_document_that_is_not_an_object_is_kept_aside_and_play_starts_from_defaults()
    {
        // The text breaks off inside the object, so nothing is picked out of it: fish comes back
        // as 0, not as the 12 that can be seen.
        string saved = Load("{\"GameCurrencyPrefs\":{\"fish\":12");
        Assert.Contains("\"fish\":0", saved);
        Assert.Equal("{\"GameCurrencyPrefs\":{\"fish\":12", File.ReadAllText(Assert.Single(Backups())));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("unreadable"));
    }

    [Fact]
    public void Without_room_for_a_backup_the_text_is_kept_in_the_store()
    {
        // A folder where the backups go stands for a folder that takes no new files.
        Directory.CreateDirectory(Host.DataDir);
        // An existing backup numbered 0001 makes 0002 the next number.
        File.WriteAllText(Path.Combine(Host.DataDir, "dataKey.json.corrupt-0001-20200101-000000"), "older");
        // Takes the very name the next backup would get, down to the second, which works because
        // Load sets the clock to the same Now. A file cannot be written where a folder of that
        // name stands.
        Directory.CreateDirectory(Path.Combine(Host.DataDir, "dataKey.json.corrupt-0002-" + Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)));
        string damaged = Document("TaskPrefs", "main_task", "\"five\"");
        Load(damaged);
        Assert.Equal(damaged, Preferences.GetString(DataManager.UnreadableBackupKey));
    }

    /// <summary>
    /// The columns are the saved fish and key, then the loaded ones. Each amount is repaired by
    /// itself, so -5 and 3 load as 0 and 3, and the largest int passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(-5, 3, 0, 3)]
    [InlineData(7, -2147483648, 7, 0)]
    [InlineData(2147483647, 2147483647, 2147483647, 2147483647)]
    public void A_wallet_below_zero_is_repaired_at_load_and_logged(int fish, int key, int loadedFish, int loadedKey)
    {
        // Matches the amounts as Full has them; if those change there, this text must change too,
        // or nothing is replaced.
        Load(Document().Replace("\"fish\":100,\"key\":56", $"\"fish\":{fish},\"key\":{key}"));
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        Assert.Equal((loadedFish, loadedKey), (wallet.fish, wallet.key));
        // One log line for each amount below zero, so none for the last row.
        Assert.Equal((fish < 0 ? 1 : 0) + (key < 0 ? 1 : 0), Logs.Count(l => l.Text.Contains("is below zero; using 0")));
    }

    /// <summary>
    /// SetFish and SetKey add to the amount rather than replace it. 2147483640 + 10 would pass the
    /// largest int, so the sum stops at 2147483647 instead of wrapping round to a negative amount.
    /// Zero is no limit here, unlike at load: 3 - 5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(2147483640, 10, 2147483647)]
    [InlineData(2147483647, 1, 2147483647)]
    [InlineData(-2147483640, -10, -2147483648)]
    [InlineData(3, -5, -2)] // spending past zero is the spender's check, as before
    public void The_wallet_stops_at_the_ends_of_its_type(int start, int add, int expected)
    {
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        wallet.fish = start; wallet.key = start;
        wallet.SetFish(add); wallet.SetKey(add);
        Assert.Equal((expected, expected), (wallet.GetFish(), wallet.GetKey()));
    }
}
