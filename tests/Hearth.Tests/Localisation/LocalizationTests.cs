/*
 * Checks how a term is turned into text for the current language and what happens when a language,
 * term or font is lacking. Each test loads the same small table into the static Localization, sets
 * a language and reads texts back. Handlers and the font check are static too, so the tests that
 * set a log listener or a font check remove it in a finally block.
 */
using Hearth.Localisation;
using Hearth.Testing;

namespace Hearth.Tests.Localisation;

public class LocalizationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// "only_en" has no German or Thai text, which is what makes the English fallback visible.
    /// </summary>
    private const string Table = """
        {"languages":[{"name":"English","code":"en"},{"name":"German","code":"de"},{"name":"Thai","code":"th"}],
         "terms":{"hello":{"en":"Hello","de":"Hallo","th":"สวัสดี"},"only_en":{"en":"Only"}}}
        """;

    [Fact]
    public void Texts_follow_the_language_with_english_then_term_fallbacks()
    {
        Localization.Load(TermTable.Parse(Table));
        int changes = 0;
        Localization.LanguageChanged += () => changes++;
        Localization.SetLanguage("German");
        Assert.Equal(("German", "de"), (Localization.CurrentLanguage, Localization.CurrentLanguageCode));
        Assert.Equal("Hallo", Localization.GetText("hello"));
        Assert.Equal("Only", Localization.GetText("only_en"));
        // With no entry at all, the term itself comes back unless the caller gives a fallback.
        Assert.Equal("missing", Localization.GetText("missing"));
        Assert.Equal("Fallback", Localization.GetText("missing", "Fallback"));
        Localization.SetLanguage("German");
        Localization.SetLanguage("Klingon");
        // Only the first switch counts: setting the same language again and naming an unknown one
        // raise no event and leave German in place.
        Assert.Equal(1, changes);
        Assert.Equal("German", Localization.CurrentLanguage);
    }

    [Fact]
    public void A_language_name_from_a_damaged_save_is_logged_cut_to_a_line()
    {
        Localization.Load(TermTable.Parse(Table));
        var lines = new List<string>();
        void Listen(Hearth.Diagnostics.LogLevel level, string text) => lines.Add(text);
        Hearth.Diagnostics.Log.Written += Listen;
        try { Localization.SetLanguage(new string('x', 5_000_000)); }
        finally { Hearth.Diagnostics.Log.Written -= Listen; }
        var line = Assert.Single(lines);
        Assert.True(line.Length < 400, $"{line.Length} characters");
        // The cut line still tells the full length of the name, so the log shows how much was left
        // out.
        Assert.Contains("... (5000000 characters)", line);
    }

    [Fact]
    public void A_text_no_font_can_show_falls_back_to_english()
    {
        Localization.Load(TermTable.Parse(Table));
        Localization.SetLanguage("Thai");
        Assert.Equal("สวัสดี", Localization.GetText("hello"));
        // The function returns true for text that can be shown. Here it refuses text holding a
        // character from the Thai block, U+0E00 to U+0E7F, so the Thai greeting is passed over for
        // the English one.
        Hearth.UI.TextSupport.Use(text => !text.Any(c => c is >= '\u0E00' and <= '\u0E7F')); // no Thai font
        try { Assert.Equal("Hello", Localization.GetText("hello")); }
        finally { Hearth.UI.TextSupport.Clear(); }
    }
}
