/*
 * Checks the component that keeps a label's text in step with a term and the current language. The
 * constructor loads a two-language table and listens to the log, and Make builds an object with a
 * text and its follower. The tests then change the term, the language or the enabled state and
 * read the label's content straight away, so updates must happen within the call and not on the
 * next frame. Dispose takes the log listener off before the host is disposed.
 */
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Localisation;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.Localisation;

public class LocalizedTextTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> logs = new();

    public LocalizedTextTests()
    {
        Localization.Load(TermTable.Parse("""
            {"languages":[{"name":"English","code":"en"},{"name":"German","code":"de"}],
             "terms":{"hello":{"en":"Hello","de":"Hallo"},"bye":{"en":"Bye","de":"Tschüss"},"only_en":{"en":"Only English"},
                      "hits":{"en":"HITS / {0}","de":"TREFFER / {0} {1}"}}}
            """));
        Log.Written += OnLog;
    }

    private void OnLog(LogLevel level, string text) => logs.Add(text);

    public void Dispose()
    {
        Log.Written -= OnLog;
        host.Dispose();
    }

    private static (Text Text, LocalizedText Localized) Make(string term, bool active = true)
    {
        var so = new SceneObject("Label");
        // Deactivated before any component is added, so the follower is not enabled and cannot
        // write until a test activates the object.
        if (!active) so.SetActive(false);
        var text = so.AddComponent<Text>();
        // Written before the follower is added, so a follower that writes nothing leaves this
        // exact text to be found.
        text.Content = "as placed";
        return (text, so.AddComponent<LocalizedText>(l => l.Term = term));
    }

    [Fact]
    public void The_text_follows_the_term_on_enable_on_change_and_on_a_language_change()
    {
        var (text, localized) = Make("hello", active: false);
        Assert.Equal("as placed", text.Content);
        localized.SceneObject.SetActive(true);
        Assert.Equal("Hello", text.Content);
        Localization.SetLanguage("German");
        Assert.Equal("Hallo", text.Content);
        localized.Term = "bye";
        Assert.Equal("Tschüss", text.Content);
        text.Content = "overwritten";
        // The setter must not skip an unchanged value, or the overwritten text would stay.
        localized.Term = "bye"; // the same term again still puts its text back
        Assert.Equal("Tschüss", text.Content);
        localized.Term = "only_en";
        Assert.Equal("Only English", text.Content); // English stands in for a missing translation
    }

    [Fact]
    public void A_disabled_component_stops_following_and_catches_up_when_enabled_again()
    {
        var (text, localized) = Make("hello");
        localized.Enabled = false;
        Localization.SetLanguage("German");
        // While disabled it misses the language change, so enabling must read the current language
        // afresh rather than wait for the next change.
        Assert.Equal("Hello", text.Content);
        localized.Enabled = true;
        Assert.Equal("Hallo", text.Content);
        EngineObject.Destroy(localized.SceneObject);
        host.Step();
        Localization.SetLanguage("English"); // a destroyed one is no longer called
    }

    [Fact]
    public void A_term_the_table_lacks_leaves_the_text_alone_and_logs_nothing()
    {
        var (text, localized) = Make("no_such_term");
        Assert.Equal("as placed", text.Content);
        Localization.SetLanguage("German");
        Assert.Equal("as placed", text.Content);
        localized.Term = "";
        Assert.Equal("as placed", text.Content);
        // A lacking or empty term is quiet, unlike a translation whose placeholders do not fit,
        // which is logged.
        Assert.Empty(logs);
    }

    [Fact]
    public void A_world_label_follows_too_with_its_values_filled_in_and_a_translation_that_does_not_fit_them_shown_as_it_stands()
    {
        var so = new SceneObject("Sign");
        var label = so.AddComponent<WorldLabel>();
        // Arguments are set before the term, so the value 20 is at hand when "HITS / {0}" is
        // filled in.
        so.AddComponent<LocalizedText>(l => { l.Arguments = [20]; l.Term = "hits"; });
        Assert.Equal("HITS / 20", label.Content);
        Localization.SetLanguage("German"); // its text asks for a second value
        // The German text needs {1} but there is one argument, so it is shown with its
        // placeholders unfilled, and the log entry names the term and the language.
        Assert.Equal("TREFFER / {0} {1}", label.Content);
        Assert.Contains(logs, l => l.Contains("'hits'") && l.Contains("German"));
    }
}
