namespace Hearth.Storage;

/// <summary>The preferences as saved in "prefs.json": one map per value type, fields named as in the file.</summary>
internal sealed class PreferencesDocument
{
    public Dictionary<string, string> strings = new();
    public Dictionary<string, int> ints = new();
    public Dictionary<string, float> floats = new();
}
