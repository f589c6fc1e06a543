using System.Text.Json;

namespace Hearth.Localisation;

/// <summary>
/// Texts by term, one column per language. Read from JSON of the form
/// <c>{"languages":[{"name":"English","code":"en"},...],"terms":{"term":{"en":"text",...},...}}</c>.
/// </summary>
public sealed class TermTable
{
    private readonly Dictionary<string, Dictionary<string, string>> terms;

    /// <summary>A table of languages and, per term, its text by language code.</summary>
    public TermTable(IReadOnlyList<Language> languages, Dictionary<string, Dictionary<string, string>> terms)
    {
        Languages = languages;
        this.terms = terms;
    }

    /// <summary>The table's languages in column order.</summary>
    public IReadOnlyList<Language> Languages { get; }

    /// <summary>Every term in the table.</summary>
    public IEnumerable<string> Terms => terms.Keys;

    /// <summary>The text of a term in a language code, or null when the cell is missing or empty.</summary>
    public string? Get(string term, string code) =>
        terms.TryGetValue(term, out var row) && row.TryGetValue(code, out var text) && !string.IsNullOrEmpty(text) ? text : null;

    /// <summary>Parses the JSON form; throws <see cref="JsonException"/> with the reason on malformed text.</summary>
    public static TermTable Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = doc.RootElement;
        var languages = new List<Language>();
        foreach (var l in root.GetProperty("languages").EnumerateArray())
            languages.Add(new Language(l.GetProperty("name").GetString()!, l.GetProperty("code").GetString()!));
        var terms = new Dictionary<string, Dictionary<string, string>>();
        foreach (var t in root.GetProperty("terms").EnumerateObject())
        {
            var row = new Dictionary<string, string>();
            foreach (var cell in t.Value.EnumerateObject()) row[cell.Name] = cell.Value.GetString() ?? "";
            terms[t.Name] = row;
        }
        return new TermTable(languages, terms);
    }
}
