using System.Text.Json.Serialization;

namespace Hearth.Storage;

/// <summary>The preferences as saved in "prefs.json": one map per value type, fields named as in the file.</summary>
internal sealed class PreferencesDocument
{
    public Dictionary<string, string> strings = new();
    public Dictionary<string, int> ints = new();
    public Dictionary<string, float> floats = new();

    /// <summary>Why this run must not write the file (it could not be read, or another copy of the game owns the
    /// folder), or null when saving is allowed. Not part of the file.</summary>
    [JsonIgnore] public string? SaveBlocked { get; set; }

    /// <summary>The path of the folder that stands where the file belongs, when that is why saving is blocked. Not
    /// part of the file.</summary>
    [JsonIgnore] public string? SaveBlockedByFolder { get; set; }

    /// <summary>Why the last save failed, or null. Not part of the file.</summary>
    [JsonIgnore] public string? SaveFailed { get; set; }

    /// <summary>What stood in the last failed save's way, or null. Not part of the file.</summary>
    [JsonIgnore] public string? SaveFailedInTheWay { get; set; }
}
