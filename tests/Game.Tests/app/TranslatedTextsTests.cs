using System.Text.RegularExpressions;
using Hearth.Localisation;
using Hearth.Storage;

namespace Game.Tests.App;

/// <summary>
/// Every word a player reads comes from the localisation table: each screen is built in a language other than
/// English, and any text with a word in it that is not that language's text of some term fails, naming the object.
/// </summary>
public class TranslatedTextsTests : GameTest
{
    private static readonly string TablePath = Path.Combine(DataPaths.StreamingAssetsPath, "localization.json");
    private static readonly TermTable Table = TermTable.Parse(File.ReadAllText(TablePath));
    private static readonly Regex Word = new(@"\p{L}{2,}", RegexOptions.Compiled);

    public static TheoryData<string> OtherLanguages()
    {
        var data = new TheoryData<string>();
        foreach (var language in Table.Languages) if (language.Code != Localization.FallbackCode) data.Add(language.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(OtherLanguages))]
    public void Every_screen_reads_in_the_chosen_language(string language)
    {
        var untranslated = new List<string>();
        var tour = ScreenTour.Start(language, screen => Sweep(screen, untranslated));
        Host.StepUntil(() => tour.Done, 30f);
        Assert.True(tour.Done, "the tour went through every screen");
        Assert.Equal(language, Localization.CurrentLanguage);
        Assert.True(untranslated.Count == 0, $"Not in {language}:\n" + string.Join("\n", untranslated.Distinct()));
    }

    // A language chosen in the settings applies at once: each screen, built in English and switched to German as it
    // stands, reads a frame later as the same screen built in German.
    [Fact]
    public void A_language_chosen_on_a_screen_rewrites_every_text_on_it_at_once()
    {
        var switched = new Dictionary<string, Dictionary<string, string>>();
        var tour = ScreenTour.Start(Localization.FallbackLanguage, _ => Localization.SetLanguage("German"), screen =>
        {
            switched[screen] = Snapshot();
            Localization.SetLanguage(Localization.FallbackLanguage);
        });
        Host.StepUntil(() => tour.Done, 30f);
        Assert.True(tour.Done, "the English tour went through every screen");

        Relaunch();
        var stale = new List<string>();
        var german = ScreenTour.Start("German", screen =>
        {
            foreach (var (path, content) in Snapshot())
                if (switched[screen].TryGetValue(path, out var was) && was != content)
                    stale.Add($"{screen}: {path} \"{was}\" where a German screen reads \"{content}\"");
        });
        Host.StepUntil(() => german.Done, 30f);
        Assert.True(german.Done, "the German tour went through every screen");
        Assert.True(stale.Count == 0, "Kept their language:\n" + string.Join("\n", stale));
    }

    // Every text and label on show by its path (repeated paths numbered in order); a hidden one takes the language
    // when it is shown. The loading line's dots move, so they are left out.
    private static Dictionary<string, string> Snapshot()
    {
        var texts = new Dictionary<string, string>();
        foreach (var (path, content) in ScreenTour.Shown())
        {
            string key = path;
            for (int i = 2; texts.ContainsKey(key); i++) key = path + "#" + i;
            texts[key] = content.TrimEnd('.');
        }
        return texts;
    }

    private static void Sweep(string screen, List<string> untranslated)
    {
        var allowed = Allowed(Localization.CurrentLanguageCode, out var patterns);
        foreach (var (path, content, _) in ScreenTour.Texts())
        {
            if (!Word.IsMatch(content)) continue; // numbers, timers, single key letters
            string plain = content.TrimEnd('.'); // the loading line's moving dots
            if (allowed.Contains(content) || allowed.Contains(plain) || patterns.Any(p => p.IsMatch(content))) continue;
            untranslated.Add($"{screen}: {path} \"{content}\"");
        }
    }

    private static HashSet<string> Allowed(string code, out List<Regex> patterns)
    {
        var allowed = new HashSet<string>(StringComparer.Ordinal);
        patterns = new List<Regex>();
        var languageNames = Table.Languages.Select(l => l.Name).ToHashSet();
        foreach (var term in Table.Terms)
        {
            string? text = languageNames.Contains(term) ? Table.Get(term, Localization.FallbackCode) : Table.Get(term, code);
            if (text == null) continue;
            allowed.Add(text);
            if (text.Contains('{'))
                patterns.Add(new Regex("^" + Regex.Replace(Regex.Escape(text), @"\\\{\d+}", ".+") + "$"));
        }
        // Where no font draws a language's letters, the list names it in English.
        foreach (var name in languageNames) allowed.Add(Game.App.Menus.ItemLanguage.EnglishName(Enum.Parse<Game.App.Menus.ItemLanguage.Language>(name)));
        return allowed;
    }
}
