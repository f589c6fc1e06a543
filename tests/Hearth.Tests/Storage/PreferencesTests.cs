/*
 * Checks how Preferences stores values, survives damaged or unusual files and reports saves it
 * cannot make. Each test case has its own temporary folder, and the static Preferences works on
 * the folder of the latest HeadlessHost. The file is read at the first use after a host starts,
 * not when the host is made, so tests put a prepared file in place before touching Preferences.
 * Relaunch then stands for a new run of the program: values in memory are dropped and the next
 * read comes from disk.
 */
using Hearth.Storage;
using Hearth.Testing;

namespace Hearth.Tests.Storage;

public class PreferencesTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host;
    public PreferencesTests() => host = new HeadlessHost(dir);
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Starts a new host on the same folder, so only what Save wrote can be read afterwards.
    /// </summary>
    private void Relaunch() => host = new HeadlessHost(dir);

    [Fact]
    public void Values_round_trip_through_the_file_and_keys_have_one_type()
    {
        Preferences.SetString("name", "Mèo 猫");
        Preferences.SetInt("n", -7);
        Preferences.SetFloat("f", 0.25f);
        Preferences.SetInt("name2", 1);
        Preferences.SetString("name2", "now text");
        Preferences.Save();
        Relaunch();
        Assert.Equal("Mèo 猫", Preferences.GetString("name"));
        Assert.Equal(-7, Preferences.GetInt("n"));
        Assert.Equal(0.25f, Preferences.GetFloat("f"));
        // Setting the text removed the number stored under the same key, so the read falls back to
        // the default 0.
        Assert.Equal(0, Preferences.GetInt("name2"));
        Assert.Equal("now text", Preferences.GetString("name2"));
        Preferences.DeleteKey("n");
        Assert.False(Preferences.HasKey("n"));
        Assert.Equal(5, Preferences.GetInt("n", 5));
    }

    [Fact]
    public void Unsaved_values_are_not_on_disk_and_a_stale_temporary_file_is_ignored()
    {
        Preferences.SetInt("saved", 1);
        Preferences.Save();
        Preferences.SetInt("unsaved", 2);
        // A save that died half way leaves only its temporary file behind.
        File.WriteAllText(Preferences.FilePath + ".tmp", "{\"ints\":{\"sav");
        Relaunch();
        // The value comes from prefs.json, so the cut-off temporary file was neither read in its
        // place nor merged with it.
        Assert.Equal(1, Preferences.GetInt("saved"));
        Assert.False(Preferences.HasKey("unsaved"));
    }

    /// <summary>
    /// The names carry a four-digit counter ahead of the date, so ordinal order is the order of
    /// creation even for backups made within one second.
    /// </summary>
    private string[] Backups() => Directory.GetFiles(dir, "prefs.json.corrupt-*").OrderBy(f => f, StringComparer.Ordinal).ToArray();

    [Fact]
    public void Each_corrupt_file_gets_a_dated_backup_of_its_own_and_the_last_five_are_kept()
    {
        Directory.CreateDirectory(dir);
        for (int i = 0; i < 7; i++)
        {
            File.WriteAllText(Preferences.FilePath, "not json " + i);
            // This first read finds the corrupt file and backs it up, which leaves the Save below
            // free to write a good file over it.
            Assert.False(Preferences.HasKey("anything"));
            Preferences.SetInt("x", i);
            Preferences.Save();
            Relaunch();
            Assert.Equal(i, Preferences.GetInt("x"));
            // The check above has read the good file, so another launch is needed before the next
            // corrupt file will be looked at.
            Relaunch();
        }
        var kept = Backups();
        Assert.Equal(5, kept.Length);
        // Seven files, numbered 0 to 6, were backed up and five are kept, so the oldest two are
        // gone and 2 to 6 remain, each with its original content.
        Assert.Equal(Enumerable.Range(2, 5).Select(i => "not json " + i), kept.Select(File.ReadAllText));
        Assert.All(kept, f => Assert.Matches(@"prefs\.json\.corrupt-\d{4}-\d{8}-\d{6}$", f));
    }

    [Fact]
    public void A_bad_entry_is_dropped_and_every_good_one_kept()
    {
        Directory.CreateDirectory(dir);
        // Each section mixes good and bad entries: a number among the strings, text and a fraction
        // among the ints, and among the floats a "NaN" string and 1e300, which is beyond the float
        // range of about 3.4e38. The value of dataKey is itself JSON text and must come back as a
        // plain string.
        File.WriteAllText(Preferences.FilePath,
            "{\"strings\":{\"dataKey\":\"{\\\"doc\\\":1}\",\"n\":5}," +
            "\"ints\":{\"side_task_0\":\"abc\",\"side_task_1\":1.5,\"side_task_2\":2}," +
            "\"floats\":{\"f\":\"NaN\",\"g\":0.5,\"h\":1e300}}");
        Assert.Equal("{\"doc\":1}", Preferences.GetString("dataKey"));
        Assert.False(Preferences.HasKey("n"));
        Assert.Equal(2, Preferences.GetInt("side_task_2"));
        Assert.False(Preferences.HasKey("side_task_0") || Preferences.HasKey("side_task_1"));
        Assert.Equal(0.5f, Preferences.GetFloat("g"));
        Assert.False(Preferences.HasKey("f") || Preferences.HasKey("h"));
        // The file as a whole is valid JSON, so dropping entries does not count as corruption and
        // makes no backup.
        Assert.Empty(Backups());
    }

    [Fact]
    public void An_entry_nested_deeper_than_the_reader_allows_costs_only_itself()
    {
        Directory.CreateDirectory(dir);
        string deep = new string('[', 3000) + new string(']', 3000);
        // The deep value stands once as an entry and once as an unknown section, with "ints"
        // between them, so reading n requires getting past the first one and carrying on.
        File.WriteAllText(Preferences.FilePath, "{\"strings\":{\"a\":\"kept\",\"deep\":" + deep + "},\"ints\":{\"n\":4},\"junk\":" + deep + "}");
        Assert.Equal("kept", Preferences.GetString("a"));
        Assert.Equal(4, Preferences.GetInt("n"));
        Assert.False(Preferences.HasKey("deep"));
        Assert.Empty(Backups());
    }

    // What may stand at prefs.json's path besides a file of the game's own, and what reading it must say.
    public static TheoryData<string, string> HostileFiles => new()
    {
        { "fifo", "it is a FIFO (named pipe), not a regular file" },
        { "urandom", "it is a device, not a regular file" },
        { "huge", "it is larger than 8 MB" },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_file_that_is_not_a_plain_data_file_is_refused_with_its_reason_and_left_alone(string kind, string reason)
    {
        if (!OperatingSystem.IsLinux()) return; // FIFOs, devices and links as made here
        Directory.CreateDirectory(dir);
        switch (kind)
        {
            case "fifo": using (var p = System.Diagnostics.Process.Start("mkfifo", Preferences.FilePath)) p.WaitForExit(); break;
            case "urandom": File.CreateSymbolicLink(Preferences.FilePath, "/dev/urandom"); break;
            // One byte over the limit is enough; setting the length avoids writing the content
            // out.
            case "huge": using (var f = File.Create(Preferences.FilePath)) f.SetLength(StoredFile.DefaultMaxBytes + 1); break;
        }
        string? blocked = null;
        // Opening a FIFO with no writer blocks, and a device may never end, so the read runs on a
        // background thread. A hang then fails the test after 10 seconds and cannot keep the
        // process alive.
        var read = new Thread(() => blocked = Preferences.SaveBlockedReason) { IsBackground = true };
        read.Start();
        bool done = read.Join(TimeSpan.FromSeconds(10));
        // Opening the FIFO for writing gives the blocked reader its other end, and closing it at
        // once gives it end of file.
        if (!done && kind == "fifo") using (File.OpenWrite(Preferences.FilePath)) { } // let the stuck reader go
        Assert.True(done, "reading prefs.json hung");
        Assert.Contains($"({reason})", blocked);
        Preferences.SetInt("x", 1);
        Preferences.Save();
        // Only the urandom case is a link. Had Save replaced it with an ordinary file, LinkTarget
        // would be null.
        Assert.Equal(kind == "urandom", new FileInfo(Preferences.FilePath).LinkTarget != null);
        Assert.Empty(Backups());
    }

    [Fact]
    public void A_linked_prefs_file_is_written_through_to_its_target_and_the_link_stays()
    {
        if (!OperatingSystem.IsLinux()) return; // FIFOs, devices and links as made here
        string elsewhere = Path.Combine(dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "real-prefs.json");
        File.WriteAllText(target, "{\"ints\":{\"n\":1}}");
        File.CreateSymbolicLink(Preferences.FilePath, target);
        Assert.Equal(1, Preferences.GetInt("n"));
        Preferences.SetInt("n", 2);
        Preferences.Save();
        Assert.Equal(target, new FileInfo(Preferences.FilePath).LinkTarget);
        Assert.Contains("\"n\":2", File.ReadAllText(target));
        // Nothing but the target is in its folder, so the save left no temporary file beside it.
        Assert.Equal(new[] { "real-prefs.json" }, Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        Relaunch();
        Assert.Equal(2, Preferences.GetInt("n"));
    }

    [Theory]
    [InlineData("prefs.json", "prefs.json is a folder, so it cannot be written over")]
    [InlineData("prefs.json.tmp", "a folder named prefs.json.tmp is in the way")]
    public void A_save_that_fails_says_why_and_the_next_save_tries_again(string folder, string reason)
    {
        Preferences.SetInt("n", 3); // read before the folder appears (one found there at the start is never written over)
        // A folder at prefs.json blocks the final file, and one at prefs.json.tmp blocks the
        // temporary file written before it.
        Directory.CreateDirectory(Path.Combine(dir, folder));
        Preferences.Save();
        Assert.Equal(reason, Preferences.SaveFailedReason);
        Assert.Equal(folder, Preferences.SaveFailedInTheWay);
        // Counting starts after the first failed save, so only repeats of the same failure could
        // raise it.
        int logged = 0;
        void Count(Hearth.Diagnostics.LogLevel level, string text) { if (text.StartsWith("Preferences could not be saved", StringComparison.Ordinal)) logged++; }
        // Written is a static event, so the handler is removed in a finally block; otherwise it
        // would outlive this test.
        Hearth.Diagnostics.Log.Written += Count;
        try { Preferences.Save(); Preferences.Save(); } // the same failure again is not logged again
        finally { Hearth.Diagnostics.Log.Written -= Count; }
        Assert.Equal(0, logged);
        Directory.Delete(Path.Combine(dir, folder));
        Preferences.Save();
        // The ?? gives a non-null value if either property is set, so this one check covers both.
        Assert.Null(Preferences.SaveFailedReason ?? Preferences.SaveFailedInTheWay);
        Relaunch();
        Assert.Equal(3, Preferences.GetInt("n"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Preferences.FilePath, "{\"ints\":{\"progress\":9}}");
        // While this exclusive handle is open, Preferences cannot read the file. Reads then give
        // defaults, and Save must leave the file as it is.
        using (new FileStream(Preferences.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(0, Preferences.GetInt("progress"));
            Assert.NotNull(Preferences.SaveBlockedReason);
            Preferences.SetInt("progress", 1);
            Preferences.Save();
        }
        Relaunch();
        // The stored 9 is still there, so neither the default 0 nor the 1 set during the block
        // reached the disk.
        Assert.Equal(9, Preferences.GetInt("progress"));
        Assert.Null(Preferences.SaveBlockedReason);
    }

    [Fact]
    public void A_corrupt_file_whose_backup_fails_is_not_written_over()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Preferences.FilePath, "not json");
        // The next backup's name is taken by a folder, so the copy fails, as in a read-only folder.
        File.WriteAllText(Preferences.FilePath + ".corrupt-0001-20260101-000000", "older");
        // The existing backup is number 1, so the next takes 2. Its name must match to the second,
        // so it is built from the host's clock.
        Directory.CreateDirectory(Preferences.FilePath + ".corrupt-0002-" + host.Clock.LocalNow.ToString("yyyyMMdd-HHmmss"));
        // The first read triggers the backup that fails, and from then on saving is blocked.
        Assert.False(Preferences.HasKey("x"));
        Assert.NotNull(Preferences.SaveBlockedReason);
        Preferences.SetInt("x", 1);
        Preferences.Save();
        Assert.Equal("not json", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void Non_finite_numbers_are_never_written()
    {
        var text = Json.ToJson(new Sample { a = float.NaN });
        Assert.Equal("{\"z\":0,\"a\":0,\"m\":\"\"}", text);
        // Reading is more lenient than writing: the string "NaN" is accepted for a float field,
        // though NaN itself is written as 0.
        Assert.True(float.IsNaN(Json.FromJson<Sample>("{\"a\":\"NaN\"}")!.a));
        Preferences.SetFloat("f", float.PositiveInfinity);
        Preferences.Save();
        Assert.DoesNotContain("Infinity", File.ReadAllText(Preferences.FilePath));
    }

    [Fact]
    public void Json_keeps_field_order_and_64_bit_integers_exact()
    {
        // This number lies far beyond 2^53, so a route through double would round it.
        var text = Json.ToJson(new Sample { z = long.MinValue + 1, a = 0.1f, m = "é" });
        Assert.Equal("{\"z\":-9223372036854775807,\"a\":0.1,\"m\":\"é\"}", text);
        Assert.Equal(long.MinValue + 1, Json.FromJson<Sample>(text)!.z);
    }

    /// <summary>
    /// The fields are declared out of alphabetical order, so sorted output would not match the
    /// expected text.
    /// </summary>
    private sealed class Sample
    {
        public long z;
        public float a;
        public string m = "";
    }
}
