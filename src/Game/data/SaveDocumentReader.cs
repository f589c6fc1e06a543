using System.Collections;
using System.Reflection;
using Hearth.Diagnostics;
using Hearth.Storage;
using Tavrix.Framework;

namespace Game.Data;

/// <summary>
/// Reads the save document section by section and field by field, so one bad value costs only itself: a field
/// that cannot be read keeps the section's default, a list keeps every item that can be read, and a section that
/// is not an object at all is left absent (so it gets its defaults, as a missing one does). Each loss is logged,
/// and <see cref="Result.Lost"/> says that the text holds something the document does not.
/// </summary>
internal static class SaveDocumentReader
{
    public readonly record struct Result(GameData Data, bool Lost);

    private static readonly (string Name, Type Type, Action<GameData, BasePrefs> Put)[] Sections =
    {
        (nameof(GameData.DayPrefs), typeof(DayPrefs), (d, s) => d.DayPrefs = (DayPrefs)s),
        (nameof(GameData.RemotePrefs), typeof(RemotePrefs), (d, s) => d.RemotePrefs = (RemotePrefs)s),
        (nameof(GameData.GameCurrencyPrefs), typeof(GameCurrencyPrefs), (d, s) => d.GameCurrencyPrefs = (GameCurrencyPrefs)s),
        (nameof(GameData.TaskPrefs), typeof(TaskPrefs), (d, s) => d.TaskPrefs = (TaskPrefs)s),
        (nameof(GameData.GamePlayPref), typeof(GamePlayPref), (d, s) => d.GamePlayPref = (GamePlayPref)s),
        (nameof(GameData.EquipmentPref), typeof(EquipmentPref), (d, s) => d.EquipmentPref = (EquipmentPref)s),
    };

    /// <summary>Null when the text is not a JSON object at all.</summary>
    public static Result? Read(string text)
    {
        var members = JsonMembers.Split(text);
        if (members == null) return null;
        var data = new GameData();
        bool lost = false;
        foreach (var (name, raw) in members)
        {
            int index = Array.FindIndex(Sections, s => s.Name == name);
            if (index < 0 || raw == "null") continue; // unknown keys were never read; null is a missing section
            var (_, type, put) = Sections[index];
            var fields = JsonMembers.Split(raw);
            if (fields == null)
            {
                Log.Warning($"Save document: {name} holds {Log.Cut(raw)}, which is not a section; it takes its defaults, the others are kept.");
                lost = true;
                continue;
            }
            var section = (BasePrefs)Activator.CreateInstance(type)!;
            foreach (var (field, value) in fields) lost |= !ReadField(section, name, field, value);
            put(data, section);
        }
        return new Result(data, lost);
    }

    // False when something of the value could not be read (the field keeps its default, or a list lost items).
    private static bool ReadField(BasePrefs section, string sectionName, string name, string raw)
    {
        var field = section.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field == null) return true;
        string where = $"{sectionName}.{name}";
        if (IsList(field.FieldType, out var itemType) && JsonMembers.Items(raw) is { } items)
        {
            var list = (IList)Activator.CreateInstance(field.FieldType)!;
            bool whole = true;
            for (int i = 0; i < items.Count; i++)
            {
                if (Json.TryFromJson(items[i], itemType, out var item, out _)) { list.Add(item); continue; }
                Log.Warning($"Save document: item {i} of {where} holds {Log.Cut(items[i])}, which is not {Kind(itemType)}; it is dropped, the rest of the list is kept.");
                whole = false;
            }
            field.SetValue(section, list);
            return whole;
        }
        if (Json.TryFromJson(raw, field.FieldType, out var read, out _))
        {
            field.SetValue(section, read);
            return true;
        }
        Log.Warning($"Save document: {where} holds {Log.Cut(raw)}, which is not {Kind(field.FieldType)}; it takes its default {Log.Cut(Json.ToJson(field.GetValue(section)))}, the rest is kept.");
        return false;
    }

    private static bool IsList(Type type, out Type item)
    {
        bool list = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
        item = list ? type.GetGenericArguments()[0] : typeof(object);
        return list;
    }

    private static string Kind(Type type) =>
        type == typeof(int) ? "a whole number within 32 bits"
        : type == typeof(long) ? "a whole number within 64 bits"
        : type == typeof(float) ? "a number"
        : type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : IsList(type, out var item) ? $"a list ({Kind(item)} each)"
        : $"a {type.Name}";
}
