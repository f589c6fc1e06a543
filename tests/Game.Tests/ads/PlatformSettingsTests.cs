/*
 * Checks what the game runs on when its settings file is damaged, holds no settings or belongs to
 * another copy, and how two run-time failures are contained: a load without a unit id and a
 * callback that throws. The file tests prepare PlatformSettings.FilePath, call Reload and then
 * read Current, in that order. Results are compared with a freshly constructed PlatformSettings
 * and with the lines collected in Logs.
 */
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Storage;
using Platform.Common;
using Platform.Mediation;

namespace Game.Tests.Ads;

public class PlatformSettingsTests : AdsTest
{
    [Fact]
    public void Hand_edited_delays_and_ids_that_cannot_be_used_are_repaired_with_a_warning()
    {
        // The cases differ in their repair: 1e30 is a number but too large and is cut to 60, while
        // -3, NaN and Infinity give way to the default. A null id becomes an empty string and a
        // null dictionary an empty one.
        File.WriteAllText(PlatformSettings.FilePath,
            "{\"mediation\":{\"initSeconds\":1e30,\"loadSeconds\":-3,\"adSeconds\":\"NaN\",\"rewardedUnitId\":null,\"revenuePerAd\":\"Infinity\"}," +
            "\"consent\":{\"updateSeconds\":1e30},\"analytics\":{\"remoteValues\":null}}");
        PlatformSettings.Reload();
        var s = PlatformSettings.Current;
        var defaults = new PlatformSettings();

        Assert.Equal(60f, s.mediation.initSeconds);
        Assert.Equal(defaults.mediation.loadSeconds, s.mediation.loadSeconds);
        Assert.Equal(defaults.mediation.adSeconds, s.mediation.adSeconds);
        Assert.Equal(defaults.mediation.revenuePerAd, s.mediation.revenuePerAd);
        Assert.Equal("", s.mediation.rewardedUnitId);
        Assert.Equal(60f, s.consent.updateSeconds);
        Assert.Empty(s.analytics.remoteValues);
        // One warning for each repaired value: five under mediation, one under consent and one
        // under analytics.
        Assert.Equal(7, Logs.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith(PlatformSettings.FileName)));
    }

    [Fact]
    public void A_copy_that_does_not_own_the_data_folder_runs_on_the_defaults_without_writing_them()
    {
        // Deleted first, so that finding no file at the end proves that reading the settings wrote
        // none.
        File.Delete(PlatformSettings.FilePath);
        // The open handle with FileShare.None plays the first copy: TryAcquire cannot open the
        // lock file while it is held.
        using var firstCopy = new FileStream(Path.Combine(Host.DataDir, DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        try
        {
            Assert.Equal(DataFolderLock.Outcome.HeldByAnotherCopy, DataFolderLock.TryAcquire(out _));
            PlatformSettings.Reload();
            Assert.Equal(new PlatformSettings().mediation.adSeconds, PlatformSettings.Current.mediation.adSeconds);
            Assert.False(File.Exists(PlatformSettings.FilePath));
        }
        finally { DataFolderLock.Release(); }
    }

    [Fact]
    public void Repair_lines_show_the_value_as_written_and_cut_long_texts()
    {
        File.WriteAllText(PlatformSettings.FilePath, "{\"analytics\":{\"remoteValues\":null},\"mediation\":{\"rewardedUnitId\":null}}");
        PlatformSettings.Reload();
        // Read for the log lines it leaves, not for the value.
        _ = PlatformSettings.Current;
        Assert.Contains(Logs, l => l.Text == PlatformSettings.FileName + ": analytics.remoteValues of null cannot be used; {} is used instead.");
        // A dictionary's own ToString gives its type name, which starts with System.Collections;
        // the line must show {} instead.
        Assert.DoesNotContain(Logs, l => l.Text.Contains("System.Collections"));
    }

    [Theory]
    [InlineData("null", "platform_settings.json holds null, not settings; using the defaults.")]
    [InlineData("fifo", "Could not read platform_settings.json (it is a FIFO (named pipe), not a regular file); using the defaults.")]
    public void A_settings_file_that_holds_no_settings_says_what_it_holds_and_the_defaults_are_used(string kind, string line)
    {
        File.Delete(PlatformSettings.FilePath);
        // The wait makes sure the pipe exists before Reload. Opening a pipe that has no writer
        // blocks, so the test can finish only if the kind of file is recognised before it is read.
        if (kind == "fifo") { using var p = System.Diagnostics.Process.Start("mkfifo", PlatformSettings.FilePath)!; p.WaitForExit(); }
        else File.WriteAllText(PlatformSettings.FilePath, kind);
        PlatformSettings.Reload();
        Assert.Equal(new PlatformSettings().mediation.initSeconds, PlatformSettings.Current.mediation.initSeconds);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text == line);
        // For null the file must still exist with some content; for the pipe it must be gone or
        // have length zero.
        Assert.Equal(kind == "fifo", !File.Exists(PlatformSettings.FilePath) || new FileInfo(PlatformSettings.FilePath).Length == 0);
    }

    [Fact]
    public void A_rewarded_unit_that_is_none_fails_its_load_instead_of_throwing()
    {
        StartAds(Fast(s => s.mediation.rewardedUnitId = ""));
        string? failed = null;
        MediationSdk.Rewarded.OnAdLoadFailedEvent += (_, e) => failed = e.Message;
        MediationSdk.Rewarded.Load("");
        Host.Step(2, Dt);
        Assert.Equal("No unit id is configured.", failed);
    }

    [Fact]
    public void A_callback_that_throws_does_not_cost_the_others_due_in_the_same_frame()
    {
        // With rethrowing off, the fault ends up in Logs instead of stopping the test inside Step.
        // All three callbacks are posted with delay 0, so the 3 in the list shows that the one
        // after the fault still ran.
        Engine.RethrowHookExceptions = false;
        var ran = new List<int>();
        PlatformPump.Post(0, () => ran.Add(1));
        PlatformPump.Post(0, () => throw new InvalidOperationException("listener fault"));
        PlatformPump.Post(0, () => ran.Add(3));
        Host.Step(2, Dt);
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Single(Logs, l => l.Level == LogLevel.Error && l.Text.Contains("listener fault"));
    }
}
