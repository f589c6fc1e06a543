using Hearth.Diagnostics;

namespace Hearth.Localisation;

/// <summary>
/// The current language and localised texts by term. A term missing in the current language, or whose text the
/// machine has no font for (<see cref="UI.TextSupport"/>), falls back to English, then to a caller-given fallback,
/// then to the term itself.
/// </summary>
public static class Localization
{
    private static LocalizationState State => Core.Engine.World.Localization;

    /// <summary>The language a missing term falls back to.</summary>
    public const string FallbackLanguage = "English";
    /// <summary>The code of <see cref="FallbackLanguage"/>.</summary>
    public const string FallbackCode = "en";

    /// <summary>Raised after the current language has changed.</summary>
    public static event Action? LanguageChanged
    {
        add => State.LanguageChanged += value;
        remove => State.LanguageChanged -= value;
    }

    /// <summary>The name of the current language, e.g. "English".</summary>
    public static string CurrentLanguage => State.Current.Name;

    /// <summary>The code of the current language, e.g. "en".</summary>
    public static string CurrentLanguageCode => State.Current.Code;

    /// <summary>The languages of the loaded table, in its column order.</summary>
    public static IReadOnlyList<Language> Languages => State.Table.Languages;

    /// <summary>Installs a term table; the current language is kept when the table has it, else English.</summary>
    public static void Load(TermTable terms)
    {
        State.Table = terms;
        State.Current = Find(State.Current.Name) ?? Find(FallbackLanguage) ?? (terms.Languages.Count > 0 ? terms.Languages[0] : new Language(FallbackLanguage, FallbackCode));
    }

    /// <summary>Reads a term table from a JSON file; an unreadable file is logged and the table stays as it is.</summary>
    public static bool LoadFile(string path)
    {
        try
        {
            Load(TermTable.Parse(File.ReadAllText(path)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"Localisation table {path} could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Sets the current language by name. An unknown name is logged and changes nothing. Raises <see cref="LanguageChanged"/> on a change.</summary>
    public static void SetLanguage(string name)
    {
        var lang = Find(name);
        if (lang == null)
        {
            Log.Warning($"Language '{Log.Cut(name)}' is not in the localisation table; keeping {State.Current.Name}.");
            return;
        }
        if (lang == State.Current) return;
        State.Current = lang;
        var telling = State.Telling;
        telling.Clear();
        telling.AddRange(State.Texts); // a refresh may show or hide other texts
        foreach (var text in telling) if (text.IsActiveAndEnabled) text.Refresh();
        telling.Clear();
        State.LanguageChanged?.Invoke();
    }

    internal static void Listen(LocalizedText text) => State.Texts.Add(text);

    internal static void StopListening(LocalizedText text) => State.Texts.Remove(text);

    /// <summary>The text of a term in the current language, with the fallbacks described on the class.</summary>
    public static string GetText(string term, string? fallback = null)
    {
        var text = State.Table.Get(term, State.Current.Code);
        if (text != null && UI.TextSupport.CanShow(text)) return text; // else English, rather than a row of boxes
        return State.Table.Get(term, FallbackCode) ?? fallback ?? term;
    }

    /// <summary>True when the table has the term in some language.</summary>
    public static bool HasTerm(string term) => State.Table.Get(term, FallbackCode) != null || State.Table.Get(term, State.Current.Code) != null;

    private static Language? Find(string name)
    {
        foreach (var l in State.Table.Languages) if (l.Name == name) return l;
        return null;
    }
}
