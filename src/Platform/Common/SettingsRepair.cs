using System.Collections;
using System.Reflection;
using Hearth.Diagnostics;

namespace Platform.Common;

/// <summary>
/// Brings hand-edited stand-in settings back into what the stand-ins can run with, field by field: times
/// (fields ending in "Seconds") into 0..<see cref="MaxSeconds"/>, numbers that are not finite or below 0 to their
/// defaults, a null text to none, a null list or map to an empty one. Each repair is logged as a warning.
/// </summary>
internal static class SettingsRepair
{
    /// <summary>Longest delay a stand-in waits: long enough to see every waiting screen, short enough to never hang it.</summary>
    public const float MaxSeconds = 60f;

    public static void Repair(object settings, object defaults, string section)
    {
        foreach (var field in settings.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(settings);
            object? fallback = field.GetValue(defaults);
            object? repaired = Repaired(field, value, fallback);
            if (Equals(repaired, value) && (value != null || repaired == null)) continue;
            Log.Warning($"{PlatformSettings.FileName}: {section}.{field.Name} of {Show(value)} cannot be used; {Show(repaired)} is used instead.");
            field.SetValue(settings, repaired);
        }
    }

    private static object? Repaired(FieldInfo field, object? value, object? fallback)
    {
        bool isTime = field.Name.EndsWith("Seconds", StringComparison.Ordinal);
        switch (value)
        {
            case float f when !float.IsFinite(f) || f < 0: return fallback;
            case float f when isTime && f > MaxSeconds: return MaxSeconds;
            case double d when !double.IsFinite(d) || d < 0: return fallback;
            case long l when l < 0: return fallback;
            case null when field.FieldType == typeof(string): return "";
            case null when typeof(IEnumerable).IsAssignableFrom(field.FieldType): return Activator.CreateInstance(field.FieldType);
            default: return value;
        }
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{Log.Cut(s)}\"",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        IEnumerable => Log.Cut(Hearth.Storage.Json.ToJson(value)), // a list or map as it would be written
        _ => Log.Cut(value.ToString()),
    };
}
