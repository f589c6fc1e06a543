using Hearth.Diagnostics;

namespace Hearth.Storage;

/// <summary>
/// Key-value store kept between runs in "prefs.json" in the data folder. Values live in memory until
/// <see cref="Save"/>, which replaces the file atomically. A bad entry is dropped and the others kept; a file that
/// does not parse is kept aside as a dated backup and the store starts empty; a file that cannot be read is never
/// written over (<see cref="SaveBlockedReason"/>). Main thread only.
/// </summary>
public static class Preferences
{

    /// <summary>The file backing the store.</summary>
    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "prefs.json");

    // The store of the running engine world, read from the file on first use (so a reset reads it again).
    private static PreferencesDocument D => Core.Engine.World.Preferences ??= Load();

    /// <summary>The text stored under the key, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => D.strings.TryGetValue(key, out var v) ? v : defaultValue;
    /// <summary>The integer stored under the key, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => D.ints.TryGetValue(key, out var v) ? v : defaultValue;
    /// <summary>The number stored under the key, or <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => D.floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores a text under the key, replacing a value of any type.</summary>
    public static void SetString(string key, string value) { Remove(key); D.strings[key] = value ?? ""; }
    /// <summary>Stores an integer under the key, replacing a value of any type.</summary>
    public static void SetInt(string key, int value) { Remove(key); D.ints[key] = value; }
    /// <summary>Stores a number under the key, replacing a value of any type.</summary>
    public static void SetFloat(string key, float value) { Remove(key); D.floats[key] = value; }

    /// <summary>True when the key holds a value of any type.</summary>
    public static bool HasKey(string key) => D.strings.ContainsKey(key) || D.ints.ContainsKey(key) || D.floats.ContainsKey(key);

    /// <summary>Removes the key's value, of whatever type.</summary>
    public static void DeleteKey(string key) => Remove(key);

    /// <summary>Forgets every value (the file changes at the next save).</summary>
    public static void DeleteAll() => Core.Engine.World.Preferences = new PreferencesDocument();

    private static void Remove(string key)
    {
        var d = D;
        d.strings.Remove(key); d.ints.Remove(key); d.floats.Remove(key);
    }

    /// <summary>Why this run does not save (the file could not be read, or another copy of the game owns the data
    /// folder), or null when it does.</summary>
    public static string? SaveBlockedReason => D.SaveBlocked;

    /// <summary>When saving is blocked because a folder stands where the file belongs, that folder's path; null
    /// otherwise.</summary>
    public static string? SaveBlockedByFolder => D.SaveBlockedByFolder;

    /// <summary>Stops this run from writing the file, for the given reason (said once in the log).</summary>
    public static void BlockSaving(string reason)
    {
        if (D.SaveBlocked != null) return;
        D.SaveBlocked = reason;
        Log.Error(reason);
    }

    /// <summary>Why the last save did not reach the disk, in a few words ("the disk is full"), or null when it did
    /// (or none was tried). The next save tries again.</summary>
    public static string? SaveFailedReason => D.SaveFailed;

    /// <summary>When the last save failed because something stood where it writes, that thing's file name
    /// ("prefs.json.tmp"); null otherwise.</summary>
    public static string? SaveFailedInTheWay => D.SaveFailedInTheWay;

    /// <summary>Writes the store to disk: a temporary file, flushed, then renamed over the old one. Does nothing
    /// while saving is blocked. A failure is logged and kept in <see cref="SaveFailedReason"/>.</summary>
    public static void Save()
    {
        var d = D;
        if (d.SaveBlocked != null) return;
        try
        {
            AtomicFile.WriteAllText(FilePath, Json.ToJson(d));
            if (d.SaveFailed != null) Log.Info($"Preferences saved to {FilePath} again.");
            d.SaveFailed = null;
            d.SaveFailedInTheWay = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string reason = Describe(e);
            // Saves come often (a game may save every second): the same failure again is not logged again.
            if (reason != d.SaveFailed) Log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
            d.SaveFailed = reason;
            d.SaveFailedInTheWay = (e as PathInTheWayException)?.Name;
        }
        Saved?.Invoke();
    }

    /// <summary>Raised after every save that was tried (none is while saving is blocked), whoever asked for it;
    /// <see cref="SaveFailedReason"/> tells how it went. A registration: it outlives engine resets.</summary>
    public static event Action? Saved;

    /// <summary><see cref="SaveFailedReason"/> when the disk (or the user's quota) is full.</summary>
    public const string DiskFullReason = "the disk is full";
    /// <summary><see cref="SaveFailedReason"/> when the data folder is on a read-only disk.</summary>
    public const string ReadOnlyReason = "the disk is read-only";
    /// <summary><see cref="SaveFailedReason"/> when the system refuses the game the right to write there.</summary>
    public const string NoPermissionReason = "the game may not write in its data folder";

    // The reason as a player can act on it; the log keeps the system's own words.
    private static string Describe(Exception e) => e switch
    {
        IOException { HResult: 28 or 122 } => DiskFullReason, // ENOSPC, EDQUOT
        IOException { HResult: 30 } => ReadOnlyReason, // EROFS
        UnauthorizedAccessException => NoPermissionReason,
        _ => e.Message.TrimEnd('.'),
    };

    private static PreferencesDocument Load() => PreferencesFile.Load(FilePath);
}
