using Hearth.Diagnostics;

namespace Hearth.Storage;

/// <summary>
/// Key-value store kept between runs in "prefs.json" in the data folder. Values live in memory until
/// <see cref="Save"/>, which replaces the file atomically. A file that cannot be read is kept aside as
/// "prefs.json.corrupt" and the store starts empty. Main thread only.
/// </summary>
public static class Preferences
{

    /// <summary>The file backing the store.</summary>
    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "prefs.json");

    // The store of the running engine world, read from the file on first use (so a reset reads it again).
    private static PreferencesDocument D => Core.Engine.World.Preferences ??= Load();

    public static string GetString(string key, string defaultValue = "") => D.strings.TryGetValue(key, out var v) ? v : defaultValue;
    public static int GetInt(string key, int defaultValue = 0) => D.ints.TryGetValue(key, out var v) ? v : defaultValue;
    public static float GetFloat(string key, float defaultValue = 0f) => D.floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores a text under the key, replacing a value of any type.</summary>
    public static void SetString(string key, string value) { Remove(key); D.strings[key] = value ?? ""; }
    public static void SetInt(string key, int value) { Remove(key); D.ints[key] = value; }
    public static void SetFloat(string key, float value) { Remove(key); D.floats[key] = value; }

    public static bool HasKey(string key) => D.strings.ContainsKey(key) || D.ints.ContainsKey(key) || D.floats.ContainsKey(key);

    public static void DeleteKey(string key) => Remove(key);

    public static void DeleteAll() => Core.Engine.World.Preferences = new PreferencesDocument();

    private static void Remove(string key)
    {
        var d = D;
        d.strings.Remove(key); d.ints.Remove(key); d.floats.Remove(key);
    }

    /// <summary>Writes the store to disk: a temporary file, flushed, then renamed over the old one.</summary>
    public static void Save()
    {
        try { AtomicFile.WriteAllText(FilePath, Json.ToJson(D)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    private static PreferencesDocument Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new PreferencesDocument();
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be read from {path}: {e.Message}. Starting empty.");
            return new PreferencesDocument();
        }
        if (Json.TryFromJson<PreferencesDocument>(text, out var d, out var error) && d != null)
        {
            d.strings ??= new(); d.ints ??= new(); d.floats ??= new();
            return d;
        }
        Log.Warning($"Preferences file {path} is unreadable ({error}); kept as prefs.json.corrupt, starting empty.");
        try { File.Copy(path, path + ".corrupt", overwrite: true); } catch (IOException) { }
        return new PreferencesDocument();
    }
}
