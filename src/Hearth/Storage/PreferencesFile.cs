using System.Text.Json;
using Hearth.Diagnostics;

namespace Hearth.Storage;

/// <summary>
/// Reads "prefs.json" entry by entry, so one bad value costs only itself, however deeply it is nested. A file that
/// does not parse at all is kept aside as a numbered backup (<see cref="NumberedBackup"/>); one that cannot be read
/// (a FIFO, a device, too large, no permission), or whose backup cannot be made, is never written over in this run.
/// </summary>
internal static class PreferencesFile
{
    private static readonly JsonDocumentOptions EntryOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static PreferencesDocument Load(string path)
    {
        var outcome = StoredFile.TryRead(path, out var content, out var why);
        if (outcome == StoredFile.Outcome.Missing) return new PreferencesDocument();
        if (outcome == StoredFile.Outcome.Refused)
        {
            var blocked = Blocked($"Preferences could not be read from {path} ({why}); playing without saving, so the file is not written over.");
            if (FileKind.Of(path, out _) == FileKind.Kind.Directory) blocked.SaveBlockedByFolder = path;
            return blocked;
        }
        var doc = Parse(new System.Text.UTF8Encoding(false).GetString(content).TrimStart('\uFEFF'), path);
        if (doc != null) return doc;
        string backup;
        try { backup = NumberedBackup.Write(path, content); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a backup of {path}: {e.Message}");
            return Blocked($"Preferences file {path} is unreadable and no backup of it could be made; playing without saving, so it is not written over.");
        }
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
        var root = JsonMembers.Split(text);
        if (root == null) return null;
        var doc = new PreferencesDocument();
        foreach (var (map, entries) in root)
        {
            switch (map)
            {
                case "strings":
                    Read(entries, map, path, doc.strings, static (JsonElement v, out string r) =>
                    {
                        r = v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
                        return v.ValueKind == JsonValueKind.String;
                    });
                    break;
                case "ints":
                    Read(entries, map, path, doc.ints, static (JsonElement v, out int r) =>
                    {
                        r = 0;
                        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out r);
                    });
                    break;
                case "floats":
                    Read(entries, map, path, doc.floats, static (JsonElement v, out float r) =>
                    {
                        r = 0;
                        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) return false;
                        r = (float)d;
                        return float.IsFinite(r);
                    });
                    break;
            }
        }
        return doc;
    }

    private delegate bool EntryReader<T>(JsonElement value, out T result);

    private static void Read<T>(string entriesJson, string map, string path, Dictionary<string, T> into, EntryReader<T> read)
    {
        if (entriesJson == "null") return;
        var entries = JsonMembers.Split(entriesJson);
        if (entries == null)
        {
            Log.Warning($"Preferences file {path}: '{map}' is not a map of values; its entries are dropped.");
            return;
        }
        foreach (var (name, raw) in entries)
        {
            if (TryParse(raw, out var value) && read(value, out var result)) into[name] = result;
            else Log.Warning($"Preferences file {path}: the {map} entry '{Log.Cut(name)}' holds {Log.Cut(raw)}, which is not a valid value; dropped, the others are kept.");
        }
    }

    // Within the reader's depth limit; a value nested deeper is refused here, alone.
    private static bool TryParse(string raw, out JsonElement value)
    {
        try
        {
            using var json = JsonDocument.Parse(raw, EntryOptions);
            value = json.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
