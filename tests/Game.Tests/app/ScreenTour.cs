using System.Collections;
using Game.App;
using Game.Data;
using Game.House;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Resources;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.App;

/// <summary>
/// Goes through every screen of play in the saved language, with every popup a screen can make built (shown or not),
/// and hands each screen's name to <see cref="visit"/> while it stands: boot, home, the house with the first-play
/// tutorial and on a later day, both duels and the way back, the cut-scene. The same tour serves the headless host and
/// the real window; <see cref="Done"/> says it has ended.
/// </summary>
public sealed class ScreenTour : Component
{
    public Action<string>? visit;

    /// <summary>When set, called a frame after each <see cref="visit"/>, on the same screen.</summary>
    public Action<string>? nextFrame;

    public bool Done { get; private set; }

    /// <summary>Registers the game and starts a tour in <paramref name="language"/>, from the boot scene.</summary>
    public static ScreenTour Start(string language, Action<string> visit, Action<string>? nextFrame = null)
    {
        GameBoot.RegisterAll();
        var prefs = DataManager.Instance.GamePlayPref;
        prefs.SetLanguageName(language);
        prefs.SetCheckUMP();
        var tour = new SceneObject("ScreenTour").AddComponent<ScreenTour>(t => { t.visit = visit; t.nextFrame = nextFrame; });
        EngineObject.DontDestroyOnLoad(tour.SceneObject);
        return tour;
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        SceneManager.LoadScene(Game.App.Scenes.BootScene.Name);
        yield return Frames(3);
        yield return Visit("boot");

        SceneManager.LoadScene(KeysScene.home);
        yield return Frames(3); // the language list opens by itself before the first play
        OpenEveryPopup();
        yield return null;
        yield return Visit("home");

        SceneManager.LoadScene(KeysScene.chapter_1);
        yield return new WaitForSeconds(2f); // the first-play tutorial's panel
        yield return Visit("house, tutorial");
        UIQuery.PressButton(Game.Content.Chapter.HudWiring.GotItName);
        yield return new WaitForSeconds(1f);
        yield return Visit("house, tutorial's first step");
        // A later day's house, with the whole HUD up as a player mostly sees it.
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(KeysScene.chapter_1);
        yield return new WaitForSeconds(1f);
        SetValue.setUseBoosterName = nameof(Game.House.Boosters.TypeBooster.GunIce);
        yield return Frames(2);
        OpenEveryPopup();
        ShowResults(Keys.Win);
        yield return null;
        yield return Visit("house");

        foreach (int mainTask in new[] { 20, 28, 5 })
        {
            DataManager.Instance.TaskPrefs.SetIdMainTaskTest(mainTask);
            SceneManager.LoadScene(KeysScene.solo_game);
            yield return Frames(3);
            ShowResults(Keys.Fail);
            yield return Visit("duel at task " + mainTask);
        }

        SceneManager.LoadScene(KeysScene.cut_scene);
        yield return Frames(3);
        yield return Visit("cut-scene");
        Done = true;
    }

    private IEnumerator Visit(string screen)
    {
        visit?.Invoke(screen);
        if (nextFrame == null) yield break;
        yield return null;
        nextFrame(screen);
    }

    private static IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    // The result line of every result panel, shown or not.
    private static void ShowResults(string result)
    {
        foreach (var r in Engine.Roots.SelectMany(r => r.GetComponentsInChildren<FinishMiniGame>(includeInactive: true)).ToList()) r.GameResults(result);
    }

    // Builds every registered popup the scene's popup layer can make.
    private static void OpenEveryPopup()
    {
        var manager = PopupManager.Instance;
        if (!manager.IsAlive()) return;
        // The gallery's popups show the builders to a developer; no screen of play opens them.
        foreach (var path in ResourceStore.Paths.Where(p => p.StartsWith("Popups/", StringComparison.Ordinal) && p != PopupManager.MaskClosePath
                     && !p.Contains("Gallery", StringComparison.Ordinal)).ToList())
            manager.CreatePopup(path["Popups/".Length..]);
    }

    /// <summary>Every text and world label of the scene, shown or not, with its owner's path.</summary>
    public static IEnumerable<(string Path, string Content, Text? Text)> Texts()
    {
        foreach (var root in Engine.Roots.ToList())
        {
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true)) yield return (PathOf(text.SceneObject), text.Content, text);
            foreach (var label in root.GetComponentsInChildren<WorldLabel>(includeInactive: true)) yield return (PathOf(label.SceneObject), label.Content, null);
        }
    }

    /// <summary>The texts and world labels of <see cref="Texts"/> that are on show.</summary>
    public static IEnumerable<(string Path, string Content)> Shown()
    {
        foreach (var root in Engine.Roots.ToList())
        {
            foreach (var text in root.GetComponentsInChildren<Text>()) if (text.IsActiveAndEnabled) yield return (PathOf(text.SceneObject), text.Content);
            foreach (var label in root.GetComponentsInChildren<WorldLabel>()) if (label.IsActiveAndEnabled) yield return (PathOf(label.SceneObject), label.Content);
        }
    }

    private static string PathOf(SceneObject so)
    {
        var parts = new List<string>();
        for (var t = so.Transform; t != null; t = t.Parent) parts.Add(t.SceneObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
