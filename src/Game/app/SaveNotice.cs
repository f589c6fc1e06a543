using System.Numerics;
using Game.Content;
using Hearth.Core;
using Hearth.Storage;
using Hearth.UI;

namespace Game.App;

/// <summary>
/// A strip along the bottom of every screen saying that this run does not save, and why in a few words: another
/// copy of the game owns the data folder, or the save could not be read (and is left as it was). It stays for the
/// whole run, since anything the player earns meanwhile is not kept.
/// </summary>
public static class SaveNotice
{
    public const string Name = "SaveNotice";
    public const string OtherCopyText = "Another copy of the game is open: this one does not save.";
    public const string UnreadableText = "Your save could not be read, so it is left as it was: this run does not save.";

    /// <summary>Marks this run as not saving because another copy of the game owns the data folder.</summary>
    public static void SecondCopy() =>
        Preferences.BlockSaving($"Another copy of the game is using {DataPaths.PersistentDataPath}; this one plays without saving.");

    /// <summary>Shows the strip when this run does not save; does nothing otherwise or when it is already up.</summary>
    public static void ShowIfNotSaving()
    {
        var reason = Preferences.SaveBlockedReason;
        if (reason == null || SceneObject.Find(Name).IsAlive()) return;
        bool otherCopy = reason.StartsWith("Another copy", StringComparison.Ordinal);
        var canvas = UiFactory.Canvas(Name, sortOrder: 20000);
        EngineObject.DontDestroyOnLoad(canvas.SceneObject);
        var strip = UiFactory.Rect(canvas.Transform, "Strip", new Vector2(0.5f, 0f), new Vector2(1500, 64), new Vector2(0, 44));
        UiFactory.Image(strip, new Color(0.55f, 0.12f, 0.1f, 0.92f), SpriteLibrary.RoundedPanel);
        UiFactory.Label(strip.Transform, "Text", otherCopy ? OtherCopyText : UnreadableText, 30, Palette.White, new Vector2(0.5f), new Vector2(1460, 56),
            bold: true, term: otherCopy ? "save_other_copy" : "save_unreadable");
    }
}
