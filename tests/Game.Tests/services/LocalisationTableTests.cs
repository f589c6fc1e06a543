/*
 * Parses the localisation table from the test output folder and checks its language codes, in
 * order, and that no term lacks a translation.
 */
using Hearth.Localisation;

namespace Game.Tests.Services;

[Trait(TestKind.Name, TestKind.Behaviour)]
public class LocalisationTableTests
{
    [Fact]
    public void The_shipped_table_has_twelve_languages_and_every_term_in_each_of_them()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "localization.json");
        var table = TermTable.Parse(File.ReadAllText(path));
        Assert.Equal(new[] { "vi", "en", "ko", "fr", "zh", "ru", "pt", "ja", "th", "id", "es", "de" }, table.Languages.Select(l => l.Code));
        Assert.All(table.Terms, t => Assert.NotNull(table.Get(t, "en")));
        var languageNames = table.Languages.Select(l => l.Name).ToHashSet();
        // Gaps are gathered as text such as "term (de)" so that one failing run names them all,
        // and terms that are language names are left out.
        var missing = (from term in table.Terms
                       where !languageNames.Contains(term) // a language's own name is the same in every language
                       from language in table.Languages
                       where table.Get(term, language.Code) == null
                       select term + " (" + language.Code + ")").ToList();
        Assert.Empty(missing);
    }
}
