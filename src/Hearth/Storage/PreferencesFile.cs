using System.Globalization;
using System.Text.Json;
using Hearth.Diagnostics;
using Hearth.Time;

namespace Hearth.Storage;

/// <summary>
/// Reads "prefs.json" entry by entry, so one bad value costs only itself. A file that does not parse at all is kept
/// aside as a dated backup (the last <see cref="BackupsKept"/> are kept); one that cannot be read, or whose backup
/// cannot be made, is never written over in this run.
/// </summary>
internal static class PreferencesFile
{
    /// <summary>Dated backups of unreadable files kept beside the store; older ones are deleted.</summary>
    public const int BackupsKept = 5;

    public const string BackupMarker = ".corrupt-";

    public static PreferencesDocument Load(string path)
    {
        if (!File.Exists(path)) return new PreferencesDocument();
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Blocked($"Preferences could not be read from {path} ({e.Message}); playing without saving, so the file is not written over.");
        }
        var doc = Parse(text, path);
        if (doc != null) return doc;
        string? backup = KeepBackup(path);
        if (backup == null)
            return Blocked($"Preferences file {path} is unreadable and no backup of it could be made; playing without saving, so it is not written over.");
        Log.Warning($"Preferences file {path} is unreadable; kept as {Path.GetFileName(backup)}, starting empty.");
        return new PreferencesDocument();
    }

    private static PreferencesDocument Blocked(string why)
    {
        Log.Error(why);
        return new PreferencesDocument { SaveBlocked = why };
    }

    // Null when the text is not a JSON object at all; otherwise every good entry, each bad one logged and dropped.
    private static PreferencesDocument? Parse(string text, string path)
    {
        JsonDocument json;
        try { json = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException) { return null; }
        using (json)
        {
            if (json.RootElement.ValueKind != JsonValueKind.Object) return null;
            var doc = new PreferencesDocument();
            var root = json.RootElement;
            Read(root, "strings", path, doc.strings, static (JsonElement v, out string r) =>
            {
                r = v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
                return v.ValueKind == JsonValueKind.String;
            });
            Read(root, "ints", path, doc.ints, static (JsonElement v, out int r) =>
            {
                r = 0;
                return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out r);
            });
            Read(root, "floats", path, doc.floats, static (JsonElement v, out float r) =>
            {
                r = 0;
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) return false;
                r = (float)d;
                return float.IsFinite(r);
            });
            return doc;
        }
    }

    private delegate bool EntryReader<T>(JsonElement value, out T result);

    private static void Read<T>(JsonElement root, string map, string path, Dictionary<string, T> into, EntryReader<T> read)
    {
        if (!root.TryGetProperty(map, out var entries) || entries.ValueKind == JsonValueKind.Null) return;
        if (entries.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Preferences file {path}: '{map}' is not a map of values; its entries are dropped.");
            return;
        }
        foreach (var entry in entries.EnumerateObject())
        {
            if (read(entry.Value, out var value)) into[entry.Name] = value;
            else Log.Warning($"Preferences file {path}: the {map} entry '{entry.Name}' holds {entry.Value.GetRawText()}, which is not a valid value; dropped, the others are kept.");
        }
    }

    // Returns the backup's path once the copy has succeeded, or null. Backups are numbered, so their order is
    // their names' order whatever the clock or the copy did to their times: "prefs.json.corrupt-0003-20261230-014500".
    private static string? KeepBackup(string path)
    {
        try
        {
            var existing = Existing(path);
            int next = existing.Count == 0 ? 1 : existing[^1].Number + 1;
            string stamp = GameTime.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string backup = $"{path}{BackupMarker}{next:D4}-{stamp}";
            File.Copy(path, backup);
            if (new FileInfo(backup).Length != new FileInfo(path).Length) throw new IOException("the copy is incomplete");
            foreach (var (old, _) in existing.Take(Math.Max(0, existing.Count + 1 - BackupsKept)))
            {
                try { File.Delete(old); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
            return backup;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a backup of {path}: {e.Message}");
            return null;
        }
    }

    private static List<(string Path, int Number)> Existing(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string prefix = Path.GetFileName(path) + BackupMarker;
        var found = new List<(string, int)>();
        foreach (var f in Directory.EnumerateFiles(dir, prefix + "*"))
        {
            string rest = Path.GetFileName(f)[prefix.Length..];
            int dash = rest.IndexOf('-');
            if (dash > 0 && int.TryParse(rest[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) found.Add((f, n));
        }
        found.Sort((a, b) => a.Item2.CompareTo(b.Item2));
        return found;
    }
}
