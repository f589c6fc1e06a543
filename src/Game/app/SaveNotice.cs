using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Game.Content;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Localisation;
using Hearth.Storage;
using Hearth.UI;

namespace Game.App;

/// <summary>
/// A strip along the bottom of every screen while progress is not being kept, saying why in a few words: another
/// copy of the game owns the data folder, the save could not be read (and is left as it was), or the last save did
/// not reach the disk. The first two hold for the whole run; a failed save is tried again at the next save point,
/// and the strip goes once one succeeds.
/// </summary>
public static class SaveNotice
{
    public const string Name = "SaveNotice";
    public const string OtherCopyText = "Another copy of the game is open: this one does not save.";
    public const string UnreadableText = "Your save could not be read, so it is left as it was: this run does not save.";
    public const string FolderText = "Your save could not be read: {0} is a folder. Nothing there is changed, and this run does not save.";
    public const string FailedText = "Your progress could not be saved: {0}.";
    public const string InTheWayText = "{0} is in the way"; // the log says what it is

    // The reasons a player meets most, in their language; any other is shown in the store's own words.
    private static readonly Dictionary<string, (string Term, string English)> Reasons = new()
    {
        [Preferences.DiskFullReason] = ("save_reason_disk_full", Preferences.DiskFullReason),
        [Preferences.ReadOnlyReason] = ("save_reason_read_only", Preferences.ReadOnlyReason),
        [Preferences.NoPermissionReason] = ("save_reason_no_permission", Preferences.NoPermissionReason),
    };

    // A save that fails, at any save point (the save document's or the side rows' own), is told on screen until one
    // gets through.
#pragma warning disable CA2255 // every save is followed, whichever comes first
    [ModuleInitializer]
    internal static void FollowSaves() => Preferences.Saved += ShowIfNotSaving;
#pragma warning restore CA2255

    /// <summary>Marks this run as not saving because another copy of the game owns the data folder.</summary>
    public static void SecondCopy() =>
        Preferences.BlockSaving($"Another copy of the game is using {DataPaths.PersistentDataPath}; this one plays without saving.");

    /// <summary>What the strip says now, in the current language, or null when progress is being kept; with the
    /// term that keeps it in step with the language, when it has one.</summary>
    public static string? CurrentText(out string? term)
    {
        term = null;
        var blocked = Preferences.SaveBlockedReason;
        if (blocked != null)
        {
            bool otherCopy = blocked.StartsWith("Another copy", StringComparison.Ordinal);
            // A folder in the save's place is named with its path, so the player can find it and move it away.
            if (!otherCopy && Preferences.SaveBlockedByFolder is string folder)
                return string.Format(CultureInfo.InvariantCulture, Localization.GetText("save_unreadable_folder", FolderText), folder);
            term = otherCopy ? "save_other_copy" : "save_unreadable";
            return Localization.GetText(term, otherCopy ? OtherCopyText : UnreadableText);
        }
        var failed = Preferences.SaveFailedReason;
        if (failed == null) return null;
        string? inTheWay = Preferences.SaveFailedInTheWay;
        string reason = inTheWay != null ? string.Format(CultureInfo.InvariantCulture, Localization.GetText("save_reason_in_the_way", InTheWayText), inTheWay)
            : Reasons.TryGetValue(failed, out var known) ? Localization.GetText(known.Term, known.English)
            : failed;
        return string.Format(CultureInfo.InvariantCulture, Localization.GetText("save_failed", FailedText), reason);
    }

    /// <summary>Shows, updates or takes down the strip to match <see cref="CurrentText"/>; called at start and after
    /// every save.</summary>
    public static void ShowIfNotSaving()
    {
        string? text = CurrentText(out string? term);
        var shown = SceneObject.Find(Name);
        if (text == null)
        {
            if (!shown.IsAlive()) return;
            EngineObject.Destroy(shown);
            Log.Info("Progress is saved again; the notice is taken down.");
            return;
        }
        if (shown.IsAlive())
        {
            var label = shown.Transform.Find("Strip/Text")?.SceneObject.GetComponent<Text>();
            if (!label.IsAlive() || label.Content == text) return;
            label.Content = text;
            Log.Info($"On screen: {text}");
            return;
        }
        Log.Info($"On screen: {text}");
        var canvas = UiFactory.Canvas(Name, sortOrder: 20000);
        EngineObject.DontDestroyOnLoad(canvas.SceneObject);
        var strip = UiFactory.Rect(canvas.Transform, "Strip", new Vector2(0.5f, 0f), new Vector2(1500, 64), new Vector2(0, 44));
        UiFactory.Image(strip, new Color(0.55f, 0.12f, 0.1f, 0.92f), SpriteLibrary.RoundedPanel);
        var line = UiFactory.Label(strip.Transform, "Text", text, 30, Palette.White, new Vector2(0.5f), new Vector2(1460, 56), bold: true, term: term);
        line.ShrinkToFit = true; // a long reason still fits the strip
        canvas.SceneObject.AddComponent<FollowLanguage>();
    }

    // A failed save's line is made of two texts, so no single term keeps it in step with the language.
    private sealed class FollowLanguage : Component
    {
        protected override void OnEnable() => Localization.LanguageChanged += ShowIfNotSaving;
        protected override void OnDisable() => Localization.LanguageChanged -= ShowIfNotSaving;
    }
}
