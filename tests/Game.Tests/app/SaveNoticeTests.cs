/*
 * Makes saving fail for real by putting a folder where the save or its temporary file belongs,
 * then reads the message on screen. The moment matters: a folder made after the prefs are loaded
 * blocks only writing, while one made before the first use of DataManager also blocks reading and
 * gives a different message. Pausing and losing focus act as save points, and a frame is stepped
 * before the strip is read. Strip returns null when no notice stands, which is how the tests tell
 * that saving works.
 */
using Game.App;
using Game.Data;
using Hearth.Core;
using Hearth.Storage;
using Hearth.UI;

namespace Game.Tests.App;

/// <summary>The strip that tells the player that progress is not being kept, and why.</summary>
public class SaveNoticeTests : GameTest
{
    private static string? Strip()
    {
        var notice = SceneObject.Find(SaveNotice.Name);
        return notice.IsAlive() ? notice.Transform.Find("Strip/Text")!.SceneObject.GetComponent<Text>()!.Content : null;
    }

    /// <summary>
    /// A save needs both paths, so a folder at either one stops it, and the message must name the
    /// one in the way.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", "Your progress could not be saved: prefs.json is in the way.")]
    [InlineData("prefs.json.tmp", "Your progress could not be saved: prefs.json.tmp is in the way.")]
    public void A_save_that_fails_is_told_until_a_save_point_gets_through(string inTheWay, string told)
    {
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        wallet.SetFish(5);
        string blocker = Path.Combine(Host.DataDir, inTheWay);
        Directory.CreateDirectory(blocker);
        Host.Pause(true);
        Host.Step();
        Assert.Equal(told, Strip());

        // SetFish adds, so the unsaved balance is now 10. That total must survive in memory until
        // a save gets through.
        wallet.SetFish(5);
        Host.Focus(false); // the next save point tries again, and fails again
        Host.Step();
        Assert.Equal(told, Strip());

        Directory.Delete(blocker);
        // Focus and pause are put back first, so that the next pause is a fresh save point.
        Host.Focus(true);
        Host.Pause(false);
        Host.Pause(true);
        Host.Step();
        Assert.Null(Strip());
        Relaunch();
        Assert.Equal(10, DataManager.Instance.GameCurrencyPrefs.GetFish());
    }

    [Fact]
    public void A_side_row_count_that_cannot_be_saved_is_told_as_well()
    {
        _ = DataManager.Instance;
        // Loads and saves once while the path is free, so the failure below comes from the blocked
        // temporary file alone.
        Preferences.Save();
        Directory.CreateDirectory(Preferences.FilePath + ".tmp");
        // SetData saves by itself, so the strip is up without a pause or a frame.
        Game.House.Tasks.TaskSideData.SetData("side_task_0", 1);
        Assert.Equal("Your progress could not be saved: prefs.json.tmp is in the way.", Strip());
        Hearth.Localisation.Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));
        Hearth.Localisation.Localization.SetLanguage("French"); // the strip follows the language
        Assert.Equal("Ta progression n'a pas pu être enregistrée : prefs.json.tmp gêne l'enregistrement.", Strip());
        Directory.Delete(Preferences.FilePath + ".tmp");
        Game.House.Tasks.TaskSideData.SetData("side_task_0", 1);
        // The strip goes away on the next frame after a save that works, not within the call.
        Host.Step();
        Assert.Null(Strip());
    }

    [Fact]
    public void A_folder_where_the_save_belongs_is_named_on_the_strip_and_left_as_it_is()
    {
        string folder = Path.Combine(Host.DataDir, "prefs.json");
        // The folder exists before DataManager is first touched, so the very first read runs into
        // it.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "inside.txt"), "mine");
        DataManager.Instance.GameCurrencyPrefs.SetFish(5);
        SaveNotice.ShowIfNotSaving();
        Assert.Equal($"Your save could not be read: {folder} is a folder. Nothing there is changed, and this run does not save.", Strip());
        Hearth.Localisation.Localization.LoadFile(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json"));
        Hearth.Localisation.Localization.SetLanguage("German");
        Assert.Equal($"Dein Spielstand ist unlesbar: {folder} ist ein Ordner. Dort wird nichts verändert, und es wird nicht gespeichert.", Strip());
        // Even a save point must leave the folder alone: the listing below would show any file
        // written into it.
        Host.Pause(true);
        Host.Step();
        Assert.Equal(new[] { "inside.txt" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_run_that_saves_shows_no_strip()
    {
        _ = DataManager.Instance;
        Host.Pause(true);
        Host.Step();
        Assert.Null(Strip());
        Assert.True(File.Exists(Preferences.FilePath));
    }
}
