using System.Text.RegularExpressions;
using Game.App;
using Game.Data;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Resources;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.Testing;
using Game.House;
using Hearth.UI;
using Tavrix.Framework;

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

    [Fact]
    public void Every_term_has_a_text_in_every_language()
    {
        var languageNames = Table.Languages.Select(l => l.Name).ToHashSet();
        var missing = (from term in Table.Terms
                       where !languageNames.Contains(term) // a language's own name is the same in every language
                       from language in Table.Languages
                       where Table.Get(term, language.Code) == null
                       select term + " (" + language.Code + ")").ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Korean")]
    public void Every_screen_reads_in_the_chosen_language(string language)
    {
        GameBoot.RegisterAll();
        var prefs = DataManager.Instance.GamePlayPref;
        prefs.SetLanguageName(language);
        prefs.SetCheckUMP();
        var untranslated = new List<string>();

        SceneManager.LoadScene(Game.App.Scenes.BootScene.Name);
        Host.Step(3);
        Assert.Equal(language, Localization.CurrentLanguage);
        Sweep("boot", untranslated);

        SceneManager.LoadScene(KeysScene.home);
        Host.Step(3); // the language list opens by itself before the first play
        OpenEveryPopup();
        Sweep("home", untranslated);

        SceneManager.LoadScene(KeysScene.chapter_1);
        Host.StepSeconds(2f); // the first-play tutorial's panel
        Sweep("house, tutorial", untranslated);
        UIQuery.PressButton(Game.Content.Chapter.HudWiring.GotItName);
        Host.StepSeconds(1f);
        SetValue.setUseBoosterName = nameof(Game.House.Boosters.TypeBooster.GunIce);
        Host.Step(2);
        OpenEveryPopup();
        ShowResults(Keys.Win);
        Sweep("house", untranslated);

        foreach (int mainTask in new[] { 20, 28, 5 })
        {
            DataManager.Instance.TaskPrefs.SetIdMainTaskTest(mainTask);
            SceneManager.LoadScene(KeysScene.solo_game);
            Host.Step(3);
            ShowResults(Keys.Fail);
            Sweep("duel at task " + mainTask, untranslated);
        }

        SceneManager.LoadScene(KeysScene.cut_scene);
        Host.Step(3);
        Sweep("cut-scene", untranslated);

        Assert.True(untranslated.Count == 0, $"Not in {language}:\n" + string.Join("\n", untranslated.Distinct()));
    }

    // The result line of every result panel, shown or not.
    private static void ShowResults(string result)
    {
        var results = Engine.Roots.SelectMany(r => r.GetComponentsInChildren<FinishMiniGame>(includeInactive: true)).ToList();
        Assert.NotEmpty(results);
        foreach (var r in results) r.GameResults(result);
    }

    // Builds every registered popup the scene's popup layer can make, so their texts are swept too.
    private void OpenEveryPopup()
    {
        var manager = PopupManager.Instance.Required();
        // The gallery's popups show the builders to a developer; no screen of play opens them.
        foreach (var path in ResourceStore.Paths.Where(p => p.StartsWith("Popups/", StringComparison.Ordinal) && p != PopupManager.MaskClosePath
                     && !p.Contains("Gallery", StringComparison.Ordinal)).ToList())
            manager.CreatePopup(path["Popups/".Length..]);
        Host.Step();
    }

    private static void Sweep(string screen, List<string> untranslated)
    {
        var allowed = Allowed(Localization.CurrentLanguageCode, out var patterns);
        foreach (var root in Engine.Roots.ToList())
        {
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true)) Check(text.SceneObject, text.Content);
            foreach (var label in root.GetComponentsInChildren<WorldLabel>(includeInactive: true)) Check(label.SceneObject, label.Content);
        }

        void Check(SceneObject owner, string content)
        {
            if (!Word.IsMatch(content)) return; // numbers, timers, single key letters
            string plain = content.TrimEnd('.'); // the loading line's moving dots
            if (allowed.Contains(content) || allowed.Contains(plain) || patterns.Any(p => p.IsMatch(content))) return;
            untranslated.Add($"{screen}: {PathOf(owner)} \"{content}\"");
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

    private static string PathOf(SceneObject so)
    {
        var parts = new List<string>();
        for (var t = so.Transform; t != null; t = t.Parent) parts.Add(t.SceneObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
