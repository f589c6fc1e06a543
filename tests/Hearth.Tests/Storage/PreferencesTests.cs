/*
 * Checks that preferences survive a restart and that damaged files do no harm. Each test works in
 * its own temporary directory, writes through the static Preferences, then calls Relaunch and
 * reads again. Only values saved before the relaunch may come back. The last test covers the JSON
 * text itself.
 */
using Hearth.Storage;
using Hearth.Testing;

namespace Hearth.Tests.Storage;

public class PreferencesTests : IDisposable
{
    /// <summary>
    /// A fresh name per test keeps one test's file from being read by another.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host;
    public PreferencesTests() => host = new HeadlessHost(dir);
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Puts a new host over the same directory, so later reads depend on what is on disk.
    /// </summary>
    private void Relaunch() => host = new HeadlessHost(dir);

    [Fact]
    public void Values_round_trip_through_the_file_and_keys_have_one_type()
    {
        Preferences.SetString("name", "Mèo 猫");
        Preferences.SetInt("n", -7);
        Preferences.SetFloat("f", 0.25f);
        Preferences.SetInt("name2", 1);
        // Writing a key with another type replaces it, so the integer read below falls back to 0.
        Preferences.SetString("name2", "now text");
        Preferences.Save();
        Relaunch();
        Assert.Equal("Mèo 猫", Preferences.GetString("name"));
        Assert.Equal(-7, Preferences.GetInt("n"));
        Assert.Equal(0.25f, Preferences.GetFloat("f"));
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
        Assert.Equal(1, Preferences.GetInt("saved"));
        Assert.False(Preferences.HasKey("unsaved"));
    }

    [Fact]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty()
    {
        Directory.CreateDirectory(dir);
        // Written before the test first touches Preferences, because HasKey must be the call that
        // meets the bad file, moves it to ".corrupt" and carries on empty.
        File.WriteAllText(Preferences.FilePath, "not json");
        Assert.False(Preferences.HasKey("anything"));
        Assert.Equal("not json", File.ReadAllText(Preferences.FilePath + ".corrupt"));
        Preferences.SetInt("x", 1);
        Preferences.Save();
        Relaunch();
        Assert.Equal(1, Preferences.GetInt("x"));
    }

    [Fact]
    public void Json_keeps_field_order_and_64_bit_integers_exact()
    {
        // This integer needs more digits than a double can hold, so passing through floating point
        // would change it.
        var text = Json.ToJson(new Sample { z = long.MinValue + 1, a = 0.1f, m = "é" });
        Assert.Equal("{\"z\":-9223372036854775807,\"a\":0.1,\"m\":\"é\"}", text);
        Assert.Equal(long.MinValue + 1, Json.FromJson<Sample>(text)!.z);
    }

    /// <summary>
    /// The order z, a, m is deliberately not alphabetical; the expected text depends on it.
    /// </summary>
    private sealed class Sample
    {
        public long z;
        public float a;
        public string m = "";
    }
}
